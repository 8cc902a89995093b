/*
 * Checks that a stored GloveDetails number reaches the boxer in the fight, the gym and the
 * tutorial. Settings go in before the scene loads; the model's gloves and the portrait's pixels
 * are then compared with UpgradeFixture.KitColours, and the fight also checks punch power.
 */
using Braxholm.Game;
using Braxholm.Platform;
using Braxholm.Tests.Game.Scenes;

namespace Braxholm.Tests.Game.Progression;

[Collection(GameCollection.Name)]
public class WornKitInTheFightTests
{
    /// <summary>
    /// Kits 1, 2 and 3 add 3, 5 and 7 to punch power and 0 adds nothing. The stored 8 is outside
    /// that range, so it counts as no kit and logs one warning.
    /// </summary>
    [Theory]
    [InlineData(eGAME_MODE.QuickPlayerMode, 0, 0f, false)]
    [InlineData(eGAME_MODE.QuickPlayerMode, 1, 3f, false)]
    [InlineData(eGAME_MODE.CareerMode, 2, 5f, false)]
    [InlineData(eGAME_MODE.TournamentMode, 3, 7f, false)]
    [InlineData(eGAME_MODE.QuickPlayerMode, 8, 0f, true)]
    public void The_fighting_boxer_wears_his_own_stored_kit_and_punches_with_its_bonus(eGAME_MODE mode, int kit, float bonus, bool warned)
    {
        const int boxer = 2;
        using var host = FightScene.Open(s =>
        {
            // The keys for all three modes name boxer 2, so one setup serves each case whichever
            // key its mode reads.
            s.SetInt(PrefKeys.Mode, (int)mode);
            s.SetInt(PrefKeys.Selected_Player, boxer);
            s.SetInt(PrefKeys.Carrer_Player, boxer);
            s.SetInt(PrefKeys.SelectedTrophy, 1);
            s.SetInt(PrefKeys.Tournament_Player(1), boxer);
            s.SetInt(PrefKeys.GloveDetails(boxer), kit);
            // Quick and career bouts fight the boxer the selection page shows; a trophy's boxer may have been
            // fixed in an earlier session while the page shows another, whose kit must not count.
            StaticVaraiables.PlayerNo = mode == eGAME_MODE.TournamentMode ? 0 : boxer;
            // Boxer 0 wears kit 2 as a decoy. In the tournament case, going by PlayerNo would give
            // a bonus of 5 instead of the expected 7.
            s.SetInt(PrefKeys.GloveDetails(0), 2);
        });
        host.Step();

        var fighter = host.Require("Player_" + boxer);
        Assert.True(fighter.ActiveSelf);
        Assert.Equal(Roster.Players[boxer].Player_PunchPower + bonus, fighter.GetComponent<BoxerControls>()!.Player_PunchPower);
        var colours = UpgradeFixture.KitColours(boxer, warned ? 0 : kit);
        Assert.Equal(colours, UpgradeFixture.Gloves(fighter));
        // His picture in the HUD's corner raises the same glove.
        Assert.Equal(colours, PortraitGlove(host.Require("Player_Img").GetComponent<Image>()!.Sprite!));
        Assert.Equal(warned ? 1 : 0, host.Log.Count(l => l.Level == LogLevel.Warning && l.Text.Contains("\"GloveDetails2\"")));
    }

    [Theory]
    [InlineData(SceneNames.Gym, 3, 3, "Player_3")]
    [InlineData(SceneNames.Gym, 1, 2, "Player_1")]
    [InlineData(SceneNames.Tutorial, 0, 1, "TutorialPlayer")]
    public void The_practice_screens_show_the_boxer_in_his_worn_kit(string scene, int boxer, int kit, string model)
    {
        using var host = TestGame.Host(scene);
        host.Settings.SetInt(PrefKeys.Selected_Player, boxer);
        host.Settings.SetInt(PrefKeys.GloveDetails(boxer), kit);
        // Load comes after both settings, so the scene sets up its boxer with the kit already
        // stored.
        host.World.Scenes.Load(scene);
        host.Step(30);

        var colours = UpgradeFixture.KitColours(boxer, kit);
        Assert.Equal(colours, UpgradeFixture.Gloves(host.Require(model)));
        Assert.Equal(colours, PortraitGlove(host.Require("Player_Img").GetComponent<Image>()!.Sprite!));
    }

    /// <summary>The leather and the cuff of the glove raised in a portrait's bottom right corner.</summary>
    private static (Rgba Leather, Rgba Cuff) PortraitGlove(Sprite portrait)
    {
        // Pixels are stored row after row, so row times Width plus column finds one. For a Size of
        // 100, the column is 80, the leather is read at row 80 and the cuff at row 99, the last
        // row.
        const int column = Portraits.Size * 4 / 5;
        Rgba At(int row) => portrait.Pixels![row * portrait.Width + column];
        return (At(Portraits.Size * 4 / 5), At(Portraits.Size - 1));
    }
}
