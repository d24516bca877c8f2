using System.Diagnostics.CodeAnalysis;
using Raylib_cs;
using ScratchCards.Engine.Diagnostics;
using Rl = Raylib_cs.Raylib;

namespace ScratchCards.Engine.Raylib;

/// <summary>
/// Draws a text and its outline in one pass from the glyphs' distance fields: the field's 0.5 level is the glyph's
/// edge, a lower level the outline's. Needs the open window.
/// </summary>
internal sealed class OutlinedTextShader : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 outlineColor;
        uniform float outlineEdge;
        out vec4 finalColor;
        void main()
        {
            float field = texture(texture0, fragTexCoord).a;
            float soft = max(fwidth(field) * 0.75, 0.0001);
            float fill = fragColor.a * smoothstep(0.5 - soft, 0.5 + soft, field);
            float rim = outlineColor.a * smoothstep(outlineEdge - soft, outlineEdge + soft, field) * (1.0 - fill);
            float alpha = fill + rim;
            vec3 rgb = alpha > 0.0 ? (fragColor.rgb * fill + outlineColor.rgb * rim) / alpha : vec3(0.0);
            finalColor = vec4(rgb, alpha);
        }
        """;

    private readonly Shader _shader;
    private readonly int _colorLocation;
    private readonly int _edgeLocation;

    private OutlinedTextShader(Shader shader)
    {
        _shader = shader;
        _colorLocation = Rl.GetShaderLocation(shader, "outlineColor");
        _edgeLocation = Rl.GetShaderLocation(shader, "outlineEdge");
    }

    /// <summary>The shader, or null (logged) when the driver would not build it: outlines are then drawn as copies.</summary>
    public static OutlinedTextShader? Load()
    {
        Shader shader = Rl.LoadShaderFromMemory(null, Fragment);
        // raylib hands back its default shader when a shader does not compile.
        if (Rl.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault()) return new OutlinedTextShader(shader);
        Log.Warning("The outline shader could not be built; outlined texts are drawn as copies.");
        return null;
    }

    /// <summary>Starts drawing outlined text; <paramref name="edge"/> is the field level where the outline ends.</summary>
    public void Begin(Mathematics.Color outline, float edge)
    {
        Rl.BeginShaderMode(_shader);
        Rl.SetShaderValue(_shader, _colorLocation, new System.Numerics.Vector4(outline.R, outline.G, outline.B, outline.A), ShaderUniformDataType.Vec4);
        Rl.SetShaderValue(_shader, _edgeLocation, edge, ShaderUniformDataType.Float);
    }

    // Ending the mode draws the batch with these uniforms, before the next text can change them.
    [SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "Ending pairs with the shader instance that began the mode.")]
    public void End() => Rl.EndShaderMode();

    public void Dispose() => Rl.UnloadShader(_shader);
}
