using System.Numerics;
using Raylib_cs;

namespace Braxholm.Desktop.Rendering;

/// <summary>
/// The shader moving shapes are drawn with: the hall's light (see <see cref="HallLighting"/>) and a little rim
/// light so dark boxers still read against a dark hall. Colour is the material colour. Lighting happens in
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
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightTravel;
        uniform vec3 lightColour;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 eyePosition;
        out vec4 tint;
        void main()
        {
            vec3 worldPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            float key = max(dot(n, -lightTravel), 0.0);
            vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
            vec3 toEye = normalize(eyePosition - worldPosition);
            float edge = 1.0 - max(dot(n, toEye), 0.0);
            float rim = edge * edge * edge * 0.22;
            tint = vec4(colDiffuse.rgb * (ambient + lightColour * key) + rim * vec3(0.75, 0.8, 0.95), colDiffuse.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private readonly int _eyePosition;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FlatShader.FragmentSource);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("the shape shader did not compile");
        _eyePosition = Raylib.GetShaderLocation(Shader, "eyePosition");
        Set(Raylib.GetShaderLocation(Shader, "lightTravel"), HallLighting.LightTravel);
        Set(Raylib.GetShaderLocation(Shader, "lightColour"), HallLighting.LightColour);
        Set(Raylib.GetShaderLocation(Shader, "skyAmbient"), HallLighting.SkyAmbient);
        Set(Raylib.GetShaderLocation(Shader, "groundAmbient"), HallLighting.GroundAmbient);
    }

    public Shader Shader { get; }

    public void SetEye(Vector3 position) => Set(_eyePosition, position);

    private void Set(int location, Vector3 value) =>
        Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
