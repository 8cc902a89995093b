/*
 * Checks what the ads manager records and logs when a bout starts or ends, on Android, iOS and the
 * desktop. Ringside builds a services scene whose ads manager outlives the scene change, then
 * loads a fight scene with a referee. The tests end a bout through the referee, or call the
 * manager directly, and read its LevelCount and the host's log. Time passes only as the host is
 * run, so the log delays can be bracketed closely.
 */
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Services;

/// <summary>What the ads manager does at the bout's moments, on each kind of device.</summary>
[Collection(GameCollection.Name)]
public class AdsSchedulingTests
{
    /// <summary>The ads manager kept from a first scene, and a fight scene whose referee only ends bouts.</summary>
    private sealed class Ringside : IDisposable
    {
        public readonly HeadlessHost Host;
        /// <summary>
        /// Filled in by the Fight scene's builder, so it is null until the constructor has loaded
        /// that scene.
        /// </summary>
        public GameManager Referee = null!;

        public Ringside(DevicePlatform platform, eGAME_MODE mode, int careerLevel)
        {
            Host = new HeadlessHost(new TestGame("Services")
                .With("Services", scene =>
                {
                    var ads = scene.CreateObject("AdsManager");
                    ads.Add<DontDestroy>();
                    ads.Add<AdsManager>();
                })
                .With("Fight", scene =>
                {
                    // Added disabled, since the tests call its bout endings themselves.
                    Referee = scene.CreateObject("GameManager").Add(new GameManager { Enabled = false });
                    // Indexes 0 to 14, so the career levels used here, 4 and 7 and the 8 reached
                    // by a win, all lie inside the list.
                    for (int i = 0; i < 15; i++) Referee.AI_Player_List.Add(scene.CreateObject("Opponent" + i));
                }), new HeadlessOptions { Platform = platform });
            // Written before the first step, so both scenes find the mode and level already in
            // place.
            Host.Settings.SetInt(PrefKeys.Mode, (int)mode);
            Host.Settings.SetInt(PrefKeys.Carrer_AI, careerLevel);
            // The services scene needs this step before the load, so that the ads manager is
            // running and marked to be kept when the Fight scene replaces it.
            Host.Step();
            Host.World.Scenes.Load("Fight");
            Host.Step();
        }

        public AdsManager Ads => AdsManager.myScript!;

        public bool Logged(string text)
        {
            foreach (var line in Host.Log)
                if (line.Text == text) return true;
            return false;
        }

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [InlineData(DevicePlatform.Android, true, "LC Ad", 1.5f)]
    [InlineData(DevicePlatform.IOS, true, "LC Ad", 1.5f)]
    [InlineData(DevicePlatform.Android, false, "LF AD", 1.25f)]
    [InlineData(DevicePlatform.IOS, false, "LF AD", 1.25f)]
    public void The_bouts_result_is_logged_after_its_own_delay_on_a_phone(DevicePlatform platform, bool won, string line, float delay)
    {
        using var ring = new Ringside(platform, eGAME_MODE.QuickPlayerMode, careerLevel: 7);
        // The names tell who failed: AI_FailUI is the player's win and Player_FailUI the player's
        // loss.
        if (won) ring.Referee.AI_FailUI();
        else ring.Referee.Player_FailUI();

        // The level is remembered at once; only the log line waits.
        Assert.Equal(7, ring.Ads.LevelCount);
        // Looks 0.05 s either side of the delay: a win is still silent at 1.45 s and logged by
        // 1.55 s, a loss at 1.20 s and 1.30 s.
        ring.Host.RunSeconds(delay - 0.05f);
        Assert.False(ring.Logged(line));
        ring.Host.RunSeconds(0.1f);
        Assert.True(ring.Logged(line));
        Assert.False(ring.Logged(won ? "LF AD" : "LC Ad"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void On_the_desktop_a_bouts_result_schedules_nothing(bool won)
    {
        using var ring = new Ringside(DevicePlatform.Desktop, eGAME_MODE.QuickPlayerMode, careerLevel: 7);
        if (won) ring.Referee.AI_FailUI();
        else ring.Referee.Player_FailUI();
        // Twice the longest phone delay, so a line that was scheduled would have appeared by now.
        ring.Host.RunSeconds(3f);

        Assert.Equal(0, ring.Ads.LevelCount);
        Assert.False(ring.Logged("LC Ad") || ring.Logged("LF AD"));
    }

    [Fact]
    public void A_won_career_bout_reports_the_rung_the_ladder_has_moved_on_to()
    {
        // In career mode the win raises the stored level from 7 to 8 before the ads manager is
        // told, whereas the same win in quick mode reports 7.
        using var ring = new Ringside(DevicePlatform.Android, eGAME_MODE.CareerMode, careerLevel: 7);
        ring.Referee.AI_FailUI();
        Assert.Equal(8, ring.Ads.LevelCount);
    }

    [Theory]
    [InlineData(DevicePlatform.Android, 4)]
    [InlineData(DevicePlatform.IOS, 4)]
    [InlineData(DevicePlatform.Desktop, 0)]
    public void The_bouts_start_remembers_the_career_level_on_a_phone_only(DevicePlatform platform, int remembered)
    {
        using var ring = new Ringside(platform, eGAME_MODE.QuickPlayerMode, careerLevel: 4);
        ring.Ads.IngameAd(4);
        ring.Ads.MenuAd(9); // the menu's start is for the Android phone only
        // On Android the menu's 9 replaces the 4; on iOS the 4 stays; on the desktop neither call
        // has an effect and the count remains 0.
        Assert.Equal(platform == DevicePlatform.Android ? 9 : remembered, ring.Ads.LevelCount);
    }
}
