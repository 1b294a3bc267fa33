using System.Runtime.InteropServices;

namespace Plinthos.Desktop;

/// <summary>
/// The few OpenGL calls of multisampled drawing that Raylib does not wrap (renderbuffers with samples and the
/// samples limit), the flush and a clear of the stencil with the depth, looked up once in the system's OpenGL library
/// while the window's context is current. When they cannot be found, <see cref="Available"/> is false and the window
/// draws without multisampling.
/// </summary>
internal static unsafe class GlMultisample
{
    public const int Renderbuffer = 0x8D41;
    public const int Rgba8 = 0x8058;
    public const int DepthComponent24 = 0x81A6;
    public const int MaxSamples = 0x8D57;
    public const int Framebuffer = 0x8D40;
    public const int ReadFramebuffer = 0x8CA8;
    public const int DrawFramebuffer = 0x8CA9;
    public const int ColorBufferBit = 0x4000;

    private static bool looked;
    private static delegate* unmanaged<int, uint*, void> genRenderbuffers;
    private static delegate* unmanaged<int, uint*, void> deleteRenderbuffers;
    private static delegate* unmanaged<int, uint, void> bindRenderbuffer;
    private static delegate* unmanaged<int, int, int, int, int, void> renderbufferStorageMultisample;
    private static delegate* unmanaged<int, int*, void> getIntegerv;
    private static delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> blitFramebuffer;
    private const int Nearest = 0x2600;
    private static delegate* unmanaged<void> flush;
    private static delegate* unmanaged<uint, void> clear;
    private const uint DepthBufferBit = 0x100, StencilBufferBit = 0x400, ColourBufferBit = 0x4000;

    /// <summary>Whether the calls were found (looked up on the first use).</summary>
    public static bool Available
    {
        get
        {
            if (!looked) Load();
            return genRenderbuffers != null && deleteRenderbuffers != null && bindRenderbuffer != null
                   && renderbufferStorageMultisample != null && getIntegerv != null && blitFramebuffer != null;
        }
    }

    /// <summary>The most samples a renderbuffer can have on this device (0 when the calls are missing).</summary>
    public static int DeviceMaxSamples()
    {
        if (!Available) return 0;
        int value = 0;
        getIntegerv(MaxSamples, &value);
        return value;
    }

    /// <summary>A renderbuffer of that format, size and number of samples; 0 when it could not be made.</summary>
    public static uint MakeRenderbuffer(int format, int width, int height, int samples)
    {
        if (!Available) return 0;
        uint id = 0;
        genRenderbuffers(1, &id);
        if (id == 0) return 0;
        bindRenderbuffer(Renderbuffer, id);
        renderbufferStorageMultisample(Renderbuffer, samples, format, width, height);
        bindRenderbuffer(Renderbuffer, 0);
        return id;
    }

    /// <summary>Copies (and so resolves) the colour of the bound read framebuffer into the bound draw framebuffer, same size.</summary>
    public static void Blit(int width, int height)
    {
        if (!Available) return;
        blitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit, Nearest);
    }

    /// <summary>
    /// Hands what was drawn so far to the device without waiting for it. A software renderer then shades it on its
    /// threads while this one goes on with the rest of the frame, instead of starting all of it at the buffer swap.
    /// </summary>
    public static void Flush()
    {
        if (!looked) Load();
        if (flush != null) flush();
    }

    /// <summary>
    /// Clears the bound target's depth, and its colour to the clear colour set before when <paramref name="colour"/> is
    /// true, as Raylib's clear does, with the stencil cleared along: nothing draws with it, and where it shares its words
    /// with the depth (the window's buffer) a software renderer fills them whole instead of keeping the stencil's bits in
    /// each. The scissor and the colour and depth masks apply as to any clear. Gives false when the call is missing
    /// (nothing was cleared).
    /// </summary>
    public static bool ClearWithStencil(bool colour)
    {
        if (!looked) Load();
        if (clear == null) return false;
        clear(DepthBufferBit | StencilBufferBit | (colour ? ColourBufferBit : 0u));
        return true;
    }

    public static void DeleteRenderbuffer(uint id)
    {
        if (id == 0 || !Available) return;
        deleteRenderbuffers(1, &id);
    }

    private static void Load()
    {
        looked = true;
        try
        {
            var lookup = Lookup();
            if (lookup == null) return;
            genRenderbuffers = (delegate* unmanaged<int, uint*, void>)lookup("glGenRenderbuffers");
            deleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)lookup("glDeleteRenderbuffers");
            bindRenderbuffer = (delegate* unmanaged<int, uint, void>)lookup("glBindRenderbuffer");
            renderbufferStorageMultisample = (delegate* unmanaged<int, int, int, int, int, void>)lookup("glRenderbufferStorageMultisample");
            getIntegerv = (delegate* unmanaged<int, int*, void>)lookup("glGetIntegerv");
            blitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)lookup("glBlitFramebuffer");
            flush = (delegate* unmanaged<void>)lookup("glFlush");
            clear = (delegate* unmanaged<uint, void>)lookup("glClear");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            genRenderbuffers = null;
        }
        if (!Available) Console.Error.WriteLine("[Log] Multisampling is not available on this display: the view is drawn without anti-aliasing");
    }

    // The context's own lookup where the system has one (it also finds calls the library does not export), else the export.
    private static Func<string, nint> Lookup()
    {
        string libraryName = OperatingSystem.IsWindows() ? "opengl32.dll" : OperatingSystem.IsMacOS()
            ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
        if (!NativeLibrary.TryLoad(libraryName, out var library)) return null;
        string contextLookup = OperatingSystem.IsWindows() ? "wglGetProcAddress" : OperatingSystem.IsMacOS() ? null : "glXGetProcAddressARB";
        delegate* unmanaged<byte*, nint> byContext = null;
        if (contextLookup != null && NativeLibrary.TryGetExport(library, contextLookup, out var address))
            byContext = (delegate* unmanaged<byte*, nint>)address;
        return name =>
        {
            nint found = 0;
            if (byContext != null)
            {
                var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
                fixed (byte* p = bytes) found = byContext(p);
                // wglGetProcAddress answers 1, 2, 3 or -1 for a call it does not know.
                if (found is 1 or 2 or 3 or -1) found = 0;
            }
            if (found == 0 && NativeLibrary.TryGetExport(library, name, out var exported)) found = exported;
            return found;
        };
    }
}
