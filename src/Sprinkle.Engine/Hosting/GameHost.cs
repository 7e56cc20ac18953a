using Sprinkle.Engine.Core;
using Sprinkle.Engine.Events;
using Sprinkle.Engine.Storage;
using Sprinkle.Engine.Timing;

namespace Sprinkle.Engine.Hosting;

/// <summary>
/// One running game: clock, scheduler, routines, scenes, templates, settings, log, bus and backend.
/// It is the only ambient context; static facades (Time, Log, Prefs, GameBus...) route to
/// <see cref="Current"/>, which is thread-static so that tests can run hosts side by side.
/// Frame order: callbacks → input → start → update → routines → scheduler → tweens → late update →
/// triggers → destroys → scene switch → settings flush → draw → end-of-frame routines.
/// </summary>
public class GameHost : IDisposable
{
    [ThreadStatic] private static GameHost? _current;

    private readonly List<IFrameSystem>[] _systems;
    private readonly Dictionary<Type, object> _services = new();
    private readonly IClock _clock;

    public GameHost(IClock clock, IBackend backend, ISettingsStore settings, AppFolders folders, int? randomSeed = null)
    {
        _clock = clock;
        Backend = backend;
        Settings = settings;
        Folders = folders;
        Random = new RandomSource(randomSeed);
        _systems = new List<IFrameSystem>[Enum.GetValues<FramePhase>().Length];
        for (var i = 0; i < _systems.Length; i++) _systems[i] = new List<IFrameSystem>();
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneManager(this);
        Scheduler = new Scheduler(this);
        Routines = new RoutineRunner(this);
        Templates = new Templates(this);
        _current ??= this;
    }

    public static GameHost Current => _current ?? throw new InvalidOperationException("No game host is running on this thread.");

    public static GameHost? CurrentOrNull => _current;

    /// <summary>Makes this host current on the calling thread until the scope ends.</summary>
    public CurrentScope MakeCurrent()
    {
        var previous = _current;
        _current = this;
        return new CurrentScope(previous);
    }

    public readonly struct CurrentScope : IDisposable
    {
        private readonly GameHost? _previous;
        internal CurrentScope(GameHost? previous) => _previous = previous;
        public void Dispose() => _current = _previous;
    }

    public GameTime Time { get; } = new();
    public Scheduler Scheduler { get; }
    public RoutineRunner Routines { get; }
    public SceneManager Scenes { get; }
    public SceneCatalog Catalog => Scenes.Catalog;
    public Templates Templates { get; }
    public ISettingsStore Settings { get; }
    public AppFolders Folders { get; }
    public Logger Log { get; } = new();
    public EventBus Bus { get; } = new();
    public RandomSource Random { get; }
    public MainThreadQueue MainThread { get; } = new();
    public IBackend Backend { get; }
    internal Lifecycle Lifecycle { get; }

    /// <summary>Debug aids (time-scale keys and the like); off unless the program turns them on.</summary>
    public bool DebugAids { get; set; }

    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>Opens a build batch: OnCreate/OnEnable of what is made inside wait until it ends.</summary>
    public IDisposable BeginBuild() => Lifecycle.Batch();

    // Systems and services

    public void AddSystem(FramePhase phase, IFrameSystem system) => _systems[(int)phase].Add(system);

    public T? GetService<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public void SetService<T>(T service) where T : class => _services[typeof(T)] = service;

    /// <summary>The host's single instance of a service, made on first use; a frame system joins its phase.</summary>
    public T GetOrAddService<T>(Func<GameHost, T> make, FramePhase? phase = null) where T : class
    {
        if (_services.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = make(this);
        _services[typeof(T)] = made;
        if (phase is { } p && made is IFrameSystem fs) AddSystem(p, fs);
        return made;
    }

    // The frame

    /// <summary>Runs one frame with the clock's next delta.</summary>
    public void RunFrame()
    {
        using var scope = MakeCurrent();
        Time.Advance(_clock.NextDelta());
        MainThread.Drain();
        RunSystems(FramePhase.Callbacks);
        RunSystems(FramePhase.Input);
        Lifecycle.StartStep();
        RunSystems(FramePhase.Start);
        Lifecycle.UpdateStep();
        RunSystems(FramePhase.Update);
        Routines.Step();
        RunSystems(FramePhase.Routines);
        Scheduler.Pass();
        RunSystems(FramePhase.Scheduler);
        RunSystems(FramePhase.Tweens);
        Lifecycle.LateUpdateStep();
        RunSystems(FramePhase.LateUpdate);
        RunSystems(FramePhase.Triggers);
        Lifecycle.DestroyStep();
        RunSystems(FramePhase.Destroy);
        Scenes.SwitchStep();
        RunSystems(FramePhase.SceneSwitch);
        if (Settings.IsDirty) Settings.Flush();
        RunSystems(FramePhase.SettingsFlush);
        RunSystems(FramePhase.Draw);
        Routines.EndOfFrameStep();
        RunSystems(FramePhase.EndOfFrame);
    }

    private void RunSystems(FramePhase phase)
    {
        var list = _systems[(int)phase];
        for (var i = 0; i < list.Count; i++)
        {
            try
            {
                list[i].Step();
            }
            catch (Exception e)
            {
                Log.Write(LogLevel.Error, $"{phase} system {list[i].GetType().Name} failed: {e}");
            }
        }
    }

    public virtual void Dispose()
    {
        try { Settings.FlushNow(); }
        catch (Exception) { /* the log is going away too */ }
        foreach (var s in _services.Values)
            if (s is IDisposable d && !ReferenceEquals(d, this)) d.Dispose();
        if (ReferenceEquals(_current, this)) _current = null;
        GC.SuppressFinalize(this);
    }
}
