using System.Numerics;

namespace Braxholm.Platform;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, shown by a fill image and a handle,
/// and set by dragging a finger along the slider's rectangle, left (minimum) to right (maximum).
/// </summary>
public sealed class Slider : Widget
{
    private float _min, _max = 1f, _value;
    private Image? _fillImage;
    private SceneObject? _handle;

    /// <summary>Raised with the new value whenever it changes, by a drag or by code.</summary>
    public WidgetEvent ValueChanged { get; } = new(carriesValue: true);

    public bool Interactable = true;

    public float MinValue { get => _min; set { _min = value; Value = _value; } }
    public float MaxValue { get => _max; set { _max = value; Value = _value; } }

    public float Value
    {
        get => _value;
        set
        {
            if (!SetWithoutNotify(value)) return;
            ValueChanged.Raise(this, _value);
        }
    }

    /// <summary>From 0 at the minimum to 1 at the maximum.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : (_value - _min) / (_max - _min);
        set => Value = _min + (_max - _min) * value;
    }

    /// <summary>Its fill amount follows the value; give it a fill method to show it.</summary>
    public Image? FillImage { get => _fillImage; set { _fillImage = value; ShowValue(); } }

    /// <summary>A child widget kept at the value's place along the slider, by its anchors.</summary>
    public SceneObject? Handle { get => _handle; set { _handle = value; ShowValue(); } }

    public bool CanBeDragged => IsActiveAndEnabled && Interactable;

    /// <summary>Sets the value without calling its handlers; true if it changed.</summary>
    public bool SetValueWithoutNotify(float value) => SetWithoutNotify(value);

    private bool SetWithoutNotify(float value)
    {
        float low = MathF.Min(_min, _max), high = MathF.Max(_min, _max);
        float clamped = float.IsNaN(value) ? low : MathF.Min(high, MathF.Max(low, value));
        if (clamped == _value) return false;
        _value = clamped;
        ShowValue();
        return true;
    }

    /// <summary>Moves the value to where the finger is along the slider.</summary>
    internal void DragTo(Vector2 windowPoint)
    {
        LayoutResolver.Resolve(Owner, out var toWindow, out var local);
        if (!Matrix3x2.Invert(toWindow, out var fromWindow) || local.Width <= 0f) return;
        var p = Vector2.Transform(windowPoint, fromWindow);
        NormalizedValue = Math.Clamp((p.X - local.X) / local.Width, 0f, 1f);
    }

    private void ShowValue()
    {
        float t = NormalizedValue;
        if (_fillImage is not null) _fillImage.FillAmount = t;
        if (_handle?.GetComponent<Widget>() is { } handle)
        {
            handle.AnchorMin = new Vector2(t, handle.AnchorMin.Y);
            handle.AnchorMax = new Vector2(t, handle.AnchorMax.Y);
        }
    }
}
