using System.Numerics;
using Sprinkle.Engine.Core;
using Sprinkle.Engine.Hosting;
using Sprinkle.Engine.Rendering;

namespace Sprinkle.Engine.Ui;

/// <summary>
/// A UI picture or text on a rect transform. It draws in its canvas's layer; it takes touches when it is a
/// raycast target, every canvas group above blocks rays and its nearest canvas has a graphic raycaster.
/// The drawn alpha is the colour's alpha times the canvas groups' alphas above.
/// </summary>
public abstract class Graphic : Behaviour
{
    [Setting] private Color _color = Color.White;
    [Setting] private bool _raycastTarget = true;

    private Matrix4x4 _inverse;
    private int _inverseVersion = -1;

    /// <summary>A multiplier set by a selectable (pressed or disabled tint), separate from the colour.</summary>
    internal Color StateTint = Color.White;

    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>The colour's alpha alone (tweened by fades).</summary>
    public float Alpha
    {
        get => _color.A;
        set => _color.A = value;
    }

    public bool RaycastTarget
    {
        get => _raycastTarget;
        set => _raycastTarget = value;
    }

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The nearest enabled canvas at or above this graphic.</summary>
    public Canvas? Canvas => Canvas.FindNearest(ObjectOrNull);

    /// <summary>The colour drawn before canvas groups: colour times the selectable tint.</summary>
    internal Color DrawColor => _color * StateTint;

    internal abstract void Populate(UiDrawContext ctx, float groupAlpha);

    /// <summary>Whether a screen point falls on this graphic's rect (and passes its own filter).</summary>
    internal bool HitTest(Vector3 worldPoint)
    {
        if (Transform is not RectTransform rt) return false;
        var m = rt.LocalToWorld;
        if (rt.WorldVersion != _inverseVersion)
        {
            if (!PlaneMath.InvertPlanar(m, out _inverse)) return false;
            _inverseVersion = rt.WorldVersion;
        }
        if (!PlaneMath.WorldToLocalPlane(_inverse, worldPoint, out var local)) return false;
        var r = rt.Rect;
        return r.Contains(local.X, local.Y) && IsRaycastLocationValid(local, r);
    }

    /// <summary>A further filter on hits inside the rect (the image alpha threshold).</summary>
    protected virtual bool IsRaycastLocationValid(Vector2 local, RectangleF rect) => true;

    // A graphic lives on a rect; a plain transform is swapped for one, keeping its pose.
    protected override void OnCreate()
    {
        if (RectTransform is null) Object.AddComponent<RectTransform>();
    }

    protected override void OnEnable() => UiSystem.Install(Host);
}
