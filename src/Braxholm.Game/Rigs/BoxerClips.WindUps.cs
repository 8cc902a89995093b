using System.Numerics;
using static Braxholm.Game.Rigs.BoxerPoses;
using Braxholm.Game.Boxers;
using Braxholm.Game.Content;

namespace Braxholm.Game.Rigs;

// The opponent's punches are read before they land: each starts with a wind-up (hips and shoulder loaded,
// the punching glove drawn back) that shows within a few frames of the decision, deepens while it is held,
// and only then the strike fires. A player who blocks on sight has the wind-up's length to react; it
// shortens up the ladder, so better opponents are harder to read, never unreadable.
public static partial class BoxerClips
{
    /// <summary>The wind-up shows this early, already most of the way to its full load.</summary>
    public const float TellSeconds = 0.08f;
    private const float TellShare = 0.7f;

    /// <summary>A favourite punch is loaded this much longer and this much deeper than the others.</summary>
    public const float FavouriteWindUp = 1.2f;
    private const float FavouriteLoad = 1.3f;

    /// <summary>
    /// The punch <paramref name="strike"/> thrown from a wind-up: the guard, the tell, the full <paramref name="load"/>
    /// at <paramref name="windUp"/> seconds, then the strike's own keys from its impact on, the impact
    /// <paramref name="drive"/> seconds after the load.
    /// </summary>
    public static PunchMotion WoundUp(PunchMotion strike, in BodyPose load, float windUp, float drive)
    {
        if (!(windUp > TellSeconds)) throw new ArgumentOutOfRangeException(nameof(windUp), $"a wind-up of {windUp} s is shorter than its tell");
        int hit = Array.FindIndex(strike.Keys, k => k.Time >= strike.Impact - 1e-4f);
        if (hit < 1) throw new ArgumentException($"\"{strike.Name}\" has no key at its impact", nameof(strike));

        float impact = windUp + drive;
        float shift = impact - strike.Keys[hit].Time;
        var keys = new List<PoseKey>
        {
            new(0f, Guard),
            new(TellSeconds, BodyPose.Blend(Guard, load, TellShare)),
            new(windUp, load),
        };
        for (int i = hit; i < strike.Keys.Length; i++) keys.Add(new PoseKey(strike.Keys[i].Time + shift, strike.Keys[i].Pose));
        return strike with { Duration = strike.Duration + shift, Impact = impact, Keys = keys.ToArray() };
    }

    /// <summary>The opponent's version of a punch, at his pace; his favourite punch gets the longer, deeper load.</summary>
    public static PunchMotion OpponentPunch(int code, float windUp, bool favourite, string name)
    {
        float wind = favourite ? windUp * FavouriteWindUp : windUp;
        BodyPose Loaded(BodyPose load) => favourite ? BodyPose.Blend(Guard, load, FavouriteLoad) : load;
        return code switch
        {
            AIStates.Cross => WoundUp(CrossMotion(name), Loaded(CrossLoad()), wind, 0.13f),
            // Drawn back towards the puncher once it has gone up through the chin, so it cannot drop into the head again.
            AIStates.Uppercut => Recoiled(WoundUp(UppercutRightMotion(name), Loaded(UppercutLoad()), wind, 0.15f), new(0f, 0.02f, -0.32f), 0.07f),
            // The lead hook, thrown with the left: wound up as the right one and mirrored whole.
            AIStates.Hook => LeftHanded(WoundUp(HookRightMotion(name), Loaded(HookLoad()), wind, 0.15f), name),
            AIStates.Jab => WoundUp(JabMotion(name), Loaded(JabLoad()), wind, 0.15f),
            _ => throw new ArgumentOutOfRangeException(nameof(code), $"\"AI_State\" {code} is no punch"),
        };
    }

    /// <summary>
    /// The punch with one more key after its last before the guard: the punching glove pulled by <paramref name="pull"/>,
    /// <paramref name="after"/> seconds later.
    /// </summary>
    public static PunchMotion Recoiled(PunchMotion m, Vector3 pull, float after)
    {
        var last = m.Keys[^2];
        if (!(last.Time + after < m.Duration)) throw new ArgumentOutOfRangeException(nameof(after), $"\"{m.Name}\" has no room for a recoil");
        var pose = last.Pose;
        if (m.Hand == Side.Left) pose.GloveL += pull;
        else pose.GloveR += pull;
        var keys = new PoseKey[m.Keys.Length + 1];
        Array.Copy(m.Keys, keys, m.Keys.Length - 1);
        keys[^2] = new PoseKey(last.Time + after, pose);
        keys[^1] = m.Keys[^1];
        return m with { Keys = keys };
    }

    /// <summary>Weight back, hips square, the lead glove drawn in and dropped.</summary>
    public static BodyPose JabLoad()
    {
        var p = Guard;
        p.Pelvis = new(0f, 0.91f, -0.03f);
        p.PelvisTurn = new(0f, -2f, 0f);
        p.TorsoTurn = new(10f, -4f, 0f);
        p.HeadTurn = new(-4f, -8f, 0f);
        p.GloveL = new(-0.16f, 1.48f, 0.20f);
        p.ElbowL = new(-0.8f, -1f, -0.2f);
        p.GloveR = new(0.12f, 1.55f, 0.22f);
        return p;
    }

    /// <summary>Hips and shoulders turned away, the rear glove cocked by the ear, the lead glove reaching out to measure.</summary>
    public static BodyPose CrossLoad()
    {
        var p = Guard;
        p.Pelvis = new(0f, 0.89f, -0.05f);
        p.PelvisTurn = new(0f, 30f, 0f);
        p.TorsoTurn = new(10f, 28f, 0f);
        p.HeadTurn = new(-2f, -32f, 0f);
        p.GloveR = new(0.18f, 1.50f, 0.05f);
        p.ElbowR = new(0.7f, -1f, -0.3f);
        // Out and low, where it shows beside the other man's head.
        p.GloveL = new(-0.17f, 1.50f, 0.47f);
        return p;
    }

    /// <summary>Coiled to the side: hips and trunk turned, the punching arm swung wide and back.</summary>
    public static BodyPose HookLoad()
    {
        var p = Guard;
        p.Pelvis = new(0f, 0.90f, -0.02f);
        p.PelvisTurn = new(0f, 30f, 0f);
        p.TorsoTurn = new(8f, 26f, 0f);
        p.HeadTurn = new(-4f, -28f, 0f);
        p.GloveR = new(0.50f, 1.58f, 0.18f);
        p.ElbowR = new(1f, 0f, -0.4f);
        p.GloveL = new(-0.10f, 1.58f, 0.36f);
        return p;
    }

    /// <summary>Sunk at the knees and leaning over the punching side, the glove dropped to the hip.</summary>
    public static BodyPose UppercutLoad()
    {
        var p = Guard;
        p.Pelvis = new(0f, 0.81f, 0f);
        p.PelvisTurn = new(0f, 16f, 0f);
        p.TorsoTurn = new(22f, -4f, 10f);
        p.HeadTurn = new(-12f, -14f, 0f);
        p.GloveR = new(0.18f, 1.06f, 0.26f);
        p.ElbowR = new(0.3f, -1f, -0.4f);
        p.GloveL = new(-0.10f, 1.52f, 0.34f);
        p.KneeL = new(-0.3f, 0f, 1f);
        p.KneeR = new(0.4f, 0f, 1f);
        return p;
    }
}
