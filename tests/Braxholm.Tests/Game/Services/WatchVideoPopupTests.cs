/*
 * Drives the watch-a-video popup of the real menu scene with widget presses and exact step counts.
 * Each test builds a MainMenu, which brings the menu to its main page and gives access to the
 * popup and the stored coins. The tests cover the ring that closes the popup, the two buttons and
 * their entrance, and the log lines of the service actions. The counts rely on the ring losing
 * 1/200 per step, starting with the step of the opening click.
 */
using System.Numerics;
using Braxholm.Game;
using Braxholm.Game.Scenes;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Services;

/// <summary>The watch-a-video popup and the service buttons of the real menu scene, opened on its main menu.</summary>
[Collection(GameCollection.Name)]
public class WatchVideoPopupTests
{
    private sealed class MainMenu : IDisposable
    {
        public readonly HeadlessHost Host = TestGame.Host(SceneNames.MenuNew);

        /// <summary>
        /// The static page number is set after the host exists, because a new world resets the
        /// statics, and before the first step, so that the menu sees it when it starts.
        /// </summary>
        public MainMenu()
        {
            StaticVaraiables.TutotialPageNo = 1; // straight from the tutorial: the menu opens on its main page
            Host.Step(90);
            Assert.Equal(eMENU_STATE.MenuPage, StaticVaraiables.mMenuState);
        }

        public SceneObject PopupObject => Host.Require("WatchVideoPopup");
        public watchvideo Popup => PopupObject.GetComponent<watchvideo>()!;
        public bool PopupShown => PopupObject.ActiveSelf;
        public int Coins => Host.Settings.GetInt(PrefKeys.newcash);

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void The_ring_runs_out_in_two_hundred_frames_and_the_popup_closes_itself()
    {
        using var menu = new MainMenu();
        Assert.False(menu.PopupShown);
        menu.Host.PressWidget("Btn_FreeVideo"); // the step of the click is the ring's first
        Assert.True(menu.Popup.ispopupOpen);

        // The click's step and these 99 make 100 of 200, so the ring is at 0.5. The next 99 reach
        // step 199 with the popup still open, and one more closes it.
        menu.Host.Step(99);
        Assert.Equal(0.5f, menu.Popup.RoundBar!.FillAmount, 3);
        menu.Host.Step(99);
        Assert.True(menu.PopupShown);
        menu.Host.Step();
        Assert.False(menu.PopupShown);
    }

    [Fact]
    public void Choosing_to_watch_stops_the_ring_where_it_was()
    {
        using var menu = new MainMenu();
        menu.Host.PressWidget("Btn_FreeVideo");
        // With the click's step this is 50 steps, and 1 - 50/200 leaves 0.75. The 400 steps after
        // ShowVideo would empty even a full ring twice.
        menu.Host.Step(49);
        menu.Popup.ShowVideo();
        menu.Host.Step(400);

        Assert.True(menu.PopupShown);
        Assert.Equal(0.75f, menu.Popup.fillamount, 3);
    }

    [Fact]
    public void Opening_again_starts_a_full_ring()
    {
        using var menu = new MainMenu();
        menu.Host.PressWidget("Btn_FreeVideo");
        menu.Host.Step(150);
        menu.Host.PressWidget("WatchVideo_Btn_Close");
        menu.Host.Step();
        menu.Host.PressWidget("Btn_FreeVideo");
        // The click's step and 198 more make 199, one short of a full ring. Had the ring gone on
        // from the first opening, which used up some 150 steps, the popup would have closed during
        // this wait.
        menu.Host.Step(198);
        Assert.True(menu.PopupShown);
        menu.Host.Step();
        Assert.False(menu.PopupShown);
    }

    [Theory]
    [InlineData("WatchVideo_Btn_Watch", UI_Manager.WatchReward)]
    [InlineData("WatchVideo_Btn_Close", 0)]
    public void The_popups_buttons_pay_for_the_video_or_leave_without(string button, int paid)
    {
        using var menu = new MainMenu();
        // The payment is checked as a difference, so the test does not depend on the coins a new
        // game starts with.
        int before = menu.Coins;
        menu.Host.PressWidget("Btn_FreeVideo");
        menu.Host.Step(40); // both buttons have popped in
        menu.Host.PressWidget(button);
        menu.Host.Step();

        Assert.False(menu.PopupShown);
        Assert.Equal(before + paid, menu.Coins);
        Assert.Equal(eMENU_STATE.MenuPage, StaticVaraiables.mMenuState);
    }

    [Fact]
    public void The_buttons_pop_in_one_after_another_each_time_the_popup_opens()
    {
        using var menu = new MainMenu();
        var watch = menu.Host.Require("WatchVideo_Btn_Watch");
        var close = menu.Host.Require("WatchVideo_Btn_Close");
        // The second round matters: the buttons are at full size from the first, so finding them
        // at zero again shows that each opening resets them.
        for (int opening = 0; opening < 2; opening++)
        {
            menu.Host.PressWidget("Btn_FreeVideo");
            Assert.Equal(Vector3.Zero, watch.LocalScale);
            Assert.Equal(Vector3.Zero, close.LocalScale);
            // At 0.3 seconds Watch has its full size while Close is still below half; at 0.5
            // seconds Close is full too.
            menu.Host.RunSeconds(0.3f);
            Assert.Equal(1f, watch.LocalScale.X, 3);
            Assert.True(close.LocalScale.X < 0.5f);
            menu.Host.RunSeconds(0.2f);
            Assert.Equal(1f, close.LocalScale.X, 3);
            menu.Host.PressWidget("WatchVideo_Btn_Close");
            menu.Host.Step();
        }
    }

    [Theory]
    [InlineData(nameof(BtnAct_AdsRelated.Call_Like), "Like Here")]
    [InlineData(nameof(BtnAct_AdsRelated.Call_FbShare), "Fb Share Here")]
    [InlineData(nameof(BtnAct_AdsRelated.Call_Feedback), "Feed Back Here")]
    public void The_service_actions_say_what_they_would_do(string action, string line)
    {
        using var menu = new MainMenu();
        // The action is found by name, so each one in the rows must stay public and take no
        // parameters.
        typeof(BtnAct_AdsRelated).GetMethod(action)!.Invoke(BtnAct_AdsRelated.myScript, null);
        Assert.Contains(menu.Host.Log, l => l.Text == line);
    }
}
