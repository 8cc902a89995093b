using Raylib_cs;

namespace Braxholm.Desktop.Rendering.Smoothing;

/// <summary>
/// Smoothing after the fact: the 3D picture is drawn into a texture of the window's size, then copied onto the
/// window through a shader that looks for contrast edges around each pixel and blends along them. One sample
/// a pixel, one texture and a few reads a pixel: a fraction of multisampling's memory and fill, and the widgets
/// drawn over it stay as sharp as they were.
/// </summary>
internal sealed class EdgeBlendPass : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        out vec2 uv;
        void main()
        {
            uv = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Flat pixels (most of a frame) leave after five unfiltered reads, the cheap kind for a software rasteriser;
    // on an edge the blend runs along the direction the luminance changes least, and falls back to a shorter
    // blend where the long one overshoots the neighbours.
    private const string FragmentSource = """
        #version 330
        in vec2 uv;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        vec3 at(vec2 p) { return texture(texture0, p).rgb; }
        float lumaAt(ivec2 p, ivec2 offset) { return luma(texelFetch(texture0, p + offset, 0).rgb); }
        void main()
        {
            // The window and the texture both count rows from the bottom: the pixel drawn is the texel read.
            ivec2 pixel = ivec2(gl_FragCoord.xy);
            ivec2 last = textureSize(texture0, 0) - 1;
            vec3 middle = texelFetch(texture0, pixel, 0).rgb;
            float m = luma(middle);
            ivec2 inside = clamp(pixel, ivec2(1), last - 1);
            float nw = lumaAt(inside, ivec2(-1, -1));
            float ne = lumaAt(inside, ivec2(1, -1));
            float sw = lumaAt(inside, ivec2(-1, 1));
            float se = lumaAt(inside, ivec2(1, 1));
            float lowest = min(m, min(min(nw, ne), min(sw, se)));
            float highest = max(m, max(max(nw, ne), max(sw, se)));
            if (highest - lowest < max(0.04, highest * 0.125)) { finalColor = vec4(middle, 1.0); return; }
            vec2 along = vec2((sw + se) - (nw + ne), (nw + sw) - (ne + se));
            float damp = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
            along = clamp(along / (min(abs(along.x), abs(along.y)) + damp), vec2(-8.0), vec2(8.0)) * texel;
            vec2 centre = (vec2(pixel) + 0.5) * texel;
            vec3 near = 0.5 * (at(centre - along / 6.0) + at(centre + along / 6.0));
            vec3 far = 0.5 * near + 0.25 * (at(centre - along * 0.5) + at(centre + along * 0.5));
            float f = luma(far);
            finalColor = vec4(f < lowest || f > highest ? near : far, 1.0);
        }
        """;

    private readonly Shader _shader;
    private readonly int _texelLocation;
    private RenderTexture2D _picture;
    private bool _loaded;

    public EdgeBlendPass()
    {
        _shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(_shader)) throw new InvalidOperationException("the edge smoothing shader did not compile");
        _texelLocation = Raylib.GetShaderLocation(_shader, "texel");
    }

    /// <summary>Draws what follows into the picture texture, made anew when the window changed size.</summary>
    public void Begin(int width, int height)
    {
        if (!_loaded || _picture.Texture.Width != width || _picture.Texture.Height != height)
        {
            Release();
            _picture = Raylib.LoadRenderTexture(width, height);
            // The blend reads between pixels.
            Raylib.SetTextureFilter(_picture.Texture, TextureFilter.Bilinear);
            _loaded = true;
        }
        Raylib.BeginTextureMode(_picture);
    }

    /// <summary>Copies the picture onto the window through the smoothing shader.</summary>
    public void EndOntoWindow()
    {
        Raylib.EndTextureMode();
        var texture = _picture.Texture;
        var texel = new System.Numerics.Vector2(1f / texture.Width, 1f / texture.Height);
        Raylib.SetShaderValue(_shader, _texelLocation, texel, ShaderUniformDataType.Vec2);
        Raylib.BeginShaderMode(_shader);
        // Render textures come out upside down.
        Raylib.DrawTextureRec(texture, new Rectangle(0, 0, texture.Width, -texture.Height), System.Numerics.Vector2.Zero, Color.White);
        Raylib.EndShaderMode();
    }

    private void Release()
    {
        if (_loaded) Raylib.UnloadRenderTexture(_picture);
        _loaded = false;
    }

    public void Dispose()
    {
        Release();
        Raylib.UnloadShader(_shader);
    }
}
