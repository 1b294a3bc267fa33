using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Plinthos.Desktop.Audio;

/// <summary>
/// The sound library of Linux writes a score of lines of its own to standard error while the audio device opens on
/// a machine without a sound card, before the program's own "No audio device" line. Its error handler is replaced by
/// one that says nothing; the audio back end loads the same library, so the handler holds for it too.
/// </summary>
internal static unsafe class AlsaErrors
{
    private static bool done;

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format) { }

    /// <summary>Keeps the library's lines out of the terminal; nothing happens where the library is absent.</summary>
    public static void KeepOutOfTerminal()
    {
        if (done || !OperatingSystem.IsLinux()) return;
        done = true;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)) return;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)) return;
        var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int>)setHandler;
        set(&Ignore);
    }
}
