/*
 * Checks how the stored replay choice is read by ReplaySettings, first with values put straight
 * into the settings and then by clicking through the option's row on the settings page.
 */
using Braxholm.Game;
using Braxholm.Game.Scenes;
using Braxholm.Platform;
using Braxholm.Tests.Game.Scenes;

namespace Braxholm.Tests.Game.Replay;

/// <summary>The replay option: its default, what each stored value means, and its row on the access settings.</summary>
[Collection(GameCollection.Name)]
public class ReplaySettingsTests
{
    /// <summary>
    /// Null stands for no stored value, which must read like 1: the deciding knockout only. Out of
    /// range, 9 reads like 2 and -3 like 0.
    /// </summary>
    [Theory]
    [InlineData(null, true, false)]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(2, true, true)]
    // A hand-edited file is held to the option's range.
    [InlineData(9, true, true)]
    [InlineData(-3, false, false)]
    public void A_stored_choice_reads_as_which_knockdowns_are_replayed(int? stored, bool deciding, bool knockdowns)
    {
        // An empty scene is enough, since the choice is read from settings and needs no fight.
        using var host = new HeadlessHost(new TestGame("Empty").With("Empty", _ => { }), new HeadlessOptions { Scene = "Empty" });
        if (stored is int value) host.Settings.SetInt(Braxholm.Game.Options.Replays.Key, value);
        Assert.Equal(deciding, ReplaySettings.DecidingKnockout(host.World));
        Assert.Equal(knockdowns, ReplaySettings.Knockdowns(host.World));
    }

    [Fact]
    public void The_access_settings_step_through_the_three_choices_and_keep_them()
    {
        using var menu = new MenuSceneFixture();
        menu.Open("SettingsPage");
        Playthrough.SettingsButtonRows.Show(menu.Host, "ACCESS");
        // The row is looked up only after the ACCESS rows are shown, and the same Text is then
        // read after each click.
        var value = menu.Host.Require("Option_Replays_Value").GetComponent<Text>()!;
        Assert.Equal("KNOCKOUT", value.Value);
        menu.Host.ClickHeld("Btn_Option_Replays_Up");
        Assert.Equal("EVERY KNOCKDOWN", value.Value);
        Assert.Equal(2, menu.Host.Settings.GetInt(Braxholm.Game.Options.Replays.Key));
        // From 2, two clicks down pass the knockout choice and reach 0, which also turns off the
        // deciding replay.
        menu.Host.ClickHeld("Btn_Option_Replays_Down");
        menu.Host.ClickHeld("Btn_Option_Replays_Down");
        Assert.Equal("OFF", value.Value);
        Assert.False(ReplaySettings.DecidingKnockout(menu.Host.World));
    }
}
