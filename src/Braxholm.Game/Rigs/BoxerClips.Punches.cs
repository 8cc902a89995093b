using System.Numerics;
using static Braxholm.Game.Rigs.BoxerPoses;
using Braxholm.Game.Content;

namespace Braxholm.Game.Rigs;

/// <summary>
/// The punches, as key poses. Each lands its glove on <see cref="BoxerPoses.Target"/> at its
/// <see cref="PunchMotion.Impact"/> time and goes a little through it, so the glove's volume meets the
/// head of an opponent standing in his guard at the fight distance, and misses a head that has moved away.
/// </summary>
public static partial class BoxerClips
{
    /// <summary>
    /// A punch's keys, its length, the moment the glove is deepest in the head (<see cref="Impact"/>) and the
    /// moment it first touches it (<see cref="Contact"/>), where the hit is felt and the camera shakes.
    /// </summary>
    public sealed record PunchMotion(string Name, float Duration, float Impact, Side Hand, PoseKey[] Keys, float ContactLead = 2f / 60f)
    {
        public float Contact => Impact - ContactLead;
    }

    // The glove goes this far beyond the head's centre at impact, so the contact is firm, not grazing.
    private const float Through = 0.06f;

    public static PunchMotion CrossMotion(string name = AnimatorNames.PlayerStates.Cross)
    {
        var load = Guard;
        load.PelvisTurn = new(0f, 14f, 0f);
        load.GloveR = new(0.13f, 1.50f, 0.17f);

        var hit = Guard;
        hit.Pelvis = new(0f, 0.91f, 0.16f);
        hit.PelvisTurn = new(0f, -22f, 0f);
        hit.TorsoTurn = new(14f, -24f, 0f);
        hit.HeadTurn = new(-10f, 30f, 0f);
        hit.GloveR = Target + new Vector3(0f, 0f, Through);
        hit.ElbowR = new(0.4f, -1f, 0f);
        hit.GloveL = new(-0.08f, 1.57f, 0.42f);
        hit.FootR = StanceFootR + new Vector3(0f, 0.02f, 0.02f);
        hit.FootTurnR = new(-10f, 12f, 0f);

        var back = hit;
        back.GloveR = Target + new Vector3(0.02f, -0.03f, -0.12f);

        return new PunchMotion(name, 0.55f, 0.20f, Side.Right,
        [
            new(0f, Guard), new(0.07f, load), new(0.20f, hit), new(0.27f, back), new(0.55f, Guard),
        ], ContactLead: 3f / 60f);
    }

    public static PunchMotion JabMotion(string name = "Jab")
    {
        var hit = Guard;
        hit.Pelvis = new(0f, 0.92f, 0.17f);
        hit.PelvisTurn = new(0f, 20f, 0f);
        hit.TorsoTurn = new(14f, 14f, 0f);
        hit.HeadTurn = new(-8f, -30f, 0f);
        hit.GloveL = Target + new Vector3(0f, 0f, Through);
        hit.ElbowL = new(-0.4f, -1f, 0f);
        hit.GloveR = new(0.10f, 1.53f, 0.34f);
        hit.FootL = StanceFootL + new Vector3(0f, 0f, 0.06f);

        var back = hit;
        back.GloveL = Target + new Vector3(-0.02f, -0.03f, -0.12f);

        return new PunchMotion(name, 0.40f, 0.15f, Side.Left,
        [
            new(0f, Guard), new(0.15f, hit), new(0.21f, back), new(0.40f, Guard),
        ], ContactLead: 4f / 60f);
    }

    public static PunchMotion HookRightMotion(string name = AnimatorNames.PlayerStates.HookRight)
    {
        var wind = Guard;
        wind.PelvisTurn = new(0f, 20f, 0f);
        wind.TorsoTurn = new(8f, 14f, 0f);
        wind.GloveR = new(0.44f, 1.62f, 0.30f);
        wind.ElbowR = new(1f, 0f, -0.3f);

        var hit = Guard;
        hit.Pelvis = new(0f, 0.90f, 0.13f);
        hit.PelvisTurn = new(0f, -30f, 0f);
        hit.TorsoTurn = new(10f, -30f, 0f);
        hit.HeadTurn = new(-6f, 40f, 0f);
        // Into the side of his jaw, below the cheekbone.
        hit.GloveR = OnOpponentHead(new(-0.12f, -0.09f, 0.07f));
        hit.ElbowR = new(1f, 0.35f, 0f);
        hit.WristR = new(0f, 0f, -70f);
        hit.GloveL = new(-0.06f, 1.57f, 0.40f);
        hit.FootR = StanceFootR + new Vector3(0f, 0.02f, 0.02f);
        hit.FootTurnR = new(-10f, 0f, 0f);

        var through = hit;
        // On across at the jaw's height, in front of his chin rather than through his skull.
        through.GloveR = OnOpponentHead(new(0.02f, -0.10f, 0.20f));
        through.PelvisTurn = new(0f, -36f, 0f);

        // Drawn straight back towards the puncher before it returns, so the glove leaves the head once and for all.
        var recoil = through;
        recoil.GloveR = Target + new Vector3(-0.14f, 0.02f, -0.42f);
        recoil.PelvisTurn = new(0f, -20f, 0f);

        return new PunchMotion(name, 0.60f, 0.24f, Side.Right,
        [
            new(0f, Guard), new(0.09f, wind), new(0.24f, hit), new(0.31f, through), new(0.40f, recoil), new(0.60f, Guard),
        ]);
    }

    public static PunchMotion UppercutRightMotion(string name = AnimatorNames.PlayerStates.UppercutRight)
    {
        var dip = Guard;
        dip.Pelvis = new(0f, 0.85f, 0.04f);
        dip.PelvisTurn = new(0f, 12f, 0f);
        dip.TorsoTurn = new(18f, -4f, 8f);
        dip.GloveR = new(0.17f, 1.14f, 0.34f);
        dip.ElbowR = new(0.3f, -1f, -0.4f);

        var hit = Guard;
        hit.Pelvis = new(0f, 0.94f, 0.15f);
        hit.PelvisTurn = new(0f, -18f, 0f);
        hit.TorsoTurn = new(6f, -20f, 0f);
        hit.HeadTurn = new(-6f, 26f, 0f);
        // Up into the underside of his chin.
        hit.GloveR = OnOpponentHead(new(0f, -0.125f, 0.095f));
        hit.ElbowR = new(0.2f, -1f, 0.1f);
        hit.WristR = new(-40f, 0f, 0f);
        hit.GloveL = new(-0.07f, 1.58f, 0.40f);

        var through = hit;
        // On up past his face and back towards the puncher, ending in front of his nose, not over his head.
        through.GloveR = OnOpponentHead(new(0f, 0f, 0.32f));

        return new PunchMotion(name, 0.62f, 0.25f, Side.Right,
        [
            new(0f, Guard), new(0.10f, dip), new(0.25f, hit), new(0.32f, through), new(0.62f, Guard),
        ]);
    }

    public static PunchMotion OverhandRightMotion(string name = AnimatorNames.PlayerStates.OverhandRight)
    {
        var wind = Guard;
        wind.PelvisTurn = new(0f, 18f, 0f);
        wind.TorsoTurn = new(2f, 10f, -6f);
        wind.GloveR = new(0.36f, 1.74f, 0.06f);
        wind.ElbowR = new(1f, 0.6f, -0.3f);

        var hit = Guard;
        hit.Pelvis = new(0f, 0.88f, 0.16f);
        hit.PelvisTurn = new(0f, -26f, 0f);
        hit.TorsoTurn = new(20f, -24f, -10f);
        hit.HeadTurn = new(-16f, 30f, 6f);
        hit.GloveR = Target + new Vector3(0.05f, 0.05f, -0.02f);
        hit.ElbowR = new(1f, 1f, 0f);
        hit.WristR = new(30f, 0f, -30f);
        hit.GloveL = new(-0.07f, 1.52f, 0.40f);
        hit.FootR = StanceFootR + new Vector3(0f, 0.02f, 0.02f);
        hit.FootTurnR = new(-10f, 8f, 0f);

        // The glove rolls off over the top and back towards the puncher, not down: the head it hit drops (its
        // reaction to an overhand), and a glove sinking under the chin would meet it a second time.
        var through = hit;
        through.GloveR = Target + new Vector3(-0.16f, 0.10f, -0.30f);

        var recoil = through;
        recoil.GloveR = Target + new Vector3(-0.10f, 0.02f, -0.46f);
        recoil.PelvisTurn = new(0f, -16f, 0f);
        recoil.TorsoTurn = new(12f, -14f, -4f);

        return new PunchMotion(name, 0.64f, 0.26f, Side.Right,
        [
            new(0f, Guard), new(0.10f, wind), new(0.26f, hit), new(0.34f, through), new(0.44f, recoil), new(0.64f, Guard),
        ]);
    }

    /// <summary>The left-hand version of a right-hand punch, thrown from the same stance.</summary>
    public static PunchMotion LeftHanded(PunchMotion right, string name)
    {
        var keys = new PoseKey[right.Keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            var pose = right.Keys[i].Pose;
            bool guard = i == 0 || i == keys.Length - 1;
            keys[i] = new PoseKey(right.Keys[i].Time, guard ? Guard : MirrorOnStance(pose));
        }
        return right with { Name = name, Hand = Side.Left, Keys = keys };
    }
}
