using System.Numerics;
using Sprinkle.Engine;
using static Sprinkle.Game.Level1Kit;

namespace Sprinkle.Game;

// Part 4: hot chocolate. Water into the pot, the stove on, the chocolate bar's wrapper cut open and its
// pieces dropped in by taps, condensed milk spooned in, milk and sugar poured, a stir with the pot zoomed in.
public static partial class Level2Scene
{
    private static readonly Vector2 PotAt = new(40, 0);
    private static readonly Vector2 ChocolateAt = new(420, -250);

    private static Lv2QiaoKeLiCtrl ChocolatePart(SceneObject view)
    {
        var part = Part(view, "Part4_Chocolate");
        var ctrl = part.AddComponent<Lv2QiaoKeLiCtrl>();
        var stoveAt = PotAt + new Vector2(0, -150);
        Pic(part, "Stove", "tool/stove", stoveAt, new Vector2(640, 640));
        var flame = Pic(part, "Flame", "fx/glow", PotAt + new Vector2(0, -110), new Vector2(620, 300));
        UiBuild.Decor(flame, "fx/glow").Color = Color.FromHex("#FF7043");
        ctrl.huo = flame.Transform;
        var pot = UiBuild.Node(part, "Pot", Mid, PotAt, new Vector2(600, 600));
        Fill(pot, "Body", "tool/pot");
        // Everything in the pot before the stir fades out as the smooth chocolate fades in.
        var before = UiBuild.Stretch(part, "BeforeStir");
        ctrl.jiaoBanQian = before.Transform;
        var inPot = UiBuild.Node(before, "InPot", Mid, PotAt, new Vector2(600, 600));
        ctrl.shui = Hidden(Fill(inPot, "Water", "food/pot_water"));
        var cream = Fill(inPot, "Cream", "food/pot_cream");
        ctrl.niuNai = Hidden(Fill(inPot, "Milk", "food/pot_milk"));
        ctrl.jiaoBanHou = Hidden(Pic(part, "HotChocolate", "food/pot_hot_chocolate", PotAt, new Vector2(600, 600)));
        var bubbles = Particles(part, "Bubbles", "fx/bubble", PotAt + new Vector2(0, 140), 6f, 30f, 60f);
        bubbles.StartSpeed = new FloatRange(40f, 90f);
        ctrl.shuiPao = bubbles.Object;

        var switchBtn = part.AddComponent<SwitchBtn>();
        switchBtn.rotate = Pic(part, "StoveKnob", "tool/stove_knob", stoveAt + new Vector2(0, -200), new Vector2(120, 120)).Transform;
        switchBtn.btn = Btn(part, "StoveSwitch", "ui/button_power", stoveAt + new Vector2(-330, -170), new Vector2(160, 160));
        ctrl.switchBtn = switchBtn;

        var pourAt = PotAt + new Vector2(40, 280);
        var standBy = PotAt + new Vector2(0, 400);
        var (waterFly, jug) = FlyIn(part, "WaterFly", "tool/water_jug", new Vector2(260, 260), new Vector2(620, 150), standBy, pourAt, 110f);
        Drops(jug, "fx/water_drop", Color.White, "倒牛奶");
        ctrl.shuiFly = waterFly;
        var (milkFly, milk) = FlyIn(part, "MilkFly", "food/milk", new Vector2(240, 240), new Vector2(620, 150), standBy, pourAt, 120f);
        Drops(milk, "fx/water_drop", Color.FromHex("#FFFDE7"), "倒牛奶");
        ctrl.niuNaiFly = milkFly;
        var (sugarFly, sugar) = FlyIn(part, "SugarFly", "food/sugar", new Vector2(220, 220), new Vector2(620, 150), standBy, pourAt, 140f);
        Shake(sugar, "fx/sparkle", null);
        ctrl.baiTangFly = sugarFly;

        ctrl.qiaoKeLiFangRuAnim = Pieces(before, inPot, out var dropBtn);
        ctrl.qiaoKeLiFangRuBtn = dropBtn;
        ctrl.lianRu = CondensedMilk(part, inPot, cream);

        // Stirring: circles over the pot with a spoon that follows the finger's turns.
        var knob = Stirring(part, PotAt + new Vector2(0, 170), new Vector2(520, 260), "tool/spoon", new Vector2(260, 260), out var blender);
        ctrl.blenderAnim = blender;
        ctrl.rotatingTouchControl = knob;
        return ctrl;
    }

    // Liquid drops falling from a tilted jug or glass.
    private static void Drops(SceneObject item, string drop, Color colour, string sound)
    {
        var pour = Shake(item, drop, null, sound);
        pour.OutsideParticle!.StartColor = colour;
        pour.OutsideParticle.RateOverTime = 36f;
    }

    // A chocolate bar on a board: its wrapper is cut open with the scissors, then each tap on the button drops
    // two pieces into the pot.
    private static Lv2QiaoKeLiFangRuAnim Pieces(SceneObject parent, SceneObject inPot, out Button dropBtn)
    {
        var root = UiBuild.Stretch(parent, "Chocolate");
        Pic(root, "Board", "tool/cutting_board", ChocolateAt + new Vector2(0, -20), new Vector2(520, 420));
        Vector2[] onBoard = [new(-90, 60), new(0, 60), new(90, 60), new(-90, -30), new(0, -30), new(90, -30)];
        Vector2[] inThePot = [new(-120, 110), new(-40, 125), new(40, 110), new(120, 125), new(-80, 95), new(80, 95)];
        var items = new Transform?[onBoard.Length];
        var places = new Transform?[onBoard.Length];
        for (var i = 0; i < onBoard.Length; i++)
        {
            items[i] = Pic(root, "Piece" + (i + 1), "food/chocolate_piece", ChocolateAt + onBoard[i], new Vector2(96, 96), (i * 37) % 20 - 10).Transform;
            places[i] = Spot(inPot, "Place" + (i + 1), inThePot[i]).Transform;
        }
        var anim = root.AddComponent<Lv2QiaoKeLiFangRuAnim>();
        anim.items = items;
        anim.posArray = places;
        anim.clickTime = 3;
        View(root, DisplayAnimType.MoveRight);

        var gate = Gate(root, "DropGate");
        dropBtn = Btn(gate.Object, "DropBtn", "ui/button_hand", ChocolateAt + new Vector2(340, 130), new Vector2(160, 160));
        Wrapper(root, gate);
        return anim;
    }

    // The wrapper opens in two halves once the scissors have cut along its middle.
    private static void Wrapper(SceneObject root, ViewItemDisplay gate)
    {
        var wrapper = UiBuild.Node(root, "Wrapper", Mid, ChocolateAt + new Vector2(0, 15), new Vector2(340, 220));
        var leftHalf = UiBuild.Node(wrapper, "Left", new Vector2(0f, 0.5f), new Vector2(0, 0), new Vector2(190, 220));
        UiBuild.Rect(leftHalf).Pivot = new Vector2(0f, 0f);
        UiBuild.Rect(leftHalf).AnchoredPosition = new Vector2(0, -110);
        Fill(leftHalf, "Picture", "food/choco_wrapper");
        var rightHalf = UiBuild.Node(wrapper, "Right", new Vector2(1f, 0.5f), new Vector2(0, 0), new Vector2(190, 220));
        UiBuild.Rect(rightHalf).Pivot = new Vector2(1f, 0f);
        UiBuild.Rect(rightHalf).AnchoredPosition = new Vector2(0, -110);
        Fill(rightHalf, "Picture", "food/choco_wrapper_right");
        var seam = Target(Spot(wrapper, "Seam", Vector2.Zero, new Vector2(90, 200)));
        var cut = wrapper.AddComponent<CutOpen>();
        cut.left = leftHalf.Transform;
        cut.right = rightHalf.Transform;
        cut.finishMessage = new MyMessage(gate.Object, nameof(ViewItemDisplay.Show), nameof(ViewItemDisplay), null);

        // The scissors ride off with the right half once they have snipped.
        var scissors = UiBuild.Node(rightHalf, "Scissors", Mid, new Vector2(220, 40), new Vector2(200, 200));
        // The scissors are held anywhere on their square; once they have cut, it lets taps through again.
        var grip = scissors.AddComponent<Image>();
        grip.Color = Color.Clear;
        var snipping = Scissors(scissors);
        Liftable(scissors);
        scissors.AddComponent<DragItemGuide>();
        scissors.AddComponent<UIInteractiveManager>().ShakeWhenDisable2 = false;
        var snip = SceneObject.CreateUi("Snip", scissors).AddComponent<FollowMouse>();
        snip.InteractiveItem = scissors;
        snip.followStartType = FollowStartType.ClickStart;
        snip.NotCancel = true;
        snip.positionResetWhenUntouch = true;
        snip.targetPosGO = seam;
        snip.targetDistance = 1.2f;
        snip.actionMessage = new MyMessage(seam, nameof(TriggerActivation.Activation), nameof(TriggerActivation), scissors);
        snip.isShowGuide = true;
        // Reaching the seam, the blades open and close with a snip as the wrapper is cut.
        seam.GetComponent<TriggerActivation>()!.OnTrigger.AddListener((_, _) =>
        {
            snipping.AnimPlay();
            grip.RaycastTarget = false;
        });
    }

    // Two blades crossing at their screw, tips to the left and a little down; they open and close on "AnimPlay".
    private static JianDaoCtrl Scissors(SceneObject scissors)
    {
        var blades = UiBuild.Node(scissors, "Blades", Mid, Vector2.Zero, new Vector2(220, 88));
        blades.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        blades.Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        var upper = Fill(blades, "Blade1", "tool/scissors_blade");
        var lower = Fill(blades, "Blade2", "tool/scissors_blade");
        lower.Transform.LocalScale = new Vector3(1f, -1f, 1f);
        var ctrl = scissors.AddComponent<JianDaoCtrl>();
        ctrl.item1 = upper.Transform;
        ctrl.item2 = lower.Transform;
        return ctrl;
    }

    // Condensed milk spooned from its tin into the pot, three spoonfuls.
    private static ItemDrag2InventoryType2 CondensedMilk(SceneObject part, SceneObject inPot, SceneObject cream)
    {
        var tinAt = new Vector2(420, -260);
        var tin = UiBuild.Node(part, "Tin", Mid, tinAt, new Vector2(300, 300));
        Fill(tin, "Body", "food/condensed_milk");
        var potSpot = Spot(inPot, "MilkSpot", new Vector2(0, 110), new Vector2(420, 160));
        var top = Pic(tin, "Cream", "food/cream_dollop", new Vector2(0, 90), new Vector2(150, 150));
        Pile(tin, 3, 3, top.Transform);
        Pile(potSpot, 0, 3, cream.Transform);
        var spoon = Carry(part, "CondensedMilk", "tool/spoon", new Vector2(150, -120), new Vector2(240, 240), "food/cream_dollop", [tin.Transform], [potSpot.Transform]);
        tin.SetParent(spoon.Object, worldPositionStays: true);
        tin.SetAsFirstSibling();
        return spoon;
    }
}
