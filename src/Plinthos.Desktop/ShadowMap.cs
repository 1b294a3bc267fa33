using System.Numerics;
using Raylib_cs;

namespace Plinthos.Desktop;

/// <summary>
/// The depth of the scene seen from the shadow light, drawn into a square depth texture before the cameras
/// draw; the lit program reads it from texture slot 1. The back faces of the casters are drawn (front faces
/// culled), so a lit face never shadows itself.
/// </summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    /// <summary>The side of the map in pixels.</summary>
    public int Size { get; }

    /// <summary>The map side of a shadow resolution of the quality settings.</summary>
    public static int SideOf(Plinthos.Engine.Rendering.ShadowResolution resolution) => resolution switch
    {
        Plinthos.Engine.Rendering.ShadowResolution.Low => 512,
        Plinthos.Engine.Rendering.ShadowResolution.Medium => 1024,
        Plinthos.Engine.Rendering.ShadowResolution.VeryHigh => 4096,
        _ => 2048,
    };

    private const string VertexCode = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    // The instanced variant: each instance brings its model-view-projection matrix (columns, at locations 4 to 7).
    private const string InstancedVertexCode = """
        #version 330
        in vec3 vertexPosition;
        layout(location = 4) in mat4 instanceMvp;
        void main() { gl_Position = instanceMvp * vec4(vertexPosition, 1.0); }
        """;

    /// <summary>Floats of one instance of <see cref="DrawInstanced"/>: the model-view-projection matrix, column after column.</summary>
    public const int InstanceFloats = 16;

    private static readonly (uint, int, int)[] InstanceAttributes = { (4, 4, 0), (5, 4, 16), (6, 4, 32), (7, 4, 48) };

    private const string FragmentCode = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    private readonly Shader depthShader;
    private readonly Shader instancedDepthShader;
    private Material depthMaterial;
    private uint framebuffer;

    public ShadowMap(int size)
    {
        Size = size;
        depthShader = Raylib.LoadShaderFromMemory(VertexCode, FragmentCode);
        instancedDepthShader = Raylib.LoadShaderFromMemory(InstancedVertexCode, FragmentCode);
        depthMaterial = Raylib.LoadMaterialDefault();
        depthMaterial.Shader = depthShader;
        framebuffer = Rlgl.LoadFramebuffer();
        DepthTexture = new Texture2D
        {
            Id = Rlgl.LoadTextureDepth(Size, Size, false), Width = Size, Height = Size, Mipmaps = 1,
            Format = PixelFormat.UncompressedGrayscale,
        };
        Rlgl.FramebufferAttach(framebuffer, DepthTexture.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Ready = Rlgl.FramebufferComplete(framebuffer);
        if (!Ready) Console.Error.WriteLine("[Log] The shadow map could not be made: shadows stay off");
    }

    /// <summary>The map could be made; without it no shadow is drawn.</summary>
    public bool Ready { get; }

    public Texture2D DepthTexture { get; }

    /// <summary>Starts drawing depth from the light: the map cleared, the light's matrices in place.</summary>
    public void Begin(in Matrix4x4 view, in Matrix4x4 projection)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.ClearScreenBuffers();
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
        Rlgl.SetCullFace(0);
    }

    public void Draw(Mesh mesh, in Matrix4x4 model) => Raylib.DrawMesh(mesh, depthMaterial, model);

    /// <summary>Draws the mesh once per instance reserved in <paramref name="instances"/> (<see cref="InstanceFloats"/> each).</summary>
    public void DrawInstanced(in Mesh mesh, InstanceBuffer instances, int count)
    {
        Rlgl.EnableShader(instancedDepthShader.Id);
        instances.Draw(in mesh, count, InstanceFloats, InstanceAttributes);
        Rlgl.DisableShader();
    }

    /// <summary>Ends the depth pass and gives the window its framebuffer back.</summary>
    public void End(int windowFbW, int windowFbH)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.EndMode3D();
        Rlgl.SetCullFace(1);
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, windowFbW, windowFbH);
    }

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(framebuffer);
        Rlgl.UnloadTexture(DepthTexture.Id);
        Raylib.MemFree(depthMaterial.Maps);
        Raylib.UnloadShader(depthShader);
        Raylib.UnloadShader(instancedDepthShader);
    }
}
