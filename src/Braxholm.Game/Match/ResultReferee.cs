using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Game.Match;

/// <summary>
/// The referee on the result stage: beside the winner's figure, holding the winner's arm up high. He takes
/// the winner from the result page that is showing, as the result figures' poses do.
/// </summary>
public sealed class ResultReferee : Component
{
    public SceneObject? PlayerSpot, OpponentSpot;

    /// <summary>How far from the winner's spot he stands, on the outer side: the result page covers the middle.</summary>
    public const float BesideWinner = 0.62f;

    private RefereePose? _pose;

    /// <summary>The side whose arm he is raising, or null while no result is up.</summary>
    public bool? RaisesPlayer { get; private set; }

    protected override void OnStart() => _pose = new RefereePose(Owner);

    protected override void OnFrame()
    {
        var hud = UI_Handler.Instance;
        if (!hud.Exists() || !PlayerSpot.Exists() || !OpponentSpot.Exists()) return;
        bool playerWon = Shown(hud.ShowLevelComplete), opponentWon = Shown(hud.ShowLevelFail);
        RaisesPlayer = playerWon ? true : opponentWon ? false : null;
        if (RaisesPlayer is not { } player) return;

        var winner = player ? PlayerSpot! : OpponentSpot!;
        var loser = player ? OpponentSpot! : PlayerSpot!;
        var outward = winner.Position - loser.Position;
        Owner.Position = winner.Position + Vector3.Normalize(outward) * BesideWinner;
        // Facing the way the two figures face between them: out to the camera.
        Owner.Rotation = Quaternion.Slerp(PlayerSpot.Rotation, OpponentSpot.Rotation, 0.5f);

        var towardsWinner = Vector3.Transform(-outward, Quaternion.Inverse(Owner.Rotation));
        bool leftArm = towardsWinner.X < 0f;
        var stance = new RefereeStance { Lean = -3f, Nod = -6f };
        if (leftArm)
        {
            (stance.RaiseL, stance.SpreadL, stance.BendL) = (172f, 32f, 0f);
            (stance.RaiseR, stance.SpreadR, stance.BendR) = (6f, 6f, 10f);
        }
        else
        {
            (stance.RaiseR, stance.SpreadR, stance.BendR) = (172f, 32f, 0f);
            (stance.RaiseL, stance.SpreadL, stance.BendL) = (6f, 6f, 10f);
        }
        _pose!.Apply(stance);
    }

    private static bool Shown(SceneObject? page) => page.Exists() && page.ActiveInHierarchy;
}
