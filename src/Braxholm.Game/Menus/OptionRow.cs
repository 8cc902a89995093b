using System.Globalization;
using Braxholm.Platform;
using Braxholm.Game.Match;

namespace Braxholm.Game.Menus;

/// <summary>How a row of the settings page shows and changes its option.</summary>
public enum OptionRowKind { Switch, Percent, FrameCap, WindowSize, Replays, AntiAliasing }

/// <summary>
/// One row of the settings page: its buttons send "toggle", "up" or "down", its slider (for percentages) a
/// new value, and its value text follows the option however it was changed (a key, a slider, another page).
/// </summary>
public sealed class OptionRow : Component
{
    public Option Option = Options.Fullscreen;
    public OptionRowKind Kind;
    public Text? Value;
    public Slider? Slider;

    private PlayerOptions? _options;

    protected override void OnEnabled()
    {
        _options = PlayerOptions.Of(World);
        _options.Changed += OnChanged;
        Refresh();
    }

    protected override void OnDisabled()
    {
        if (_options is not null) _options.Changed -= OnChanged;
    }

    public void Press(string what)
    {
        var options = PlayerOptions.Of(World);
        int direction = what == "down" ? -1 : 1;
        switch (Kind)
        {
            case OptionRowKind.Switch: options.Toggle(Option); break;
            case OptionRowKind.WindowSize: options.StepWindowSize(direction); break;
            default: options.StepBy(Option, direction); break;
        }
    }

    /// <summary>A slider's value, 0 to 1 over the option's range, kept to the option's steps.</summary>
    public void Slide(float value)
    {
        float raw = Option.Min + value * (Option.Max - Option.Min);
        int stepped = (int)MathF.Round(raw / Option.Step) * Option.Step;
        PlayerOptions.Of(World).Set(Option, stepped);
    }

    private void OnChanged(Option _) => Refresh();

    public void Refresh()
    {
        var options = PlayerOptions.Of(World);
        if (Value.Exists()) Value.Value = Describe(options, Option, Kind);
        if (Slider.Exists())
            Slider.SetValueWithoutNotify((options[Option] - Option.Min) / (float)Math.Max(1, Option.Max - Option.Min));
    }

    public static string Describe(PlayerOptions options, Option option, OptionRowKind kind) => kind switch
    {
        OptionRowKind.Switch => options.IsOn(option) ? "ON" : "OFF",
        OptionRowKind.FrameCap => options.FrameRate == 0 ? "UNLIMITED" : Number(options.FrameRate) + " FPS",
        OptionRowKind.WindowSize => Number(options.WindowSize.Width) + " × " + Number(options.WindowSize.Height),
        OptionRowKind.Replays => ReplaySettings.Label((ReplayChoice)options[option]),
        OptionRowKind.AntiAliasing => Options.AntiAliasingNames[options[option]],
        _ => Number(options[option]) + " %",
    };

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
