namespace Braxholm.Platform;

/// <summary>A method called by name on the controller's object when its clip reaches <see cref="Time"/>.</summary>
public readonly struct AnimationEvent
{
    public AnimationEvent(float time, string methodName, CallArgument argument)
    {
        Time = time;
        MethodName = methodName;
        Argument = argument;
    }

    /// <summary>Seconds from the start of the clip.</summary>
    public float Time { get; }

    public string MethodName { get; }

    public CallArgument Argument { get; }

    public override string ToString() => $"{MethodName} at {Time} s";
}
