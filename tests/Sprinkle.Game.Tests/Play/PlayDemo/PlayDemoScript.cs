using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Play.PlayDemo;

/// <summary>
/// Plays "PlayDemo" by pointer: taps the pot, cuts both tomatoes, waits for the soup and the page turn, opens
/// the fridge and carries every vegetable into the pot with the hand, in one press or, with
/// <see cref="LiftBetween"/>, lifting the finger after each one and pressing the hand again.
/// </summary>
internal sealed class PlayDemoScript : DemoScript
{
    public PlayDemoScript(SyntheticPointer pointer, float step, Action frame, Action<string> shot) : base(pointer, step, frame, shot)
    {
    }

    public bool LiftBetween { get; init; }

    /// <summary>Stop once the hand is pressed and the fridge stands open, before anything is carried.</summary>
    public bool StopAtHand { get; init; }

    public static UIInteractiveManager Steps1 => Find("Steps").GetComponent<UIInteractiveManager>()!;
    public static UIInteractiveManager Steps2 => Find("Page2").GetComponent<UIInteractiveManager>()!;
    public static ItemCarry Carry => Find("Hand").GetComponent<ItemCarry>()!;

    public override void Play()
    {
        PlayFirstPage();
        OpenFridge();
        if (StopAtHand) return;
        CarryAll();
        Until(() => Steps2.isFinish, 6f, "the second page ends");
        Shot("9-finish");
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
        Until(() => page2.isShowing && Steps2.isPlaying, 3f, "the second page shows");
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
            if (i == 2) Shot("8-carry");
            DragPalmTo(pot + new Vector2(0, 40 * i));
            Run(0.7f);
        }
        Run(0.6f);
        Pointer.Up();
        Run(0.1f);
    }

    /// <summary>Moves the finger so that the hand's palm, which holds the vegetable, reaches a canvas point.</summary>
    private void DragPalmTo(Vector2 canvasPoint)
    {
        var hand = Find("Hand");
        var offset = Ui(Find("Palm")) - Ui(hand);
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
