namespace Braxholm.Platform;

/// <summary>One state of a controller definition: the clip it plays, how fast, and a tag game code can test.</summary>
public sealed class AnimatorState
{
    internal readonly List<AnimatorTransition> Transitions = new();

    internal AnimatorState(int index, string name, AnimationClip clip, float speed, string tag)
    {
        Index = index;
        Name = name;
        Clip = clip;
        Speed = speed;
        Tag = tag;
    }

    public int Index { get; }
    public string Name { get; }
    public AnimationClip Clip { get; }

    /// <summary>Multiplies the clip's playback rate; 0 holds the state still.</summary>
    public float Speed { get; }

    /// <summary>"" when the state has none.</summary>
    public string Tag { get; }

    /// <summary>This state's track for each bone of the definition, null where the clip does not move that bone.</summary>
    internal BoneTrack?[] TracksByBone = [];

    public override string ToString() => Name;
}
