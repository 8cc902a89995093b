using System.Numerics;
using Raylib_cs;

namespace Braxholm.Desktop.Rendering;

/// <summary>
/// The shader moving shapes are drawn with: the hall's light (see <see cref="HallLighting"/>) and a little rim
/// light so dark boxers still read against a dark hall. Shapes come batched (see <see cref="ShapeBatch"/>):
/// positions and normals already in world space, each vertex carrying its shape's colour. Lighting happens in
/// world space, so the z mirror of the view never reaches it. Unlit shapes and merged scenery go through the
/// <see cref="FlatShader"/> instead.
/// </summary>
internal sealed class LitShader : IDisposable
{
    // Lit at the vertices and blended across each face: the shapes are smooth and finely divided, so the
    // picture is the same to the eye, while a software rasteriser (which spends most of a frame shading the
    // hall's pixels) does no lighting per pixel at all.
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec3 lightTravel;
        uniform vec3 lightColour;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 eyePosition;
        out vec4 tint;
        void main()
        {
            // The batch wrote the normal already turned into the world and of unit length.
            vec3 n = vertexNormal;
            float key = max(dot(n, -lightTravel), 0.0);
            vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
            vec3 toEye = normalize(eyePosition - vertexPosition);
            float edge = 1.0 - max(dot(n, toEye), 0.0);
            float rim = edge * edge * edge * 0.22;
            tint = vec4(vertexColor.rgb * (ambient + lightColour * key) + rim * vec3(0.75, 0.8, 0.95), vertexColor.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private readonly int _eyePosition;
    private readonly int _mvp;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FlatShader.FragmentSource);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("the shape shader did not compile");
        _eyePosition = Raylib.GetShaderLocation(Shader, "eyePosition");
        _mvp = Raylib.GetShaderLocation(Shader, "mvp");
        Set(Raylib.GetShaderLocation(Shader, "lightTravel"), HallLighting.LightTravel);
        Set(Raylib.GetShaderLocation(Shader, "lightColour"), HallLighting.LightColour);
        Set(Raylib.GetShaderLocation(Shader, "skyAmbient"), HallLighting.SkyAmbient);
        Set(Raylib.GetShaderLocation(Shader, "groundAmbient"), HallLighting.GroundAmbient);
    }

    public Shader Shader { get; }

    public void SetEye(Vector3 position) => Set(_eyePosition, position);

    /// <summary>Makes this the shader of the draws that follow, for world-space vertices seen through <paramref name="viewProjection"/>.</summary>
    public void Use(in Matrix4x4 viewProjection)
    {
        Rlgl.EnableShader(Shader.Id);
        Rlgl.SetUniformMatrix(_mvp, viewProjection);
    }

    private void Set(int location, Vector3 value) =>
        Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
