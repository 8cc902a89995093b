namespace Braxholm.Platform;

/// <summary>What a tween writes to.</summary>
internal enum TweenProperty
{
    Position,
    LocalPosition,
    LocalScale,
    EulerAngles,
    LocalEulerAngles,
    Alpha,
    Tint,
    Value,
}

/// <summary>How a tween moves its property.</summary>
internal enum TweenMotion
{
    /// <summary>From the start value to the goal along the easing curve.</summary>
    Interpolate,
    /// <summary>A random offset around home that dies away.</summary>
    Shake,
    /// <summary>A springy swing towards an offset and back that dies away.</summary>
    Punch,
}
