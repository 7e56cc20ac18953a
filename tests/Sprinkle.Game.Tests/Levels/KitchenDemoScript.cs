/*
 * Plays the whole recipe from Play, page after page, in the order the scene offers them. Time
 * passes only through the _frame callback, which Run calls for a fixed span and Until calls until
 * a condition holds. Trace, Tap, DragOnto, Turn and Wipe are the gestures, and they move the
 * pointer a little between frames. A wait or gesture that misses its goal throws with a text
 * naming it, so a stuck page stops the script where it happened.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Levels;

/// <summary>
/// Plays "KitchenDemo" as a child would, with pointer events only: drags the flour bag over the bowl,
/// traces the rolling and cutting arrows, shuts the oven, turns both knobs and opens it again. The same script
/// runs on the headless host and in the real window; <c>shot</c> marks the moments worth a picture.
/// </summary>
internal sealed partial class KitchenDemoScript
{
    private readonly SyntheticPointer _pointer;
    private readonly Action _frame;
    private readonly Action<string> _shot;
    /// <summary>
    /// Seconds that one _frame call stands for. Waits are counted with it and not with a clock, so
    /// it must match what the callback advances, and it must be above zero or Until would never run
    /// out.
    /// </summary>
    private readonly float _step;

    public KitchenDemoScript(SyntheticPointer pointer, float step, Action frame, Action<string> shot)
    {
        _pointer = pointer;
        _step = step;
        _frame = frame;
        _shot = shot;
    }

    public bool Finished { get; private set; }

    /// <summary>
    /// Needs the scene to be open already, and returns only after the closing picture. The listener
    /// is added before the first touch so that the end cannot be missed.
    /// </summary>
    public void Play()
    {
        var chain = SceneObject.FindFirst<KitchenRecipe>()!;
        chain.finEvent.AddListener(() => Finished = true);

        var tidy = SceneObject.FindFirst<KitchenTidyStep>()!;
        var broom = tidy.broom!;
        Until(() => broom.isActive, 3f, "the broom can be picked up");
        Run(0.5f);
        _shot("1-tidy");
        DragOnto(broom.Object, SceneObject.FindFirst<SaoBaAnim>()!.Object, () => broom.isInAction);
        Run(1f);
        _shot("2-sweeping");
        var sponge = tidy.wipe!.UI!.Object;
        Until(() => Calm && sponge.GetComponent<UIInteractiveManager>()!.isPlaying, 6f, "the sponge comes up");
        Run(0.3f);
        Wipe(sponge, SceneObject.FindByName("SpillArea")!, () => tidy.wipe.floatValue >= 1f, "3-wiping");
        // Waits for the cross-fade to begin. Without this the next wait for Calm could pass while
        // the old page is still up.
        Until(() => !Calm, 6f, "the counter is tidy");

        var fly = SceneObject.FindFirst<ItemFlyInOut>(includeInactive: true)!;
        Until(() => fly.State == FlyInState.WaitingForDrag, 6f, "the flour bag flies in");
        Run(1f);
        _shot("4-flour-bag");
        DragOnto(fly.mainItem!, fly.standByPos!, () => fly.State != FlyInState.WaitingForDrag);
        Run(2.2f);
        _shot("5-pouring");
        Until(() => fly.State == FlyInState.Hidden, 6f, "the bag flies out");

        var beat = SceneObject.FindFirst<KitchenBeatStep>(includeInactive: true)!;
        Until(() => Calm && beat.crank!.touchArea!.Object.ActiveInHierarchy, 6f, "the beater's handle can be turned");
        Run(0.5f);
        _shot("6-beater");
        Turn(() => beat.crank!.isFinish, "7-beating");
        Until(() => !Calm, 6f, "the eggs are beaten");
        Mix();

        var roll = SceneObject.FindFirst<GanMianCtrl>(includeInactive: true)!;
        // One stroke leads from each picture to the next, so four pictures would take three
        // strokes.
        for (var stroke = 0; stroke < roll.displayArray.Length - 1; stroke++)
        {
            // Searched afresh each frame, and the last child with arrows is taken, so a prompt
            // added later wins over an older one.
            var prompt = WaitForPrompt(() => roll.Object.Children.Select(c => c.GetComponent<ArrowOrbitBtn>()).LastOrDefault(p => p is not null), "rolling arrow " + stroke);
            if (stroke == 0) Shot("10-roll-arrows", prompt);
            Trace(prompt);
            Run(0.6f);
            if (stroke == 0) _shot("11-rolling");
        }

        var fruit = SceneObject.FindFirst<Lv2QieShuiGuoItemCtrl>(includeInactive: true)!;
        for (var cut = 0; cut < fruit.BtnArray.Length; cut++)
        {
            var prompt = fruit.BtnArray[cut]!;
            // The cutting prompts are already in the array, so the search hands back the same one
            // until it is visible and takes touches.
            WaitForPrompt(() => prompt, "cutting arrow " + cut);
            if (cut == 0) Shot("12-cut-arrows", prompt);
            Trace(prompt);
            Run(1.2f);
            if (cut == 0) _shot("13-cutting");
        }

        var oven = SceneObject.FindFirst<Lv3KaoXiangCtrl>(includeInactive: true)!;
        Until(() => Calm && oven.doorBtn!.Object.ActiveInHierarchy, 12f, "the oven door asks for a tap");
        Run(0.5f);
        _shot("14-oven-open");
        Tap(oven.doorBtn!.Object);
        Until(() => oven.btn1!.btn!.Object.ActiveInHierarchy, 3f, "the knobs light up");
        Run(0.3f);
        Tap(oven.btn2!.btn!.Object);
        Run(0.4f);
        Tap(oven.btn1!.btn!.Object);
        Run(3f);
        _shot("15-baking");
        Until(() => oven.doorBtn!.Object.ActiveInHierarchy, 9f, "the bell rings and the door asks again");
        Tap(oven.doorBtn!.Object);
        Run(1f);
        _shot("16-baked");
        Decorate();
        Serve();
        Until(() => Finished, 6f, "the recipe ends");
        Run(2.5f);
        _shot("21-victory");
    }

    // No cross-fade is under way: its black takes every touch.
    private static bool Calm => SceneObject.FindByName(BlackViewTransition.BlackName) is null;

    /// <summary>
    /// Rounds to whole frames: 0.5 s at a step of 0.02 s gives 25 frames, and a span below half a
    /// step gives none.
    /// </summary>
    private void Run(float seconds)
    {
        for (var i = 0; i < (int)MathF.Round(seconds / _step); i++) _frame();
    }

    /// <summary>
    /// Tests before each frame, so a condition that already holds costs no time, and once more
    /// after the loop, so one met on the last frame still counts.
    /// </summary>
    private void Until(Func<bool> done, float maxSeconds, string what)
    {
        for (var t = 0f; t < maxSeconds && !done(); t += _step) _frame();
        if (!done()) throw new InvalidOperationException("not reached within " + maxSeconds + " s: " + what);
    }

    private ArrowOrbitBtn WaitForPrompt(Func<ArrowOrbitBtn?> find, string what)
    {
        ArrowOrbitBtn? prompt = null;
        // The assignment inside the condition keeps the prompt found last. A prompt without a
        // CanvasGroup does not match, and Until throws if none does, so the result is not null.
        Until(() => Calm && (prompt = find()) is not null && prompt.Object.GetComponent<CanvasGroup>() is { Alpha: > 0.95f, BlocksRaycasts: true }, 8f, what);
        Run(0.2f);
        return prompt!;
    }

    // The prompt's first arrow blinks until it is pressed: the picture is taken while it shows.
    private void Shot(string name, ArrowOrbitBtn prompt)
    {
        // If the first arrow has no CanvasGroup the comparison is false, and the wait fails after
        // 1 s.
        Until(() => prompt.btns[0].Object.GetComponent<CanvasGroup>()?.Alpha > 0.9f, 1f, "the first arrow blinks");
        _shot(name);
    }

    private void Tap(SceneObject target)
    {
        _pointer.Tap(target);
        Run(0.1f);
    }

    // Press on the first arrow and slide through the others in order, then let go.
    private void Trace(ArrowOrbitBtn prompt)
    {
        // Measured once before the press, so the path stays fixed even if the arrows move or fade
        // during the trace.
        var points = prompt.btns.Select(b => _pointer.ScreenPointOf(b.Object)).ToArray();
        _pointer.Down(points[0]);
        _frame();
        _frame();
        for (var i = 1; i < points.Length; i++)
            for (var k = 1; k <= 4; k++)
            {
                // Quarter steps, at 0.25, 0.5, 0.75 and 1 of the gap, so the finger lands exactly
                // on every arrow in turn.
                _pointer.Move(Vector2.Lerp(points[i - 1], points[i], k / 4f));
                _frame();
            }
        _pointer.Up(points[^1]);
        _frame();
    }

    // Press by the handle's knob and circle the finger round the gear until the beater is done, then let go.
    private void Turn(Func<bool> done, string shot)
    {
        var centre = KitchenDemoScene.CrankAt;
        const float radius = 190f;
        _pointer.DownAtUi(centre + new Vector2(radius, 0f));
        _frame();
        var shotTaken = false;
        for (var t = 0f; t < 20f && !done(); t += _step)
        {
            // The angle follows time, not frames: 5 radians a second is one turn in about 1.26 s,
            // so the 20 s limit allows nearly 16 turns.
            var a = -t * 5f;
            _pointer.MoveToUi(centre + radius * new Vector2(MathF.Cos(a), MathF.Sin(a)));
            _frame();
            // Taken once, after 1.5 s of turning; a beater done sooner would leave no picture.
            if (!shotTaken && t > 1.5f)
            {
                shotTaken = true;
                _shot(shot);
            }
        }
        _pointer.Up();
        _frame();
        if (!done()) throw new InvalidOperationException("the beater was not turned to the end");
    }

    // Press on the sponge and rub it to and fro over the spill until it is gone, then let go.
    private void Wipe(SceneObject tool, SceneObject area, Func<bool> done, string shot)
    {
        var from = _pointer.ScreenPointOf(tool);
        var over = _pointer.ScreenPointOf(area);
        _pointer.Down(from);
        _frame();
        _frame();
        for (var k = 1; k <= 10; k++)
        {
            _pointer.Move(Vector2.Lerp(from, over, k / 10f));
            _frame();
        }
        var shotTaken = false;
        for (var t = 0f; t < 12f && !done(); t += _step)
        {
            // Rubs along an ellipse 120 wide and 40 high around the spill's centre, one round in
            // about 0.7 s.
            _pointer.Move(over + new Vector2(60f * MathF.Sin(t * 9f), 20f * MathF.Cos(t * 9f)));
            _frame();
            if (!shotTaken && t > 1.5f)
            {
                shotTaken = true;
                _shot(shot);
            }
        }
        _pointer.Up(over);
        _frame();
        if (!done()) throw new InvalidOperationException("the spill was not wiped away");
    }

    private void DragOnto(SceneObject item, SceneObject target, Func<bool> arrived)
    {
        var from = _pointer.ScreenPointOf(item);
        var to = _pointer.ScreenPointOf(target);
        _pointer.Down(from);
        _frame();
        _frame();
        // Stops moving as soon as the item has arrived, yet the release below is at the target all
        // the same.
        for (var k = 1; k <= 30 && !arrived(); k++)
        {
            _pointer.Move(Vector2.Lerp(from, to, k / 30f));
            _frame();
        }
        _pointer.Up(to);
        _frame();
        // Checked after the release and one more frame, so an arrival that is noticed only on
        // letting go counts too.
        if (!arrived()) throw new InvalidOperationException("the drag did not reach " + target.Name);
    }
}
