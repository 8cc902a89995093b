using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Content;
using Braxholm.Game.Rigs;

namespace Braxholm.Game.Scenes;

/// <summary>
/// A development scene: one boxer of each build side by side in the ring under the fight's light, in their
/// guard, so builds, heights and kits can be compared at a glance.
/// </summary>
public static class BoxerLineup
{
    private static readonly (string Name, BoxerLook Look)[] Boxers =
    [
        ("Heavy", Looks.Magnus), ("Tall", Looks.Lio), ("Compact", Looks.Gus),
        ("Middle", Looks.Rasmo), ("Lean", Looks.Pell), ("Athletic", Looks.Bastian),
    ];

    public static void Build(Scene scene)
    {
        LineupStage.Build(scene, cameraAt: new Vector3(0f, 1.75f, -5.4f));

        for (int i = 0; i < Boxers.Length; i++)
        {
            var (name, look) = Boxers[i];
            var boxer = BoxerRig.BuildDummy(scene, "Lineup_" + name, look);
            boxer.LocalPosition = new Vector3((i - (Boxers.Length - 1) * 0.5f) * 0.95f, 0f, 0f);
            boxer.LocalRotation = Rotations.Euler(0f, 160f, 0f);
        }
    }
}
