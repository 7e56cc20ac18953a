/*
 * Drives one whole run of level 5 through a synthetic pointer. PlayLevel clears the loading screen
 * and then plays parts 1 to 5 in order, with a private method for each part except the fruit cuts,
 * which the shared hands know how to do. Steps wait on the state of the scene's controllers before
 * touching them, so a step that never gets ready ends in a timeout naming it. The optional moment
 * callback is called at chosen points for a caller that wants to look at the scene.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Levels.Level5;

/// <summary>Plays "Level5" the way a child does, with the pointer only: the dough's pours and stirring, rolling,
/// cutting, the oven, the fruit cuts, carving with the knife, the seed machine twice and the plating.</summary>
internal sealed class Level5Player
{
    private Lv5GameManager? _m;

    public Level5Player(GameHost host, SyntheticPointer pointer, Action frame, Action<int>? moment = null)
    {
        Moment = moment;
        Watch = new PartWatch(host, pointer, frame, moment, () =>
        {
            _m ??= SceneObject.FindFirst<Lv5GameManager>();
            // This order gives the part numbers used in PlayLevel: bingGanCtrl is 1 and pinTuCtrl
            // is 5.
            return _m is null ? null : [_m.bingGanCtrl, _m.qieShuiGuoCtrl, _m.keShuiGuoCtrl, _m.keGuaZiCtrl, _m.pinTuCtrl];
        });
    }

    public PartWatch Watch { get; }

    private Action<int>? Moment { get; }

    private Level1.Level1Player Hands => Watch.Hands;

    public void PlayLevel()
    {
        Hands.Until(Level1.Level1Player.LoaderClear, 10f, "the loading screen to go");
        Biscuits(Watch.Part<Lv5BingGanCtrl>(1));
        Hands.Fruit(Watch.Part<Lv2QieShuiGuoCtrl>(2), moment: 2);
        Carving(Watch.Part<Lv5KeShuiGuoCtrl>(3));
        Seeds(Watch.Part<Lv5KeGuaZiCtrl>(4));
        Plating(Watch.Part<Lv5PinTuCtrl>(5));
    }

    private void Biscuits(Lv5BingGanCtrl p)
    {
        // The casts in this method need the scene to hold level 5's own dough and cutting
        // controllers; another type throws here.
        var dough = (Lv5MianTuanCtrl)p.mianTuanCtrl!;
        foreach (var fly in new[] { dough.mianFenFly, dough.tangFly, dough.yanFly, dough.shuiFly }) Hands.FlyIn(fly!);
        Hands.Stir(dough.rotatingTouchControl!, momentPart: 1);

        var roll = (GanMianCtrl)p.ganMianCtrl!;
        // A prompt already swept can still be active when the next one appears, so the set keeps
        // it from being traced twice.
        var traced = new HashSet<ArrowOrbitBtn>();
        for (var k = 0; k < roll.displayArray.Length - 1; k++)
        {
            // Three things must hold before a touch: the rolling step is on, the black transition
            // view is gone, and a prompt not yet traced is showing. The loop runs once less than
            // there are displays, so four displays would mean three traces.
            Hands.Until(() => roll.Object.ActiveInHierarchy && PartWatch.BlackGone() && Prompts(roll).Any(b => !traced.Contains(b)), 30f, "rolling prompt " + (k + 1));
            var prompt = Prompts(roll).First(b => !traced.Contains(b));
            traced.Add(prompt);
            Hands.Trace(prompt);
            // Moments 11, 12 and 13 mark points inside part 1, since the stirring already uses 1.
            if (k == 0) Moment?.Invoke(11);
        }

        var cut = (Lv5QieMianCtrl)p.qieMianCtrl!;
        for (var i = 0; i < cut.btnArray.Length; i++)
        {
            Hands.Until(() => cut.Object.ActiveInHierarchy && PartWatch.BlackGone(), 30f, "the cutting step");
            Hands.Trace(cut.btnArray[i]!);
            if (i == 1) Moment?.Invoke(12);
        }

        var oven = (Lv3KaoXiangCtrl)p.kaoXiangCtrl!;
        // The same door button is tapped before the knobs and again after the baking, so each tap
        // has its own wait.
        Hands.Until(() => oven.doorBtn!.Object.ActiveInHierarchy && PartWatch.BlackGone(), 30f, "the oven door");
        Hands.Tap(oven.doorBtn!);
        foreach (var knob in new[] { oven.btn1!, oven.btn2! })
        {
            Hands.Until(() => knob.btn!.Object.ActiveInHierarchy, 5f, "an oven knob");
            Hands.Tap(knob.btn!);
        }
        // The moment falls four seconds into the baking; the door then has ten more seconds to
        // come back.
        Hands.StepSeconds(4f);
        Moment?.Invoke(13);
        Hands.Until(() => oven.doorBtn!.Object.ActiveInHierarchy, 10f, "the oven door again");
        Hands.Tap(oven.doorBtn!);
    }

    // The rolling prompts copied from their templates, in the order they came.
    private static List<ArrowOrbitBtn> Prompts(GanMianCtrl roll)
        => roll.Object.Children.Where(c => c.ActiveInHierarchy).Select(c => c.GetComponent<ArrowOrbitBtn>()).OfType<ArrowOrbitBtn>().ToList();

    private void Carving(Lv5KeShuiGuoCtrl p)
    {
        var knife = p.keDao!;
        var trigger = knife.Object.GetComponentInChildren<ItemActionTrigger>()!;
        // A spot passed on the way is carved too, so each round aims at a spot still left.
        for (var round = 0; round < 10 && p.index_ < 6; round++)
        {
            // The knife must be idle and back home before it is pressed, or the press could meet
            // it in mid-animation.
            Hands.Until(() => knife.isActive && !knife.isInAction && !knife.isBackHomeAniming, 8f, "the carving knife");
            // First throws if strokes are still owed but no live spot is left.
            var spot = trigger.targetTrans.First(t => t.IsAlive())!;
            Watch.Press(knife.Transform, spot);
            Hands.Until(() => knife.isInAction, 2f, "the knife on a spot");
            if (round == 1) Moment?.Invoke(3);
            // The pointer stays down while the stroke plays and is released only afterwards.
            Hands.StepSeconds(3.5f);
            Watch.Release();
        }
        // The loop gives up after ten rounds, so this wait turns too few strokes into a timeout.
        Hands.Until(() => p.index_ >= 6, 8f, "six strokes");
    }

    /// <summary>
    /// Feeds and starts the machine twice, once for each bowl; the start button has to show again
    /// before the second tap.
    /// </summary>
    private void Seeds(Lv5KeGuaZiCtrl p)
    {
        Hands.FlyIn(p.guaZiFly!);
        Hands.Until(() => p.startBtn!.Object.ActiveInHierarchy, 10f, "the start button");
        Hands.Tap(p.startBtn!);
        Hands.StepSeconds(1.5f);
        Moment?.Invoke(4);
        Hands.FlyIn(p.guaZiFly2!);
        Hands.Until(() => p.startBtn!.Object.ActiveInHierarchy, 10f, "the start button again");
        Hands.Tap(p.startBtn!);
    }

    private void Plating(Lv5PinTuCtrl p)
    {
        var list = p.panZiView!;
        // Showing is not enough: the list must also have stopped moving before a plate is tapped.
        Hands.Until(() => list.Object.GetComponent<ViewItemDisplay>() is { isShowing: true, isAnimPlaying: false }, 6f, "the plate list");
        Hands.StepSeconds(1.6f);
        // Found by path, so renaming the pink plate or the nodes above it breaks this step.
        Hands.Tap(list.Object.Find("Viewport/Content/PlatePink")!.GetComponent<Button>()!);
        Hands.Until(() => list.finishBtn!.Object.GetComponent<CanvasGroup>() is { Alpha: > 0.9f }, 5f, "the tick button");
        Hands.Tap(list.finishBtn!);
        foreach (var stage in p.lieBiaoArray) Watch.DragAll(stage!);
        Hands.StepSeconds(1.6f);
        Moment?.Invoke(5);
        // The rub comes last because it, not the last decoration, ends the part.
        Hands.Rub(p.dragItem!);
    }
}
