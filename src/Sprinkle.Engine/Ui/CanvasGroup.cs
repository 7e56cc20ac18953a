using Sprinkle.Engine.Core;

namespace Sprinkle.Engine.Ui;

/// <summary>
/// Settings for a whole subtree: alpha multiplies down into every graphic and renderer below; with blocks-raycasts
/// off nothing below takes touches; with interactable off the buttons, sliders and scrollbars below ignore input.
/// Alpha 0 with rays on still catches taps.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    [Setting] private float _alpha = 1f;
    [Setting] private bool _blocksRaycasts = true;
    [Setting] private bool _interactable = true;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool BlocksRaycasts
    {
        get => _blocksRaycasts;
        set => _blocksRaycasts = value;
    }

    public bool Interactable
    {
        get => _interactable;
        set => _interactable = value;
    }

    /// <summary>Whether every enabled group at or above an object allows interaction.</summary>
    public static bool AllowsInteraction(SceneObject? o)
    {
        for (; o is not null; o = o.Parent)
        {
            var list = o.ComponentList;
            for (var i = 0; i < list.Count; i++)
                if (list[i] is CanvasGroup g && g.IsActiveAndEnabled && !g._interactable) return false;
        }
        return true;
    }

    /// <summary>Whether every enabled group at or above an object blocks rays.</summary>
    public static bool AllowsRaycasts(SceneObject? o)
    {
        for (; o is not null; o = o.Parent)
        {
            var list = o.ComponentList;
            for (var i = 0; i < list.Count; i++)
                if (list[i] is CanvasGroup g && g.IsActiveAndEnabled && !g._blocksRaycasts) return false;
        }
        return true;
    }
}
