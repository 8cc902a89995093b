using System.Runtime.CompilerServices;
using Braxholm.Platform;
using Braxholm.Game.Boxers;
using Braxholm.Game.State;

namespace Braxholm.Game;

/// <summary>
/// The fight's keys and pad buttons as the player has them: the rows of <see cref="GestureBindings.Table"/>,
/// each with the key and the pad button the player gave it (or the table's own), stored under a key per row.
/// A key or button already on another row moves to it in exchange, so no two rows ever share one. Beside
/// the rows: which stick flicks the punches, and the pad button held to throw them with the right hand,
/// which takes part in the exchange of pad buttons like a row.
/// </summary>
public sealed class ControlBindings
{
    private static readonly ConditionalWeakTable<World, ControlBindings> ByWorld = new();

    /// <summary>Keys of the window itself, never given to the fight: fullscreen and the screenshot.</summary>
    public static readonly Key[] Reserved = [Key.F11, Key.F12];

    private const int NoPad = -1;

    /// <summary>The stick flick's own names, as the player reads them in the notices.</summary>
    public const string FlicksName = "STICK FLICKS", RightHandName = "RIGHT HAND ON THE STICK";

    public static readonly string FlicksKey = "Option_Bind_StickFlicks_Pad";
    public static readonly string RightHandKey = "Option_Bind_RightHandModifier_Pad";

    private readonly World _world;
    private readonly GestureBinding[] _table;

    private ControlBindings(World world)
    {
        _world = world;
        var defaults = GestureBindings.Table;
        _table = new GestureBinding[defaults.Length];
        for (int i = 0; i < defaults.Length; i++)
        {
            var d = defaults[i];
            var key = (Key)StoredIndex.ReadBetween(world.Settings, world.Log, KeyName(i), 0, (int)Key.Count - 1, (int)d.Key);
            if (Array.IndexOf(Reserved, key) >= 0) key = d.Key;
            int pad = StoredIndex.ReadBetween(world.Settings, world.Log, PadName(i), NoPad, (int)PadButton.Count - 1,
                d.Pad is { } p ? (int)p : NoPad);
            _table[i] = d with { Key = key, Pad = pad == NoPad ? null : (PadButton)pad };
            KeepApartFromEarlierRows(i, d);
        }
        Flicks = (FlickStick)StoredIndex.ReadBetween(world.Settings, world.Log, FlicksKey, 0, 1, (int)GestureBindings.Flicks);
        int modifier = StoredIndex.ReadBetween(world.Settings, world.Log, RightHandKey, NoPad, (int)PadButton.Count - 1,
            (int)GestureBindings.RightHandModifier);
        RightHand = modifier == NoPad ? null : (PadButton)modifier;
        // A stored file edited by hand may give the modifier a row's button: the row keeps it.
        if (RightHand is { } held && Array.FindIndex(_table, b => b.Pad == held) >= 0) RightHand = GestureBindings.RightHandModifier;
        if (RightHand is { } again && Array.FindIndex(_table, b => b.Pad == again) >= 0) RightHand = null;
    }

    /// <summary>
    /// A file edited by hand can give two rows one key or button, and one press would then throw twice. The row
    /// read later takes its own default if that is free, else nothing (the panel shows it unbound), with one
    /// warning each.
    /// </summary>
    private void KeepApartFromEarlierRows(int row, GestureBinding defaults)
    {
        var binding = _table[row];
        if (binding.Key != Key.None && HeldEarlier(row, b => b.Key == binding.Key))
        {
            var key = HeldEarlier(row, b => b.Key == defaults.Key) ? Key.None : defaults.Key;
            _world.Log.Warning($"Stored \"{KeyName(row)}\" is {Describe(binding.Key)}, already on {NameOf(Array.FindIndex(_table, b => b.Key == binding.Key))}; using {Describe(key)}");
            binding = binding with { Key = key };
        }
        if (binding.Pad is { } pad && HeldEarlier(row, b => b.Pad == pad))
        {
            var own = defaults.Pad is { } d && !HeldEarlier(row, b => b.Pad == d) ? defaults.Pad : null;
            _world.Log.Warning($"Stored \"{PadName(row)}\" is {Describe(pad)}, already on {NameOf(Array.FindIndex(_table, b => b.Pad == pad))}; using {Describe(own)}");
            binding = binding with { Pad = own };
        }
        _table[row] = binding;
    }

    private bool HeldEarlier(int row, Predicate<GestureBinding> holds)
    {
        for (int i = 0; i < row; i++)
            if (holds(_table[i])) return true;
        return false;
    }

    /// <summary>The stick whose flicks throw hooks, uppercuts and overhands.</summary>
    public FlickStick Flicks { get; private set; }

    /// <summary>Held while a flick throws with the right hand; none, and every flick is the left hand's.</summary>
    public PadButton? RightHand { get; private set; }

    public static ControlBindings Of(World world) => ByWorld.GetValue(world, static w => new ControlBindings(w));

    /// <summary>Raised after any row changed, with the one-line notice for the player (empty if none).</summary>
    public event Action<string>? Changed;

    /// <summary>The bindings in force, row by row as in <see cref="GestureBindings.Table"/>.</summary>
    public ReadOnlySpan<GestureBinding> Table => _table;

    public int Count => _table.Length;

    public GestureBinding this[int row] => _table[row];

    /// <summary>Gives the row this key; a row that had it takes this row's old key. Returns the notice.</summary>
    public string BindKey(int row, Key key)
    {
        if (key is Key.None or Key.Count) return "";
        if (Array.IndexOf(Reserved, key) >= 0) return Describe(key) + " belongs to the window; choose another key.";
        var old = _table[row].Key;
        if (old == key) return "";
        string notice = "";
        int other = Array.FindIndex(_table, b => b.Key == key);
        if (other >= 0)
        {
            _table[other] = _table[other] with { Key = old };
            _world.Settings.SetInt(KeyName(other), (int)old);
            notice = SwapNotice(Describe(key), NameOf(other), Describe(old));
        }
        _table[row] = _table[row] with { Key = key };
        _world.Settings.SetInt(KeyName(row), (int)key);
        Changed?.Invoke(notice);
        return notice;
    }

    /// <summary>Gives the row this pad button, swapping as <see cref="BindKey"/> does. Returns the notice.</summary>
    public string BindPad(int row, PadButton button)
    {
        if (button == PadButton.Count) return "";
        var old = _table[row].Pad;
        if (old == button) return "";
        string notice = "";
        int other = Array.FindIndex(_table, b => b.Pad == button);
        if (other >= 0) notice = HandPadOver(other, button, old);
        else if (RightHand == button)
        {
            StoreRightHand(old);
            notice = SwapNotice(Describe(button), RightHandName, Describe(old));
        }
        _table[row] = _table[row] with { Pad = button };
        _world.Settings.SetInt(PadName(row), (int)button);
        Changed?.Invoke(notice);
        return notice;
    }

    /// <summary>Gives the right hand's flicks this pad button; a row that had it takes the old one.</summary>
    public string BindRightHand(PadButton button)
    {
        if (button == PadButton.Count || RightHand == button) return "";
        var old = RightHand;
        string notice = "";
        int other = Array.FindIndex(_table, b => b.Pad == button);
        if (other >= 0) notice = HandPadOver(other, button, old);
        StoreRightHand(button);
        Changed?.Invoke(notice);
        return notice;
    }

    /// <summary>The row that held <paramref name="taken"/> gets <paramref name="old"/> instead, stored; the notice.</summary>
    private string HandPadOver(int other, PadButton taken, PadButton? old)
    {
        _table[other] = _table[other] with { Pad = old };
        _world.Settings.SetInt(PadName(other), old is { } o ? (int)o : NoPad);
        return SwapNotice(Describe(taken), NameOf(other), Describe(old));
    }

    private static string SwapNotice(string taken, string holder, string given) =>
        $"{taken} was on {holder}; {holder} now has {given}.";

    public string BindFlicks(FlickStick stick)
    {
        if (stick == Flicks || !Enum.IsDefined(stick)) return "";
        Flicks = stick;
        _world.Settings.SetInt(FlicksKey, (int)stick);
        Changed?.Invoke("");
        return "";
    }

    private void StoreRightHand(PadButton? button)
    {
        RightHand = button;
        _world.Settings.SetInt(RightHandKey, button is { } b ? (int)b : NoPad);
    }

    public const string ResetNotice = "Every control is back on its first key and button.";

    public string ResetToDefaults()
    {
        var defaults = GestureBindings.Table;
        for (int i = 0; i < _table.Length; i++)
        {
            _table[i] = defaults[i];
            _world.Settings.DeleteKey(KeyName(i));
            _world.Settings.DeleteKey(PadName(i));
        }
        Flicks = GestureBindings.Flicks;
        RightHand = GestureBindings.RightHandModifier;
        _world.Settings.DeleteKey(FlicksKey);
        _world.Settings.DeleteKey(RightHandKey);
        Changed?.Invoke(ResetNotice);
        return ResetNotice;
    }

    /// <summary>The row's name as the player reads it: "RIGHT HOOK", and "RIGHT HOOK (2)" for a control's second row.</summary>
    public static string NameOf(int row)
    {
        var table = GestureBindings.Table;
        var control = table[row].Control;
        int earlier = 0;
        for (int i = 0; i < row; i++) if (table[i].Control == control) earlier++;
        string name = control switch
        {
            FightControl.LeftCross => "LEFT CROSS", FightControl.LeftHook => "LEFT HOOK",
            FightControl.LeftUppercut => "LEFT UPPERCUT", FightControl.LeftOverhand => "LEFT OVERHAND",
            FightControl.RightCross => "RIGHT CROSS", FightControl.RightHook => "RIGHT HOOK",
            FightControl.RightUppercut => "RIGHT UPPERCUT", FightControl.RightOverhand => "RIGHT OVERHAND",
            FightControl.Block => "BLOCK", FightControl.Dodge => "DODGE", _ => "PAUSE",
        };
        return earlier == 0 ? name : name + " (" + (earlier + 1) + ")";
    }

    public static string Describe(Key key) => key switch
    {
        Key.None => "—",
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        Key.LeftShift => "LEFT SHIFT", Key.RightShift => "RIGHT SHIFT",
        Key.LeftControl => "LEFT CTRL", Key.RightControl => "RIGHT CTRL",
        Key.LeftAlt => "LEFT ALT", Key.RightAlt => "RIGHT ALT",
        Key.Escape => "ESC", Key.Backspace => "BACKSPACE",
        _ => key.ToString().ToUpperInvariant(),
    };

    public static string Describe(PadButton? button) => button switch
    {
        null => "—",
        PadButton.FaceDown => "A", PadButton.FaceRight => "B", PadButton.FaceLeft => "X", PadButton.FaceUp => "Y",
        PadButton.LeftBumper => "LB", PadButton.RightBumper => "RB", PadButton.LeftTrigger => "LT", PadButton.RightTrigger => "RT",
        PadButton.DpadUp => "D-PAD UP", PadButton.DpadDown => "D-PAD DOWN", PadButton.DpadLeft => "D-PAD LEFT",
        PadButton.DpadRight => "D-PAD RIGHT", PadButton.Start => "START", PadButton.Select => "BACK",
        PadButton.LeftStick => "L3", _ => "R3",
    };

    public static string Describe(FlickStick stick) => stick == FlickStick.Right ? "RIGHT STICK" : "LEFT STICK";

    /// <summary>The stored keys of a row: by control, with a number for a control's later rows.</summary>
    public static string KeyName(int row) => "Option_Bind_" + SlotName(row) + "_Key";

    public static string PadName(int row) => "Option_Bind_" + SlotName(row) + "_Pad";

    private static string SlotName(int row)
    {
        var table = GestureBindings.Table;
        int earlier = 0;
        for (int i = 0; i < row; i++) if (table[i].Control == table[row].Control) earlier++;
        return table[row].Control + (earlier == 0 ? "" : (earlier + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
