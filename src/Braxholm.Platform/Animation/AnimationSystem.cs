namespace Braxholm.Platform;

/// <summary>Advances every enabled animation controller once per step, in the order they were enabled.</summary>
public sealed class AnimationSystem
{
    private readonly List<AnimationController?> _controllers = new();
    private bool _stepping;
    private bool _hasGaps;

    /// <summary>Controllers that are enabled on active objects.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var c in _controllers) if (c is not null) n++;
            return n;
        }
    }

    internal void Add(AnimationController controller) => _controllers.Add(controller);

    internal void Remove(AnimationController controller)
    {
        int index = _controllers.IndexOf(controller);
        if (index < 0) return;
        // While stepping, leave a gap so the indices of the pass in progress stay valid.
        if (_stepping) { _controllers[index] = null; _hasGaps = true; }
        else _controllers.RemoveAt(index);
    }

    internal void Step(float deltaTime)
    {
        _stepping = true;
        try
        {
            int count = _controllers.Count; // controllers enabled by an event start with the next step
            for (int i = 0; i < count; i++)
            {
                var c = _controllers[i];
                if (c is not null && c.IsActiveAndEnabled) c.Step(deltaTime);
            }
        }
        finally
        {
            _stepping = false;
            if (_hasGaps)
            {
                _controllers.RemoveAll(static c => c is null);
                _hasGaps = false;
            }
        }
    }
}
