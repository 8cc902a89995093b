using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Braxholm.Desktop.Rendering;

/// <summary>One corner of a batched shape, already in world space: the layout the batch's vertex buffer holds.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal readonly struct BatchVertex(Vector3 position, Vector3 normal, Color colour)
{
    public const int PositionOffset = 0, NormalOffset = 12, ColourOffset = 24, Size = 28;

    public readonly Vector3 Position = position;
    public readonly Vector3 Normal = normal;
    public readonly Color Colour = colour;
}
