/*
 * Adds the behaviour components to menu pages that are already built and fills their references
 * from the parts records. Common and Sliders give a page its entrance, coin display and header
 * slide; the method named after a page then adds what only that page needs. Several return their
 * components so that a scene can bind buttons to them. Each call adds new components, so a page is
 * meant to go through its methods once.
 */
using Braxholm.Platform;
using Braxholm.Game.Content;
using Braxholm.Game.Menus;
using Braxholm.Game.Progression;

namespace Braxholm.Game.Scenes;

/// <summary>
/// Puts each page's components on its widgets. Shared by the menu scene and the scenes that show one page
/// each, so a page behaves the same wherever it is shown; what its buttons call is bound by the scene.
/// </summary>
public static class PageWiring
{
    /// <summary>The page's entrance, its coin display and the slide of its header.</summary>
    public static void Common(MenuPageParts page)
    {
        // PageSceneKit.Show sets up the coin display and sliders itself, so a page goes through
        // either Common or Show; both together would add a second CoinsStatus and a second set of
        // slide effects.
        var popup = page.Page.Add<MenuPopupAnimationEffect>();
        popup.go_BGpanel = page.Background;
        popup.PouUpobjects.AddRange(page.PopIns);
        if (page.Coins is not null) page.Coins.Owner.Add<CoinsStatus>().txt = page.Coins;
        Sliders(page);
    }

    /// <summary>
    /// Headers and other sliders drop in from above each time their page opens. A page shown by a screen's
    /// effect registry (<paramref name="playOnShow"/> false) leaves the playing to it.
    /// </summary>
    public static void Sliders(MenuPageParts page, bool playOnShow = true)
    {
        // With no sliders the page gets neither PageAnimHandler nor PageTweensOnShow, as there
        // would be no slide to play.
        if (page.Sliders.Count == 0) return;
        foreach (var slider in page.Sliders)
        {
            var effect = slider.Add<TweenHandler>();
            effect.m_EffectType = e_EffectType.Slide;
            effect.m_SlideFrom = e_SlideFrom.Up;
            effect.effectType = Ease.OutQuad;
            // Together with the delay below, a header comes to rest 0.05 + 0.35 = 0.4 after its
            // effect is played.
            effect.mf_Time = 0.35f;
            effect.mf_Delay = 0.05f;
        }
        // One handler serves the whole page, however many sliders it has. It goes on before
        // PageTweensOnShow, which looks it up on the same object when enabled and plays nothing if
        // it finds none.
        page.Page.Add<PageAnimHandler>();
        if (playOnShow) page.Page.Add<PageTweensOnShow>();
    }

    public static void Title(TitlePageParts p)
    {
        var title = p.Page.Add<TitlePage>();
        title.GlitchImage = p.GlitchImage;
        title.MainImg = p.MainImg;
        title.MyText = p.Caption;
    }

    public static void Settings(SettingsPageParts p)
    {
        var settings = p.Page.Add<Settingspage>();
        settings.imSoundOn = HudSprites.SoundOn;
        settings.ImSoundOff = HudSprites.SoundOff;
        settings._goSoundButton = p.SoundFace;
        settings.mtSoundTxt = p.SoundLabel;
    }

    /// <summary>The selection page's handler and boards; the handler goes first, the boards read what it chose.</summary>
    public static (PlayerHandler Handler, PlayerSelectionScript Script) PlayerSelection(PlayerSelectionPageParts p, SelectionStandParts stand)
    {
        var handler = p.Page.Add<PlayerHandler>();
        handler.PlayerSpawnPos = stand.PlayerSpawnPos;
        handler.AI_SpawnPos = stand.AISpawnPos;
        handler.Player.AddRange(stand.Players);
        handler.AI_Player.AddRange(stand.Opponents);
        handler.Round_Img = p.RoundImage;
        foreach (var badge in MenuSprites.Rounds) handler.Max_Rounds.Add(badge);
        // The same four arrows are handed over twice, as a group here and one by one below, so an
        // arrow that is replaced must change in both places.
        handler.Selection_Buttons.AddRange([p.AIPrev.Owner, p.AINext.Owner, p.PlayerPrev.Owner, p.PlayerNext.Owner]);
        handler.AI_NxtBtn = p.AINext.Owner;
        handler.AI_PrevBtn = p.AIPrev.Owner;
        handler.Player_NxtBtn = p.PlayerNext.Owner;
        handler.Player_PrevBtn = p.PlayerPrev.Owner;
        handler.ResetTrnmt_Btn = p.ResetTournament.Owner;

        var script = p.Page.Add<PlayerSelectionScript>();
        script.FillFromRoster();
        script.mtPlayerName = p.PlayerBoard.Name;
        script.mtplayerRank = p.PlayerBoard.Rank;
        script.mtStamina = p.PlayerBoard.Stamina;
        script.mtStrength = p.PlayerBoard.Strength;
        script.mtSpeed = p.PlayerBoard.Speed;
        script.mtReflex = p.PlayerBoard.Reflex;
        script.mtAIName = p.AIBoard.Name;
        script.mtAIRank = p.AIBoard.Rank;
        script.mtAIStamina = p.AIBoard.Stamina;
        script.mtAIStrength = p.AIBoard.Strength;
        script.mtAISpeed = p.AIBoard.Speed;
        script.mtAIReflex = p.AIBoard.Reflex;
        script._playButton = p.Play.Owner;
        // BuyButton is the object that holds the player's price row, not one of the unlock panels'
        // BUY buttons.
        script._goBuyButton = p.BuyButton;
        script.AmountTxt = p.Price;
        script.ShortOfCoins = ShortOfCoins(p.Page, p.ShortOfCoins);
        // UnlockPanels and VideoCounts run in step, one entry per lockable boxer starting at boxer
        // 1, so index 0 is boxer 1 and index 2 is boxer 3. Entries are set by index rather than
        // appended, so the script must already have a slot for each panel.
        for (int i = 0; i < p.UnlockPanels.Count; i++)
        {
            script.UpgradePanles[i] = p.UnlockPanels[i];
            script.Text_UpgradeVideoCount[i] = p.VideoCounts[i];
        }

        Boards(p.Page, [p.PlayerBoard, p.AIBoard], p.PlayerBoard.Board, p.AIBoard.Board);
        return (handler, script);
    }

    public static LevelSelection_Handler Level(LevelSelectionPageParts p, CareerStandParts stand)
    {
        var handler = p.Page.Add<LevelSelection_Handler>();
        // The handler, the carousel layout and LadderOnNextRung are filled from the same tile list
        // in the same order, so one index means the same tile in all three. Reorder or filter the
        // tiles before this method, not for one of them alone.
        handler.LevelTiles.AddRange(p.Tiles);
        handler.AicareerDetails = AiCareerUpgradeDetails.FromRoster();
        handler.mtAIName = p.Board.Name;
        handler.mtAIRankNo = p.Board.Rank;
        handler.mtAIStamina = p.Board.Stamina;
        handler.mtAIStrength = p.Board.Strength;
        handler.mtAISpeed = p.Board.Speed;
        handler.mtAIReflex = p.Board.Reflex;
        handler.AI_Player.AddRange(stand.Opponents);
        handler.AI_SpawnPos = stand.AISpawnPos;
        handler.StopPos = stand.StopPos;
        var title = p.Page.Add<CareerChampionBoard>();
        title.Banner = p.ChampionBanner;
        title.Heading = p.Board.Heading;

        // Created first because the layout and LadderOnNextRung both hold this one swipe control
        // and so work on the same carousel position.
        var swipe = p.Carousel.Add<SwipeControl_level>();
        var layout = p.Carousel.Add<Example3DObjectCharacter1>();
        layout.swipe = swipe;
        layout.obj.AddRange(p.Tiles);
        // The front panel sits one unit left of the strip's start; starting the strip at 1 centres it.
        layout.minXPos = 1f;
        layout.maxXPos = 116f;
        var follow = p.Carousel.Add<LadderOnNextRung>();
        follow.Swipe = swipe;
        follow.Tiles.AddRange(p.Tiles);

        // The career page has a single board, the opponent's, which takes the left place; null
        // leaves the right one empty.
        Boards(p.Page, [p.Board], p.Board.Board, null);
        return handler;
    }

    public static TrophyPageScripts Trophy(TrophyPageParts p)
    {
        var script = p.Page.Add<TrophyPageScripts>();
        foreach (var trophy in p.Trophies) script.MyTrophys.Add(trophy.Owner);
        return script;
    }

    public static Tournament_Handler Fixture(FixturePageParts p)
    {
        // Before the bracket is drawn from the stored keys, the player's places show the boxer he fights with.
        var own = p.Page.Add<BracketPlayerPortrait>();
        foreach (var bracket in p.Brackets) own.Slots.Add(bracket.PlayerSlot);

        var handler = p.Page.Add<Tournament_Handler>();
        handler.AlphaImg = p.Placeholder;
        handler.FinalBelt = p.Belt;
        handler.PlayBtn = p.Play.Owner;
        var replay = p.Page.Add<FixtureReplay>();
        replay.PlayBtn = p.Play.Owner;
        replay.ReplayBtn = p.Replay.Owner;
        replay.Fixture = handler;
        // Bound here rather than by the scene, because the target is the FixtureReplay made just
        // above. The binding goes by method name, so Replay has to keep a form that Bind can find.
        p.Replay.Click.Bind(replay, nameof(FixtureReplay.Replay));
        // The index t picks both the bracket and its name, so brackets must come in the order of
        // Trophies.Names and may not outnumber it. TrophyList and Trophy each grow by one per
        // turn, which keeps entry t of both on the same bracket.
        for (int t = 0; t < p.Brackets.Count; t++)
        {
            var b = p.Brackets[t];
            handler.TrophyList.Add(b.Display);
            var record = new Tournament_Handler.TrophySelection { Name = Trophies.Names[t], Winner = b.Winner };
            // FirstRound must hold at least four groups, or the indexing throws. They narrow to
            // two semi-finals and then one final.
            record.F1.AddRange(b.FirstRound[0]);
            record.F2.AddRange(b.FirstRound[1]);
            record.F3.AddRange(b.FirstRound[2]);
            record.F4.AddRange(b.FirstRound[3]);
            record.S1.AddRange(b.Semi1);
            record.S2.AddRange(b.Semi2);
            record.T1.AddRange(b.Final);
            handler.Trophy.Add(record);
        }
        return handler;
    }

    public static UpgradePage Upgrade(UpgradePageParts p, UpgradeStandParts stand)
    {
        var page = p.Page.Add<UpgradePage>();
        page.m_playerUpgardes = GloveKitRecords.AllUpgrades();
        page.mtName = p.KitName;
        page.mtSpeed = p.Speed;
        page.mtWeight = p.Weight;
        page.mtPower = p.Power;
        // Prices are taken by position, so the page builder must supply at least three, in this
        // order.
        page.mtAdiidasAmt = p.Prices[0];
        page.mtNikeAmont = p.Prices[1];
        page.mtNiviaAmt = p.Prices[2];
        // ConvertAll keeps length and order, so KitButtons[i] is the object of p.Kits[i], and
        // likewise for the buy buttons below.
        page.KitButtons = Array.ConvertAll(p.Kits, b => b.Owner);
        page.BuyButton = Array.ConvertAll(p.Buys, b => b.Owner);
        page.OwnImages = p.NotOwned;
        page.OwnTxt = p.Owned;
        page.ShortOfCoins = ShortOfCoins(p.Page, p.ShortOfCoins);
        page.KitGloves = p.KitGloves;

        // The manager sits on the stand's root, not on the page, so it is active with the stand.
        // MenuWiring gives the controller that same root as UpgradeOBJ.
        var manager = stand.Root.Add<UpgradeManager>();
        manager.PlayerSpawnPos = stand.PlayerSpawnPos;
        manager.Player.AddRange(stand.Players);
        return page;
    }

    /// <summary>Detail boards that slide in from the window's edges and shake when the boxer they name changes.</summary>
    private static void Boards(SceneObject page, BoxerBoardParts[] boards, SceneObject left, SceneObject? right)
    {
        var motion = page.Add<PlayerDetailsAnimation>();
        motion.mside = 1;
        motion.Nameboard = left;
        motion.RightBoard = right;
        // Board and resting x are added in pairs, so entry i of one list belongs to entry i of the
        // other. With both boards on show, the player's is entry 0 and the opponent's entry 1.
        foreach (var board in boards)
        {
            motion.PouUpobjects.Add(board.Board);
            motion.XLeftValArray.Add(board.RestX);
        }
    }

    /// <summary>The hall's sweeping lights and the belt's sparks.</summary>
    public static void Stage(MenuStageParts stage)
    {
        for (int i = 0; i < stage.Lights.Count; i++)
        {
            var beam = stage.Lights[i].Add<LightBeam>();
            // The first half of the lights leans one way and the rest the other. The division
            // drops the remainder, so of five lights two get 1 and three get -1. A lean of 1 gives
            // Y from -20 to 25, and -1 mirrors it to 20 to -25, where the "min" value is the
            // larger number. The X range is the same for both halves.
            float lean = i < stage.Lights.Count / 2 ? 1f : -1f;
            beam.X_val_min = -12f;
            beam.X_val_max = 14f;
            beam.Y_val_min = -20f * lean;
            beam.Y_val_max = 25f * lean;
        }
        var sparks = stage.IconRig.Add<type3Script>();
        sparks.type3Spark1 = stage.Spark1;
        sparks.type3Spark2 = stage.Spark2;
        sparks.MGIcon = stage.Icon;
    }

    /// <summary>
    /// The component goes on the page and only refers to the strip, so switching the strip off does
    /// not switch the component off with it.
    /// </summary>
    private static ShortOfCoinsNote ShortOfCoins(SceneObject page, SceneObject strip)
    {
        var note = page.Add<ShortOfCoinsNote>();
        note.Note = strip;
        return note;
    }
}
