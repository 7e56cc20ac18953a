/*
 * Builds the seed machine's screen with everything needed for two runs. Each run has its own jar,
 * load in the hopper, bowl and pair of seed drops, while the machine, its chute and the start
 * button are shared. SeedPart builds the machine and the bowls first, because SeedJar and Drop
 * need their Transforms, and then hands both sets to one Lv5KeGuaZiCtrl. Both bowls are built on
 * the same spot, so the first has to make way for the second.
 */
using System.Numerics;
using Sprinkle.Engine;
using static Sprinkle.Game.Level1Kit;

namespace Sprinkle.Game;

// Part 4: the seed machine, run twice: a jar of seeds into the hopper, the start button, seeds into the bowl;
// the full bowl slides aside and a second one comes for the second run.
public static partial class Level5Scene
{
    private static readonly Vector2 MachineAt = new(60, -90);
    /// <summary>
    /// Static fields of one file are set from top to bottom, so MachineAt must stay above this
    /// line; the result is (60, -350).
    /// </summary>
    private static readonly Vector2 SeedBowlAt = MachineAt + new Vector2(0, -260);

    private static Lv5KeGuaZiCtrl SeedPart(SceneObject view)
    {
        var part = Part(view, "Part4_Seeds");
        var machine = UiBuild.Node(part, "Machine", Mid, MachineAt, new Vector2(640, 640));
        Fill(machine, "Body", "tool/seed_machine");
        var head = UiBuild.Node(machine, "Head", Mid, new Vector2(0, 270), new Vector2(340, 340));
        var load1 = Pic(head, "Load1", "food/seeds", new Vector2(0, 50), new Vector2(220, 220));
        // The second load is the same picture in the same place, turned by 40 degrees so that the
        // two do not look alike.
        var load2 = Pic(head, "Load2", "food/seeds", new Vector2(0, 50), new Vector2(220, 220), 40f);
        MyUGUI.FadeImmediate(load1, 0f);
        MyUGUI.FadeImmediate(load2, 0f);
        // Added after the loads, so the hopper's front covers their lower layer and the seeds seem
        // to lie inside it.
        Fill(head, "Hopper", "tool/seed_machine_head");
        var knob = Pic(machine, "Knob", "tool/stove_knob", new Vector2(107, 0), new Vector2(100, 100));
        var start = Btn(part, "StartBtn", "ui/button_power", MachineAt + new Vector2(400, -40), new Vector2(160, 160));
        var chute = Spot(machine, "Chute", new Vector2(0, -170));

        var (bowl1, seeds1, heap1) = SeedBowl(part, "Bowl1");
        var (bowl2, seeds2, heap2) = SeedBowl(part, "Bowl2");
        var view2 = View(bowl2, DisplayAnimType.MoveRight);
        var aside = Spot(part, "BowlAside", SeedBowlAt + new Vector2(-620, 0));
        // The path sits on the first bowl itself and has one stop, 620 to the left at (-560,
        // -350), which clears the spot for the second bowl.
        var carry = bowl1.AddComponent<UIMovePath>();
        carry.posArray = [aside.Transform];
        carry.timeArray = [0.6f];
        carry.isEndWithStartPos = false;

        var ctrl = part.AddComponent<Lv5KeGuaZiCtrl>();
        ctrl.startBtn = start;
        ctrl.startBtnRotate = knob.Transform;
        ctrl.guaZiFly = SeedJar(part, "SeedJar1", head, load1);
        ctrl.guaZiFly2 = SeedJar(part, "SeedJar2", head, load2);
        // Each bowl is filled in two drops, 10 seeds for the main pile and 6 more for the heap,
        // all from the same chute. A drop must be given the pile of its own bowl, or seeds would
        // fall into one bowl and show in the other.
        ctrl.showGuaZi = Drop(part, "Drop1", chute, bowl1, seeds1, 10);
        ctrl.showGuaZi1_2 = Drop(part, "Drop1More", chute, bowl1, heap1, 6);
        ctrl.showGuaZi2 = Drop(part, "Drop2", chute, bowl2, seeds2, 10);
        ctrl.showGuaZi2_2 = Drop(part, "Drop2More", chute, bowl2, heap2, 6);
        ctrl.caiLiao = load1.Transform;
        ctrl.caiLiao2 = load2.Transform;
        ctrl.movePath = carry;
        ctrl.view2 = view2;
        ctrl.head = head.Transform;
        return ctrl;
    }

    /// <summary>
    /// Makes a bowl with two transparent piles, the heap higher, smaller and tilted by 30 degrees.
    /// They are returned apart because each belongs to a different drop.
    /// </summary>
    private static (SceneObject Bowl, Transform Seeds, Transform Heap) SeedBowl(SceneObject part, string name)
    {
        var bowl = UiBuild.Node(part, name, Mid, SeedBowlAt, new Vector2(300, 300));
        Fill(bowl, "Body", "tool/bowl");
        var seeds = Pic(bowl, "Seeds", "food/seeds", new Vector2(0, 40), new Vector2(220, 150));
        var heap = Pic(bowl, "Heap", "food/seeds", new Vector2(10, 70), new Vector2(160, 120), 30f);
        MyUGUI.FadeImmediate(seeds, 0f);
        MyUGUI.FadeImmediate(heap, 0f);
        return (bowl, seeds.Transform, heap.Transform);
    }

    // A jar of seeds that flies in, is dragged over the hopper and tipped into it.
    private static ItemFlyInOut SeedJar(SceneObject part, string name, SceneObject head, SceneObject load)
    {
        // The head is a child of the machine, but the jar flies in the part's own coordinates, so
        // the head's (0, 270) is added to MachineAt to give (60, 180). Moving the head means
        // changing both places.
        var hopper = MachineAt + new Vector2(0, 270);
        var (fly, jar) = FlyIn(part, name, "tool/jar", new Vector2(240, 240), new Vector2(-600, 250),
            hopper + new Vector2(-60, 260), hopper + new Vector2(80, 200), 130f);
        // The jar throws its pieces at the head, and the load passed along is the picture for that
        // run, so each jar needs a load of its own.
        Throw(jar, "food/seeds", head.Transform, load.Transform, 8, "倒面粉");
        return fly;
    }

    // Seeds falling from the machine's chute into a bowl, where they pile up.
    private static DaoGuTi Drop(SceneObject part, string name, SceneObject chute, SceneObject bowl, Transform pile, int count)
    {
        var o = Spot(part, name, Vector2.Zero);
        var shelf = Spot(o, "Pieces", Vector2.Zero);
        // Only one seed is made here, as the pattern on the shelf; templateCount says how many the
        // drop uses.
        Pic(shelf, "Seed", "food/seeds", Vector2.Zero, new Vector2(70, 70));
        var drop = o.AddComponent<DaoGuTi>();
        drop.export = chute.Transform;
        drop.movePos = bowl.Transform;
        drop.prefsbParent = shelf.Transform;
        drop.templateCount = count;
        drop.delay = 0.15f;
        drop.flyOffset = 0.5f;
        // The pile was made transparent in SeedBowl, so it is this link that lets the drop bring
        // it into view.
        drop.showItem = pile;
        return drop;
    }
}
