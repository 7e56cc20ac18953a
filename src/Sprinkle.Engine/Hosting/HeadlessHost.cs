using Sprinkle.Engine.Storage;
using Sprinkle.Engine.Timing;

namespace Sprinkle.Engine.Hosting;

/// <summary>
/// A host without a window for tests: a manual clock with a fixed step, an in-memory settings store,
/// a temporary data folder, a null backend and a log recorder. It becomes current on its thread.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    private readonly bool _ownsFolder;

    public HeadlessHost(float step = 1f / 60f, int seed = 12345, ISettingsStore? settings = null, AppFolders? folders = null,
        NullBackend? backend = null)
        : this(new ManualClock(step), backend ?? new NullBackend(), settings ?? new SettingsStore(), folders, seed)
    {
    }

    private HeadlessHost(ManualClock clock, NullBackend backend, ISettingsStore settings, AppFolders? folders, int seed)
        : base(clock, backend, settings, folders ?? TempFolders(), seed)
    {
        Clock = clock;
        NullBackend = backend;
        _ownsFolder = folders is null;
        Log.AddSink(Recorder);
        MakeCurrent();
    }

    public ManualClock Clock { get; }
    public NullBackend NullBackend { get; }
    public LogRecorder Recorder { get; } = new();

    private static AppFolders TempFolders()
    {
        var root = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "sprinkle-test-" + Guid.NewGuid().ToString("N"));
        return new AppFolders(root, System.IO.Path.Combine(root, "cache"));
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) RunFrame();
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void StepSeconds(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / Clock.Step - 1e-4f);
        Step(Math.Max(frames, 0));
    }

    /// <summary>Steps until the condition holds, at most <paramref name="maxFrames"/> frames; returns whether it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            RunFrame();
        }
        return condition();
    }

    public override void Dispose()
    {
        base.Dispose();
        if (_ownsFolder)
        {
            try { if (Directory.Exists(Folders.DataPath)) Directory.Delete(Folders.DataPath, recursive: true); }
            catch (IOException) { }
        }
    }
}
