using Sprinkle.Engine;
using Sprinkle.Game.Tests.Levels.Level1;

namespace Sprinkle.Game.Tests.Levels;

/// <summary>
/// Drives a level by pointer through <see cref="Level1Player"/>'s gestures and records, every frame, which of the
/// level's parts have come on screen, in order.
/// </summary>
internal sealed class PartWatch
{
    private readonly Func<Component?[]?> _parts;
    private readonly List<int> _started = new();
    private readonly SyntheticPointer _pointer;

    public PartWatch(GameHost host, SyntheticPointer pointer, Action frame, Action<int>? moment, Func<Component?[]?> parts)
    {
        _parts = parts;
        _pointer = pointer;
        Hands = new Level1Player(host, pointer, () =>
        {
            frame();
            Watch();
        }, moment);
    }

    /// <summary>The pointer gestures and the clock.</summary>
    public Level1Player Hands { get; }

    /// <summary>Parts in the order their screens came on.</summary>
    public IReadOnlyList<int> Started => _started;

    /// <summary>
    /// Opens the map scrolled to the level (as after playing the one before), taps its button and waits for the
    /// level's scene.
    /// </summary>
    public void FromMap(GameHost host, int levelIndex, string scene)
    {
        PlayerSaveData.SetLastLevel(levelIndex);
        host.Scenes.LoadScene(MapScene.Name);
        Hands.Frames(3);
        Hands.StepSeconds(1f);
        Hands.Tap(SceneObject.FindAll<LevelButtonLook>().First(l => l.levelIndex == levelIndex).GetComponent<Button>()!);
        Hands.Until(() => host.Scenes.ActiveScene.Name == scene, 10f, "the level scene");
    }

    /// <summary>Waits until part <paramref name="n"/> is on and the black of the cross-fade has gone.</summary>
    public T Part<T>(int n) where T : class
    {
        Hands.Until(() => _started.Contains(n) && _parts()![n - 1]!.Object.ActiveInHierarchy
            && BlackGone(), 30f, "part " + n);
        return (_parts()![n - 1] as T)!;
    }

    /// <summary>No black cross-fade over the scene.</summary>
    public static bool BlackGone() => SceneObject.FindByName(BlackViewTransition.BlackName) is null;

    /// <summary>Drags every item of a plating game onto the spot its follow step aims at.</summary>
    public void DragAll(RepeatedlyDragItemToChange game, float maxWait = 15f)
    {
        Hands.Until(() => game.DragItemParent!.Object.GetComponent<CanvasGroup>() is { BlocksRaycasts: true, Alpha: > 0.9f }
            && game.Object.GetComponent<ViewItemDisplay>() is not { isAnimPlaying: true }, maxWait, "the game " + game.Object.Name);
        foreach (var item in game.DragItemParent!.Object.Children.ToList())
        {
            var spot = item.GetComponentInChildren<FollowMouse>()!.targetTriggers[0]!;
            Hands.Drag(item.Transform, spot);
            Hands.StepSeconds(0.5f);
        }
    }

    /// <summary>Presses on a thing and carries it to a point without letting go.</summary>
    public void Press(Transform what, Transform onto)
    {
        _pointer.Down(Hands.ScreenOf(what));
        Hands.Frames(2);
        _pointer.DragTo(Hands.ScreenOf(onto), 20);
        while (_pointer.PendingFrames > 0) Hands.Frames(1);
        Hands.Frames(1);
    }

    public void Release()
    {
        _pointer.Up();
        while (_pointer.PendingFrames > 0) Hands.Frames(1);
        Hands.Frames(1);
    }

    private void Watch()
    {
        var parts = _parts();
        if (parts is null) return;
        for (var i = 0; i < parts.Length; i++)
            if (parts[i].IsAlive() && parts[i]!.Object.ActiveInHierarchy && !_started.Contains(i + 1)) _started.Add(i + 1);
    }
}
