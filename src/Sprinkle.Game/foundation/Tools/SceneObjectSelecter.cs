/*
 * Resolves scene objects through the engine's name search, trying the given spelling before
 * lower-cased forms. The button, trigger and drag lookups pass their suffix pairs to
 * FindWithExpand, and a complete miss gives null.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Scene-wide lookup by name among active objects, with lower-case and suffix fallbacks.</summary>
public static class SceneObjectSelecter
{
    public static SceneObject? Find(string name)
        => SceneObject.FindByName(name) ?? SceneObject.FindByName(name.ToLowerInvariant());

    /// <summary>Tries name + "_" + suffix for each suffix, then each suffix lower-cased.</summary>
    public static SceneObject? FindWithExpand(string name, params string[] suffixes)
    {
        foreach (var s in suffixes)
        {
            var hit = SceneObject.FindByName(name + "_" + s);
            if (hit is not null) return hit;
        }
        // Runs only after every suffix missed as written, and lower-cases the suffix alone: "Door"
        // with "Btn" becomes "Door_btn".
        foreach (var s in suffixes)
        {
            var hit = SceneObject.FindByName(name + "_" + s.ToLowerInvariant());
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <summary>
    /// For "Ok" the order is Ok_Button, Ok_Btn, Ok_button, Ok_btn.
    /// </summary>
    public static SceneObject? FindButton(string name) => FindWithExpand(name, "Button", "Btn");

    public static SceneObject? FindTrigger(string name) => FindWithExpand(name, "Trigger", "TriggerActivation");

    public static SceneObject? FindDragItem(string name) => FindWithExpand(name, "DragItem", "Drag");
}
