using Raylib_cs;

namespace Plinthos.Desktop;

/// <summary>
/// Raylib's own program for its batched drawing, less the texture read, for what is drawn with the default white
/// texture (the interface's plain shapes, the scene's lines, the sky): white times the colours is the colours, so the
/// pixels are the same, and a software renderer, which spends about half of such a pixel on the read, shades them for
/// half the price. A change of program ends the batch, so callers switch seldom.
/// </summary>
internal static class BatchShader
{
    // Raylib's fragment program with its texel taken as white: texelColor*colDiffuse*fragColor, to the bit.
    private const string FragmentCode = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = colDiffuse*fragColor;
        }
        """;

    private static Shader shader;
    private static bool loaded;

    /// <summary>Draws the batch's untextured work with this program until <see cref="End"/> (ends the batch before).</summary>
    public static void Begin()
    {
        if (!loaded)
        {
            loaded = true;
            shader = Raylib.LoadShaderFromMemory(null, FragmentCode);
            // A program that did not build comes back as the default one: then everything stays with it.
            if (shader.Id == Rlgl.GetShaderIdDefault()) shader = default;
        }
        if (shader.Id != 0) Raylib.BeginShaderMode(shader);
    }

    /// <summary>Back to Raylib's default program (ends the batch first).</summary>
    public static void End()
    {
        if (shader.Id != 0) Raylib.EndShaderMode();
    }

    public static void Unload()
    {
        if (shader.Id != 0) Raylib.UnloadShader(shader);
        shader = default;
        loaded = false;
    }
}
