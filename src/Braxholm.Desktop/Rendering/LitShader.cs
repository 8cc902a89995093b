using System.Numerics;
using Raylib_cs;

namespace Braxholm.Desktop.Rendering;

/// <summary>
/// The one shader every shape is drawn with: a directional key light, a sky-to-ground ambient and a little
/// rim light so dark boxers still read against a dark hall. Colour is the vertex colour (merged scenery)
/// times the material colour (single shapes). Lighting happens in world space, so the z mirror of the view
/// never reaches it.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 worldPosition;
        out vec3 worldNormal;
        out vec4 vertexTint;
        void main()
        {
            worldPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            worldNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            vertexTint = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 worldPosition;
        in vec3 worldNormal;
        in vec4 vertexTint;
        uniform vec4 colDiffuse;
        uniform vec3 lightTravel;
        uniform vec3 lightColour;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 eyePosition;
        uniform float unlit;
        out vec4 finalColor;
        void main()
        {
            vec4 base = vertexTint * colDiffuse;
            if (unlit > 0.5) { finalColor = base; return; }
            vec3 n = normalize(worldNormal);
            float key = max(dot(n, -lightTravel), 0.0);
            vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
            vec3 toEye = normalize(eyePosition - worldPosition);
            float rim = pow(1.0 - max(dot(n, toEye), 0.0), 3.0) * 0.22;
            vec3 lit = base.rgb * (ambient + lightColour * key) + rim * vec3(0.75, 0.8, 0.95);
            finalColor = vec4(lit, base.a);
        }
        """;

    private readonly int _lightTravel, _lightColour, _skyAmbient, _groundAmbient, _eyePosition, _unlit;
    private float _unlitValue = -1f;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("the shape shader did not compile");
        _lightTravel = Raylib.GetShaderLocation(Shader, "lightTravel");
        _lightColour = Raylib.GetShaderLocation(Shader, "lightColour");
        _skyAmbient = Raylib.GetShaderLocation(Shader, "skyAmbient");
        _groundAmbient = Raylib.GetShaderLocation(Shader, "groundAmbient");
        _eyePosition = Raylib.GetShaderLocation(Shader, "eyePosition");
        _unlit = Raylib.GetShaderLocation(Shader, "unlit");

        // A warm key light from above, in front and to the left, like the lamps over a ring.
        Set(_lightTravel, Vector3.Normalize(new Vector3(0.35f, -1f, 0.45f)));
        Set(_lightColour, new Vector3(0.82f, 0.78f, 0.72f));
        Set(_skyAmbient, new Vector3(0.42f, 0.44f, 0.5f));
        Set(_groundAmbient, new Vector3(0.2f, 0.18f, 0.17f));
    }

    public Shader Shader { get; }

    public void SetEye(Vector3 position) => Set(_eyePosition, position);

    public void SetUnlit(bool unlit)
    {
        float value = unlit ? 1f : 0f;
        if (value == _unlitValue) return;
        _unlitValue = value;
        Raylib.SetShaderValue(Shader, _unlit, value, ShaderUniformDataType.Float);
    }

    private void Set(int location, Vector3 value) =>
        Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
