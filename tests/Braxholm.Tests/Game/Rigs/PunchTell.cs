using System.Numerics;
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Rigs;

/// <summary>
/// Watches an opponent's punch the way a player does: the punching opponent faces a player's figure at the
/// fight distance, and a twin of him stands in his guard far off to the side, started in the same frame, so the
/// guard's own bounce cancels out. Each drawn frame, every joint and glove of the puncher is compared with the
/// twin's (each relative to his own feet); the first frame where something has moved by
/// <see cref="Visible"/> or more is where the punch can be seen coming, the frame a glove enters the player's
/// head is where it lands.
/// </summary>
public sealed class PunchTell : IDisposable
{
    /// <summary>A joint or glove that has moved this far from the guard is a move the player can see.</summary>
    public const float Visible = 0.03f;
    private const int SettleFrames = 12;
    private const int MaxFrames = 120;

    private static readonly string[] Watched =
    [
        BoxerBones.Pelvis, BoxerBones.Torso, BoxerBones.Head,
        BoxerBones.UpperArmL, BoxerBones.ForearmL, BoxerBones.GloveL,
        BoxerBones.UpperArmR, BoxerBones.ForearmR, BoxerBones.GloveR,
        BoxerBones.ShinL, BoxerBones.ShinR,
    ];

    private readonly HeadlessHost _host;
    private readonly SceneObject _puncher, _twin;
    private readonly ContactCount _playerHead;

    public PunchTell(int rung)
    {
        _host = new HeadlessHost(new TestGame("Tell").With("Tell", scene => Build(scene, rung)), new HeadlessOptions { Scene = "Tell" });
        _host.Step();
        _puncher = _host.Require("AI_Puncher");
        _twin = _host.Require("AI_Twin");
        _playerHead = _host.Require("Player_0").Find(BoxerBones.Head)!.GetComponent<ContactCount>()!;
    }

    /// <summary>
    /// Frames from the first visibly different frame to the frame of contact, frames from the decision to the
    /// contact, and the contacts of the whole punch; throws if the punch never lands. One punch a tell, thrown
    /// from a guard in step with the twin's.
    /// </summary>
    public (int Lead, int Contact, int Contacts) Throw(int code)
    {
        _host.Step(SettleFrames);
        _puncher.GetComponent<AnimationController>()!.SetInteger(AnimatorNames.AIState, code);
        int visible = -1, contact = -1;
        for (int frame = 1; frame <= MaxFrames; frame++)
        {
            _host.Step();
            if (visible < 0 && LargestMove() >= Visible) visible = frame;
            if (contact < 0 && _playerHead.Count > 0) contact = frame;
        }
        if (contact < 0) throw new Xunit.Sdk.XunitException($"code {code} never reached the head");
        if (visible < 0 || visible > contact) throw new Xunit.Sdk.XunitException($"code {code} landed before it could be seen (first move at {visible}, contact at {contact})");
        return (contact - visible, contact, _playerHead.Count);
    }

    private float LargestMove()
    {
        float largest = 0f;
        foreach (var bone in Watched)
        {
            var a = _puncher.Find(bone)!;
            var b = _twin.Find(bone)!;
            largest = MathF.Max(largest, Vector3.Distance(a.Position - _puncher.Position, b.Position - _twin.Position));
        }
        foreach (var glove in new[] { BoxerBones.GloveL, BoxerBones.GloveR })
        {
            var a = _puncher.Find(glove)!.GetComponent<TriggerVolume>()!.ShapeInWorld().Center - _puncher.Position;
            var b = _twin.Find(glove)!.GetComponent<TriggerVolume>()!.ShapeInWorld().Center - _twin.Position;
            largest = MathF.Max(largest, Vector3.Distance(a, b));
        }
        return largest;
    }

    private static void Build(Scene scene, int rung)
    {
        var player = BoxerFigure.Build(scene, "Player_0", Roster.Players[0].Look, player: true, withVolumes: true);
        player.LocalPosition = new Vector3(0f, 0f, -BoxerSkeleton.FightDistance / 2f);
        player.Add<PlayerClipEvents>();
        player.Add(new AnimationController(BoxerAnimators.Player));
        player.Find(BoxerBones.Head)!.Add(new ContactCount(BoxerTags.AIHand));

        Opponent(scene, "AI_Puncher", rung, Vector3.Zero);
        Opponent(scene, "AI_Twin", rung, new Vector3(30f, 0f, 0f));
    }

    private static void Opponent(Scene scene, string name, int rung, Vector3 aside)
    {
        var ai = BoxerFigure.Build(scene, name, Roster.Opponents[rung].Look, player: false, withVolumes: true);
        ai.LocalPosition = new Vector3(0f, 0f, BoxerSkeleton.FightDistance / 2f) + aside;
        ai.LocalRotation = Rotations.Euler(0f, 180f, 0f);
        ai.Add<OpponentClipEvents>();
        ai.Add(new AnimationController(BoxerAnimators.OpponentFor(rung)));
    }

    public void Dispose() => _host.Dispose();
}
