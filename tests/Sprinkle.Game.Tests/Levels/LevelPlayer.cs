using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Levels;

/// <summary>
/// Plays a level scene the way a child does, with the pointer only: drags onto targets, taps, rubs, arrow traces,
/// stirring circles and carrying, stepping the clock in between. It runs on any host; the caller gives the frame
/// step (headless or a real window) and may look at each part's busiest moment. A level's player names its parts.
/// </summary>
internal abstract class LevelPlayer
{
    public const float Step = 1f / 60f;

    protected readonly GameHost _host;
    protected readonly SyntheticPointer _pointer;
    private readonly Action _frame;
    protected readonly Action<int>? _moment;
    private readonly List<int> _started = new();

    protected LevelPlayer(GameHost host, SyntheticPointer pointer, Action frame, Action<int>? moment)
    {
        _host = host;
        _pointer = pointer;
        _frame = frame;
        _moment = moment;
    }

    /// <summary>Parts in the order their screens came on.</summary>
    public IReadOnlyList<int> Started => _started;

    /// <summary>The level's parts in order, or null while its manager is not in the scene.</summary>
    protected abstract Component?[]? Parts { get; }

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

    protected void Flush()
    {
        while (_pointer.PendingFrames > 0) Frames(1);
        Frames(1);
    }

    protected Vector2 ScreenOf(Transform t) => ViewSpace.Of(_host).WorldToScreen(t is RectTransform rt ? rt.WorldCenter : t.Position);

    protected Vector2 ScreenOf(Component c) => ScreenOf(c.Transform);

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
        var hand = pack.Hand!;
        var from = pack.StartInvs[0]!;
        var to = pack.EndInvs[0]!.Object.GetComponent<ItemInventory>()!;
        Until(() => pack.Object.GetComponent<ViewItemDisplay>() is { isShowing: true, isAnimPlaying: false }, 10f, "the ladle");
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

    protected static UIInteractiveManager Sequencer(Transform tool) => tool.Object.GetComponent<UIInteractiveManager>()!;

    // Steps several levels share

    /// <summary>Traces every cut of every fruit; the moment comes a second after the first cut.</summary>
    protected void Fruit(Lv2QieShuiGuoCtrl p, int momentPart)
    {
        foreach (var fruit in p.itemCtrls)
            for (var i = 0; i < fruit!.BtnArray.Length; i++)
            {
                Trace(fruit.BtnArray[i]!);
                if (i == 0 && fruit == p.itemCtrls[0])
                {
                    StepSeconds(1f);
                    _moment?.Invoke(momentPart);
                }
            }
    }

    /// <summary>Picks the pink plate, then drags every food of every stage onto its spot.</summary>
    protected void Plating(Lv4PinTuCtrl p, int momentPart)
    {
        var list = p.panZiView!;
        Until(() => list.Object.GetComponent<ViewItemDisplay>() is { isShowing: true, isAnimPlaying: false }, 6f, "the plate list");
        StepSeconds(1.6f);
        Tap(list.Object.Find("Viewport/Content/PlatePink")!.GetComponent<Button>()!);
        Until(() => list.finishBtn!.Object.GetComponent<CanvasGroup>() is { Alpha: > 0.9f }, 5f, "the tick button");
        Tap(list.finishBtn!);
        foreach (var stage in p.lieBiaoArray)
        {
            var items = stage!.DragItemParent!.Object.Children.ToList();
            var spots = stage.TargetParent!.Object.Children.ToList();
            Until(() => stage.DragItemParent.Object.GetComponent<CanvasGroup>() is { BlocksRaycasts: true } && stage.Object.GetComponent<ViewItemDisplay>() is { isAnimPlaying: false }, 15f, "the stage " + stage.Object.Name);
            for (var i = 0; i < items.Count; i++)
            {
                Drag(items[i].Transform, spots[i].Transform);
                StepSeconds(0.5f);
            }
        }
        StepSeconds(1.6f);
        _moment?.Invoke(momentPart);
    }

    /// <summary>Takes a tool to each of its targets in turn, waiting out each target's animation.</summary>
    protected void ToolOnTargets(DragItem tool, int momentPart)
    {
        var trigger = tool.Object.GetComponentInChildren<ItemActionTrigger>()!;
        // A spot passed on the way is cut too, so each round aims at a spot still left.
        for (var round = 0; round < 6 && trigger.targetTrans.Count > 0; round++)
        {
            Until(() => tool.isActive && !tool.isInAction && !tool.isBackHomeAniming, 6f, "the tool");
            var spot = trigger.targetTrans.First(t => t.IsAlive())!;
            _pointer.Down(ScreenOf(tool));
            Flush();
            _pointer.DragTo(ScreenOf(spot), 20);
            Flush();
            Until(() => tool.isInAction, 2f, "the tool on a spot");
            if (round == 1) _moment?.Invoke(momentPart);
            StepSeconds(2.5f);
            _pointer.Up();
            Flush();
        }
        Until(() => tool.isFinish, 6f, "the tool done");
    }

    // Which part is on: recorded when a part's screen comes on, in order.
    private void Watch()
    {
        if (Parts is not { } parts) return;
        for (var i = 0; i < parts.Length; i++)
        {
            var p = parts[i];
            if (p.IsAlive() && p.Object.ActiveInHierarchy && !_started.Contains(i + 1)) _started.Add(i + 1);
        }
    }

    protected void WaitForPart(int n) => Until(() => _started.Contains(n) && Parts![n - 1]!.Object.ActiveInHierarchy && BlackGone(), 30f, "part " + n);

    /// <summary>No scene change under way and its fade gone, so touches reach the scene.</summary>
    public static bool LoaderClear() => MySceneLoader.SceneLoaderInstance is not { } l
        || (!l.IsLoading && (l.FadeImage is null || !l.FadeImage.Object.ActiveInHierarchy));

    protected static bool BlackGone() => SceneObject.FindByName(BlackViewTransition.BlackName) is null;

    public abstract void PlayLevel();
}
