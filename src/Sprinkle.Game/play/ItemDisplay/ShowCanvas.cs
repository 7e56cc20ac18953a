using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The canvas an item show puts on its item so the item draws as its own layer. It is removed after the last
/// overlapping show, and only when the show added it: a canvas the scene put there stays.
/// </summary>
internal sealed class ShowCanvas
{
    private Canvas? _added;
    private int _shows;

    public Canvas Acquire(SceneObject item)
    {
        _shows++;
        var canvas = item.GetComponent<Canvas>();
        if (canvas is null)
        {
            canvas = item.AddComponent<Canvas>();
            _added = canvas;
        }
        return canvas;
    }

    public void Release()
    {
        if (_shows > 0) _shows--;
        if (_shows > 0 || _added is null) return;
        if (_added.IsAlive()) _added.Object.RemoveComponent(_added);
        _added = null;
    }
}
