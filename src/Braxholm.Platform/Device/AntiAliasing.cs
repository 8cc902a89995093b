namespace Braxholm.Platform;

/// <summary>How a host smooths the jagged edges of the 3D picture, cheapest first.</summary>
public enum AntiAliasing
{
    /// <summary>No smoothing: every edge as the rasteriser leaves it.</summary>
    Off,
    /// <summary>One pass over the finished picture that blends across edges it finds by contrast.</summary>
    EdgeBlend,
    /// <summary>Two samples a pixel.</summary>
    Multisample2,
    /// <summary>Four samples a pixel.</summary>
    Multisample4,
}
