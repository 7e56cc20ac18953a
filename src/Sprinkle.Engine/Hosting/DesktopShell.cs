using System.ComponentModel;
using System.Diagnostics;

namespace Sprinkle.Engine.Hosting;

/// <summary>
/// The desktop's opener for addresses and folders: xdg-open on Linux, open on macOS, explorer on Windows. The
/// address is passed as one argument in an argument list, never through a shell, and is checked again here:
/// only web addresses <see cref="AppShell"/> accepts and existing folders get through.
/// </summary>
public sealed class DesktopShell : IShell
{
    private readonly Func<ProcessStartInfo, bool> _start;

    /// <param name="start">Starts the opener; tests pass a recorder instead of launching anything.</param>
    public DesktopShell(Func<ProcessStartInfo, bool>? start = null) => _start = start ?? StartProcess;

    public static string OpenerProgram =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public bool Open(string address)
    {
        var info = StartInfoFor(address);
        if (info is null)
        {
            Log.Warning("Shell refused an address that is neither a web address nor a folder");
            return false;
        }
        try
        {
            return _start(info);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning($"{info.FileName} could not be started: {e.Message}");
            return false;
        }
    }

    /// <summary>How the opener would be started for the address; null when it is refused.</summary>
    public static ProcessStartInfo? StartInfoFor(string? address)
    {
        string target;
        if (AppShell.Classify(address, out _) == AddressKind.Web) target = address!;
        else if (AppShell.IsOpenableFolder(address, out var full)) target = full;
        else return null;
        var info = new ProcessStartInfo
        {
            FileName = OpenerProgram,
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        info.ArgumentList.Add(target);
        return info;
    }

    private static bool StartProcess(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
        return process is not null;
    }
}
