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
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 worldPosition;
        out vec3 worldNormal;
        void main()
        {
            worldPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            worldNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 worldPosition;
        in vec3 worldNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightTravel;
        uniform vec3 lightColour;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 eyePosition;
        out vec4 finalColor;
        void main()
        {
            vec4 base = colDiffuse;
            vec3 n = normalize(worldNormal);
            float key = max(dot(n, -lightTravel), 0.0);
            vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
            vec3 toEye = normalize(eyePosition - worldPosition);
            float edge = 1.0 - max(dot(n, toEye), 0.0);
            float rim = edge * edge * edge * 0.22;
            vec3 lit = base.rgb * (ambient + lightColour * key) + rim * vec3(0.75, 0.8, 0.95);
            finalColor = vec4(lit, base.a);
        }
        """;

    private readonly int _eyePosition;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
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
