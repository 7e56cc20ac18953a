using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

// After the flour: the eggs are beaten with a hand-crank beater.
public static partial class KitchenDemoScene
{
    public static readonly Vector2 EggBowlAt = new(-60, -250);
    public static readonly Vector2 CrankAt = EggBowlAt + new Vector2(0, 330);
    public const float BeatTurns = 2f;

    /// <summary>A bowl holding a content that turns into another: both drawn on the bowl's box, the second
    /// one hidden.</summary>
    private static (SceneObject Bowl, SceneObject Before, SceneObject After) Bowl(SceneObject page, string name, Vector2 at, float size,
        (string Name, string Key) before, (string Name, string Key) after)
    {
        var bowl = Picture(page, name, "tool/bowl", at, new Vector2(size, size));
        var from = UiBuild.Stretch(bowl, before.Name);
        UiBuild.Decor(from, before.Key);
        var to = UiBuild.Stretch(bowl, after.Name);
        UiBuild.Decor(to, after.Key);
        MyUGUI.FadeImmediate(to, 0f);
        return (bowl, from, to);
    }

    // Turn the beater's handle round and round: the gear spins, bubbles rise and the yolk becomes a smooth mix.
    private static LevelStep BeatPart(SceneObject chain)
    {
        var page = Page(chain, "Beat", "Beat the eggs!", "打鸡蛋！");
        var (bowl, raw, beaten) = Bowl(page, "EggBowl", EggBowlAt, 460f, ("Eggs", "food/bowl_egg"), ("BeatenEggs", "food/bowl_egg_beaten"));

        var beater = UiBuild.Node(page, "Beater", Centre, Vector2.Zero, Canvas.ReferenceResolution);
        // The hint circles behind the handle, so the handle itself stays in view.
        var hint = Picture(beater, "TurnHint", "ui/turn_arrow", CrankAt, new Vector2(420, 420));
        SceneKit.Swing(hint, 12f, 1.2f);
        // The whisk hangs into the bowl from the gear, which its handle turns.
        var whisk = Picture(beater, "Whisk", "tool/whisk", EggBowlAt + new Vector2(0, 160), new Vector2(300, 300));
        whisk.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        var gear = Picture(beater, "Gear", "tool/beater_gear", CrankAt, new Vector2(200, 200));
        var handle = UiBuild.Node(beater, "Handle", Centre, CrankAt, new Vector2(260, 88));
        UiBuild.Rect(handle).Pivot = new Vector2(0.11f, 0.5f);
        UiBuild.Decor(handle, "tool/beater_crank");
        var knob = Point(handle, "Knob", new Vector2(90, 0));
        var area = UiBuild.Node(beater, "TurnArea", Centre, CrankAt, new Vector2(620, 620));
        area.AddComponent<Image>().Color = Color.Clear;

        var crank = beater.AddComponent<RotatingTouchControl2>();
        crank.touchArea = area.Transform;
        crank.touchRotate = handle.Transform;
        crank.rotateItem = gear.Transform;
        crank.ItemRotateAngle = -30f;
        crank.guideArrow = hint.Transform;
        crank.durationTime = BeatTurns;
        crank.particle = Dust(bowl, "Bubbles", new Vector2(0, 40), "fx/bubble", new Color(1f, 0.97f, 0.8f, 0.9f), gravity: 160f);
        crank.particle.Looping = false;
        crank.particle.Duration = 0.2f;
        crank.particle.Object.SetActive(true);
        var mix = beater.AddComponent<RotatingTouchValueEvent>();
        mix.ToHideItem = raw.Transform;
        mix.ToShowItem = beaten.Transform;
        crank.ValueChangeEvent.AddListener(mix.OnValue);
        crank.finMsg = new MyMessage(beater, nameof(RotatingTouchValueEvent.Finish), nameof(RotatingTouchValueEvent), null);

        var step = page.AddComponent<KitchenBeatStep>();
        step.crank = crank;
        step.mix = mix;
        step.bowl = bowl.Transform;
        step.knob = knob.Transform;
        return step;
    }
}
