using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Play.PlayDemo;

/// <summary>
/// Plays "PlayDemo" by pointer: taps the pot, cuts both tomatoes, waits for the soup and the page turn, opens
/// the fridge and carries every vegetable into the pot with the hand, in one press or, with
/// <see cref="LiftBetween"/>, lifting the finger after each one and pressing the hand again; then serves the
/// soup into both bowls with the ladle, wipes the drips with the sponge, seasons both bowls with the shaker and
/// tastes one with the spoon.
/// </summary>
internal sealed class PlayDemoScript : DemoScript
{
    public PlayDemoScript(SyntheticPointer pointer, float step, Action frame, Action<string> shot) : base(pointer, step, frame, shot)
    {
    }

    public bool LiftBetween { get; init; }

    /// <summary>Lift the finger once while the first vegetable is in the hand, then press the hand again.</summary>
    public bool LiftWhileCarrying { get; init; }

    /// <summary>Seconds from the first page's end until the second page's sequence plays.</summary>
    public float TurnGap { get; private set; }

    /// <summary>Whether a hint arrow still showed as the ladle left.</summary>
    public bool ArrowAfterServing { get; private set; }

    /// <summary>Stop once the hand is pressed and the fridge stands open, before anything is carried.</summary>
    public bool StopAtHand { get; init; }

    public static UIInteractiveManager Steps1 => Find("Steps").GetComponent<UIInteractiveManager>()!;
    public static UIInteractiveManager Steps2 => Find("Page2").GetComponent<UIInteractiveManager>()!;
    public static UIInteractiveManager Steps3 => Find("Page3").GetComponent<UIInteractiveManager>()!;
    public static ItemCarry Carry => Find("Hand").GetComponent<ItemCarry>()!;

    /// <summary>Stop once the second page has ended, before the third shows.</summary>
    public bool StopAfterFridge { get; init; }

    public override void Play()
    {
        PlayFirstPage();
        OpenFridge();
        if (StopAtHand) return;
        CarryAll();
        Until(() => Steps2.isFinish, 6f, "the second page ends");
        Shot("9-full-pot");
        if (StopAfterFridge) return;
        ToServing();
        Serve();
        Until(() => Steps3.CurrentItem?.Name == "Ladle leaves", 3f, "the ladle leaves");
        ArrowAfterServing = Guide.Instance!.arrow!.Object.ActiveInHierarchy;
        Until(() => Steps3.CurrentItem?.Name == "Wipe the drips", 3f, "the drips show");
        Wipe();
        Until(() => Steps3.CurrentItem?.Name == "Season the bowls", 3f, "the shaker's turn");
        Season();
        Until(() => Steps3.isFinish, 4f, "the third page ends");
        Taste();
    }

    /// <summary>From the end of the second page until the ladle stands ready on the third.</summary>
    public void ToServing()
    {
        var page3 = Find("Page3").GetComponent<ViewItemDisplay>()!;
        Until(() => page3.isShowing && Steps3.isPlaying && !page3.isAnimPlaying, 5f, "the third page shows");
        var ladle = Find("LadleRoot").GetComponent<ViewItemDisplay>()!;
        Until(() => ladle.isShowing && !ladle.isAnimPlaying, 3f, "the ladle comes");
        Shot("10-serve");
    }

    public void Serve()
    {
        Pointer.Down(Pointer.ScreenPointOf(Find("Ladle")));
        Run(0.2f);
        var pot = Ui(Find("Pot3"));
        for (var i = 0; i < 4; i++)
        {
            DragPointTo("Ladle", "Cup", pot + new Vector2(0, 60 + 20 * (i % 2)));
            Run(0.3f);
            DragPointTo("Ladle", "Cup", Ui(Find("Bowl" + (1 + i / 2))) + new Vector2(0, 30 + 20 * (i % 2)));
            if (i == 2) Shot("11-ladle");
            Run(0.3f);
        }
        Pointer.Up();
        Run(0.2f);
    }

    public void Wipe()
    {
        var drips = Find("Drips").GetComponent<ViewItemDisplay>()!;
        Until(() => !drips.isAnimPlaying, 2f, "the drips stand");
        Pointer.Down(Pointer.ScreenPointOf(Find("Sponge")));
        Run(0.2f);
        Shot("12-drips");
        foreach (var at in PlayDemoScene.DripsAt.OrderBy(p => p.X))
        {
            Pointer.DragToUi(at, 16);
            Run(0.8f);
        }
        Pointer.Up();
        Run(0.2f);
    }

    public void Season()
    {
        Pointer.Down(Pointer.ScreenPointOf(Find("Shaker")));
        Run(0.2f);
        for (var i = 1; i <= 2; i++)
        {
            DragPointTo("Shaker", "Holes", Ui(Find("Bowl" + i)) + new Vector2(0, 40));
            if (i == 2) Shot("13-shake");
            Run(1.1f);
        }
        Pointer.Up();
        Run(0.3f);
    }

    public void Taste()
    {
        Pointer.Down(Pointer.ScreenPointOf(Find("Spoon")));
        Run(0.2f);
        DragPointTo("Spoon", "Tip", Ui(Find("Bowl2").Find("Taste")!));
        Run(0.3f);
        Shot("14-taste");
        Run(2f);   // held in the soup, the spoon tastes again after each hand-back
        Pointer.Up();
        Run(0.5f);
    }

    public void PlayFirstPage()
    {
        Run(0.2f);
        Tap(Find("Pot"));
        var knife = Find("Knife");
        var tool = knife.GetComponent<DragItem>()!;
        Pointer.Down(Pointer.ScreenPointOf(knife));
        Run(0.1f);
        foreach (var name in new[] { "Tomato1", "Tomato2" })
        {
            Pointer.DragTo(Pointer.ScreenPointOf(Find(name)), 24);
            Until(() => tool.isInAction, 3f, "the knife cuts " + name);
            Until(() => !tool.isInAction, 3f, "the knife is handed back");
        }
        Pointer.Up();
        Until(() => Steps1.isFinish, 20f, "the first page ends");
        var page2 = Find("Page2").GetComponent<ViewItemDisplay>()!;
        var frames = 0;
        Until(() => { frames++; return page2.isShowing && Steps2.isPlaying; }, 3f, "the second page shows");
        TurnGap = (frames - 1) * Step;
        Until(() => !page2.isAnimPlaying, 3f, "the second page stands");
        Shot("7-fridge");
    }

    public void OpenFridge()
    {
        Tap(Find("Fridge"));
        Run(0.4f);
        Pointer.Down(Pointer.ScreenPointOf(Find("Hand")));
        Run(0.2f);
    }

    public void CarryAll()
    {
        var pot = Ui(Find("Pot2"));
        // The lowest first, so that the hand's way to each one crosses no other.
        for (var i = PlayDemoScene.VegetablesInFridge.Length; i >= 1; i--)
        {
            if (LiftBetween && i < PlayDemoScene.VegetablesInFridge.Length)
            {
                Pointer.Up();
                Run(0.3f);
                Pointer.Down(Pointer.ScreenPointOf(Find("Hand")));
                Run(0.2f);
            }
            DragPalmTo(Ui(Find("Vegetable" + i)));
            Run(0.2f);
            if (LiftWhileCarrying && i == PlayDemoScene.VegetablesInFridge.Length)
            {
                DragPalmTo(pot + new Vector2(-300, 100));
                Pointer.Up();
                Run(0.7f);                                   // the vegetable glides back onto its shelf
                Pointer.Down(Pointer.ScreenPointOf(Find("Hand")));
                Run(0.2f);
                DragPalmTo(Ui(Find("Vegetable" + i)));
                Run(0.2f);
            }
            if (i == 2)
            {
                Run(0.5f);                                   // the mouth has closed after the last one; it opens again
                Shot("8-carry");
            }
            DragPalmTo(pot + new Vector2(0, 40 * i));
            Run(0.7f);
        }
        Run(0.6f);
        Pointer.Up();
        Run(0.1f);
    }

    /// <summary>Moves the finger so that the hand's palm, which holds the vegetable, reaches a canvas point.</summary>
    private void DragPalmTo(Vector2 canvasPoint) => DragPointTo("Hand", "Palm", canvasPoint);

    /// <summary>Moves the finger so that a point of the held tool reaches a canvas point.</summary>
    private void DragPointTo(string tool, string point, Vector2 canvasPoint)
    {
        var offset = Ui(Find(point)) - Ui(Find(tool));
        Pointer.DragToUi(canvasPoint - offset, 16);
        Run(0.3f);
    }

    public static SceneObject Find(string name) => SceneObject.FindByName(name) ?? throw new InvalidOperationException("no " + name);

    public static Vector2 Ui(SceneObject o)
    {
        var w = o.Transform.Position;
        return new Vector2(w.X, w.Y) / CoordinateConversion.UIDistance2World;
    }
}
