using System.Numerics;
using LapMerge.Engine.Raylib.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace LapMerge.Engine.Raylib.Drawing;

/// <summary>
/// Draws glyphs from the atlas with their outline in the same quad: alpha is the glyph's coverage,
/// grey its <see cref="OutlineField"/>. The fill colour comes with the vertices (premultiplied); the
/// outline's colour and width are uniforms, changed between labels only.
/// </summary>
public sealed class TextShader : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 outlineColor;
        uniform float outlineWidth;
        uniform float spread;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            vec4 colour = fragColor * texel.a;
            if (outlineWidth > 0.0)
            {
                float outside = (1.0 - texel.r) * spread;
                float edge = max(fwidth(outside), 0.001);
                float ring = clamp((outlineWidth - outside) / edge + 0.5, 0.0, 1.0);
                colour += outlineColor * ring * (1.0 - colour.a);
            }
            finalColor = colour;
        }
        """;

    private readonly int _colorLocation;
    private readonly int _widthLocation;
    private Vector4 _color = new(-1f);
    private float _width = -1f;

    private TextShader(Shader shader)
    {
        Shader = shader;
        _colorLocation = GetShaderLocation(shader, "outlineColor");
        _widthLocation = GetShaderLocation(shader, "outlineWidth");
        SetShaderValue(shader, GetShaderLocation(shader, "spread"), (float)GlyphAtlas.OutlineSpread, ShaderUniformDataType.Float);
    }

    public Shader Shader { get; }

    /// <summary>Builds the shader; call with the window open. Without it no label could be drawn right.</summary>
    public static TextShader Load()
    {
        var shader = LoadShaderFromMemory(null, Fragment);
        if (!IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("the graphics driver could not build the text shader");
        return new TextShader(shader);
    }

    /// <summary>Sets the outline (premultiplied colour, width in atlas pixels); glyphs already batched are drawn first.</summary>
    public void SetOutline(Color color, float width)
    {
        var c = new Vector4(color.R, color.G, color.B, color.A) / 255f;
        if (c == _color && width == _width)
            return;
        Rlgl.DrawRenderBatchActive();
        if (c != _color)
            SetShaderValue(Shader, _colorLocation, c, ShaderUniformDataType.Vec4);
        if (width != _width)
            SetShaderValue(Shader, _widthLocation, width, ShaderUniformDataType.Float);
        _color = c;
        _width = width;
    }

    public void Dispose() => UnloadShader(Shader);
}
