using Braxholm.Game;
using Braxholm.Platform;
using Braxholm.Tests.Game.Playthrough;
using Page = Braxholm.Game.State.eMENU_STATE;

namespace Braxholm.Tests.Game.Progression;

/// <summary>
/// Each kit's card in the glove shop shows a glove in that kit's leather. Whatever the leather (the white
/// kit's as much as the black one's), the glove's outline must stand out from the card behind it, selected
/// or not, or the card looks empty.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class KitCardGloveContrastTests : IDisposable
{
    // What is asked of a picture's edge against its ground for it to be made out at a glance.
    private const double LeastContrast = 3.0;

    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "braxholm-kitcards-" + Guid.NewGuid().ToString("N"));

    public static TheoryData<int> Boxers()
    {
        var data = new TheoryData<int>();
        for (int b = 0; b < Roster.Players.Count; b++) data.Add(b);
        return data;
    }

    [Theory]
    [MemberData(nameof(Boxers))]
    public void Every_kit_glove_stands_out_from_its_card_selected_or_not(int boxer)
    {
        var earlier = new StoredSettings(_dataFolder, new PlatformLog(() => 0));
        earlier.SetInt(PrefKeys.TutorialDone, 1);
        earlier.SetString(PrefKeys.PlayerUnlockFlags, "11111");
        earlier.SetInt(PrefKeys.Selected_Player, boxer);
        using var host = new HeadlessHost(new BraxholmGame(), new HeadlessOptions { DataFolder = _dataFolder });
        var player = new Player(host);
        player.WaitForPage(Page.TitlePage);
        player.Open(Page.MenuPage, "start");
        player.Open(Page.PlayerSelectionPage, "quickmode");
        player.Open(Page.UpgradePage, "upgrade");
        host.RunSeconds(1f);

        for (int selected = 1; selected <= GloveKits.PerBoxer; selected++)
        {
            host.ClickHeld("Btn_Kit" + selected);
            for (int k = 1; k <= GloveKits.PerBoxer; k++)
            {
                var glove = host.Require("Kit" + k + "Glove").GetComponent<Image>()!;
                var card = host.Require("Btn_Kit" + k).GetComponent<Image>()!;
                Assert.Equal(GloveKits.ByBoxer[boxer][k - 1].Leather, glove.Colour);
                double contrast = OutlineContrast(glove, CardFace(card));
                Assert.True(contrast >= LeastContrast,
                    $"{GloveKits.ByBoxer[boxer][k - 1].Name} on card {k} (kit {selected} selected): outline contrast {contrast:0.00}");
            }
        }
    }

    /// <summary>The card's colour where the glove sits: the middle of its left half, as drawn.</summary>
    private static Rgba CardFace(Image card)
    {
        var s = card.Sprite!;
        var p = s.Pixels![s.Height / 2 * s.Width + s.Width / 4];
        return Times(p, card.DrawColour);
    }

    /// <summary>
    /// The contrast of the picture's silhouette edge (its opaque pixels next to clear ones) against the ground,
    /// taken at the edge's median, so neither a stray dark pixel nor a stray light one decides it.
    /// </summary>
    private static double OutlineContrast(Image picture, Rgba ground)
    {
        var s = picture.Sprite!;
        var px = s.Pixels!;
        bool Solid(int x, int y) => x >= 0 && y >= 0 && x < s.Width && y < s.Height && px[y * s.Width + x].A >= 0.5f;
        var edge = new List<double>();
        for (int y = 0; y < s.Height; y++)
            for (int x = 0; x < s.Width; x++)
                if (Solid(x, y) && !(Solid(x - 1, y) && Solid(x + 1, y) && Solid(x, y - 1) && Solid(x, y + 1)))
                    edge.Add(Contrast(Luminance(Times(px[y * s.Width + x], picture.DrawColour)), Luminance(ground)));
        Assert.NotEmpty(edge);
        edge.Sort();
        return edge[edge.Count / 2];
    }

    private static Rgba Times(Rgba a, Rgba b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    private static double Luminance(Rgba c)
    {
        static double Linear(float v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);
    }

    private static double Contrast(double a, double b) => (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);

    public void Dispose()
    {
        try { Directory.Delete(_dataFolder, recursive: true); }
        catch (DirectoryNotFoundException) { }
        catch (IOException) { }
    }
}
