namespace Braxholm.Game.Match;

/// <summary>
/// The gym's running counts of the punches that landed on the bag: how many, how many a minute, the strongest,
/// the combo going now and the longest one. Times are seconds on the scene's clock; nothing here allocates.
/// </summary>
public sealed class GymTally
{
    /// <summary>A hit landed less than this long after the one before carries the combo on.</summary>
    public const float ComboGap = 0.8f;

    /// <summary>
    /// The rate is taken over at least this long, so the first punch of a session does not read as a
    /// rate of thousands a minute.
    /// </summary>
    public const float ShortestRateSpan = 1f;

    private float _firstAt = float.NaN, _lastAt = float.NaN;

    public int Landed { get; private set; }
    public float Strongest { get; private set; }
    public int Combo { get; private set; }
    public int LongestCombo { get; private set; }

    /// <summary>Forgets everything, for a new drill or a fresh start.</summary>
    public void Reset()
    {
        Landed = 0;
        Strongest = 0f;
        Combo = 0;
        LongestCombo = 0;
        _firstAt = _lastAt = float.NaN;
    }

    /// <summary>A punch of <paramref name="strength"/> landed at <paramref name="now"/>.</summary>
    public void Land(float strength, float now)
    {
        if (float.IsNaN(_firstAt)) _firstAt = now;
        bool carriesOn = !float.IsNaN(_lastAt) && now - _lastAt < ComboGap;
        Combo = carriesOn ? Combo + 1 : 1;
        if (Combo > LongestCombo) LongestCombo = Combo;
        _lastAt = now;
        Landed++;
        if (strength > Strongest) Strongest = strength;
    }

    /// <summary>The combo shown at <paramref name="now"/>: none once the gap since the last hit has run out.</summary>
    public int ComboAt(float now)
    {
        if (Combo > 0 && now - _lastAt >= ComboGap) Combo = 0;
        return Combo;
    }

    /// <summary>True when a combo was going and its gap has run out by <paramref name="now"/>.</summary>
    public bool ComboBrokeBy(float now) => LongestCombo > 0 && now - _lastAt >= ComboGap;

    /// <summary>Punches landed a minute, from the first landed punch to <paramref name="now"/>.</summary>
    public float PerMinute(float now)
    {
        if (Landed == 0) return 0f;
        float span = MathF.Max(ShortestRateSpan, now - _firstAt);
        return Landed * 60f / span;
    }
}
