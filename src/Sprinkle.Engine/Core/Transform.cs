using System.Numerics;

namespace Sprinkle.Engine.Core;

/// <summary>
/// Position, rotation and scale of an object relative to its parent, in full 3D (z is kept).
/// The world matrix is cached and refreshed lazily when this transform or an ancestor changes.
/// </summary>
public class Transform : Component
{
    [Setting] private Vector3 _localPosition;
    [Setting] private Quaternion _localRotation = Quaternion.Identity;
    [Setting] private Vector3 _localScale = Vector3.One;

    private Matrix4x4 _world = Matrix4x4.Identity;
    private bool _worldDirty = true;

    /// <summary>Bumped whenever the world matrix is recomputed; renderers and colliders compare it.</summary>
    public int WorldVersion { get; private set; }

    public Transform? Parent => ObjectOrNull?.Parent?.Transform;

    public int ChildCount => Object.ChildCount;

    public Transform GetChild(int index) => Object.GetChild(index).Transform;

    public Transform Root => Object.Root.Transform;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => EulerMath.FromQuaternion(_localRotation);
        set => LocalRotation = EulerMath.ToQuaternion(value);
    }

    public Matrix4x4 LocalMatrix
        => Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation)
           * Matrix4x4.CreateTranslation(_localPosition);

    /// <summary>Local to world, for row vectors (Vector3.Transform(p, m)).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_worldDirty) Recompute();
            return _world;
        }
    }

    public Matrix4x4 WorldToLocal => PlaneMath.InvertPlanar(LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;

    /// <summary>A rect's size and pivot, for colliders that size themselves to it; a plain transform has none.</summary>
    internal virtual bool TryGetRect(out Vector2 size, out Vector2 pivot)
    {
        size = pivot = default;
        return false;
    }

    private void Recompute()
    {
        BeforeRecompute();
        var parent = Parent;
        _world = parent is null ? LocalMatrix : LocalMatrix * parent.LocalToWorld;
        _worldDirty = false;
        WorldVersion++;
    }

    internal void MarkDirty()
    {
        if (_worldDirty) return;
        _worldDirty = true;
        OnTransformChanged();
        var obj = ObjectOrNull;
        if (obj is null) return;
        var kids = obj.ChildList;
        for (var i = 0; i < kids.Count; i++) kids[i].Transform.MarkDirty();
    }

    /// <summary>Lets a subclass settle its local pose (a rect transform's anchors) before the world matrix is read.</summary>
    internal virtual void BeforeRecompute() { }

    /// <summary>Called when this transform's world pose may have changed (this or an ancestor moved).</summary>
    protected virtual void OnTransformChanged() { }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            var parent = Parent;
            LocalPosition = parent is null ? value : Vector3.Transform(value, parent.WorldToLocal);
        }
    }

    public Quaternion Rotation
    {
        get
        {
            var r = _localRotation;
            for (var p = Parent; p is not null; p = p.Parent) r = Quaternion.Concatenate(r, p._localRotation);
            return r;
        }
        set
        {
            var parent = Parent;
            LocalRotation = parent is null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(parent.Rotation));
        }
    }

    public Vector3 EulerAngles
    {
        get => EulerMath.FromQuaternion(Rotation);
        set => Rotation = EulerMath.ToQuaternion(value);
    }

    /// <summary>The world scale as the product of local scales up the chain (skew ignored).</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = _localScale;
            for (var p = Parent; p is not null; p = p.Parent) s *= p._localScale;
            return s;
        }
    }

    public Vector3 Right => Vector3.Normalize(Vector3.Transform(Vector3.UnitX, Rotation));
    public Vector3 Up => Vector3.Normalize(Vector3.Transform(Vector3.UnitY, Rotation));
    public Vector3 Forward => Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, Rotation));

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>Turns about an axis (world space) by degrees.</summary>
    public void Rotate(Vector3 axis, float degrees)
        => Rotation = Quaternion.Concatenate(Rotation, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f));

    /// <summary>Adds Euler degrees in local space.</summary>
    public void RotateLocal(Vector3 eulerDegrees)
        => LocalRotation = Quaternion.Concatenate(EulerMath.ToQuaternion(eulerDegrees), _localRotation);

    public void SetParent(Transform? parent, bool worldPositionStays = true)
        => Object.SetParent(parent?.Object, worldPositionStays);

    public int SiblingIndex
    {
        get => Object.SiblingIndex;
        set => Object.SiblingIndex = value;
    }

    public Transform? Find(string path) => Object.Find(path)?.Transform;

    internal void CaptureWorld(out Vector3 pos, out Quaternion rot, out Vector3 scale)
    {
        pos = Position;
        rot = Rotation;
        scale = LossyScale;
    }

    internal void RestoreWorld(Vector3 pos, Quaternion rot, Vector3 scale)
    {
        MarkDirty();
        Rotation = rot;
        var parentScale = Parent?.LossyScale ?? Vector3.One;
        LocalScale = new Vector3(Div(scale.X, parentScale.X), Div(scale.Y, parentScale.Y), Div(scale.Z, parentScale.Z));
        Position = pos;
    }

    private static float Div(float a, float b) => b == 0f ? 0f : a / b;

    internal virtual void CopyPoseFrom(Transform other)
    {
        _localPosition = other._localPosition;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
    }
}
