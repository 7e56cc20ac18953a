using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Levels.Level1;

/// <summary>
/// Plays "Level1" the way a child does, with the pointer only: drags onto targets, taps, rubs, arrow traces,
/// stirring circles and carrying with the ladle, stepping the clock in between. It runs on any host; the caller
/// gives the frame step (headless or a real window) and may look at each part's busiest moment.
/// </summary>
internal sealed partial class Level1Player
{
    public const float Step = 1f / 60f;

    private readonly GameHost _host;
    private readonly SyntheticPointer _pointer;
    private readonly Action _frame;
    private readonly Action<int>? _moment;
    private readonly List<int> _started = new();
    private Lv1GameManager? _m;

    public Level1Player(GameHost host, SyntheticPointer pointer, Action frame, Action<int>? moment = null)
    {
        _host = host;
        _pointer = pointer;
        _frame = frame;
        _moment = moment;
    }

    /// <summary>Parts in the order their screens came on.</summary>
    public IReadOnlyList<int> Started => _started;

    private Lv1GameManager M => _m ??= SceneObject.FindFirst<Lv1GameManager>() ?? throw new InvalidOperationException("no level manager");

    private LevelStep?[] Parts => [M.part1Ctrl, M.part2Ctrl, M.part3Ctrl, M.part4Ctrl, M.part5Ctrl, M.part6Ctrl, M.part7Ctrl, M.part8Ctrl, M.part9Ctrl];

    // Clock and pointer

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++)
        {
            _frame();
            Watch();
        }
    }

    public void StepSeconds(float s) => Frames(Math.Max(1, (int)MathF.Ceiling(s / Step)));

    public void Until(Func<bool> done, float maxSeconds, string what)
    {
        for (var t = 0f; t < maxSeconds && !done(); t += Step) Frames(1);
        if (!done()) throw new TimeoutException($"waited {maxSeconds} s for {what}; last press on {InputSystem.Of(_host).Pointer.PressRaycastObject?.Path}");
    }

    private void Flush()
    {
        while (_pointer.PendingFrames > 0) Frames(1);
        Frames(1);
    }

    public Vector2 ScreenOf(Transform t) => ViewSpace.Of(_host).WorldToScreen(t is RectTransform rt ? rt.WorldCenter : t.Position);

    private Vector2 ScreenOf(Component c) => ScreenOf(c.Transform);

    public void Tap(Component c)
    {
        _pointer.Tap(ScreenOf(c));
        Flush();
    }

    /// <summary>Presses on a thing, carries it to a point in small steps and lets go.</summary>
    public void Drag(Transform what, Transform onto, int steps = 24)
    {
        _pointer.Down(ScreenOf(what));
        Flush();
        Log.Debug($"player: pressed {InputSystem.Of(_host).Pointer.PressRaycastObject?.Path} for {what.Object.Path}");
        _pointer.DragTo(ScreenOf(onto), steps);
        Flush();
        StepSeconds(0.4f);
        _pointer.Up();
        Flush();
    }

    /// <summary>Sweeps a finger over an arrow prompt once it has faded in.</summary>
    public void Trace(ArrowOrbitBtn prompt)
    {
        Until(() => prompt.IsAlive() && prompt.Object.GetComponent<CanvasGroup>() is { Alpha: > 0.9f }, 15f, "the prompt " + prompt.Object.Name);
        var arrows = prompt.btns;
        _pointer.Down(ScreenOf(arrows[0]));
        Flush();
        for (var i = 1; i < arrows.Length; i++)
        {
            _pointer.DragTo(ScreenOf(arrows[i]), 6);
            Flush();
        }
        _pointer.Up();
        Flush();
    }

    /// <summary>Picks up a rubbing tool and scrubs back and forth over its area until it is full.</summary>
    public void Rub(DragWithFloatValue2 rub)
    {
        var tool = rub.DragItem!;
        Until(() => rub.Object.GetComponent<ViewItemDisplay>() is not { isAnimPlaying: true } && Sequencer(tool).isPlaying, 10f, "the tool " + rub.Object.Name);
        var area = rub.targetPos!;
        var centre = ScreenOf(area);
        var half = (ViewSpace.Of(_host).WorldToScreen(((RectTransform)area).GetWorldCorners()[2]) - centre) * 0.6f;
        _pointer.Down(ScreenOf(tool));
        Flush();
        _pointer.DragTo(centre, 12);
        Flush();
        for (var k = 0; k < 80 && rub.floatValue < 1f; k++)
        {
            _pointer.DragTo(centre + new Vector2(k % 2 == 0 ? half.X : -half.X, (k % 3 - 1) * half.Y * 0.5f), 8);
            Flush();
        }
        _pointer.Up();
        Flush();
        if (rub.floatValue < 1f) throw new InvalidOperationException("the rub did not fill: " + rub.Object.Name);
    }

    /// <summary>Carries with the ladle from the first source to the first destination until it is full.</summary>
    public void Carry(ItemDrag2InventoryType2 pack)
    {
        Until(() => pack.Object.GetComponent<ViewItemDisplay>() is { isShowing: true, isAnimPlaying: false }, 10f, "the ladle");
        CarryInto(pack, pack.EndInvs[0]!.Object.GetComponent<ItemInventory>()!);
    }

    /// <summary>Carries from the first source into <paramref name="to"/>, trip after trip, until it is full.</summary>
    public void CarryInto(ItemDrag2InventoryType2 pack, ItemInventory to)
    {
        var hand = pack.Hand!;
        var from = pack.StartInvs[0]!;
        for (var k = 0; k < 6 && to.HaveSpace; k++)
        {
            _pointer.Down(ScreenOf(hand));
            Flush();
            _pointer.DragTo(ScreenOf(from), 16);
            Flush();
            StepSeconds(0.4f);
            _pointer.DragTo(ScreenOf(to), 16);
            Flush();
            StepSeconds(0.4f);
            _pointer.Up();
            Flush();
            StepSeconds(0.3f);
        }
        if (to.HaveSpace) throw new InvalidOperationException("the bowl did not fill: " + to.Object.Name);
    }

    /// <summary>Drags a flown-in item onto its stand-by point once it has arrived.</summary>
    public void FlyIn(ItemFlyInOut fly)
    {
        Until(() => fly.State == FlyInState.WaitingForDrag && !Tween.IsTweening(fly.mainItemSlot!.Transform), 20f, "the fly-in " + fly.Object.Name);
        Drag(fly.mainItem!.Transform, fly.standByPos!.Transform);
        Until(() => fly.State is FlyInState.InUse or FlyInState.FlyingOut or FlyInState.Hidden, 5f, "the item " + fly.Object.Name + " at its use point");
    }

    /// <summary>Circles over the stirring area until the knob reports full.</summary>
    public void Stir(RotatingTouchControl knob, int momentPart = 0)
    {
        Until(() => knob.Object.ActiveInHierarchy && knob.Object.GetComponent<CanvasGroup>() is { Alpha: > 0.9f }, 10f, "the stirring area");
        var centre = ScreenOf(knob);
        var r = (ViewSpace.Of(_host).WorldToScreen(((RectTransform)knob.Transform).GetWorldCorners()[2]) - centre) * 0.5f;
        _pointer.Down(centre + new Vector2(0, r.Y * 3f));
        Flush();
        for (var k = 0; k < 400 && !knob.isFinish; k++)
        {
            var a = k * 0.5f;
            _pointer.DragTo(centre + new Vector2(MathF.Cos(a) * r.X, MathF.Sin(a) * r.Y), 2);
            Flush();
            if (k == 20 && momentPart > 0) _moment?.Invoke(momentPart);
        }
        _pointer.Up();
        Flush();
        if (!knob.isFinish) throw new InvalidOperationException("the stirring did not finish");
    }

    private static UIInteractiveManager Sequencer(Transform tool) => tool.Object.GetComponent<UIInteractiveManager>()!;

    // Which part is on: recorded when a part's screen comes on, in order.
    private void Watch()
    {
        if (_m is null && SceneObject.FindFirst<Lv1GameManager>() is null) return;
        var parts = Parts;
        for (var i = 0; i < parts.Length; i++)
        {
            var p = parts[i];
            if (p.IsAlive() && p.Object.ActiveInHierarchy && !_started.Contains(i + 1)) _started.Add(i + 1);
        }
    }

    private void WaitForPart(int n) => Until(() => _started.Contains(n) && Parts[n - 1]!.Object.ActiveInHierarchy && BlackGone(), 30f, "part " + n);

    /// <summary>No scene change under way and its fade gone, so touches reach the scene.</summary>
    public static bool LoaderClear() => MySceneLoader.SceneLoaderInstance is not { } l
        || (!l.IsLoading && (l.FadeImage is null || !l.FadeImage.Object.ActiveInHierarchy));

    private static bool BlackGone() => SceneObject.FindByName(BlackViewTransition.BlackName) is null;

    // The level, part by part

    public void PlayLevel()
    {
        Until(LoaderClear, 10f, "the loading screen to go");
        WaitForPart(1);
        Tomato((Lv1QieFanQieCtrl)Parts[0]!);
        WaitForPart(2);
        Noodles((Lv1YiDaLiMianCtrl)Parts[1]!);
        WaitForPart(3);
        Frying((Lv1ReYouGuoCtrl)Parts[2]!);
        WaitForPart(4);
        Washing((Lv1XiMiCtrl)Parts[3]!);
        WaitForPart(5);
        Cooker((Lv1ZhengMiFanCtrl)Parts[4]!);
        WaitForPart(6);
        Face((Lv1WuGuanCtrl)Parts[5]!);
        WaitForPart(7);
        Rub(((Lv1YiFuCtrl)Parts[6]!).dragItem!);
        _moment?.Invoke(7);
        WaitForPart(8);
        Fruit((Lv2QieShuiGuoCtrl)Parts[7]!);
        WaitForPart(9);
        Plating((Lv4PinTuCtrl)Parts[8]!);
    }
}
