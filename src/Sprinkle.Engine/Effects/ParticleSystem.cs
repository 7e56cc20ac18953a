using System.Numerics;
using Sprinkle.Engine.Core;
using Sprinkle.Engine.Hosting;
using Sprinkle.Engine.Rendering;
using Sprinkle.Engine.Tweening;

namespace Sprinkle.Engine.Effects;

/// <summary>
/// Particles authored in code: a rate and bursts over a cycle of <see cref="Duration"/> seconds (looping or once),
/// each particle with a lifetime, speed, size, rotation and colour picked at emission, flying from a cone or
/// circle, pulled by gravity, turning, and shrinking and fading along curves over its life. Sizes, speeds and
/// gravity are in the system's own units, so under a canvas they are UI units (a hundredth of a world unit).
/// Stop ends emission and lets live particles finish; Clear removes them. Deactivating clears, and
/// re-activation restarts. A freshly added system has no rate and no bursts, so it emits nothing until
/// configured. Particles live in a pool: a steady frame allocates nothing. It simulates at the late-update step
/// so that an emitter moved by a tween this frame emits from where it now is.
/// </summary>
public sealed partial class ParticleSystem : Behaviour, IDrawable
{
    // Cycle and emission
    public float Duration = 5f;
    public bool Looping = true;
    public bool PlayOnActivation = true;
    public float RateOverTime;
    public List<ParticleBurst> Bursts = new();
    public int MaxParticles = 1000;

    // At emission
    public FloatRange StartLifetime = new(1f);
    public FloatRange StartSpeed = new(1f);
    public FloatRange StartSize = new(1f);
    public FloatRange StartRotation = new(0f);
    public Color StartColor = Color.White;
    /// <summary>When set, each particle's start colour is picked between <see cref="StartColor"/> and this.</summary>
    public Color? StartColorB;

    // Shape
    public EmitShape Shape = EmitShape.Cone;
    /// <summary>Cone: degrees either side of straight up.</summary>
    public float ShapeAngle = 25f;
    public float ShapeRadius;
    /// <summary>Circle: the arc, in degrees counter-clockwise from +x, that particles leave from.</summary>
    public float ShapeArc = 360f;

    // Over life
    /// <summary>Acceleration in the system's units per second squared, along world axes.</summary>
    public Vector2 Gravity;
    /// <summary>Degrees per second, picked per particle.</summary>
    public FloatRange RotationSpeed = new(0f);
    /// <summary>Size multiplier over normalised age.</summary>
    public AnimationCurve? SizeOverLifetime;
    /// <summary>Colour multiplier over normalised age.</summary>
    public ColorGradient? ColorOverLifetime;

    public Sprite? Sprite;
    public ParticleSpace SimulationSpace = ParticleSpace.Local;
    public bool UseUnscaledTime;

    [Setting] private int _sortingOrder;

    private Particle[] _particles = Array.Empty<Particle>();
    private int _count;
    private RandomSource? _random;
    private bool _emitting;
    private bool _resumeOnEnable;
    private bool _activationPending;
    private float _time;
    private float _rateCarry;
    private int[] _burstFired = Array.Empty<int>();
    private Vector3 _lastEmitter;
    private bool _hasLastEmitter;

    public int SortingOrder
    {
        get => _sortingOrder;
        set => _sortingOrder = value;
    }

    /// <summary>Emitting (between Play and Stop, or the end of a one-shot cycle).</summary>
    public bool IsPlaying => _emitting;

    /// <summary>Emitting or still showing particles.</summary>
    public bool IsAlive => _emitting || _count > 0;

    public int ParticleCount => _count;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _time;

    public bool IsVisible => IsActiveAndEnabled && _count > 0;

    /// <summary>Adds a burst of <paramref name="count"/> at <paramref name="time"/> into the cycle.</summary>
    public ParticleSystem AddBurst(float time, int count, int cycles = 1, float interval = 0.01f)
    {
        Bursts.Add(new ParticleBurst(time, count, cycles, interval));
        return this;
    }

    /// <summary>Starts a cycle from its beginning, unless already emitting. Live particles are kept.</summary>
    public void Play()
    {
        if (IsDestroyed) return;
        if (!IsActiveAndEnabled)
        {
            _resumeOnEnable = true;
            return;
        }
        _activationPending = false;
        if (_emitting) return;
        _emitting = true;
        RestartCycle();
        _hasLastEmitter = false;
    }

    /// <summary>Ends emission; live particles finish their lives.</summary>
    public void Stop()
    {
        _emitting = false;
        _resumeOnEnable = false;
        _activationPending = false;
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits particles at once, whether playing or not.</summary>
    public void Emit(int count)
    {
        if (IsDestroyed || count <= 0) return;
        EmitMany(count);
    }

    protected override void OnCreate() => _random = new RandomSource(Host.Random.Range(0, int.MaxValue));

    // The play-on-activation choice is made at the first step after activation, so code that adds a system and
    // then turns the flag off in the same frame gets no surprise cycle.
    protected override void OnEnable() => _activationPending = true;

    protected override void OnDisable()
    {
        _resumeOnEnable = _emitting || (_activationPending && PlayOnActivation);
        _activationPending = false;
        _emitting = false;
        Clear();
    }

    private void ResolveActivation()
    {
        if (!_activationPending) return;
        _activationPending = false;
        if (PlayOnActivation || _resumeOnEnable)
        {
            _emitting = false;
            Play();
        }
        _resumeOnEnable = false;
    }

    protected override void OnLateUpdate()
    {
        var time = Host.Time;
        Simulate(UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);
    }

    private RandomSource Random => _random ??= new RandomSource(Host.Random.Range(0, int.MaxValue));

    /// <summary>Every particle system under (and on) <paramref name="root"/>, inactive ones included.</summary>
    public static List<ParticleSystem> InChildren(SceneObject root) => root.GetComponentsInChildren<ParticleSystem>(includeInactive: true);

    public static void PlayInChildren(SceneObject root)
    {
        foreach (var ps in InChildren(root)) ps.Play();
    }

    public static void StopInChildren(SceneObject root)
    {
        foreach (var ps in InChildren(root)) ps.Stop();
    }

    public static void ClearInChildren(SceneObject root)
    {
        foreach (var ps in InChildren(root)) ps.Clear();
    }

    public static void SetSortingOrderInChildren(SceneObject root, int order)
    {
        foreach (var ps in InChildren(root)) ps.SortingOrder = order;
    }
}
