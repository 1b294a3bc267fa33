using System.Runtime.InteropServices;

namespace Plinthos.Desktop;

/// <summary>
/// Tells when the window's content was lost, so that it is drawn again only then. On X11 a window without a
/// compositor loses what lay under another window or off the screen, and the display server says so with an
/// expose event (and a map after being minimised). The window library does not pass those on, so a connection
/// of our own asks the display server for them on the same window: the one whose process id is ours. Where none
/// can be made (no X11 display, no window found) <see cref="Watching"/> is false and the caller refreshes on a
/// timer instead.
/// </summary>
internal sealed class ExposeWatch : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const long ExposureMask = 1L << 15;
    private const long StructureNotifyMask = 1L << 17;
    private const int Expose = 12;
    private const int MapNotify = 19;
    private const int Success = 0;
    private const int AnyPropertyType = 0;
    private const int SearchDepth = 4;

    private delegate int ErrorHandler(IntPtr display, IntPtr errorEvent);

    [DllImport(X11)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] private static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport(X11)] private static extern IntPtr XInternAtom(IntPtr display, string name, bool onlyIfExists);
    [DllImport(X11)] private static extern int XQueryTree(IntPtr display, IntPtr window, out IntPtr root, out IntPtr parent, out IntPtr children, out uint count);
    [DllImport(X11)] private static extern int XGetWindowProperty(IntPtr display, IntPtr window, IntPtr property, IntPtr offset, IntPtr length,
        bool delete, IntPtr type, out IntPtr actualType, out int actualFormat, out IntPtr items, out IntPtr bytesAfter, out IntPtr value);
    [DllImport(X11)] private static extern int XFree(IntPtr data);
    [DllImport(X11)] private static extern int XSelectInput(IntPtr display, IntPtr window, IntPtr eventMask);
    [DllImport(X11)] private static extern int XPending(IntPtr display);
    [DllImport(X11)] private static extern int XNextEvent(IntPtr display, IntPtr eventReturn);
    [DllImport(X11)] private static extern int XSync(IntPtr display, bool discard);
    [DllImport(X11)] private static extern IntPtr XSetErrorHandler(IntPtr handler);

    // A window of another program may go away while it is looked at: its error is taken here instead of ending
    // the program (the library's default). Kept in a field so that it outlives every call that may use it.
    private static readonly ErrorHandler IgnoreErrors = (_, _) => 0;
    private static readonly IntPtr IgnoreErrorsPointer = Marshal.GetFunctionPointerForDelegate(IgnoreErrors);

    private IntPtr display;
    // An XEvent is a union of 24 longs.
    private readonly IntPtr eventBuffer = Marshal.AllocHGlobal(24 * sizeof(long));

    /// <summary>Whether the display server reports lost content to us.</summary>
    public bool Watching => display != IntPtr.Zero;

    /// <summary>Finds this process's window on the X11 display and asks for its expose and map events.</summary>
    public ExposeWatch()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        try
        {
            display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return;
            var previous = XSetErrorHandler(IgnoreErrorsPointer);
            IntPtr window = IntPtr.Zero;
            try
            {
                var pidAtom = XInternAtom(display, "_NET_WM_PID", true);
                if (pidAtom != IntPtr.Zero) window = Find(XDefaultRootWindow(display), pidAtom, Environment.ProcessId, SearchDepth);
                // Event masks are kept per connection: this one's does not touch the window library's.
                if (window != IntPtr.Zero) XSelectInput(display, window, (IntPtr)(ExposureMask | StructureNotifyMask));
                XSync(display, false);
            }
            finally { XSetErrorHandler(previous); }
            if (window == IntPtr.Zero)
            {
                XCloseDisplay(display);
                display = IntPtr.Zero;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            display = IntPtr.Zero;
        }
    }

    // The window carrying our process id, at most depth levels below this one (a window manager frames it).
    private IntPtr Find(IntPtr window, IntPtr pidAtom, int pid, int depth)
    {
        if (OwnedBy(window, pidAtom, pid)) return window;
        if (depth == 0 || XQueryTree(display, window, out _, out _, out var children, out uint count) == 0) return IntPtr.Zero;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var found = Find(Marshal.ReadIntPtr(children, i * IntPtr.Size), pidAtom, pid, depth - 1);
                if (found != IntPtr.Zero) return found;
            }
            return IntPtr.Zero;
        }
        finally { if (children != IntPtr.Zero) XFree(children); }
    }

    private bool OwnedBy(IntPtr window, IntPtr pidAtom, int pid)
    {
        if (XGetWindowProperty(display, window, pidAtom, IntPtr.Zero, 1, false, AnyPropertyType,
                out _, out int format, out var items, out _, out var value) != Success) return false;
        try
        {
            // A 32-bit property comes back as one long per item.
            return value != IntPtr.Zero && format == 32 && items == 1 && Marshal.ReadInt64(value) == pid;
        }
        finally { if (value != IntPtr.Zero) XFree(value); }
    }

    /// <summary>True when content was lost since the last call: an expose or a map was reported.</summary>
    public bool Lost()
    {
        if (display == IntPtr.Zero) return false;
        bool lost = false;
        while (XPending(display) > 0)
        {
            XNextEvent(display, eventBuffer);
            int type = Marshal.ReadInt32(eventBuffer);
            if (type is Expose or MapNotify) lost = true;
        }
        return lost;
    }

    public void Dispose()
    {
        if (display != IntPtr.Zero) XCloseDisplay(display);
        display = IntPtr.Zero;
        Marshal.FreeHGlobal(eventBuffer);
    }
}
