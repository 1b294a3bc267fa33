using System.Numerics;
using Raylib_cs;

namespace Plinthos.Desktop;

/// <summary>
/// Our drawing program for lit surfaces: Lambert light from up to three directional lights plus ambient,
/// computed per vertex (cheap under software rendering, and exact for the flat faces of boxes), times
/// the texture, the material colour and the vertex colour. Alpha below the cut-off is dropped.
/// One light may cast shadows: its share of the light is taken away, by the shadow strength, where the shadow
/// map (texture slot 1, the light's depth seen from the light) says something nearer the light hides the point.
/// <para>
/// A software renderer pays for every step of the fragment program at every pixel, so the program comes in variants
/// that leave out what a draw does not use: the texture lookup for an untextured surface (whose texture is a single
/// white texel, so its colour alone gives the same pixels) and the shadow test in a frame without a shadow light
/// (where the shadow light's share is nought). Each variant gives the same pixels as the full program would.
/// </para>
/// <para>
/// The flat variant is for surfaces whose every pixel of a triangle comes out the same: no texture, opaque, out of
/// reach of the shadow test, and each triangle's corners of one normal and one colour (a box's faces, the floor).
/// It works out the lit colour once per corner, as the full program would at every pixel, and fills the triangle
/// with it, so nothing is shaded per pixel; the pixels are the same.
/// </para>
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    public const int MaxLights = 3;

    /// <summary>How the program writes a pixel's alpha: kept, opaque, or kept with the colour scaled by it.</summary>
    public const int StraightOutput = 0, OpaqueOutput = 1, PremultipliedOutput = 2;

    // The vertex program's inputs: per draw (uniforms set by DrawMesh) or per instance (attributes of an
    // instanced draw, the same values DrawMesh would set, so that both ways give the same pixels).
    private const string VertexInputs = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        #define PASS_INSTANCE

        """;

    private const string InstancedVertexInputs = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        layout(location = 4) in mat4 instanceMvp;
        layout(location = 8) in mat4 instanceModel;
        layout(location = 12) in mat3 instanceNormal;
        layout(location = 15) in vec4 instanceColor;
        flat out vec4 fragDiffuse;
        #define mvp instanceMvp
        #define matModel instanceModel
        #define matNormal instanceNormal
        #define PASS_INSTANCE fragDiffuse = instanceColor

        """;

    // The tone curve of lit colours: a soft shoulder above 0.8 instead of a hard clip, which keeps the brightest faces apart.
    private const string ToneCode = """
        vec3 Tone(vec3 x)
        {
            vec3 over = max(x - 0.8, 0.0);
            return min(x, 0.8) + over / (1.0 + over * 5.0);
        }

        """;

    private const string VertexCode = ToneCode + """
        uniform mat4 lightVP;
        uniform int shadowLight;
        uniform vec4 uvTransform;
        uniform vec3 ambientLight;
        uniform vec3 lightDirection[3];
        uniform vec3 lightColor[3];
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragLight;
        out vec3 fragShadowedLight;
        out vec4 fragShadowPos;
        out float fragFacing;
        #ifdef FLAT_OUTPUT
        uniform vec4 colDiffuse;
        flat out vec4 fragFlat;
        #endif
        void main()
        {
            vec3 n = normalize(mat3(matNormal) * vertexNormal);
            vec3 light = ambientLight;
            vec3 shadowed = vec3(0.0);
            fragFacing = 0.0;
            for (int i = 0; i < 3; i++)
            {
                float d = dot(n, -lightDirection[i]);
                vec3 l = lightColor[i] * max(d, 0.0);
                if (i == shadowLight) { shadowed = l; fragFacing = d; } else light += l;
            }
            fragLight = light;
            fragShadowedLight = shadowed;
            fragShadowPos = lightVP * (matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragColor = vertexColor;
            PASS_INSTANCE;
            #ifdef FLAT_OUTPUT
            // As the full program: the colour (a white texture's), the light with the shadow light's share whole, opaque.
            vec3 total = light;
            total += shadowed;
            fragFlat = vec4(Tone((colDiffuse * vertexColor).rgb * total), 1.0);
            #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Floats of one instance of an instanced draw: the model-view-projection and model matrices (columns), the
    /// normal matrix (three columns of three) and the colour.
    /// </summary>
    public const int InstanceFloats = 16 + 16 + 9 + 4;

    /// <summary>The instance attributes: location, components and byte offset in an instance.</summary>
    public static readonly (uint Location, int Components, int Offset)[] InstanceAttributes =
    {
        (4, 4, 0), (5, 4, 16), (6, 4, 32), (7, 4, 48),
        (8, 4, 64), (9, 4, 80), (10, 4, 96), (11, 4, 112),
        (12, 3, 128), (13, 3, 140), (14, 3, 152),
        (15, 4, 164),
    };

    // What the two fragment programs share: their inputs, the shadow test and the tone curve. TEXTURED and SHADOWS
    // (defined before it) keep the texture lookup and the shadow test.
    private const string FragmentCommon = ToneCode + """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragLight;
        in vec3 fragShadowedLight;
        in vec4 fragShadowPos;
        in float fragFacing;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform vec4 colDiffuse;
        uniform vec2 shadowParams;
        out vec4 finalColor;
        #ifdef SHADOWS
        // How much of the point is hidden from the shadow light, 0 to 1, over a 3 x 3 neighbourhood of the map.
        float Hidden()
        {
            vec3 p = fragShadowPos.xyz / fragShadowPos.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 0.0;
            float bias = mix(0.0015, 0.0004, clamp(fragFacing, 0.0, 1.0));
            float texel = shadowParams.y;
            float hidden = 0.0;
            for (int x = -1; x <= 1; x++)
                for (int y = -1; y <= 1; y++)
                    hidden += p.z - bias > texture(texture1, p.xy + vec2(x, y) * texel).r ? 1.0 : 0.0;
            return hidden / 9.0;
        }
        #endif
        // The light on a surface of this albedo, through the tone curve.
        vec3 Lit(vec3 albedo)
        {
            vec3 light = fragLight;
        #ifdef SHADOWS
            if (shadowParams.x > 0.0 && fragFacing > 0.0) light += fragShadowedLight * (1.0 - shadowParams.x * Hidden());
            else light += fragShadowedLight;
        #endif
            return Tone(albedo * light);
        }

        """;

    private const string FragmentCode = FragmentCommon + """
        uniform vec2 alphaMode;
        void main()
        {
        #ifdef TEXTURED
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
        #else
            vec4 albedo = colDiffuse * fragColor;
        #endif
            if (albedo.a < alphaMode.x) discard;
            vec3 lit = Lit(albedo.rgb);
            // alphaMode.y: 0 keeps the alpha (faded), 1 writes opaque pixels, 2 scales the colour by the alpha (transparent).
            if (alphaMode.y > 1.5) finalColor = vec4(lit * albedo.a, albedo.a);
            else finalColor = vec4(lit, alphaMode.y > 0.5 ? 1.0 : albedo.a);
        }
        """;

    // The terrain's variant: the control texture (texture0) weighs four tiled ground pictures (texture2 to texture5).
    private const string FlatFragmentCode = """
        flat in vec4 fragFlat;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragFlat;
        }
        """;

    private const string TerrainFragmentCode = FragmentCommon + """
        uniform sampler2D texture2;
        uniform sampler2D texture3;
        uniform sampler2D texture4;
        uniform sampler2D texture5;
        uniform vec4 splatST[4];
        void main()
        {
            vec4 w = texture(texture0, fragTexCoord);
            float sum = w.r + w.g + w.b + w.a;
            if (sum < 0.001) { w = vec4(1.0, 0.0, 0.0, 0.0); sum = 1.0; }
            vec3 ground = texture(texture2, fragTexCoord * splatST[0].xy + splatST[0].zw).rgb * w.r
                        + texture(texture3, fragTexCoord * splatST[1].xy + splatST[1].zw).rgb * w.g
                        + texture(texture4, fragTexCoord * splatST[2].xy + splatST[2].zw).rgb * w.b
                        + texture(texture5, fragTexCoord * splatST[3].xy + splatST[3].zw).rgb * w.a;
            finalColor = vec4(Lit(ground / sum * colDiffuse.rgb), 1.0);
        }
        """;

    private readonly int splatStLoc = -1;
    private Vector4 splat0 = new(float.NaN), splat1, splat2, splat3;

    // The lights and the shadow light last written (bit for bit), so that an unchanged frame writes nothing.
    private bool lightsSet, shadowSet;
    private Vector3 lightsAmbient;
    private readonly Vector3[] lightsDirections = new Vector3[MaxLights], lightsColours = new Vector3[MaxLights];
    private int shadowLight;
    private Matrix4x4 shadowMatrix;

    private static bool SameBits<T>(T a, T b) where T : unmanaged => SameBits<T>(new ReadOnlySpan<T>(in a), new ReadOnlySpan<T>(in b));

    private static bool SameBits<T>(ReadOnlySpan<T> a, ReadOnlySpan<T> b) where T : unmanaged =>
        System.Runtime.InteropServices.MemoryMarshal.AsBytes(a).SequenceEqual(System.Runtime.InteropServices.MemoryMarshal.AsBytes(b));

    private readonly int uvTransformLoc, ambientLoc, lightDirLoc, lightColorLoc, alphaModeLoc, lightVpLoc, shadowLightLoc, shadowParamsLoc;
    private Vector4 uvTransform = new(float.NaN);
    private Vector2 alphaMode = new(float.NaN);
    private Vector2 shadowParams = new(float.NaN);

    /// <param name="terrain">The terrain's variant: four ground pictures blended by the control texture.</param>
    /// <param name="instanced">The variant for instanced draws: matrices and colour come per instance (<see cref="InstanceAttributes"/>).</param>
    /// <param name="textured">With the texture lookup; without it, for untextured surfaces (the terrain always has it).</param>
    /// <param name="shadows">With the shadow test; without it, for frames without a shadow light (the terrain always has it).</param>
    /// <param name="flat">The flat variant (see the class), one by one or instanced, without texture or shadow test: one colour per triangle, worked out at its corners.
    /// It splits the light as the full program does, so it is given the frame's shadow light all the same.</param>
    public LitShader(bool terrain = false, bool instanced = false, bool textured = true, bool shadows = true, bool flat = false)
    {
        Instanced = instanced;
        Flat = flat && !terrain;
        Textured = (textured || terrain) && !Flat;
        Shadows = (shadows || terrain) && !Flat;
        string fragment = "#version 330\n" + (Textured ? "#define TEXTURED\n" : "") + (Shadows ? "#define SHADOWS\n" : "")
            + (terrain ? TerrainFragmentCode : Flat ? FlatFragmentCode : FragmentCode);
        if (instanced) fragment = fragment.Replace("uniform vec4 colDiffuse;", "flat in vec4 fragDiffuse;\n#define colDiffuse fragDiffuse");
        string vertex = (instanced ? InstancedVertexInputs : VertexInputs) + (Flat ? "#define FLAT_OUTPUT\n" : "") + VertexCode;
        // Instanced, the flat colour is worked out from the instance's colour.
        if (instanced) vertex = vertex.Replace("uniform vec4 colDiffuse;", "#define colDiffuse instanceColor");
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (Shader.Id == 0 || Shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("the lighting shader did not compile; see the log above");
        if (terrain)
        {
            // Raylib binds material maps 3 to 5 only where the program says which samplers take them.
            Shader.Locs[(int)ShaderLocationIndex.MapRoughness] = Raylib.GetShaderLocation(Shader, "texture3");
            Shader.Locs[(int)ShaderLocationIndex.MapOcclusion] = Raylib.GetShaderLocation(Shader, "texture4");
            Shader.Locs[(int)ShaderLocationIndex.MapEmission] = Raylib.GetShaderLocation(Shader, "texture5");
            splatStLoc = Raylib.GetShaderLocation(Shader, "splatST");
        }
        uvTransformLoc = Raylib.GetShaderLocation(Shader, "uvTransform");
        ambientLoc = Raylib.GetShaderLocation(Shader, "ambientLight");
        lightDirLoc = Raylib.GetShaderLocation(Shader, "lightDirection");
        lightColorLoc = Raylib.GetShaderLocation(Shader, "lightColor");
        alphaModeLoc = Raylib.GetShaderLocation(Shader, "alphaMode");
        lightVpLoc = Raylib.GetShaderLocation(Shader, "lightVP");
        shadowLightLoc = Raylib.GetShaderLocation(Shader, "shadowLight");
        shadowParamsLoc = Raylib.GetShaderLocation(Shader, "shadowParams");
        SetUvTransform(Vector2.One, Vector2.Zero);
        SetAlphaMode(-1f, OpaqueOutput);
        SetShadowLight(-1, Matrix4x4.Identity);
        SetShadowStrength(0f, 0f);
    }

    public Shader Shader { get; }

    /// <summary>Whether this is the variant for instanced draws.</summary>
    public bool Instanced { get; }

    /// <summary>Whether the program looks up its texture (texture slot 0).</summary>
    public bool Textured { get; }

    /// <summary>Whether the program tests the shadow map (texture slot 1).</summary>
    public bool Shadows { get; }

    /// <summary>Whether this is the flat variant (one colour per triangle).</summary>
    public bool Flat { get; }

    /// <summary>The terrain variant's repeats of its four ground pictures (x, y: repeats over the terrain; z, w: offsets).</summary>
    public void SetSplatTransforms(Vector4 s0, Vector4 s1, Vector4 s2, Vector4 s3)
    {
        if (splatStLoc < 0 || (s0 == splat0 && s1 == splat1 && s2 == splat2 && s3 == splat3)) return;
        (splat0, splat1, splat2, splat3) = (s0, s1, s2, s3);
        Span<Vector4> all = stackalloc Vector4[] { s0, s1, s2, s3 };
        fixed (Vector4* p = all) Raylib.SetShaderValueV(Shader, splatStLoc, p, ShaderUniformDataType.Vec4, 4);
    }

    /// <summary>Texture tiling and offset; the uniform is written only when it changes.</summary>
    public void SetUvTransform(Vector2 scale, Vector2 offset)
    {
        var v = new Vector4(scale, offset.X, offset.Y);
        if (v == uvTransform) return;
        uvTransform = v;
        Raylib.SetShaderValue(Shader, uvTransformLoc, v, ShaderUniformDataType.Vec4);
    }

    /// <summary>
    /// Alpha below which pixels are dropped (negative keeps every pixel), and how the pixels that stay are written:
    /// <see cref="OpaqueOutput"/> (opaque and cutout modes), <see cref="StraightOutput"/> (faded) or
    /// <see cref="PremultipliedOutput"/> (transparent).
    /// </summary>
    public void SetAlphaMode(float cutoff, int output)
    {
        var v = new Vector2(cutoff, output);
        if (v == alphaMode) return;
        alphaMode = v;
        Raylib.SetShaderValue(Shader, alphaModeLoc, v, ShaderUniformDataType.Vec2);
    }

    /// <summary>Which of the lights casts shadows (-1: none), and its view-projection as the shadow map was drawn with; written only when they change.</summary>
    public void SetShadowLight(int index, Matrix4x4 lightViewProjection)
    {
        if (shadowSet && index == shadowLight && SameBits(lightViewProjection, shadowMatrix)) return;
        (shadowSet, shadowLight, shadowMatrix) = (true, index, lightViewProjection);
        Raylib.SetShaderValue(Shader, shadowLightLoc, index, ShaderUniformDataType.Int);
        Raylib.SetShaderValueMatrix(Shader, lightVpLoc, lightViewProjection);
    }

    /// <summary>How dark a full shadow is on the surfaces drawn next (0: no shadow), and the size of a shadow-map texel in map units.</summary>
    public void SetShadowStrength(float strength, float texel)
    {
        var v = new Vector2(strength, texel);
        if (v == shadowParams) return;
        shadowParams = v;
        Raylib.SetShaderValue(Shader, shadowParamsLoc, v, ShaderUniformDataType.Vec2);
    }

    /// <summary>
    /// Ambient colour and up to three lights: directions in Raylib's frame, colours already scaled by intensity. Written
    /// only when they change: each write makes the program current, and a software renderer then sets its state up again.
    /// </summary>
    public void SetLights(Vector3 ambient, ReadOnlySpan<Vector3> directions, ReadOnlySpan<Vector3> colors)
    {
        Span<Vector3> dir = stackalloc Vector3[MaxLights];
        Span<Vector3> col = stackalloc Vector3[MaxLights];
        for (int i = 0; i < MaxLights; i++)
        {
            dir[i] = i < directions.Length ? directions[i] : -Vector3.UnitY;
            col[i] = i < colors.Length ? colors[i] : Vector3.Zero;
        }
        if (lightsSet && SameBits(ambient, lightsAmbient) && SameBits<Vector3>(dir, lightsDirections) && SameBits<Vector3>(col, lightsColours)) return;
        lightsSet = true;
        lightsAmbient = ambient;
        dir.CopyTo(lightsDirections);
        col.CopyTo(lightsColours);
        Raylib.SetShaderValue(Shader, ambientLoc, ambient, ShaderUniformDataType.Vec3);
        fixed (Vector3* d = dir) Raylib.SetShaderValueV(Shader, lightDirLoc, d, ShaderUniformDataType.Vec3, MaxLights);
        fixed (Vector3* c = col) Raylib.SetShaderValueV(Shader, lightColorLoc, c, ShaderUniformDataType.Vec3, MaxLights);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
