/*
 * Supplies what the particle manager falls back on: default effect templates for empty sets and a
 * parent for spawned copies. DefaultsFilled passes template paths to Defaults, which collects
 * whatever Prototype finds or instantiates. The prototypes live under one inactive object below
 * the manager and are reused by name, so later calls make no new ones. EffectsParent settles on a
 * canvas the first time it is needed and keeps it for as long as it is alive.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

public partial class ParticleManager
{
    public const int EffectsCanvasOrder = 90;

    private SceneObject? _ownCanvas;
    private SceneObject? _prototypes;

    /// <summary>Fills every empty set from the registered default effects, kept inactive under the manager.</summary>
    public ParticleManager DefaultsFilled()
    {
        // Only an empty set is filled. A set whose templates are not registered stays empty and is
        // tried again on the next call.
        if (SmallSuccessArray.Length == 0) SmallSuccessArray = Defaults(EffectTemplates.SmallSuccess);
        if (SuccessArray.Length == 0) SuccessArray = Defaults(EffectTemplates.Success);
        if (BigSuccessArray.Length == 0) BigSuccessArray = Defaults(EffectTemplates.BigSuccess);
        // Order matters for lookups by index: with all four registered, index 0 is the star.
        if (particleArray.Length == 0)
            particleArray = Defaults(EffectTemplates.Star, EffectTemplates.SmallSuccess, EffectTemplates.Success, EffectTemplates.BigSuccess);
        return this;
    }

    private SceneObject?[] Defaults(params string[] paths)
    {
        var list = new List<SceneObject?>();
        foreach (var path in paths)
        {
            var proto = Prototype(path);
            if (proto is not null) list.Add(proto);
        }
        return list.ToArray();
    }

    private SceneObject? Prototype(string path)
    {
        // The last path segment becomes the name, so "a/b/Star" gives "Star". Without a slash,
        // LastIndexOf returns -1 and the whole path is kept. Paths ending in the same segment
        // would share one prototype.
        var name = path[(path.LastIndexOf('/') + 1)..];
        if (_prototypes.IsAlive() && _prototypes!.Find(name) is { } known) return known;
        var templates = Host.Templates;
        if (!templates.Contains(path)) return null;
        if (!_prototypes.IsAlive())
        {
            _prototypes = new SceneObject("(effect templates)", Object);
            _prototypes.SetActive(false);
        }
        var made = templates.Instantiate(path, _prototypes);
        if (made is not null) made.Name = name;
        return made;
    }

    /// <summary>The effects canvas, or a top canvas of the manager's own when the scene gave none.</summary>
    private Transform? EffectsParent()
    {
        if (canvas.IsAlive()) return canvas!.Transform;
        canvas = Canvas.FindNearest(Object);
        if (canvas.IsAlive()) return canvas!.Transform;
        if (!_ownCanvas.IsAlive())
        {
            _ownCanvas = SceneObject.CreateUi("(effects canvas)");
            var c = _ownCanvas.AddComponent<Canvas>();
            c.SortingOrder = EffectsCanvasOrder;
        }
        return _ownCanvas!.Transform;
    }
}
