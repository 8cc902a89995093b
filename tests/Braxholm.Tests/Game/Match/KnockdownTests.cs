using Braxholm.Game;
using Braxholm.Platform;
using States = Braxholm.Game.Match.GameManager.GameStates;

namespace Braxholm.Tests.Game.Match;

/// <summary>
/// The count over a downed boxer: it starts 3 s after the knockdown and each number shows for Delay + 1.5 s,
/// here 2 s, so number n comes 3 + (n - 1) × 2 s after the punch.
/// </summary>
[Collection(GameCollection.Name)]
public class KnockdownTests
{
    private static void KnockDownPlayer(FightFixture fight)
    {
        fight.Player.Player_Health = 5f;
        fight.LandAiPunch(1);
        Assert.Equal(States.Player_KO, fight.Bout);
    }

    private static void KnockDownOpponent(FightFixture fight, bool getsUp)
    {
        fight.Ai.AI_Health = 5f;
        fight.LandPlayerPunch(BoxerControls.PlayerAction.Cross);
        Assert.Equal(States.AI_KO, fight.Bout);
        // The opponent's draw decides whether it rises; the test decides instead.
        fight.Ai.CancelInvoke(nameof(AIBoxer.AI_Getup));
        if (getsUp) fight.Ai.Invoke(nameof(AIBoxer.AI_Getup), 5.5f);
    }

    [Fact]
    public void The_count_runs_1_to_KO_on_its_timeline_and_the_win_page_follows_3_s_later()
    {
        using var fight = new FightFixture();
        double down = fight.Host.Time - 2 * GameClock.StepSeconds; // the punch landed two steps ago
        KnockDownOpponent(fight, getsUp: false);

        var shownAt = new Dictionary<string, double>();
        fight.Host.RunUntil(() =>
        {
            shownAt.TryAdd(fight.Words.mtKOCount.Value, fight.Host.Time - down);
            return fight.Hud.ShowLevelComplete.ActiveSelf;
        }, 60 * 40);

        string[] faces = [" 1 ", " 2 ", " 3 ", " 4 ", " 5 ", " 6 ", " 7 ", " 8 ", " 9 ", " KO "];
        for (int n = 1; n <= 10; n++)
            Assert.InRange(shownAt[faces[n - 1]], 3 + (n - 1) * 2 - 0.1, 3 + (n - 1) * 2 + 0.1);
        Assert.InRange(fight.Host.Time - down, 24 - 0.1, 24 + 0.1);
        Assert.False(fight.Hud.ShowLevelFail.ActiveSelf);
        Assert.False(fight.Hud.KO_UI.ActiveSelf); // the mini-game is the player's only
        Assert.True(fight.KnockdownCamera.Enabled);
        Assert.False(fight.RingCamera.Enabled);
    }

    [Fact]
    public void An_opponent_that_rises_stops_the_count_on_its_number_and_comes_back_at_25()
    {
        using var fight = new FightFixture();
        KnockDownOpponent(fight, getsUp: true);

        fight.SecondsUntil(() => fight.Bout == States.Is_Playing);
        Assert.Equal(" 2 ", fight.Words.mtKOCount.Value); // up about 6.5 s after going down, while the 2 shows
        fight.Host.RunSeconds(10f);
        Assert.Equal(" 2 ", fight.Words.mtKOCount.Value);
        Assert.Equal(-1, fight.Words.kocount); // stopped, and no tween left to ask for another number
        Assert.Equal(System.Numerics.Vector3.Zero, fight.Words.mtKOCount.Owner.LocalScale);
        Assert.Equal(25f, fight.Ai.AI_Health);
        Assert.True(fight.RingCamera.Enabled);
        Assert.False(fight.Hud.ShowLevelComplete.ActiveSelf);
    }

    // Taps on the target (+0.5) and the decoy (-0.5); a full meter at the count of 5 stands the player up.
    [Theory]
    [InlineData("TT", 1f, true)]
    [InlineData("T", 0.5f, false)]
    [InlineData("TD", 0f, false)]
    [InlineData("DD", 0f, false)]
    [InlineData("TTT", 1f, true)]
    [InlineData("DTT", 1f, true)]
    public void The_get_up_meter_decides_at_the_count_of_5(string taps, float meter, bool getsUp)
    {
        using var fight = new FightFixture();
        KnockDownPlayer(fight);
        fight.Host.RunSeconds(3.2f);
        Assert.True(fight.Hud.KO_UI.ActiveSelf);
        foreach (var tap in taps)
        {
            if (tap == 'T') fight.Manager.Player_Getup();
            else fight.Manager.Player_lose();
        }
        Assert.Equal(meter, fight.Hud.KO_Slider.Value);

        fight.SecondsUntil(() => fight.Words.mtKOCount.Value == " 5 ");
        Assert.False(fight.Hud.KO_UI.ActiveSelf);

        if (getsUp)
        {
            fight.SecondsUntil(() => fight.Bout == States.Is_Playing);
            Assert.Equal(" 5 ", fight.Words.mtKOCount.Value);
            Assert.Equal(25f, fight.Player.Player_Health);
            Assert.Equal(25f, fight.Ai.AI_Health);
            Assert.Equal(0f, fight.Hud.KO_Slider.Value);
            fight.Host.RunSeconds(10f);
            Assert.False(fight.Hud.ShowLevelFail.ActiveSelf);
        }
        else
        {
            Assert.Contains(fight.Host.Log, l => l.Text == "SHOW ADD");
            double toKo = fight.SecondsUntil(() => fight.Words.mtKOCount.Value == " KO ");
            Assert.InRange(toKo, 10 - 0.1, 10 + 0.1);
            Assert.InRange(fight.SecondsUntil(() => fight.Hud.ShowLevelFail.ActiveSelf), 3 - 0.1, 3 + 0.1);
            Assert.Equal(States.Player_KO, fight.Bout);
            Assert.Equal(meter, fight.Hud.KO_Slider.Value); // a loss leaves the meter as it was
        }
    }

    // The mini-game's own countdown stands a full meter up at its sixth tick if that comes before the count
    // of 5 (ticks every 0.5 s); if the count comes first (ticks every 1.5 s), the tick must not ask again,
    // or the boxer would get up a second time.
    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    public void A_full_meter_stands_the_player_up_once_whichever_comes_first(float tickSeconds)
    {
        using var fight = new FightFixture();
        fight.Countdown.KO_Delay = tickSeconds;
        KnockDownPlayer(fight);
        fight.Host.RunSeconds(3.1f);
        fight.Manager.Player_Getup();
        fight.Manager.Player_Getup();

        fight.SecondsUntil(() => fight.Bout == States.Is_Playing);
        fight.Host.RunSeconds(3f);

        Assert.Equal(States.Is_Playing, fight.Bout);
        Assert.False(fight.PlayerAnim.GetTrigger(AnimatorNames.Getup));
        Assert.True(fight.PlayerAnim.CurrentState.IsName("Guard"));
        Assert.False(fight.Hud.KO_UI.ActiveSelf);
    }

    // The developer's shortcut stands the player up while the get-up game is still open.
    [Fact]
    public void A_get_up_before_the_count_of_5_closes_the_get_up_game()
    {
        using var fight = new FightFixture();
        KnockDownPlayer(fight);
        fight.Host.RunSeconds(4f);
        Assert.True(fight.Hud.KO_UI.ActiveSelf);

        fight.Player.Player_Getup();
        fight.SecondsUntil(() => fight.Bout == States.Is_Playing);
        Assert.False(fight.Hud.KO_UI.ActiveSelf);
        fight.Host.RunSeconds(8f);
        Assert.False(fight.Hud.KO_UI.ActiveSelf);
        Assert.Equal(States.Is_Playing, fight.Bout);
    }

    [Fact]
    public void The_flashing_images_stay_inside_the_area_and_each_shows_for_a_second()
    {
        using var fight = new FightFixture();
        KnockDownPlayer(fight);
        fight.Host.RunSeconds(3.2f);
        var flashes = KO_Getup.Instance!;
        var seen = new HashSet<int>();
        for (int i = 0; i < 10; i++)
        {
            fight.SecondsUntil(() => !flashes.Img[0].ActiveSelf && !flashes.Img[1].ActiveSelf);
            fight.SecondsUntil(() => flashes.Img[0].ActiveSelf || flashes.Img[1].ActiveSelf);
            seen.Add(flashes.index);
            var widget = flashes.Img[flashes.index].GetComponent<Widget>()!;
            Assert.InRange(widget.ScreenPivot.X, flashes.Bnd.Min.X - 0.01f, flashes.Bnd.Max.X + 0.01f);
            Assert.InRange(widget.ScreenPivot.Y, flashes.Bnd.Min.Y - 0.01f, flashes.Bnd.Max.Y + 0.01f);
            Assert.InRange(fight.SecondsUntil(() => !flashes.Img[flashes.index].ActiveSelf), 0.95, 1.05);
        }
        Assert.Equal(2, seen.Count);
        Assert.Equal(flashes.Owner.GetComponent<Widget>()!.Size.X, flashes.Bnd.Width, 1);
    }
}
