using Braxholm.Game;
using Braxholm.Game.Scenes;
using Braxholm.Platform;
using Braxholm.Tests.Game.Scenes;
using Braxholm.Tests.Game.Services;

namespace Braxholm.Tests.Game.Playthrough;

/// <summary>
/// Every button of every page and popup, clicked with the pointer as a player clicks (held a tenth of a
/// second, and held half a second), each checked for doing what it is there for. A button that shows up on an
/// opened page without a row here fails the census, so a new control gets its row.
/// </summary>
[Collection(GameCollection.Name)]
public class EveryButtonTests
{
    public const float LongHold = 0.5f;

    public static TheoryData<string, float> Clicks()
    {
        var data = new TheoryData<string, float>();
        foreach (var row in ButtonTable.Rows)
        {
            data.Add(row.Key, HeadlessHost.ClickSeconds);
            if (row.TakesLongHold) data.Add(row.Key, LongHold);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Clicks))]
    public void A_click_on_the_button_does_what_it_is_for(string key, float heldSeconds)
    {
        var row = ButtonTable.Find(key);
        using var host = ButtonTable.Open(row.Opening);
        row.Prepare?.Invoke(host);
        var before = new ButtonTable.Before(host);

        host.PressWidget(row.Button, heldSeconds);
        host.RunSeconds(row.SettleSeconds);

        row.Check(host, before);
        Assert.DoesNotContain(host.Log, l => l.Level == LogLevel.Error);
        // A button bound to a name its page's controller does not know would do nothing but warn.
        Assert.DoesNotContain(host.Log, l => l.Level == LogLevel.Warning && l.Text.Contains("has no command"));
    }

    public static TheoryData<string> Openings()
    {
        var data = new TheoryData<string>();
        foreach (var name in ButtonTable.Openings.Keys) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Openings))]
    public void Every_button_a_player_can_reach_on_the_page_has_its_row(string opening)
    {
        using var host = ButtonTable.Open(opening);
        var missing = new List<string>();
        foreach (var button in FightScene.All<Button>(host))
        {
            string name = button.Owner.Name;
            if (!host.CanClick(name) || ButtonTable.Pads.Contains(name)) continue;
            if (!ButtonTable.Rows.Exists(r => r.Button == name && ButtonTable.SceneOf(r.Opening) == host.Scene!.Name))
                missing.Add(name);
        }
        Assert.True(missing.Count == 0, "no row for: " + string.Join(", ", missing));
    }
}
