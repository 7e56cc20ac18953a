using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The first time the playroom's sign scrolls into view, the sign grows in, the doors pop into their
/// dashed outlines one after another, and a moment later the sign's star badge pops up; until then the sign and
/// the star wait unseen and the doors show as outlines. Then a bird flies in and perches on the sign.</summary>
public class MapPlayroomReveal : Behaviour
{
    public const float BadgeDelay = 1f;
    public const float FirstDoor = 0.2f;
    public const float DoorGap = 0.25f;
    public const float VisitorDelay = 1.6f;

    /// <summary>The scrolling meadow, and where the sign's middle stands on it (from its left edge).</summary>
    public RectTransform? content;
    public float signX;
    public ItemDisplayAnimBase? signShow;
    public ItemShowAnim? badge;
    public ItemDisplayAnimBase[] doors = Array.Empty<ItemDisplayAnimBase>();
    public ItemDisplayAnimBase? visitor;
    public bool revealed;

    // Looked up once: the host's view changes its size in place when the window does.
    private ViewSpace? _view;

    protected override void OnStart()
    {
        _view = ViewSpace.Of(Host);
        foreach (var door in doors) door.ShowGuide();
    }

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
        for (var i = 0; i < doors.Length; i++)
        {
            var door = doors[i];
            MyDelayInvoke.Run(FirstDoor + DoorGap * i, () =>
            {
                if (!door.IsAlive()) return;
                door.Show();
                door.HideGuide();
            });
        }
        var guest = visitor;
        MyDelayInvoke.Run(VisitorDelay, () =>
        {
            if (guest.IsAlive()) guest!.Show();
        });
        var pop = badge;
        MyDelayInvoke.Run(BadgeDelay, () =>
        {
            if (pop.IsAlive()) pop!.Show();
        });
    }
}
