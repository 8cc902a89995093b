/*
 * Takes a promo code all the way from the keyboard to the stored coins in the real game. The code
 * and its reward come from deployment settings; the test then goes to the menu, opens the settings
 * page, types into the field, redeems, and follows the toast until it is gone.
 */
using System.Numerics;
using Braxholm.Game;
using Braxholm.Game.Scenes;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Services;

[Collection(GameCollection.Name)]
public sealed class PromoEntryTests
{
    [Fact]
    public void The_settings_page_field_sends_the_typed_code_to_the_hub_and_the_toast_comes_and_goes()
    {
        var deployment = DeploymentSettings.FromValues(new Dictionary<string, string>
        {
            [ServiceSettings.PromoCode] = "KNOCK2026",
            [ServiceSettings.PromoCoins] = "1000",
        });
        using var host = new HeadlessHost(new BraxholmGame(), new HeadlessOptions { Scene = SceneNames.Start, Deployment = deployment });
        host.Settings.SetInt(PrefKeys.TutorialDone, 1);
        Assert.True(host.RunUntil(() => host.Scene!.Name == SceneNames.MenuNew, 60 * 10));
        host.RunSeconds(1f);
        UI_Manager.Instance!.ShowSettingsPage();
        host.RunSeconds(1.2f);
        // Read only after the page is open, so the difference checked later comes from the
        // redemption alone.
        int coins = host.Settings.GetInt(PrefKeys.newcash);

        var field = host.Require("PromoField").GetComponent<TextField>()!;
        host.Click(host.ScreenPoint("PromoField"));
        Assert.True(field.IsFocused);
        // Lower case against the configured upper case shows that matching ignores case, and the
        // surplus "x" gives Backspace something to remove.
        host.Type("knock2026x");
        host.Step();
        host.PressKey(Key.Backspace);
        host.Step(2);
        Assert.Equal("knock2026", field.Value);

        host.Click(host.ScreenPoint("Btn_Redeem"));
        host.Step(2);
        Assert.Equal(coins + 1000, host.Settings.GetInt(PrefKeys.newcash));
        Assert.Equal("", field.Value);
        var toast = host.Require(ToastView.ObjectName).GetComponent<ToastView>()!;
        Assert.StartsWith("PromoCode is Correct!", toast.Message!.Value);
        // The toast is still there two steps after the click and must have removed its object, not
        // just hidden it, 2.1 seconds later.
        host.RunSeconds(2.1f);
        Assert.Null(host.Find(ToastView.ObjectName));
    }
}
