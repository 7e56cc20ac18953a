using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Desktop;

/// <summary>
/// A picture the child drags around its parent rect. It lifts (grows) when the drag begins, follows the pointer
/// keeping the grab point, and settles on release; dropped near <see cref="Home"/> it slides back onto it.
/// </summary>
internal sealed class DragFood : Behaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float LiftScale = 1.15f;
    public const float SnapDistance = 160f;

    /// <summary>The anchored position it returns to when dropped close by (the plate).</summary>
    public Vector2 Home;

    private Vector2 _startAnchored;
    private Vector2 _startLocal;

    public bool IsDragging { get; private set; }

    private RectTransform Rect => (RectTransform)Transform;

    public void OnPointerDown(PointerEventData eventData)
    {
        Transform.KillTweens();
        Transform.PunchScale(new Vector3(0.08f), 0.3f, 4, 0.5f);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Rect.Parent is not RectTransform parent || !parent.ScreenToLocal(eventData.PressPosition, out _startLocal)) return;
        IsDragging = true;
        _startAnchored = Rect.AnchoredPosition;
        Transform.KillTweens();
        Transform.ScaleTo(LiftScale, 0.12f);
        Object.SetAsLastSibling();
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging || Rect.Parent is not RectTransform parent || !parent.ScreenToLocal(eventData.Position, out var local)) return;
        // Keep the pivot inside the parent so the food cannot be lost off screen.
        var r = parent.Rect;
        var anchor = new Vector2(r.X + r.Width * Rect.AnchorMin.X, r.Y + r.Height * Rect.AnchorMin.Y);
        var pivot = anchor + _startAnchored + (local - _startLocal);
        Rect.AnchoredPosition = Vector2.Clamp(pivot, new Vector2(r.X, r.Y), new Vector2(r.XMax, r.YMax)) - anchor;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!IsDragging) return;
        IsDragging = false;
        Transform.KillTweens();
        Transform.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack);
        if (Vector2.Distance(Rect.AnchoredPosition, Home) <= SnapDistance)
        {
            Rect.AnchorTo(Home, 0.25f).SetEase(Ease.OutBack);
            Sounds.Play("叮");
        }
        else
        {
            Sounds.Play("click_btn");
        }
        Log.Info($"Demo: food dropped at {Rect.AnchoredPosition.X:0}, {Rect.AnchoredPosition.Y:0}");
    }
}
