using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Content;
using Braxholm.Game.Rigs;

namespace Braxholm.Game.Scenes;

/// <summary>
/// A development scene: the first opponent of each way of fighting side by side, waiting in his stance,
/// turned three-quarters to the camera so a crouch, a side-on stance and a high guard can be told apart.
/// </summary>
public static class StanceLineup
{
    public static void Build(Scene scene)
    {
        LineupStage.Build(scene, cameraAt: new Vector3(0f, 2.1f, -4.4f));

        var defences = Enum.GetValues<Defence>();
        for (int i = 0; i < defences.Length; i++)
        {
            int rung = IndexOf(defences[i]);
            var boxer = BoxerRig.BuildDummy(scene, "Stance_" + defences[i], Roster.Opponents[rung].Look);
            boxer.GetComponent<GuardLife>()!.Stance = GuardStances.For(defences[i]);
            boxer.LocalPosition = new Vector3((i - (defences.Length - 1) * 0.5f) * 1.05f, 0f, 0f);
            boxer.LocalRotation = Rotations.Euler(0f, 215f, 0f);
        }
    }

    private static int IndexOf(Defence defence)
    {
        for (int i = 0; i < OpponentStyles.Ladder.Count; i++)
            if (OpponentStyles.Ladder[i].Defence == defence) return i;
        throw new InvalidOperationException($"no rung fights with the {defence} defence");
    }
}
