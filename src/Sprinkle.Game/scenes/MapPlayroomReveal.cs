using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The first time the playroom's sign scrolls into view, the sign grows in and, a moment later, its
/// star badge pops up; until then both wait unseen.</summary>
public class MapPlayroomReveal : Behaviour
{
    public const float BadgeDelay = 1f;

    /// <summary>The scrolling meadow, and where the sign's middle stands on it (from its left edge).</summary>
    public RectTransform? content;
    public float signX;
    public ItemDisplayAnimBase? signShow;
    public ItemShowAnim? badge;
    public bool revealed;

    // Looked up once: the host's view changes its size in place when the window does.
    private ViewSpace? _view;

    protected override void OnStart() => _view = ViewSpace.Of(Host);

    protected override void OnUpdate()
    {
        // Read from the scroll position alone: cheap enough for every frame of the map.
        if (revealed || !content.IsAlive() || _view is null) return;
        var left = -content!.AnchoredPosition.X;
        var width = _view.CanvasSize.X;
        if (signX < left || signX > left + width) return;
        Reveal();
    }

    // Apart from the per-frame check, so the check never makes the delayed call's closure.
    private void Reveal()
    {
        revealed = true;
        signShow?.Show();
        var pop = badge;
        MyDelayInvoke.Run(BadgeDelay, () =>
        {
            if (pop.IsAlive()) pop!.Show();
        });
    }
}
