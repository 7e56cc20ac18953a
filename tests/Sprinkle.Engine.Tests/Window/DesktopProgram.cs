/*
 * Locates the built desktop program and runs it as a child process, so tests can check its exit
 * code and both text streams. Run gets the dll path from FindAssembly, which hands the search to
 * FindBuilt's walk up to the solution folder. Nothing here builds the program, so it must already
 * exist for the configuration the tests run in.
 */
using System.Diagnostics;

namespace Sprinkle.Engine.Tests.Window;

/// <summary>Runs the built Sprinkle program (src/Sprinkle.Desktop's output, same configuration as these tests).</summary>
internal static class DesktopProgram
{
    public static string FindAssembly() => FindBuilt(Path.Combine("src", "Sprinkle.Desktop"), "Sprinkle.dll");

    /// <summary>A program of this solution built beside these tests (same configuration and framework).</summary>
    public static string FindBuilt(string projectFolder, string dllName)
    {
        var baseDir = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        // A base directory ending in bin/Debug/net10.0 gives net10.0 here and Debug from its
        // parent, so the tests must keep that output layout.
        var framework = baseDir.Name;                // net10.0
        var configuration = baseDir.Parent!.Name;    // Debug or Release
        for (var dir = baseDir; dir is not null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "Sprinkle.sln"))) continue;
            var dll = Path.Combine(dir.FullName, projectFolder, "bin", configuration, framework, dllName);
            if (File.Exists(dll)) return dll;
            throw new FileNotFoundException($"{dllName} is not built at {dll}; build the solution first.");
        }
        throw new DirectoryNotFoundException("Sprinkle.sln not found above " + baseDir.FullName);
    }

    public static (int ExitCode, string Output, string Errors) Run(TimeSpan timeout, params string[] args)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        // Without a usable host path from the environment, the bare name leaves the lookup to
        // PATH.
        if (string.IsNullOrEmpty(dotnet) || !File.Exists(dotnet)) dotnet = "dotnet";
        var start = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(FindAssembly());
        foreach (var a in args) start.ArgumentList.Add(a);
        // The child inherits the test run's environment, so a data folder set there would reach
        // it.
        start.Environment.Remove("SPRINKLE_DATA_DIR");

        using var process = Process.Start(start)!;
        // Both streams are drained while the child runs, because a full pipe would block it and
        // end in a false timeout.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"Sprinkle {string.Join(' ', args)} ran longer than {timeout}");
        }
        process.WaitForExit();
        return (process.ExitCode, output.Result, errors.Result);
    }
}
