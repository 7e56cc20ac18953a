/*
 * Builds the cotton candy screen, from filling the machine to shaping the bunny. CandyPart creates
 * the controller first and fills its fields as the props appear, while Screws and Nut build the
 * two repair jobs and return their tools. Events link the middle of the game: the colouring's
 * finish starts the screwdriver, its finish starts the wrench, and the wrench's finish shows the
 * gate that holds the switch. Both jobs share StirKnob, which turns rubbed circles into progress.
 * Machine parts are placed relative to the machine, tools and candy relative to the screen through
 * MachineAt.
 */
using System.Numerics;
using Sprinkle.Engine;
using static Sprinkle.Game.Level1Kit;

namespace Sprinkle.Game;

// Part 3: cotton candy. Sugar and pink colouring into the machine, its bowl screwed tight and its spinner's nut
// tightened with the wrench, switched on, the
// candy spun onto a stick by rubbing; zoomed in, two round gestures shape it into a bunny.
public static partial class Level2Scene
{
    private static readonly Vector2 MachineAt = new(-40, -60);

    private static Lv2MianHuaTangCtrl CandyPart(SceneObject view)
    {
        var part = Part(view, "Part3_Candy");
        var ctrl = part.AddComponent<Lv2MianHuaTangCtrl>();

        var machine = UiBuild.Node(part, "Machine", Mid, MachineAt, new Vector2(720, 720));
        var body = Fill(machine, "Body", "tool/candy_machine");
        // The pulse sits on the body picture, not on the machine node, so the swirl, screws and
        // nut do not swell with it. It waits for the controller, as autoStart is off.
        var pulse = body.AddComponent<UIScaleAnim>();
        pulse.autoStart = false;
        pulse.scaleMin = new Vector3(0.98f, 0.98f, 1f);
        pulse.scaleMax = new Vector3(1.03f, 1.03f, 1f);
        pulse.durationMin = pulse.durationMax = 0.25f;
        ctrl.mianHuaTangJiAnim = pulse;
        var frames = UiBuild.Node(machine, "Spin", Mid, new Vector2(0, 20), new Vector2(640, 640));
        Fill(frames, "Frame1", "fx/candy_swirl");
        Fill(frames, "Frame2", "fx/candy_swirl2");
        var spin = frames.AddComponent<UIFrameAnim>();
        spin.autoStart = false;
        spin.time = 0.12f;
        // Called once both frame pictures are children of the node. No frame list is passed in, so
        // keep this after the Fill calls.
        spin.EditorInit();
        ctrl.frameAnim = spin;
        var threads = Particles(machine, "Threads", "fx/twinkle", new Vector2(0, 60), 12f, 30f, 60f);
        threads.StartColor = Color.FromHex("#F48FB1");
        ctrl.liZi = threads;
        var machineView = View(machine, DisplayAnimType.Scale);
        // The machine is there from the beginning, unlike a view that waits to be shown.
        machineView.HideAtStart = false;
        ctrl.jiQi = machine.Transform;

        // The candy grows out of the bowl as the stick is rubbed over it.
        var candyAt = MachineAt + new Vector2(0, 80);
        // A sibling of the machine instead of its child, so scaling the machine view leaves the
        // candy's size alone.
        var candy = UiBuild.Node(part, "Candy", Mid, candyAt, new Vector2(480, 480));
        ctrl.mianHuaTangDisplay2 = Pic(candy, "Blue", "food/cotton_candy_blue", new Vector2(40, 40), new Vector2(400, 400)).Transform;
        ctrl.mianHuaTangDisplay = Pic(candy, "Pink", "food/cotton_candy", Vector2.Zero, new Vector2(440, 440)).Transform;
        ctrl.zaoXing = Hidden(Pic(candy, "Bunny", "food/candy_bunny", new Vector2(0, 20), new Vector2(500, 500)));
        ctrl.arrowOrbitBtn1 = Shaper(candy, "ShapeLeft", new Vector2(-150, 60));
        ctrl.arrowOrbitBtn2 = Shaper(candy, "ShapeRight", new Vector2(150, 60));

        // Sugar and colouring use the same two points: they wait at (-160, 390) and tip at (-100,
        // 270), above the machine's bowl.
        var pourAt = MachineAt + new Vector2(-60, 330);
        var standBy = MachineAt + new Vector2(-120, 450);
        var (sugarFly, sugar) = FlyIn(part, "SugarFly", "food/sugar", new Vector2(240, 240), new Vector2(-560, 150), standBy, pourAt, 140f);
        Shake(sugar, "fx/sparkle", null);
        ctrl.flyItem1 = sugarFly;
        var (colourFly, bottle) = FlyIn(part, "ColourFly", "food/color_bottle", new Vector2(240, 240), new Vector2(-560, 150), standBy, pourAt, 130f);
        Pour(bottle, Color.FromHex("#EC407A"), pourAt + new Vector2(-60, 10), 200f, null, "倒牛奶");
        ctrl.flyItem2 = colourFly;

        var spinArea = Spot(part, "SpinArea", MachineAt + new Vector2(0, 60), new Vector2(560, 240));
        // The two lists are empty because rubbing reveals no layer by itself here; the controller
        // holds the drag and the candy pictures and can grow them from it.
        ctrl.dragFloat = Rub(part, "Stick", "tool/candy_stick", new Vector2(-420, -120), new Vector2(300, 300), spinArea, [], [], "冰箱运行循环");

        // The switch answers only once the bowl is screwed tight and the spinner's nut is fast.
        var gate = Gate(part, "SwitchGate");
        // A child of the gate, so the button appears with it.
        ctrl.switchBtn = Btn(gate.Object, "Switch", "ui/button_power", MachineAt + new Vector2(-430, -280), new Vector2(170, 170));
        var screwdriver = Screws(part, machine);
        var wrench = Nut(part, machine);
        // These three lines fix the order of the repairs. Dropping one link would leave the gate
        // closed and the switch out of reach.
        colourFly.finEvent.AddListener(screwdriver.Play);
        screwdriver.finEvent.AddListener(wrench.Play);
        wrench.finEvent.AddListener(gate.Show);
        // Moves the machine behind its later-made siblings in child order, then the candy after
        // it, so the candy ends up last. Swapping the two calls would put the machine on top.
        machine.SetAsLastSibling();
        candy.SetAsLastSibling();
        return ctrl;
    }

    /// <summary>
    /// Makes a round gesture prompt at 55 percent size, so that the left and right ones, 300 units
    /// apart, both fit on the candy.
    /// </summary>
    private static ArrowOrbitBtn Shaper(SceneObject candy, string name, Vector2 at)
    {
        var prompt = Prompt(candy, name, at, 0f, round: true);
        UiBuild.Rect(prompt.Object).LocalScale = new Vector3(0.55f, 0.55f, 1f);
        return prompt;
    }

    // Two screws on the machine's base, tightened with the screwdriver by rubbing circles over each.
    private static DragItem Screws(SceneObject part, SceneObject machine)
    {
        Vector2[] spots = [new(-200, -250), new(200, -250)];
        // ToList matters: Select is lazy and Screw creates objects, so without it each pass over
        // the sequence would build the screws again.
        var screws = spots.Select((at, i) => Screw(machine, "Screw" + (i + 1), at)).ToList();
        var home = MachineAt + new Vector2(470, -120);
        var tool = Tool(part, "Screwdriver", "tool/screwdriver", home, new Vector2(240, 240), screws.Select(s => s.Transform), 140f);
        tool.Object.AddComponent<DragItemGuide>();
        return tool;
    }

    // The nut on the spinner's hub, between the screws, tightened with the wrench by rubbing circles over it.
    private static DragItem Nut(SceneObject part, SceneObject machine)
    {
        // Relative to the machine's centre and level with the two screws, which lie 200 to either
        // side.
        var at = new Vector2(0, -250);
        // What stays once the nut is fast and its working view has gone.
        Pic(machine, "NutHead", "tool/screw_side", at, new Vector2(90, 90));
        var nut = UiBuild.Node(machine, "Nut", Mid, at, new Vector2(120, 120));
        var top = Fill(nut, "Top", "tool/screw_top");
        var side = Fill(nut, "Side", "tool/screw_side");
        // The wrench hangs on the nut by its jaw and wiggles at every turn.
        var wiggle = Spot(nut, "Wiggle", Vector2.Zero);
        // A child of the wiggle spot, about 92 units from its centre, so turning that spot swings
        // the wrench around the nut.
        var slot = Spot(wiggle, "Slot", new Vector2(65, -65));
        var knob = StirKnob(nut);
        var launcher = nut.AddComponent<BanShouLuoSiAnim>();
        launcher.luoSiFuShi = top.Transform;
        launcher.luoSiCeShi = side.Transform;
        launcher.dragItemRotateSlot = wiggle.Transform;
        launcher.dragItemSlot = slot.Transform;
        launcher.rotatingTouchControl = knob;
        // The nut can be seen before its turn comes; the wrench's place in the event chain decides
        // when it is worked.
        View(nut, DisplayAnimType.Fade).HideAtStart = false;

        var home = MachineAt + new Vector2(520, 130);
        var tool = Tool(part, "Wrench", "tool/wrench", home, new Vector2(230, 230), [nut.Transform], 140f);
        tool.Object.AddComponent<DragItemGuide>();
        return tool;
    }

    // An invisible rub knob over a screw: circles over it turn the screw.
    private static RotatingTouchControl StirKnob(SceneObject screw)
    {
        // Much larger than the screw, so that small fingers can circle it. At 300 units wide, the
        // nut's area overlaps each screw's by 100, which is one more reason to work them one after
        // another.
        var knob = UiBuild.Node(screw, "Turn", Mid, Vector2.Zero, new Vector2(300, 300));
        knob.AddComponent<Image>().Color = Color.Clear;
        Level1Scene.StirHint(knob);
        var rub = knob.AddComponent<RotatingTouchControl>();
        // One second of rubbing does a screw, against 2.5 for washing the rice, since there are
        // three of these jobs in a row.
        rub.durationTime = 1f;
        rub.soundName = "";
        rub.ShowProgressBar = false;
        return rub;
    }

    /// <summary>
    /// Builds one screw with everything its launcher needs: two views of the screw, a slot for the
    /// tool, an animated screwdriver and a rub area. The head picture is a separate child of the
    /// machine, so it remains when the working view fades.
    /// </summary>
    private static SceneObject Screw(SceneObject machine, string name, Vector2 at)
    {
        Pic(machine, name + "Head", "tool/screw_side", at, new Vector2(80, 80));
        var screw = UiBuild.Node(machine, name, Mid, at, new Vector2(130, 130));
        var side = Fill(screw, "Side", "tool/screw_side");
        var top = Fill(screw, "Top", "tool/screw_top");
        var slot = Spot(screw, "Slot", new Vector2(60, 90));
        // Stands exactly on the slot, so the animated screwdriver takes over where the dragged one
        // docks.
        var atWork = UiBuild.Node(screw, "AtWork", Mid, new Vector2(60, 90), new Vector2(220, 220));
        Fill(atWork, "Frame1", "tool/screwdriver");
        Fill(atWork, "Frame2", "tool/screwdriver_turn");
        var frames = atWork.AddComponent<UIFrameAnim>();
        frames.autoStart = false;
        frames.time = 0.12f;
        frames.EditorInit();

        var rub = StirKnob(screw);

        // The launcher gets the rub control and the frame animation together, so the screwdriver
        // can turn while the child rubs.
        var launcher = screw.AddComponent<Lv2ShuGuiLuoSiAnim>();
        launcher.slot = slot.Transform;
        launcher.luoSiFuShi = top.Transform;
        launcher.luoSiCeShi = side.Transform;
        launcher.luoSiDao = atWork.Transform;
        launcher.luoSiDaoAnim = frames;
        launcher.rotatingTouchControl = rub;
        var view = View(screw, DisplayAnimType.Fade);
        view.HideAtStart = false;
        return screw;
    }
}
