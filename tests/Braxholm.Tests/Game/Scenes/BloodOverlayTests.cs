/*
 * Checks how the static BloodAmount drives the alpha of an image: held within zero to one, scaled
 * by MaxAlpha and fading by FadePerSecond. Each test gets a small world with one canvas from
 * Overlay, sets the amount, steps the host and reads the image. The amount has to be set after
 * Overlay returns, because a new world puts it back to zero.
 */
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Scenes;

[Collection(GameCollection.Name)]
public class BloodOverlayTests
{
    /// <summary>
    /// The caller owns the returned host and disposes it; one frame has already run by then.
    /// </summary>
    private static (HeadlessHost Host, Image Image) Overlay()
    {
        var host = new HeadlessHost(new TestGame("Overlay").With("Overlay", scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.Add<Canvas>();
            var image = scene.CreateObject("Blood", canvas).Add<Image>();
            image.Colour = Rgba.White.WithAlpha(0f);
            image.Owner.Add<BloodOverlay>().Overlay = image;
        }));
        host.Step();
        return (host, host.Require("Blood").GetComponent<Image>()!);
    }

    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(0.6f, 0.6f)]
    [InlineData(1.7f, 1f)]
    [InlineData(-0.3f, 0f)]
    public void The_overlay_shows_the_amount_it_is_given_within_zero_to_one(float given, float shown)
    {
        var (host, image) = Overlay();
        using var _ = host;
        BloodOverlay.BloodAmount = given;
        Assert.Equal(shown, BloodOverlay.BloodAmount, 4);
        var overlay = host.Require("Blood").GetComponent<BloodOverlay>()!;
        host.Step();
        // The step has already faded the amount by one sixtieth of FadePerSecond. Given 1.7, the
        // amount is 1 and the alpha (1 - FadePerSecond / 60) * MaxAlpha; the Max keeps -0.3 at
        // zero.
        Assert.Equal(MathF.Max(0f, shown - overlay.FadePerSecond / 60f) * overlay.MaxAlpha, image.Colour.A, 3);
    }

    [Fact]
    public void A_splash_fades_away_by_itself_and_one_set_every_frame_holds()
    {
        var (host, image) = Overlay();
        using var _ = host;
        BloodOverlay.BloodAmount = 0.4f;
        host.RunSeconds(1f);
        Assert.Equal(0f, image.Colour.A);
        Assert.Equal(0f, BloodOverlay.BloodAmount);

        for (int i = 0; i < 120; i++)
        {
            BloodOverlay.BloodAmount = 0.6f; // as an exhausted boxer does each frame
            host.Step();
        }
        // 0.6 * 0.85 = 0.51 is the ceiling at full hold; the lower bound leaves room for one frame
        // of fading.
        Assert.InRange(image.Colour.A, 0.5f, 0.6f * 0.85f + 0.001f);
    }

    [Fact]
    public void A_new_world_starts_without_blood()
    {
        BloodOverlay.BloodAmount = 0.9f;
        var (host, image) = Overlay();
        using var _ = host;
        Assert.Equal(0f, BloodOverlay.BloodAmount);
        Assert.Equal(0f, image.Colour.A);
    }
}
