using System.Numerics;
using Braxholm.Game;
using Braxholm.Platform;
using Opt = Braxholm.Game.Options;
using States = Braxholm.Game.Match.GameManager.GameStates;

namespace Braxholm.Tests.Game.Options;

/// <summary>Captions for what the fight only says out loud, and the HUD's high-contrast look.</summary>
[Collection(GameCollection.Name)]
public sealed class CaptionTests
{
    /// <summary>Punches through the right pad until the opponent, left with almost no health, goes down.</summary>
    internal static void KnockOpponentDown(HeadlessHost host)
    {
        host.RunUntil(() => GameManager.Instance!.Game_State == States.Is_Playing && AIBoxer.Instance is not null, 60 * 10);
        AIBoxer.Instance!.AI_Health = 1f;
        var right = new Vector2(960, 300);
        for (int i = 0; i < 60 && GameManager.Instance!.Game_State != States.AI_KO; i++)
        {
            host.Tap(right);
            host.Step(20);
        }
        Assert.Equal(States.AI_KO, GameManager.Instance!.Game_State);
        // The opponent's own draw decides whether he rises; this count runs to the end.
        AIBoxer.Instance!.CancelInvoke(nameof(AIBoxer.AI_Getup));
    }

    [Fact]
    public void The_knockdown_and_each_number_of_the_count_are_captioned_in_order_as_they_are_heard()
    {
        using var game = new SettingsPageFixture(s =>
        {
            s.SetInt(Opt.Captions.Key, 1);
            s.SetInt(PrefKeys.Sound, 0); // captions are for those who cannot hear: also with the sound off
        }, scene: SceneNames.Boxing);
        var host = game.Host;
        KnockOpponentDown(host);

        // The knockdown's own caption came up with the punch that put him down.
        string last = SoundCaptions.Instance!.Shown;
        var captions = new List<string> { last };
        host.RunUntil(() =>
        {
            string shown = SoundCaptions.Instance!.Shown;
            if (shown.Length > 0 && shown != last)
            {
                captions.Add(shown);
                // A caption comes up in the frame its sound is played.
                Assert.Contains(host.Sounds, sound => sound.Frame == host.Frame);
            }
            last = shown;
            return shown.Contains(Audio_Manager.CaptionKnockout, StringComparison.Ordinal);
        }, 60 * 40);

        // Ten and the knockout bells come in one frame and share the line.
        Assert.Equal(Audio_Manager.CountCaption(10) + "  " + Audio_Manager.CaptionKnockout, captions[^1]);
        var count = captions.Where(c => c.StartsWith("REFEREE: ", StringComparison.Ordinal)).Select(c => c.Split("  ")[0]).ToList();
        Assert.Equal(Enumerable.Range(1, 10).Select(Audio_Manager.CountCaption), count);
        Assert.Equal(Audio_Manager.CaptionKnockdown, captions[0]);
    }

    [Fact]
    public void Without_captions_nothing_is_captioned()
    {
        using var game = new SettingsPageFixture(scene: SceneNames.Boxing);
        var host = game.Host;
        KnockOpponentDown(host);
        Assert.False(host.RunUntil(() => SoundCaptions.Instance!.Shown.Length > 0, 60 * 8));
    }

    [Fact]
    public void The_high_contrast_hud_comes_and_goes_with_its_option_in_the_middle_of_a_bout()
    {
        using var game = new SettingsPageFixture(scene: SceneNames.Boxing);
        var host = game.Host;
        host.RunSeconds(2f);
        var health = host.Require("Player_HealthBar").GetComponent<Image>()!;
        var panel = host.Require("PlayerPanel").GetComponent<Image>()!;
        var ownHealth = health.Colour;

        game.Options.Set(Opt.HighContrastHud, 1);
        host.Step();
        Assert.Equal(HighContrastHud.Health, health.Colour);
        Assert.Equal(HighContrastHud.Stamina, host.Require("AI_StaminaBar").GetComponent<Image>()!.Colour);
        Assert.Equal(1f, panel.Colour.A);

        game.Options.Set(Opt.HighContrastHud, 0);
        host.Step();
        Assert.Equal(ownHealth, health.Colour);
        Assert.True(panel.Colour.A < 1f);
    }

    [Theory]
    [InlineData(0, States.Paused)]
    [InlineData(1, States.Is_Playing)]
    public void A_window_that_loses_focus_pauses_the_bout_unless_the_player_keeps_it_running(int keepRunning, States after)
    {
        using var game = new SettingsPageFixture(s => s.SetInt(Opt.RunInBackground.Key, keepRunning), scene: SceneNames.Boxing);
        var host = game.Host;
        host.RunUntil(() => GameManager.Instance!.Game_State == States.Is_Playing, 60 * 10);
        host.World.Display.SetFocus(false);
        host.Step(2);
        Assert.Equal(after, GameManager.Instance!.Game_State);
    }
}
