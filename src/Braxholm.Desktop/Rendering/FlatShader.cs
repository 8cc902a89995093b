using Raylib_cs;

namespace Braxholm.Desktop.Rendering;

/// <summary>
/// Colour straight from the vertices times the material colour, with no lighting: for unlit shapes (lamps,
/// screens, flashes) and for merged scenery, whose light is already in its vertex colours. A software
/// rasteriser spends most of a frame shading the hall's pixels, so this path does nothing per pixel.
/// </summary>
internal sealed class FlatShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec4 colDiffuse;
        out vec4 tint;
        void main()
        {
            tint = vertexColor * colDiffuse;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Both shape shaders work their colour out per vertex; the pixel only takes it.</summary>
    internal const string FragmentSource = """
        #version 330
        in vec4 tint;
        out vec4 finalColor;
        void main()
        {
            finalColor = tint;
        }
        """;

    public FlatShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("the flat shape shader did not compile");
    }

    public Shader Shader { get; }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
