using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Xunit;

namespace Braxholm.Tests.Game;

/// <summary>
/// The game's folders lean one way: a folder builds on the ones below it and never reaches up. The scan reads
/// the sources (comments and string literals taken out), finds which folder declares each type, and lists which
/// folder's code names a type of which other folder. Any upward use not in <see cref="KnownBackEdges"/> fails,
/// and so does an entry there that is no longer used, so the list only ever shrinks.
/// </summary>
public class FolderDirectionTests
{
    /// <summary>Lowest first: each folder may use the folders before it.</summary>
    private static readonly string[] Order =
        ["State", "Options", "Content", "Services", "Progression", "Boxers", "Match", "Menus", "Rigs", "Scenes", "."];

    /// <summary>
    /// Upward uses that are still there, each with the reason it stays for now. Remove an entry when its last
    /// use goes; a new upward use belongs in the lower folder's own code or in a folder below both.
    /// </summary>
    private static readonly Dictionary<(string From, string To), string> KnownBackEdges = new()
    {
        // The options describe what they switch, and two switches live with the thing they switch.
        [("Options", "Match")] = "high contrast is applied by the HUD's own component",
        [("Options", "Boxers")] = "control bindings are the fight's gesture table, stored per player",
        // The store and the offers are older than the split and call the wallet and the menu directly.
        [("Services", "Progression")] = "a download offer pays into the store and refreshes the coin counter",
        [("Services", "Menus")] = "a download offer opens its page through the menu manager",
        // The stored record of bouts is written by the fight and read by the career.
        [("Progression", "Match")] = "the history keeps the fight's bout reports; the player handler plays sounds",
        [("Progression", "Menus")] = "the upgrade page answers menu commands; the player handler drives menu pages",
        // The player's boxer and the fight controller call each other every frame.
        [("Boxers", "Match")] = "the boxer tells the HUD and the game manager about punches and knockdowns",
        // The fight calls the pages over it.
        [("Match", "Menus")] = "the round animation hands over to the in-fight page manager",
    };

    [Fact]
    public void No_folder_reaches_up_past_the_known_edges()
    {
        var edges = FolderEdges();
        var back = edges.Where(e => Rank(e.From) < Rank(e.To)).Select(e => (e.From, e.To)).Distinct().ToList();

        var unexpected = back.Where(e => !KnownBackEdges.ContainsKey(e))
            .Select(e => $"{e.From} -> {e.To} ({string.Join(", ", edges.Where(x => x.From == e.From && x.To == e.To).Select(x => $"{x.File}: {x.Type}").Take(6))})")
            .ToList();
        var stale = KnownBackEdges.Keys.Where(k => !back.Contains(k)).Select(k => $"{k.From} -> {k.To}").ToList();

        Assert.True(unexpected.Count == 0, "New upward uses between folders:\n" + string.Join("\n", unexpected));
        Assert.True(stale.Count == 0, "Known upward uses that are gone (take them off the list):\n" + string.Join("\n", stale));
    }

    [Fact]
    public void Every_folder_of_the_game_has_a_place_in_the_order()
    {
        var folders = Directory.GetDirectories(GameSource()).Select(Path.GetFileName)
            .Where(f => f is not ("bin" or "obj")).ToList();
        foreach (var folder in folders) Assert.Contains(folder, Order);
    }

    private static int Rank(string folder) => Array.IndexOf(Order, folder);

    // Top-level types only: a nested type is reached through its outer one, and its short name (Kind, Parts)
    // is often an ordinary word of other code.
    private static readonly Regex Declaration = new(
        @"^(?:(?:public|internal|private|protected|static|sealed|abstract|partial|readonly|ref|file)\s+)*(?:class|struct|enum|record(?:\s+struct|\s+class)?|interface)\s+([A-Za-z_][A-Za-z0-9_]*)",
        RegexOptions.Multiline);

    private static readonly Regex CommentsAndStrings = new(
        @"//[^\n]*|/\*.*?\*/|@""(?:""""|[^""])*""|\$?""(?:\\.|[^""\\\n])*""|'(?:\\.|[^'\\\n])'",
        RegexOptions.Singleline);

    // A name after a dot is a member, not a type, so a constant called like a class is not taken for it.
    private static readonly Regex Word = new(@"(?<![.\w])[A-Za-z_][A-Za-z0-9_]*\b");

    // Names being declared are not uses: a constant, a method or an enum member may share its spelling with a
    // class elsewhere (a scene name, a stored key, a page), so those names and enum bodies are blanked first.
    private static readonly Regex DeclaredNames = new(
        @"(?<=\bconst\s+[\w<>\[\],?]+\s+)[A-Za-z_]\w*" +
        @"|(?<=\b(?:public|private|internal|protected)\s+(?:static\s+)?[\w<>\[\],?]+\s+)[A-Za-z_]\w*(?=\s*\()" +
        @"|(?<=\benum\s+\w+\s*(?::\s*\w+\s*)?\{)[^}]*(?=\})");

    private static List<(string From, string To, string File, string Type)> FolderEdges()
    {
        var root = GameSource();
        var files = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(p => !p.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}")
                        && !p.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Select(p => (Rel: Path.GetRelativePath(root, p), Code: CommentsAndStrings.Replace(File.ReadAllText(p), " ")))
            .ToList();

        var home = new Dictionary<string, string>();
        foreach (var (rel, code) in files)
            foreach (System.Text.RegularExpressions.Match m in Declaration.Matches(code))
                home.TryAdd(m.Groups[1].Value, FolderOf(rel));

        var edges = new List<(string, string, string, string)>();
        foreach (var (rel, code) in files)
        {
            var from = FolderOf(rel);
            foreach (var name in Word.Matches(DeclaredNames.Replace(code, " ")).Select(m => m.Value).Distinct())
                if (home.TryGetValue(name, out var to) && to != from)
                    edges.Add((from, to, rel, name));
        }
        return edges;
    }

    private static string FolderOf(string rel)
    {
        var parts = rel.Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar);
        return parts.Length > 1 ? parts[0] : ".";
    }

    private static string GameSource([CallerFilePath] string here = "")
    {
        var dir = new DirectoryInfo(Path.GetDirectoryName(here)!);
        while (dir is not null && !Directory.Exists(Path.Combine(dir.FullName, "src", "Braxholm.Game")))
            dir = dir.Parent;
        Assert.NotNull(dir);
        return Path.Combine(dir!.FullName, "src", "Braxholm.Game");
    }
}
