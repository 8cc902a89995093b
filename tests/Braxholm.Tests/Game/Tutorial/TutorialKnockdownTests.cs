/*
 * Plays the tutorial on a headless host, knocks the boxer down with the H key and judges the
 * outcome from the boxer's state and the host's log. The constructor turns developer mode on
 * before anything else happens, and a test first walks the trainee to a step, then knocks down,
 * then waits for the get-up. The log is the witness for the count, so its lines are compared in
 * the order they were written.
 */
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Tutorial;

/// <summary>The developer's knockdown key in the tutorial, pressed again and again as someone trying the fall would.</summary>
[Collection(GameCollection.Name)]
public sealed class TutorialKnockdownTests : IDisposable
{
    private const string CountLine = "KO COUNT = ";

    private readonly HeadlessHost _host = TestGame.Host(SceneNames.Tutorial);
    private readonly Trainee _trainee;

    public TutorialKnockdownTests()
    {
        _host.World.DeveloperMode = true;
        _trainee = new Trainee(_host);
    }

    public void Dispose() => _host.Dispose();

    private TutorialControls Boxer => TutorialControls.Instance!;

    private void KnockDown()
    {
        _host.PressKey(Key.H);
        _host.Step();
    }

    private void WaitForGetUp()
    {
        // The wait is bounded at 60 * 12 = 720, so a boxer who stays down fails with a message
        // instead of hanging the run.
        Assert.True(_host.RunUntil(() => !Boxer.Player_KO, 60 * 12), "the boxer never got up");
    }

    private int LogMark => _host.Log.Count;

    private List<string> LinesSince(int mark) => _host.Log.Skip(mark).Select(l => l.Text).ToList();

    [Theory]
    [InlineData(0f)] // straight after the get-up
    [InlineData(2f)]
    [InlineData(6f)] // late in what was the first knockdown's count
    public void Every_knockdown_gets_up_and_counts_from_nought_however_soon_the_next_one_comes(float secondsUp)
    {
        _trainee.ReachStep(3);
        for (int knockdown = 0; knockdown < 3; knockdown++)
        {
            KnockDown();
            Assert.True(Boxer.Player_KO);
            // Taken after the knockdown's step, so the first count line beyond the mark belongs to
            // this fall; a count carried over from the fall before would show a number other than
            // 0 there.
            int mark = LogMark;
            WaitForGetUp();
            var counts = LinesSince(mark).Where(l => l.StartsWith(CountLine, StringComparison.Ordinal)).ToList();
            Assert.NotEmpty(counts);
            Assert.Equal(CountLine + "0", counts[0]);
            _host.RunSeconds(secondsUp);
        }

        int after = LogMark;
        _host.RunSeconds(20f);
        Assert.DoesNotContain(LinesSince(after), l => l.StartsWith(CountLine, StringComparison.Ordinal)); // no count left running
        Assert.DoesNotContain(_host.Log, l => l.Text == "PLAYERRRR LOSTTTTTTTTTT");
        Assert.Equal(GameManager.GameStates.Is_Playing, GameManager.Instance!.Game_State);
        Assert.Equal(BoxerStates.Guard, Boxer.PlayerStateCode);
        // A gesture that still takes step 3 to 4 shows that three falls neither moved the tutorial
        // on nor left the boxer unable to punch.
        _trainee.Do(Trainee.AcceptedAt(3)[0]);
        Assert.Equal(4, _trainee.Step);
    }

    [Fact]
    public void The_key_pressed_again_while_the_boxer_is_down_leaves_the_knockdown_as_it_was()
    {
        _trainee.ReachStep(2);
        KnockDown();
        _host.RunSeconds(3.5f); // the count has begun
        KnockDown();
        KnockDown();
        WaitForGetUp();

        Assert.Single(_host.Log, l => l.Text == "Calledddd AIIIIII"); // one get-up
        var counts = _host.Log.Where(l => l.Text.StartsWith(CountLine, StringComparison.Ordinal)).Select(l => l.Text).ToList();
        // Two counts running together would log a number twice: 0, 0, 1 shrinks to 0, 1 under
        // Distinct and no longer equals the list.
        Assert.Equal(counts.Distinct(), counts); // one count, never two side by side
        _host.RunSeconds(20f);
        Assert.False(Boxer.Player_KO);
        Assert.DoesNotContain(_host.Log, l => l.Text == "PLAYERRRR LOSTTTTTTTTTT");
    }
}
