using Raylib_cs;

namespace Plinthos.Desktop.Ui;

/// <summary>
/// The program of the interface's untextured shapes. Plain shapes come out as under Raylib's own batch program (their
/// colours, no texture read). A rounded rectangle, filled or as a ring, is one quad whose pixels measure their distance
/// to the rounded outline, with a pixel of smoothing at the edge: a software renderer spends most of a rounded shape on
/// the setting up of its many thin corner triangles, and a quad has two.
/// <para>
/// A rounded quad carries its shape in two vertex attributes of Raylib's batch: the texture coordinates are the
/// point's place from the quad's centre, in pixels, and the normal is (corner radius, ring thickness, -1), which the
/// batch stores normalised: the -1 both marks the quad as rounded and gives the scale back. Everything else is drawn
/// with the normal Raylib's shapes set, (0, 0, 1), and is shaded plain.
/// </para>
/// </summary>
internal static class UiShapeShader
{
    private const string VertexCode = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        // Half width and height inside the ring, corner radius, ring thickness (0: filled); radius < 0: a plain shape.
        flat out vec4 shape;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            shape = vec4(0.0, 0.0, -1.0, 0.0);
            if (vertexNormal.z < 0.0)
            {
                float scale = -1.0/vertexNormal.z;
                float radius = vertexNormal.x*scale, thickness = vertexNormal.y*scale;
                // Every corner of the quad lies at the outer half size from the centre.
                shape = vec4(abs(vertexTexCoord) - vec2(thickness), radius, thickness);
            }
            gl_Position = mvp*vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentCode = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        flat in vec4 shape;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            float coverage = 1.0;
            if (shape.z >= 0.0)
            {
                // Distance to the rounded outline (negative inside), then the part of the pixel inside it.
                vec2 q = abs(fragTexCoord) - (shape.xy - vec2(shape.z));
                float d = length(max(q, vec2(0.0))) + min(max(q.x, q.y), 0.0) - shape.z;
                coverage = clamp(0.5 - (d - shape.w), 0.0, 1.0);
                if (shape.w > 0.0) coverage -= clamp(0.5 - d, 0.0, 1.0);
            }
            finalColor = colDiffuse*fragColor*vec4(1.0, 1.0, 1.0, coverage);
        }
        """;

    private static Shader shader;
    private static bool loaded;

    /// <summary>Whether the program built: without it the rounded shapes are drawn with Raylib's triangles.</summary>
    public static bool Available
    {
        get
        {
            Load();
            return shader.Id != 0;
        }
    }

    /// <summary>Draws the batch's untextured work with this program until <see cref="End"/> (ends the batch before).</summary>
    public static void Begin()
    {
        Load();
        if (shader.Id != 0) Raylib.BeginShaderMode(shader);
        else BatchShader.Begin();
        // Whatever drew last, the shapes that follow start as plain ones.
        Rlgl.Normal3f(0f, 0f, 1f);
    }

    /// <summary>Back to Raylib's default program (ends the batch first).</summary>
    public static void End()
    {
        if (shader.Id != 0) Raylib.EndShaderMode();
        else BatchShader.End();
    }

    /// <summary>
    /// A rounded rectangle at (<paramref name="x"/>, <paramref name="y"/>) of that size and corner radius (pixels, top-left
    /// origin), filled, or with a <paramref name="ring"/> thickness as a ring of that width grown outward from it.
    /// Call between <see cref="Begin"/> and <see cref="End"/>, with <see cref="Available"/> true.
    /// </summary>
    public static void Rounded(float x, float y, float width, float height, float radius, float ring, Color color)
    {
        float hx = width * 0.5f + ring, hy = height * 0.5f + ring;
        float cx = x + width * 0.5f, cy = y + height * 0.5f;
        radius = Math.Clamp(radius, 0f, MathF.Min(width, height) * 0.5f);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(radius, ring, -1f);
        Rlgl.TexCoord2f(-hx, -hy); Rlgl.Vertex2f(cx - hx, cy - hy);
        Rlgl.TexCoord2f(-hx, hy); Rlgl.Vertex2f(cx - hx, cy + hy);
        Rlgl.TexCoord2f(hx, hy); Rlgl.Vertex2f(cx + hx, cy + hy);
        Rlgl.TexCoord2f(hx, -hy); Rlgl.Vertex2f(cx + hx, cy - hy);
        Rlgl.End();
        // What Raylib's own shapes draw next keeps the plain normal.
        Rlgl.Normal3f(0f, 0f, 1f);
        Rlgl.SetTexture(0);
    }

    private static void Load()
    {
        if (loaded) return;
        loaded = true;
        shader = Raylib.LoadShaderFromMemory(VertexCode, FragmentCode);
        // A program that did not build comes back as the default one.
        if (shader.Id == Rlgl.GetShaderIdDefault()) shader = default;
    }

    public static void Unload()
    {
        if (shader.Id != 0) Raylib.UnloadShader(shader);
        shader = default;
        loaded = false;
    }
}
