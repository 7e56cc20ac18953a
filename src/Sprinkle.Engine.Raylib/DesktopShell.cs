/*
 * Hands an address to the system's default handler and reports whether an opener process was
 * started, which does not prove that the address itself opened.
 */
using System.Diagnostics;

namespace Sprinkle.Engine.Raylib;

/// <summary>Opens addresses and folders with the desktop's own opener, never through a command shell.</summary>
public sealed class DesktopShell : IShell
{
    public bool Open(string address)
    {
        if (string.IsNullOrWhiteSpace(address)) return false;
        ProcessStartInfo start;
        if (OperatingSystem.IsWindows())
        {
            start = new ProcessStartInfo(address) { UseShellExecute = true };
        }
        else
        {
            start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            // Passed as one separate argument, so spaces or quotes in the address are not split or
            // interpreted.
            start.ArgumentList.Add(address);
        }
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // A missing opener program ends up here as a Win32Exception, and the caller just gets
            // false.
            Log.Warning($"Could not open {address}: {e.Message}");
            return false;
        }
    }
}
