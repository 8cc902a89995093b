using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Boxers;

namespace Braxholm.Game.Match;

/// <summary>
/// The front rows' arms. They rest on the fans' knees; a full-power punch that lands brings them up for a
/// moment, a knockdown brings the whole front of the hall up for as long as the boxer is down, and at each
/// bell, then every <see cref="WaveEvery"/> seconds of fighting, a wave runs once round the hall.
///
/// It only reads the bout. How roused they are follows the steps; the arms themselves are only seen, so they
/// are turned when a picture is drawn: a third of the crowd for each step since the last picture (each fan
/// at 20 per second), and not at all while the crowd sits still. A bout that is never drawn turns none.
/// </summary>
public sealed class CrowdCheer : Component
{
    public const float WaveEvery = 30f, WaveSeconds = 6f, WaveWidth = 0.07f;
    public const float BigPunchSeconds = 1.6f;

    /// <summary>Arm turns, in degrees: resting forward towards the knees, and thrown up.</summary>
    public const float RestRaise = 28f, CheerRaise = 165f, CheerSpread = 18f;

    private const int Groups = 3;

    private readonly List<Arm> _arms = new();
    private float _time, _burst, _sinceWave = -1f, _untilWave = WaveEvery;
    private float _lastPlayerHealth = float.NaN, _lastAIHealth = float.NaN;
    private bool _bellWasPending, _settled = true, _restDue;
    private int _group;
    // The groups whose turn came in a step since the last picture, one bit each.
    private int _groupsDue;

    private readonly record struct Arm(SceneObject Shoulder, bool Left, float Along, float Eagerness);

    /// <summary>How roused the front rows are, 0 seated to 1 on their feet.</summary>
    public float Excitement { get; private set; }

    /// <summary>Whether a wave is running round the hall.</summary>
    public bool WaveRunning => _sinceWave >= 0f;

    public int ArmCount => _arms.Count;

    /// <param name="along">Where the fan sits round the hall, 0 to 1, in the order the wave runs.</param>
    /// <param name="eagerness">0 to 1: how high and how soon this fan's arms go up.</param>
    public void AddArm(SceneObject shoulder, bool left, float along, float eagerness)
    {
        _arms.Add(new Arm(shoulder, left, along, eagerness));
        shoulder.LocalRotation = Turn(RestRaise, 0f, left);
    }

    protected override void OnFrame()
    {
        float dt = World.Clock.DeltaTime;
        _time += dt;
        float rouse = Rouse(dt);
        Excitement = Vectors.MoveTowards(Excitement, rouse, (rouse > Excitement ? 4f : 1.2f) * dt);
        RunWave(dt);

        if (Excitement < 0.001f && !WaveRunning)
        {
            if (_settled) return;
            _settled = true;
            _restDue = true;
            _groupsDue = 0;
            return;
        }
        _settled = false;
        _groupsDue |= 1 << _group;
        _group = (_group + 1) % Groups;
    }

    protected override void OnBeforeDraw()
    {
        if (_restDue)
        {
            for (int i = 0; i < _arms.Count; i++) _arms[i].Shoulder.LocalRotation = Turn(RestRaise, 0f, _arms[i].Left);
            _restDue = false;
        }
        if (_groupsDue == 0) return;
        float front = _sinceWave / WaveSeconds;
        for (int group = 0; group < Groups; group++)
        {
            if ((_groupsDue & (1 << group)) == 0) continue;
            for (int i = group; i < _arms.Count; i += Groups)
            {
                var arm = _arms[i];
                float up = Excitement * (0.55f + 0.45f * arm.Eagerness);
                if (WaveRunning) up = MathF.Max(up, WaveLift(arm.Along, front));
                float wiggle = MathF.Sin(_time * (7f + 3f * arm.Eagerness) + arm.Along * 90f) * 10f * up;
                arm.Shoulder.LocalRotation = Turn(RestRaise + (CheerRaise - RestRaise) * up + wiggle, CheerSpread * up, arm.Left);
            }
        }
        _groupsDue = 0;
    }

    /// <summary>How roused the bout makes them now: on their feet for a knockdown, a burst for a big punch.</summary>
    private float Rouse(float dt)
    {
        var player = BoxerControls.Instance;
        var ai = AIBoxer.Instance;
        bool down = (player.Exists() && player.Player_KO) || (ai.Exists() && ai.AI_KO);
        _burst = MathF.Max(0f, _burst - dt);
        if (player.Exists() && ai.Exists())
        {
            // A punch that takes off its thrower's whole power is a hook, an uppercut or an overhand landing clean.
            if (_lastPlayerHealth - player.Player_Health >= ai.AI_PunchPower - 0.01f && ai.AI_PunchPower > 0f) _burst = BigPunchSeconds;
            if (_lastAIHealth - ai.AI_Health >= player.Player_PunchPower - 0.01f && player.Player_PunchPower > 0f) _burst = BigPunchSeconds;
            _lastPlayerHealth = player.Player_Health;
            _lastAIHealth = ai.AI_Health;
        }
        return down ? 1f : _burst > 0f ? 0.75f : 0f;
    }

    private void RunWave(float dt)
    {
        var hud = HUDRoundAnimation.Instance;
        bool bellPending = hud.Exists() && hud.BellPending;
        if (_bellWasPending && !bellPending) StartWave();
        _bellWasPending = bellPending;

        var manager = GameManager.Instance;
        bool fighting = manager.Exists() && manager.Game_State == GameManager.GameStates.Is_Playing;
        if (WaveRunning)
        {
            _sinceWave += dt;
            if (_sinceWave > WaveSeconds) _sinceWave = -1f;
        }
        else if (fighting && (_untilWave -= dt) <= 0f) StartWave();
    }

    private void StartWave()
    {
        _sinceWave = 0f;
        _untilWave = WaveEvery;
    }

    /// <summary>Arms up where the wave's front is passing, easing up ahead of it and down behind.</summary>
    private static float WaveLift(float along, float front)
    {
        float gap = MathF.Abs(along - front);
        gap = MathF.Min(gap, 1f - gap); // round the hall, the end of the last stand meets the first
        if (gap >= WaveWidth) return 0f;
        float t = 1f - gap / WaveWidth;
        return t * t * (3f - 2f * t);
    }

    /// <summary>Spread out to the fan's own side, then raised about the shoulders' line: arms up make a V.</summary>
    private static Quaternion Turn(float raise, float spread, bool left) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitX, -raise * MathF.PI / 180f)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (left ? -spread : spread) * MathF.PI / 180f);
}
