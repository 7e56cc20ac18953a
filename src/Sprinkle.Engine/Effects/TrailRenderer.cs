using System.Numerics;
using Sprinkle.Engine.Core;
using Sprinkle.Engine.Rendering;

namespace Sprinkle.Engine.Effects;

/// <summary>
/// Follows its object: each late update it drops a point where the object is (once it has moved far enough),
/// and points older than <see cref="Lifetime"/> seconds of game time fall off, so the trail fades behind a moving
/// object. Width and colour run from the newest point to the oldest.
/// </summary>
public sealed class TrailRenderer : Behaviour, IDrawable
{
    public float Lifetime = 0.5f;
    public float StartWidth = 0.1f;
    public float EndWidth;
    public Color StartColor = Color.White;
    public Color EndColor = Color.White.WithAlpha(0f);
    public float MinVertexDistance = 0.02f;
    public bool Emitting = true;
    public Sprite? Sprite;

    [Setting] private int _sortingOrder;

    private Vector3[] _positions = new Vector3[16];
    private float[] _births = new float[16];
    private int _first;
    private int _count;
    private readonly StripBuffer _strip = new();

    public int SortingOrder
    {
        get => _sortingOrder;
        set => _sortingOrder = value;
    }

    /// <summary>Points kept now (the object's current position is drawn as the head besides these).</summary>
    public int PointCount => _count;

    public bool IsVisible => IsActiveAndEnabled && _count > 0 && Lifetime > 0f;

    public void Clear()
    {
        _first = 0;
        _count = 0;
    }

    public Vector3 GetPoint(int index) => _positions[(_first + index) % _positions.Length];

    protected override void OnEnable() => Clear();

    protected override void OnLateUpdate()
    {
        var now = Host.Time.Time;
        while (_count > 0 && now - _births[_first] >= Lifetime)
        {
            _first = (_first + 1) % _positions.Length;
            _count--;
        }
        if (!Emitting) return;
        var here = Transform.Position;
        if (_count > 0 && Vector3.Distance(GetPoint(_count - 1), here) < MinVertexDistance) return;
        if (_count == _positions.Length) Grow();
        var at = (_first + _count) % _positions.Length;
        _positions[at] = here;
        _births[at] = now;
        _count++;
    }

    private void Grow()
    {
        var positions = new Vector3[_positions.Length * 2];
        var births = new float[_births.Length * 2];
        for (var i = 0; i < _count; i++)
        {
            var k = (_first + i) % _positions.Length;
            positions[i] = _positions[k];
            births[i] = _births[k];
        }
        _positions = positions;
        _births = births;
        _first = 0;
    }

    public void Draw(DrawContext context)
    {
        _strip.Clear();
        var now = Host.Time.Time;
        var life = MathF.Max(Lifetime, 1e-6f);
        for (var i = 0; i < _count; i++)
        {
            var k = (_first + i) % _positions.Length;
            var age = Math.Clamp((now - _births[k]) / life, 0f, 1f);
            _strip.Add(_positions[k], StartWidth + (EndWidth - StartWidth) * age, Color.LerpUnclamped(StartColor, EndColor, age));
        }
        if (Emitting) _strip.Add(Transform.Position, StartWidth, StartColor);
        _strip.Draw(context, Sprite?.Texture);
    }
}
