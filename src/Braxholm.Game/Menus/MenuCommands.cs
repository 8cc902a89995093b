using Braxholm.Platform;

namespace Braxholm.Game.Menus;

/// <summary>
/// The names buttons send to the pages' controllers. The button bindings and the dispatch switches both use
/// these, so a typo at either end fails to compile instead of leaving a button that silently does nothing.
/// Names arrive in any case; the dispatchers lower them first, so every name here is lower case.
/// </summary>
public static class MenuCommands
{
    public const string Start = "start";
    public const string QuickMode = "quickmode";
    public const string CareerMode = "careermode";
    public const string TournamentMode = "tournementmode";
    public const string SettingsPage = "settingspage";
    public const string Back = "back";
    public const string Watch = "watch";
    public const string Sound = "sound";
    public const string Credit = "credit";
    public const string PlayerNext = "playernext";
    public const string PlayerPrevious = "playerprevious";
    public const string AINext = "ainext";
    public const string AIPrevious = "aiprevious";
    public const string AddRound = "add";
    public const string RemoveRound = "minus";
    public const string ResetTournament = "trnmnt";
    public const string Upgrade = "upgrade";
    public const string Buy = "buy";
    public const string Play = "play";
    public const string Trophy1 = "trophy1";
    public const string Trophy2 = "trophy2";
    public const string Trophy3 = "trophy3";
    public const string Trophy4 = "trophy4";

    // The fight's pages.
    public const string Menu = "menu";
    public const string Restart = "restart";

    // The glove shop of the upgrade page.
    public const string Kit1 = "kit1";
    public const string Kit2 = "kit2";
    public const string Kit3 = "kit3";

    /// <summary>The trophy buttons in order, the first trophy's first.</summary>
    public static readonly string[] Trophies = [Trophy1, Trophy2, Trophy3, Trophy4];

    /// <summary>The glove kit buttons in order.</summary>
    public static readonly string[] Kits = [Kit1, Kit2, Kit3];

    /// <summary>What the menu's page controller answers to, on one page or another.</summary>
    public static readonly IReadOnlySet<string> PageController = new HashSet<string>(StringComparer.Ordinal)
    {
        Start, QuickMode, CareerMode, TournamentMode, SettingsPage, Back, Watch, Sound, Credit, PlayerNext,
        PlayerPrevious, AINext, AIPrevious, AddRound, RemoveRound, ResetTournament, Upgrade, Buy, Play,
        Trophy1, Trophy2, Trophy3, Trophy4,
    };

    /// <summary>What the fight's pause, win and fail pages answer to.</summary>
    public static readonly IReadOnlySet<string> FightPageCommands = new HashSet<string>(StringComparer.Ordinal) { Menu, Restart, Sound, Watch };

    /// <summary>What the glove shop answers to.</summary>
    public static readonly IReadOnlySet<string> GloveShop = new HashSet<string>(StringComparer.Ordinal) { Kit1, Kit2, Kit3, Buy };
}

/// <summary>
/// A dispatcher's watch for names it does not know: each one is logged once as a warning, so a mistyped
/// binding shows in the log without flooding it on every press. A known name that means nothing on the page
/// on show is no mistake and says nothing.
/// </summary>
public sealed class UnknownCommands
{
    private readonly IReadOnlySet<string> _known;
    private readonly string _dispatcher;
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    public UnknownCommands(IReadOnlySet<string> known, string dispatcher)
    {
        _known = known;
        _dispatcher = dispatcher;
    }

    /// <summary>Warns, the first time only, when the (lower-cased) name is not one the dispatcher knows.</summary>
    public void Note(PlatformLog log, string name)
    {
        if (!_known.Contains(name) && _reported.Add(name))
            log.Warning(_dispatcher + " has no command \"" + name + "\"; the press does nothing.");
    }
}
