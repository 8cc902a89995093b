/*
 * Checks how a camera adapts its vertical field of view to the window's shape: below 16:9 it
 * widens to keep the horizontal view, above that it stays as set.
 */
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Core;

public class CameraViewShapeTests
{
    /// <summary>Half the view's width at one metre, which a narrower window must not lose.</summary>
    private static float HalfWidth(float verticalDegrees, float aspect) => MathF.Tan(verticalDegrees * MathF.PI / 360f) * aspect;

    [Theory]
    [InlineData(16f / 9f)]
    [InlineData(4f / 3f)]
    [InlineData(16f / 10f)]
    [InlineData(1f)]
    public void A_window_narrower_than_16_9_keeps_the_width_and_grows_taller(float aspect)
    {
        var camera = new Camera { FieldOfView = 50f };
        float fov = camera.FieldOfViewFor(aspect);
        // At aspect 1 and 50 degrees, the half width to keep is tan 25° × 16/9, about 0.829, which
        // needs roughly 79.3 degrees.
        Assert.Equal(HalfWidth(50f, 16f / 9f), HalfWidth(fov, aspect), 4);
        Assert.True(fov >= 50f);
    }

    [Theory]
    [InlineData(21f / 9f)]
    [InlineData(32f / 9f)]
    public void A_wider_window_keeps_the_field_of_view(float aspect)
    {
        Assert.Equal(50f, new Camera { FieldOfView = 50f }.FieldOfViewFor(aspect));
    }

    [Fact]
    public void The_width_rule_can_be_turned_off()
    {
        // No window is narrower than 0, so even 4:3 keeps its 50 degrees.
        Assert.Equal(50f, new Camera { FieldOfView = 50f, NarrowestAspect = 0f }.FieldOfViewFor(4f / 3f));
    }
}
