/*
 * Drives a headless game through the controls section and checks which key, pad button and stick
 * the bindings hold, then that the fight obeys them. Some tests walk the menus through OnControls
 * and rebind by clicking and pressing; others write the settings file before the game starts and
 * let it read them. Results come from the labels and the notice on the page, from
 * ControlBindings.Of, and from sounds or animation state in the ring. Input takes effect only as
 * the host is stepped, so steps must run before a result is read. Restart disposes the host and
 * starts another, so the host and bindings must be fetched again after it.
 */
using System.Numerics;
using Braxholm.Game;
using Braxholm.Platform;
using States = Braxholm.Game.Match.GameManager.GameStates;

namespace Braxholm.Tests.Game.Options;

/// <summary>
/// The controls section: a row's key is rebound by clicking it and pressing the new key; a key already in use
/// changes places with the old one, with a notice; RESET TO DEFAULTS puts every row back. The fight obeys.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class RebindingTests
{
    // Rows of the table: 0 left cross (F, X), 4 right cross (J, Y), 9 block (Space, LB).
    private const int LeftCross = 0, RightCross = 4, Block = 9;

    /// <summary>
    /// The callback edits the stored settings before the game starts, so it can set up an earlier
    /// session. The caller owns the fixture and must dispose it, which also deletes its folder.
    /// </summary>
    private static SettingsPageFixture OnControls(Action<StoredSettings>? earlier = null)
    {
        var game = new SettingsPageFixture(earlier);
        game.OpenSettings();
        game.OpenSection("CONTROLS");
        return game;
    }

    /// <summary>
    /// The steps let the game handle the key, so callers can read labels and notices straight
    /// afterwards.
    /// </summary>
    private static void PressKey(HeadlessHost host, Key key)
    {
        host.PressKey(key);
        host.Step(2);
    }

    /// <summary>
    /// Relies on each button's text being an object named after it with "_Label" added; a missing
    /// Text component throws here instead of reading as blank.
    /// </summary>
    private static string Label(HeadlessHost host, string button) => host.Require(button + "_Label").GetComponent<Text>()!.Value;

    private static string Notice(HeadlessHost host) => host.Require("ControlsNotice").GetComponent<Text>()!.Value;

    [Fact]
    public void A_key_is_bound_by_a_click_and_a_press_and_kept_after_a_restart()
    {
        using var game = OnControls();
        var host = game.Host;
        Assert.Equal("F", Label(host, "Btn_BindKey_0"));
        game.Click("Btn_BindKey_0");
        // The click only arms the row: its label becomes a prompt until a key arrives.
        Assert.Equal(ControlsPanel.ListeningForKey, Label(host, "Btn_BindKey_0"));
        PressKey(host, Key.G);
        Assert.Equal("G", Label(host, "Btn_BindKey_0"));
        // No other row had G, so nothing changed places and there is nothing to tell the player.
        Assert.Equal("", Notice(host));

        game.Restart();
        // The new session shares only the folder with the old one, so G must have come from the
        // stored file. The local host is disposed by now, hence game.Host.
        Assert.Equal(Key.G, ControlBindings.Of(game.Host.World)[LeftCross].Key);
    }

    [Fact]
    public void A_key_bound_elsewhere_changes_places_with_a_notice_and_reset_puts_all_back()
    {
        using var game = OnControls();
        var host = game.Host;
        game.Click("Btn_BindKey_0");
        PressKey(host, Key.J);
        // Row 0 had F and row 4 had J; pressing J on row 0 exchanges them, so neither row ends up
        // empty.
        Assert.Equal("J", Label(host, "Btn_BindKey_0"));
        Assert.Equal("F", Label(host, "Btn_BindKey_4"));
        Assert.Equal("J was on RIGHT CROSS; RIGHT CROSS now has F.", Notice(host));

        game.Click("Btn_BindPad_" + Block);
        // FaceLeft is the button labelled X, which left cross holds. Block gives up LB in
        // exchange, so buttons swap by the same rule as keys. The release keeps X from being held
        // into the reset that follows.
        host.HoldPad(PadButton.FaceLeft);
        host.Step(2);
        host.HoldPad(PadButton.FaceLeft, false);
        host.Step();
        var bindings = ControlBindings.Of(host.World);
        Assert.Equal(PadButton.FaceLeft, bindings[Block].Pad);
        Assert.Equal(PadButton.LeftBumper, bindings[LeftCross].Pad);
        Assert.Equal("X was on LEFT CROSS; LEFT CROSS now has LB.", Notice(host));

        game.Click("Btn_Controls_Reset");
        Assert.Equal("F", Label(host, "Btn_BindKey_0"));
        Assert.Equal("J", Label(host, "Btn_BindKey_4"));
        Assert.Equal(ControlBindings.ResetNotice, Notice(host));
        // The pattern "is var h" matches anything and only names the restarted host, so the null
        // branch is not taken. Comparing whole tables after a restart shows that the reset covers
        // every row and was stored, not just shown.
        Assert.Equal(GestureBindings.Table.ToArray(), game.Restart() is var h ? ControlBindings.Of(h.World).Table.ToArray() : null);
    }

    [Theory]
    [InlineData(Key.F11)]
    [InlineData(Key.F12)]
    public void The_window_s_own_keys_are_never_given_to_the_fight(Key key)
    {
        using var game = OnControls();
        game.Click("Btn_BindKey_0");
        PressKey(game.Host, key);
        // The refused press leaves the old binding in force, and the notice gives the reason.
        Assert.Equal(Key.F, ControlBindings.Of(game.Host.World)[LeftCross].Key);
        Assert.Contains("belongs to the window", Notice(game.Host));
    }

    [Fact]
    public void Stored_bindings_out_of_range_or_on_a_window_key_read_as_the_row_s_own()
    {
        using var game = new SettingsPageFixture(s =>
        {
            // Three different faults in one file: a key number above the range, a valid number for
            // a key the window keeps, and a pad number below the range.
            s.SetInt(ControlBindings.KeyName(LeftCross), 9999);
            s.SetInt(ControlBindings.KeyName(RightCross), (int)Key.F12);
            s.SetInt(ControlBindings.PadName(LeftCross), -50);
        });
        var bindings = ControlBindings.Of(game.Host.World);
        Assert.Equal(Key.F, bindings[LeftCross].Key); // clamped to F12, a window key, so the row keeps its own
        Assert.Equal(Key.J, bindings[RightCross].Key);
        // The pad differs from the keys: -50 reads as no button, not as the row's usual X.
        Assert.Null(bindings[LeftCross].Pad);
        Assert.Single(game.Host.Log, l => l.Level == LogLevel.Warning && l.Text.Contains(ControlBindings.KeyName(LeftCross)));
    }

    [Fact]
    public void A_stored_file_giving_two_rows_one_key_or_button_leaves_the_later_row_unbound_and_one_press_throws_once()
    {
        // Left cross given right cross's J and Y by hand; block given X, which left cross no longer has.
        using var game = new SettingsPageFixture(s =>
        {
            // Only three entries are written, so right cross still has its usual J and Y when left
            // cross claims them. Block can have X because left cross has moved to Y.
            s.SetInt(ControlBindings.KeyName(LeftCross), (int)Key.J);
            s.SetInt(ControlBindings.PadName(LeftCross), (int)PadButton.FaceUp);
            s.SetInt(ControlBindings.PadName(Block), (int)PadButton.FaceLeft);
        }, scene: "Boxing");
        var bindings = ControlBindings.Of(game.Host.World);
        Assert.Equal((Key.J, PadButton.FaceUp), (bindings[LeftCross].Key, bindings[LeftCross].Pad));
        // The earlier row wins a clash, and the later one loses both its key and its button
        // instead of getting a substitute.
        Assert.Equal((Key.None, (PadButton?)null), (bindings[RightCross].Key, bindings[RightCross].Pad));
        Assert.Equal(PadButton.FaceLeft, bindings[Block].Pad);
        // Compares each pair of rows once. Key.None and null are left out, since several unbound
        // rows do not clash.
        for (int row = 0; row < bindings.Count; row++)
            for (int other = row + 1; other < bindings.Count; other++)
            {
                Assert.False(bindings[row].Key != Key.None && bindings[row].Key == bindings[other].Key, $"rows {row} and {other} share a key");
                Assert.False(bindings[row].Pad is not null && bindings[row].Pad == bindings[other].Pad, $"rows {row} and {other} share a button");
            }

        var host = game.Host;
        host.RunUntil(() => GameManager.Instance?.Game_State == States.Is_Playing && GameTimer.Instance?.Start_Timer == true
            && BoxerControls.Instance is not null, 60 * 20);
        host.RunSeconds(0.5f);
        // Counts punches by the sound that starts them. The log may already hold some, so the test
        // compares with a count taken just before the press.
        int Whooshes() => host.Sounds.Count(s => s.Source == nameof(Audio_Manager.PunchStartSrc));
        int before = Whooshes();
        PressKey(host, Key.J);
        host.RunSeconds(1f);
        // Exactly one more: had J stayed on both crosses, one press could have started two
        // punches.
        Assert.Equal(before + 1, Whooshes());
    }

    [Fact]
    public void The_fight_throws_with_the_new_key_through_the_pads_and_the_pause_card_shows_it()
    {
        using var game = OnControls();
        var host = game.Host;
        game.Click("Btn_BindKey_0");
        PressKey(host, Key.G);

        // Loads the ring in the same session, so the new binding has to reach the fight without a
        // restart.
        host.World.Scenes.Load(SceneNames.Boxing);
        host.RunUntil(() => GameManager.Instance?.Game_State == States.Is_Playing && BoxerControls.Instance is not null, 60 * 10);
        host.RunSeconds(1f);
        int Whooshes() => host.Sounds.Count(s => s.Source == nameof(Audio_Manager.PunchStartSrc));

        int before = Whooshes();
        // The old key is tried first and must stay silent, which shows that G replaced F and was
        // not merely added beside it.
        PressKey(host, Key.F);
        host.RunSeconds(1f);
        Assert.Equal(before, Whooshes());
        PressKey(host, Key.G);
        host.RunSeconds(1f);
        Assert.Equal(before + 1, Whooshes());

        host.TapWidget("Btn_Pause");
        host.Step(10);
        var card = host.Require("ControlsText").GetComponent<Text>()!.Value;
        // Only the key half of the row was rebound, so the card pairs the new G with the unchanged
        // X.
        Assert.Contains("Left cross: G / X", card);
        Assert.DoesNotContain("Left cross: F", card);
    }

    /// <summary>
    /// Leans one stick for two steps, then centres both, so the next flick starts from rest
    /// whichever stick was used.
    /// </summary>
    private static void Flick(HeadlessHost host, FlickStick stick, Vector2 lean)
    {
        var feed = host.World.Input.Feed;
        if (stick == FlickStick.Right) feed.RightStick = lean; else feed.LeftStick = lean;
        host.Step(2);
        feed.RightStick = feed.LeftStick = Vector2.Zero;
        host.Step(2);
    }

    /// <summary>
    /// Holds the button long enough to be noticed, then releases it with a step of its own so the
    /// next press is a fresh one.
    /// </summary>
    private static void PressPad(HeadlessHost host, PadButton button)
    {
        host.HoldPad(button);
        host.Step(2);
        host.HoldPad(button, false);
        host.Step();
    }

    [Fact]
    public void The_stick_and_its_right_hand_button_are_rebound_swapped_and_reset_like_the_rows()
    {
        using var game = OnControls();
        var host = game.Host;
        Assert.Equal("LEFT STICK", Label(host, "Btn_BindFlicks"));
        Assert.Equal("RB", Label(host, "Btn_BindRightHand"));

        game.Click("Btn_BindFlicks");
        Assert.Equal(ControlsPanel.ListeningForStick, Label(host, "Btn_BindFlicks"));
        // The stick is chosen by using it: the prompt takes whichever one is flicked, here the
        // right one pushed almost fully up.
        Flick(host, FlickStick.Right, new Vector2(0f, 0.95f));
        Assert.Equal("RIGHT STICK", Label(host, "Btn_BindFlicks"));

        game.Click("Btn_BindRightHand");
        PressPad(host, PadButton.LeftTrigger);
        Assert.Equal("LT", Label(host, "Btn_BindRightHand"));

        // A row given the stick's button takes it; the stick gets the row's old one.
        game.Click("Btn_BindPad_" + LeftCross);
        PressPad(host, PadButton.LeftTrigger);
        Assert.Equal("LT", Label(host, "Btn_BindPad_" + LeftCross));
        // The stick's button joins in the same exchange as the rows: left cross had X and the
        // stick LT, so they trade.
        Assert.Equal("X", Label(host, "Btn_BindRightHand"));
        Assert.Equal($"LT was on {ControlBindings.RightHandName}; {ControlBindings.RightHandName} now has X.", Notice(host));
        // And the other way round.
        game.Click("Btn_BindRightHand");
        PressPad(host, PadButton.FaceUp);
        Assert.Equal("Y", Label(host, "Btn_BindRightHand"));
        // The stick now holds X and right cross holds Y. Taking Y for the stick hands X to right
        // cross, not back to left cross, which keeps LT.
        Assert.Equal("X", Label(host, "Btn_BindPad_" + RightCross));
        Assert.Equal("Y was on RIGHT CROSS; RIGHT CROSS now has X.", Notice(host));

        var bindings = ControlBindings.Of(game.Restart().World);
        Assert.Equal(FlickStick.Right, bindings.Flicks);
        Assert.Equal(PadButton.FaceUp, bindings.RightHand);
        Assert.Equal(PadButton.FaceLeft, bindings[RightCross].Pad);

        // The restarted game is back at its title, so the page must be walked to again before the
        // reset can be clicked.
        game.OpenSettings();
        game.OpenSection("CONTROLS");
        game.Click("Btn_Controls_Reset");
        Assert.Equal("LEFT STICK", Label(game.Host, "Btn_BindFlicks"));
        Assert.Equal("RB", Label(game.Host, "Btn_BindRightHand"));
        // The second restart shows that the reset itself was stored, for the stick as well as its
        // button.
        bindings = ControlBindings.Of(game.Restart().World);
        Assert.Equal(FlickStick.Left, bindings.Flicks);
        Assert.Equal(PadButton.RightBumper, bindings.RightHand);
    }

    [Theory]
    // Flicks on the right stick, the right hand on LT: the left stick and RB no longer punch.
    [InlineData(FlickStick.Right, false, false, BoxerStates.LeftUppercut)]
    [InlineData(FlickStick.Right, true, false, BoxerStates.RightUppercut)]
    [InlineData(FlickStick.Right, false, true, BoxerStates.LeftUppercut)]
    [InlineData(FlickStick.Left, false, false, BoxerStates.Guard)]
    public void The_fight_flicks_with_the_stick_and_the_right_hand_button_the_player_chose(FlickStick stick, bool holdLt, bool holdRb, int expected)
    {
        using var game = new SettingsPageFixture(s =>
        {
            // All four cases share these stored choices; the stick in the test data is the one the
            // player flicks, not the one bound.
            s.SetInt(ControlBindings.FlicksKey, (int)FlickStick.Right);
            s.SetInt(ControlBindings.RightHandKey, (int)PadButton.LeftTrigger);
        }, scene: "Boxing");
        var host = game.Host;
        host.RunUntil(() => GameManager.Instance?.Game_State == States.Is_Playing && GameTimer.Instance?.Start_Timer == true
            && BoxerControls.Instance is not null, 60 * 20);
        host.RunSeconds(0.5f);
        var anim = BoxerControls.Instance!.BoxerAnimController!;
        // Guard must be the state beforehand, or the last case, which expects Guard, could not
        // show that the left stick does nothing.
        Assert.Equal(BoxerStates.Guard, anim.GetInteger("PlayerState"));

        // The buttons go down before the stick leans, with no step between, so the game meets both
        // together. LT turns the upward flick into a right uppercut; RB, no longer bound to this,
        // leaves it a left one.
        if (holdLt) host.HoldPad(PadButton.LeftTrigger);
        if (holdRb) host.HoldPad(PadButton.RightBumper);
        var feed = host.World.Input.Feed;
        if (stick == FlickStick.Right) feed.RightStick = new Vector2(0f, 1f); else feed.LeftStick = new Vector2(0f, 1f);
        host.Step(3);
        Assert.Equal(expected, anim.GetInteger("PlayerState"));
    }
}
