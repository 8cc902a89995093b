using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Rigs;

// A player who blocks when he sees a punch coming needs time to see it: from the first frame where the
// opponent visibly moves to the frame his glove meets the head, at least 0.4 s on the first rung and at least
// 0.25 s on the last, and never less on a rung than the straight line between those two allows.
[Collection(GameCollection.Name)]
public sealed class PunchTellTests
{
    private const float FirstRungLead = 0.40f;
    private const float LastRungLead = 0.25f;
    private static readonly int LastRung = Roster.Opponents.Count - 1;

    public static TheoryData<int, int> EveryPunchAtBothEnds()
    {
        var data = new TheoryData<int, int>();
        foreach (int rung in new[] { 0, LastRung })
            for (int code = AIStates.Cross; code <= AIStates.Jab; code++) data.Add(rung, code);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryPunchAtBothEnds))]
    public void Every_punch_can_be_seen_coming_long_enough_to_block_it(int rung, int code)
    {
        using var tell = new PunchTell(rung);
        var (lead, _, contacts) = tell.Throw(code);
        float seconds = lead / (float)GameClock.StepsPerSecond;
        Assert.True(seconds >= Floor(rung), $"rung {rung}, code {code}: {lead} frames ({seconds:0.000} s) from the first move to contact");
        Assert.Equal(1, contacts);
    }

    // Measured on every rung: the floor falls in a straight line, each punch lands once and before the
    // shortest pause of its rung is over, and a punch that is not the opponent's favourite never takes longer
    // to come than the same punch one rung down.
    [Fact]
    public void The_wind_up_shortens_step_by_step_up_the_ladder()
    {
        var leads = new int[Roster.Opponents.Count, AIStates.Jab + 1];
        var failures = new List<string>();
        for (int rung = 0; rung <= LastRung; rung++)
        {
            for (int code = AIStates.Cross; code <= AIStates.Jab; code++)
            {
                using var tell = new PunchTell(rung);
                var (lead, contact, contacts) = tell.Throw(code);
                leads[rung, code] = lead;
                // The pause after a decision resets "AI_State"; a punch still on its way then lands as nothing.
                float pause = Roster.Opponents[rung].AI_ReactionMin;
                if (contact / (float)GameClock.StepsPerSecond >= pause) failures.Add($"rung {rung} code {code}: lands {contact} frames after the decision, the pause may end after {pause} s");
                if (lead / (float)GameClock.StepsPerSecond < Floor(rung)) failures.Add($"rung {rung} code {code}: {lead} frames");
                if (contacts != 1) failures.Add($"rung {rung} code {code}: {contacts} contacts with one punch");
            }
        }
        for (int code = AIStates.Cross; code <= AIStates.Jab; code++)
        {
            int? before = null;
            for (int rung = 0; rung <= LastRung; rung++)
            {
                if (OpponentStyles.ForRung(rung).Favourite == code) continue;
                if (before is { } b && leads[rung, code] > b) failures.Add($"code {code} takes longer at rung {rung} ({leads[rung, code]}) than below ({b})");
                before = leads[rung, code];
            }
        }
        Assert.True(failures.Count == 0, string.Join("; ", failures));
    }

    private static float Floor(int rung) => FirstRungLead + (LastRungLead - FirstRungLead) * rung / LastRung;
}
