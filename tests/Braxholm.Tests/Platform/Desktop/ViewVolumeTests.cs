using System.Numerics;
using Braxholm.Desktop.Rendering;
using Xunit;

namespace Braxholm.Tests.Platform.Desktop;

public class ViewVolumeTests
{
    // An unturned camera at the origin looks down +z with a 60 degree vertical view, 16:9, from 0.1 to 100.
    private static readonly ViewVolume Forward = ViewVolume.For(Vector3.Zero, Quaternion.Identity, 60f, 16f / 9f, 0.1f, 100f);

    [Theory]
    [InlineData(0f, 0f, 10f, true)]     // straight ahead
    [InlineData(0f, 0f, -10f, false)]   // behind the eye
    [InlineData(40f, 0f, 10f, false)]   // far off to the right
    [InlineData(-40f, 0f, 10f, false)]  // far off to the left
    [InlineData(0f, 30f, 10f, false)]   // overhead
    [InlineData(0f, 0f, 150f, false)]   // past the far plane
    [InlineData(0f, 0f, 0f, true)]      // around the eye itself
    [InlineData(9f, 0f, 10f, true)]     // near the right edge, its left half inside
    public void A_box_is_kept_only_when_some_of_it_may_be_in_view(float x, float y, float z, bool kept)
    {
        var centre = new Vector3(x, y, z);
        Assert.Equal(kept, Forward.MayShow(centre - Vector3.One, centre + Vector3.One));
    }

    [Fact]
    public void A_turned_camera_keeps_what_it_turned_towards()
    {
        // Turned a quarter about y, the camera faces +x.
        var turned = ViewVolume.For(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f), 60f, 16f / 9f, 0.1f, 100f);
        Assert.True(turned.MayShow(new Vector3(9f, -1f, -1f), new Vector3(11f, 1f, 1f)));
        Assert.False(turned.MayShow(new Vector3(-11f, -1f, -1f), new Vector3(-9f, 1f, 1f)));
    }

    [Fact]
    public void A_long_wall_beside_and_behind_the_eye_is_kept_when_it_reaches_into_view()
    {
        // Every corner lies outside some side, but not all outside the same one: the wall crosses the view.
        Assert.True(Forward.MayShow(new Vector3(-50f, -1f, -20f), new Vector3(50f, 1f, 20f)));
    }
}
