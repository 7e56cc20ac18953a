using System.Numerics;
using Sprinkle.Engine.Core;
using Sprinkle.Engine.Hosting;
using Sprinkle.Engine.Rendering;

namespace Sprinkle.Engine.Ui;

/// <summary>
/// A layer of UI drawn together. A root canvas (no canvas above it) takes its size from the window through the
/// 1920 × 1080 "expand" scaler, sits centred on the main camera at z = 0 and scales by exactly 0.01 world units
/// per UI unit. A nested canvas draws as its own layer: at its parent canvas's order, or at its own sorting order
/// with override sorting on. The sorting order is kept while the override is off.
/// </summary>
public sealed class Canvas : Behaviour
{
    [Setting] private bool _overrideSorting;
    [Setting] private int _sortingOrder;

    /// <summary>The reference size of the root canvas's scaler.</summary>
    public static Vector2 ReferenceResolution => ViewSpace.ReferenceResolution;

    public bool OverrideSorting
    {
        get => _overrideSorting;
        set => _overrideSorting = value;
    }

    public int SortingOrder
    {
        get => _sortingOrder;
        set => _sortingOrder = value;
    }

    /// <summary>The nearest enabled canvas above this one, or null for a root canvas.</summary>
    public Canvas? ParentCanvas => FindNearest(Object.Parent);

    public bool IsRootCanvas => ParentCanvas is null;

    public Canvas RootCanvas
    {
        get
        {
            var c = this;
            for (var p = c.ParentCanvas; p is not null; p = p.ParentCanvas) c = p;
            return c;
        }
    }

    /// <summary>The order this canvas draws at: its own when it is a root or overrides, else its parent's.</summary>
    public int RenderOrder
    {
        get
        {
            if (_overrideSorting) return _sortingOrder;
            var parent = ParentCanvas;
            return parent is null ? _sortingOrder : parent.RenderOrder;
        }
    }

    /// <summary>Screen pixels per UI unit.</summary>
    public float ScaleFactor => ViewSpace.Of(Host).CanvasScale;

    /// <summary>The root canvas rect W × H in UI units.</summary>
    public Vector2 Size => RootCanvas.Transform is RectTransform rt ? rt.Size : ViewSpace.Of(Host).CanvasSize;

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The nearest active, enabled canvas at or above an object.</summary>
    public static Canvas? FindNearest(SceneObject? o)
    {
        for (; o is not null; o = o.Parent)
        {
            var list = o.ComponentList;
            for (var i = 0; i < list.Count; i++)
                if (list[i] is Canvas c && c.IsActiveAndEnabled) return c;
        }
        return null;
    }

    protected override void OnCreate()
    {
        if (RectTransform is null) Object.AddComponent<RectTransform>();
    }

    protected override void OnEnable()
    {
        UiSystem.Install(Host);
        var list = UiSystem.Canvases(Host);
        if (!list.Contains(this)) list.Add(this);
        if (IsRootCanvas) ApplyRootLayout(ViewSpace.Of(Host));
    }

    protected override void OnDisable()
    {
        UiSystem.Canvases(Host).Remove(this);
        (Transform as RectTransform)?.ReleaseDrivenSize();
    }

    /// <summary>A canvas with a graphic raycaster on the same object stays: removing it would make touches vanish.</summary>
    internal override bool CanBeRemoved()
    {
        if (Object.GetComponent<GraphicRaycaster>() is null) return true;
        Log.Warning($"Canvas on {Object.Path} has a graphic raycaster and is not removed");
        return false;
    }

    internal void ApplyRootLayout(ViewSpace view)
    {
        if (Transform is not RectTransform rt) return;
        if (rt.Pivot != new Vector2(0.5f, 0.5f)) rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SetDrivenSize(view.CanvasSize);
        var scale = new Vector3(ViewSpace.WorldPerUiUnit);
        if (rt.Parent is null)
        {
            if (rt.LocalScale != scale) rt.LocalScale = scale;
            var cam = view.CameraPosition;
            var target = new Vector3(cam.X, cam.Y, 0f);
            if (rt.LocalPosition != target) rt.LocalPosition = target;
        }
        else
        {
            var ps = rt.Parent.LossyScale;
            var local = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
            if (rt.LocalScale != local) rt.LocalScale = local;
        }
    }

    private static float Div(float a, float b) => b == 0f ? 0f : a / b;
}
