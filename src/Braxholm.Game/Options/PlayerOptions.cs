using System.Runtime.CompilerServices;
using Braxholm.Platform;
using Braxholm.Game.State;

namespace Braxholm.Game;

/// <summary>
/// The player's options of one world, read once from the settings file and written back at every change. A
/// stored value outside its range reads as the nearest valid one, with one warning, and is left in the file
/// until the player changes that option. Every change takes effect at once (<see cref="OptionEffects"/>).
/// </summary>
public sealed class PlayerOptions
{
    private static readonly ConditionalWeakTable<World, PlayerOptions> ByWorld = new();

    private readonly World _world;
    private readonly Dictionary<Option, int> _values = new();

    private PlayerOptions(World world)
    {
        _world = world;
        foreach (var option in Options.All)
            _values[option] = StoredIndex.ReadBetween(world.Settings, world.Log, option.Key, option.Min, option.Max, option.Default);
        world.Display.ResizedByPlayer += KeepDraggedSize;
        world.Display.FullscreenToggledByPlayer += KeepFullscreenKey;
    }

    /// <summary>The options of this world, read from its settings the first time they are asked for.</summary>
    public static PlayerOptions Of(World world) => ByWorld.GetValue(world, static w => new PlayerOptions(w));

    /// <summary>Raised after any option changed.</summary>
    public event Action<Option>? Changed;

    public int this[Option option] => _values[option];

    public bool IsOn(Option option) => _values[option] != 0;

    /// <summary>A percentage option as a fraction, 0 to 1 (1.5 for a UI scale of 150 %).</summary>
    public float Fraction(Option option) => _values[option] / 100f;

    public void Set(Option option, int value)
    {
        value = option.Clamp(value);
        if (_values[option] == value && _world.Settings.HasKey(option.Key)) return;
        _values[option] = value;
        _world.Settings.SetInt(option.Key, value);
        OptionEffects.Apply(_world, this, option);
        Changed?.Invoke(option);
    }

    public void Toggle(Option option) => Set(option, IsOn(option) ? 0 : 1);

    /// <summary>One step up or down, by the option's step; the frame cap and other choices go round.</summary>
    public void StepBy(Option option, int direction)
    {
        int value = _values[option];
        if (option.Wraps)
        {
            int span = option.Max - option.Min + 1;
            Set(option, option.Min + ((value - option.Min + direction) % span + span) % span);
            return;
        }
        Set(option, value + direction * option.Step);
    }

    /// <summary>Frames per second the player allows; 0 is no cap.</summary>
    public int FrameRate => Options.FrameCaps[_values[Options.FrameCap]];

    public AntiAliasing AntiAliasing => (AntiAliasing)_values[Options.AntiAliasing];

    public (int Width, int Height) WindowSize => (_values[Options.WindowWidth], _values[Options.WindowHeight]);

    /// <summary>Chooses a windowed size; it is stored as the display can hold it.</summary>
    public void SetWindowSize(int width, int height)
    {
        _world.Display.RequestWindowedSize(Options.WindowWidth.Clamp(width), Options.WindowHeight.Clamp(height));
        StoreSize(_world.Display.WindowedWidth, _world.Display.WindowedHeight);
    }

    /// <summary>The next (or previous) of the offered sizes after the one in use.</summary>
    public void StepWindowSize(int direction)
    {
        var presets = Options.WindowPresets;
        var (w, _) = WindowSize;
        int index = direction > 0 ? Array.FindIndex(presets, p => p.Width > w) : Array.FindLastIndex(presets, p => p.Width < w);
        if (index < 0) index = direction > 0 ? 0 : presets.Length - 1;
        SetWindowSize(presets[index].Width, presets[index].Height);
    }

    private void KeepFullscreenKey() => Set(Options.Fullscreen, _world.Display.Fullscreen ? 1 : 0);

    private void KeepDraggedSize() => StoreSize(_world.Display.WindowedWidth, _world.Display.WindowedHeight);

    private void StoreSize(int width, int height)
    {
        width = Options.WindowWidth.Clamp(width);
        height = Options.WindowHeight.Clamp(height);
        _values[Options.WindowWidth] = width;
        _values[Options.WindowHeight] = height;
        _world.Settings.SetInt(Options.WindowWidth.Key, width);
        _world.Settings.SetInt(Options.WindowHeight.Key, height);
        Changed?.Invoke(Options.WindowWidth);
    }
}
