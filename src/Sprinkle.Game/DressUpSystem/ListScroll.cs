using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Reads and writes the scroll position along a list's scroll direction: through its scrollbar when it
/// has one, else straight on the scroll view.</summary>
internal static class ListScroll
{
    public static float Get(ScrollRect? view)
    {
        if (!view.IsAlive()) return 0f;
        if (view!.Horizontal)
            return view.HorizontalScrollbar.IsAlive() ? view.HorizontalScrollbar!.Value : view.HorizontalNormalizedPosition;
        return view.VerticalScrollbar.IsAlive() ? view.VerticalScrollbar!.Value : view.VerticalNormalizedPosition;
    }

    public static void Set(ScrollRect? view, float value)
    {
        if (!view.IsAlive()) return;
        if (view!.Horizontal) SetHorizontal(view, value);
        else SetVertical(view, value);
    }

    public static void SetVertical(ScrollRect? view, float value)
    {
        if (!view.IsAlive()) return;
        if (view!.VerticalScrollbar.IsAlive()) view.VerticalScrollbar!.Value = value;
        else view.VerticalNormalizedPosition = value;
    }

    public static void SetHorizontal(ScrollRect view, float value)
    {
        if (view.HorizontalScrollbar.IsAlive()) view.HorizontalScrollbar!.Value = value;
        else view.HorizontalNormalizedPosition = value;
    }

    /// <summary>Drag-out cells switch the view off while a copy is dragged; a release turns it back on.</summary>
    public static void EnableOnRelease(ScrollRect? view)
    {
        if (Input.PointerWentUp && view.IsAlive() && !view!.Enabled) view.Enabled = true;
    }

    /// <summary>Linear blend; a zero or negative duration lands on the end value.</summary>
    public static float Progress(float now, float start, float duration) =>
        duration <= 0f ? 1f : Math.Clamp((now - start) / duration, 0f, 1f);
}
