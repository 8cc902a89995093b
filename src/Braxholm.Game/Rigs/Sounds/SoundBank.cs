/*
 * Builds the game's sound effects once and hands the same set to every caller through Shared. The
 * first read of Shared runs the private constructor, which synthesises each effect from the recipe
 * classes and then loads the ten spoken numbers from embedded WAV files. Both routes end in an
 * AudioClip held by a get-only property, so later reads cost nothing more.
 */
using Braxholm.Platform;

namespace Braxholm.Game.Rigs.Sounds;

/// <summary>
/// Every sound effect of the game, made once per process and shared by every scene and world: they are
/// plain sample data and never change. The spoken count comes from WAV files built into the game; the
/// rest is synthesised here.
/// </summary>
public sealed class SoundBank
{
    /// <summary>
    /// Laziness also settles the order: CountWords is a static initialised further down, and the
    /// constructor needs it, so building the bank right here would find it null. If the constructor
    /// throws, Lazy keeps the exception and throws it again on each later read.
    /// </summary>
    private static readonly Lazy<SoundBank> Built = new(() => new SoundBank());

    public static SoundBank Shared => Built.Value;

    public AudioClip ButtonClick { get; }
    public AudioClip Dodge { get; }
    public AudioClip OpponentSelect { get; }
    public AudioClip PunchWhoosh { get; }
    public AudioClip PunchLand { get; }
    public AudioClip PlayerHurt { get; }
    public AudioClip OpponentHurt { get; }
    public AudioClip Block { get; }
    public AudioClip KnockdownFall { get; }
    public AudioClip KnockdownCrowd { get; }
    public AudioClip KnockoutBells { get; }
    public AudioClip Bell { get; }
    public AudioClip WinFanfare { get; }
    public AudioClip LoseStinger { get; }

    /// <summary>The spoken count: index 0 is "one", index 9 is "ten".</summary>
    public IReadOnlyList<AudioClip> Count { get; }

    /// <summary>
    /// Each word is also part of a resource name and a clip name, and its position becomes the
    /// index in Count, so renaming or reordering entries affects all three.
    /// </summary>
    public static readonly string[] CountWords = { "one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten" };

    private SoundBank()
    {
        ButtonClick = Clip("button-click", SignalSounds.Click(11));
        Dodge = Clip("dodge-swish", HitSounds.Whoosh(0.18f, 1400f, 4200f, 12));
        OpponentSelect = Clip("select-blip", SignalSounds.SelectBlip());
        PunchWhoosh = Clip("punch-whoosh", HitSounds.Whoosh(0.24f, 450f, 2600f, 13));
        PunchLand = Clip("punch-land", HitSounds.Thud(14));
        PlayerHurt = Clip("hurt-player", VoiceSounds.Grunt(135f, 1f, 0.6f, 15));
        OpponentHurt = Clip("hurt-opponent", VoiceSounds.Grunt(92f, 1.12f, 1f, 16));
        Block = Clip("block", HitSounds.Block(17));
        KnockdownFall = Clip("knockdown-fall", HitSounds.BodyFall(18));
        KnockdownCrowd = Clip("knockdown-crowd", VoiceSounds.CrowdOoh(2.2f, 19));
        // Four strikes 0.2 s apart start at 0, 0.2, 0.4 and 0.6 s; BellRun adds a 1.4 s tail,
        // giving 2.2 s in all.
        KnockoutBells = Clip("knockout-bells", SignalSounds.BellRun(4, 0.2f, 880f, 20));
        Bell = Clip("bell", SignalSounds.Bell(2.2f, 880f, 21));
        WinFanfare = Clip("win-fanfare", SignalSounds.WinFanfare(22));
        LoseStinger = Clip("lose-stinger", SignalSounds.LoseStinger());
        var count = new AudioClip[CountWords.Length];
        for (int i = 0; i < count.Length; i++) count[i] = CountVoice(CountWords[i]);
        Count = count;
    }

    /// <summary>
    /// The recipes count time in steps of 1 / Synth.Rate, so the clip must carry that same rate or
    /// its pitch and length would shift.
    /// </summary>
    private static AudioClip Clip(string name, float[] samples) => new(name, samples, Synth.Rate);

    private static AudioClip CountVoice(string word)
    {
        string resource = "Braxholm.Game.Rigs.Sounds.Count." + word + ".wav";
        // The lookup returns null when no resource has exactly this name, so a missing word stops
        // the whole bank from being built.
        using var stream = typeof(SoundBank).Assembly.GetManifestResourceStream(resource)
            ?? throw new InvalidOperationException($"the spoken count \"{word}\" is missing from the game's resources ({resource})");
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        // GetBuffer exposes the stream's whole backing array, which can be longer than what was
        // written, so the span is cut to Length to keep unused bytes out of the reader.
        return WaveFile.Read("count-" + word, copy.GetBuffer().AsSpan(0, (int)copy.Length));
    }
}
