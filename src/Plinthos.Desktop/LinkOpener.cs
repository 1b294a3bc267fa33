using System.Diagnostics;
using Plinthos.Engine.Core;

namespace Plinthos.Desktop;

/// <summary>Opens an accepted link (https or mailto, checked by the app) with the desktop's own opener.</summary>
public static class LinkOpener
{
    public static void Open(string url)
    {
        // The link is one argument of the opener, never part of a command line.
        var start = OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()
            ? new ProcessStartInfo("xdg-open") { UseShellExecute = false }
            : OperatingSystem.IsMacOS() ? new ProcessStartInfo("open") { UseShellExecute = false }
            : new ProcessStartInfo(url) { UseShellExecute = true };
        if (!start.UseShellExecute) start.ArgumentList.Add(url);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning("No program to open the link '" + url + "': " + e.Message);
        }
    }
}
