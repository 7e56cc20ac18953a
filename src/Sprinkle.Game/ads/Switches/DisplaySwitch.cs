namespace Sprinkle.Game;

/// <summary>Switches every object of one list on, then every object of the other off.</summary>
internal static class DisplaySwitch
{
    public static void Apply(IEnumerable<SceneObject?> enable, IEnumerable<SceneObject?> disable)
    {
        foreach (var o in enable) SceneObjectTools.SetActive(o, true);
        foreach (var o in disable) SceneObjectTools.SetActive(o, false);
    }

    /// <summary>A child by name, visible and clickable.</summary>
    public static void Reveal(SceneObject? child)
    {
        if (!child.IsAlive()) return;
        child!.SetActive(true);
        MyUGUI.FadeImmediate(child, 1f);
        if (child.GetComponent<CanvasGroup>() is { } g)
        {
            g.BlocksRaycasts = true;
            g.Interactable = true;
        }
    }
}
