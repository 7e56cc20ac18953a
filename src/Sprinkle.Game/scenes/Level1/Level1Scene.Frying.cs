/*
 * Builds the pan, its stacked food layers, and the fly-ins and spatulas that change them, then
 * assigns them all to one Lv1ReYouGuoCtrl in cooking order. Four local builders pair the same
 * FlyIn path with a different payload: a stream, thrown pieces, pieces sliding off a board, or
 * shaken grains. A layer comes up either through a fly-in's payload or through a spatula's fill
 * list, and spatulas also fade out what the stir has used up. The three spatulas share one hit
 * area in the middle of the pan.
 */
using System.Numerics;
using Sprinkle.Engine;
using static Sprinkle.Game.Level1Kit;

namespace Sprinkle.Game;

// Part 3: the sauce in the pan. Oil, onion, a stir; garlic, herbs, sugar, pepper, tomato sauce, a stir; the
// spaghetti, a last stir.
public static partial class Level1Scene
{
    private static readonly Vector2 PanAt = new(80, -150);

    private static Lv1ReYouGuoCtrl FryingPart(SceneObject view)
    {
        var part = Part(view, "Part3_Frying");
        Pic(part, "Stove", "tool/stove", StoveAt, new Vector2(620, 620));
        var pan = UiBuild.Node(part, "Pan", Mid, PanAt, new Vector2(560, 560));
        Fill(pan, "Body", "tool/pan");
        // Layers are stacked in cooking order on the pan's own box, so each picture lines up with
        // the pan without offsets.
        var oil = Layer(pan, "Oil", "food/pan_oil");
        var onion = Layer(pan, "Onion", "food/pan_onion");
        var sauce = Layer(pan, "Sauce", "food/pan_sauce");
        var pasta = Layer(pan, "Pasta", "food/pan_pasta");
        // The pan's middle, where things are poured and where the spatula stirs.
        var middle = Spot(pan, "Middle", new Vector2(-90, -50), new Vector2(300, 200));
        // The chopped garlic slid off its board lies here until the sauce covers it.
        var garlic = Spot(pan, "Garlic", new Vector2(-90, -50), new Vector2(300, 200));
        var steam = Particles(pan, "Sizzle", "fx/steam", new Vector2(-90, 0), 3f, 90f, 140f);
        steam.StartSpeed = new FloatRange(40f, 90f);
        steam.PlayOnActivation = true;
        steam.Object.SetActive(true);
        steam.Object.SetActive(false);

        // Works out to (40, 50), with the stand-by point at (-10, 180). Both follow PanAt, while
        // the entry point at (-560, 220) is fixed.
        var pourAt = PanAt + new Vector2(-40, 200);
        var standBy = PanAt + new Vector2(-90, 330);
        ItemFlyInOut Liquid(string name, string key, string colour, Transform show, string sound)
        {
            var (fly, item) = FlyIn(part, name, key, new Vector2(260, 260), new Vector2(-560, 220), standBy, pourAt, 110f);
            // The stream's top is at (-30, 80); 230 long, it ends at -150, the height of the pan's
            // centre. Pour starts the layer by sending Show to its ItemDisplayAnim, so the layer
            // passed in must carry one, as those from Layer do.
            Pour(item, Color.FromHex(colour), pourAt + new Vector2(-70, 30), 230f, show, sound);
            return fly;
        }
        ItemFlyInOut Solid(string name, string key, string piece, Transform? show)
        {
            var (fly, item) = FlyIn(part, name, key, new Vector2(240, 240), new Vector2(-560, 220), standBy, pourAt, 120f);
            // The pieces land in the middle whether or not a layer is given; with null no picture
            // fades in.
            Throw(item, piece, middle.Transform, show, 8);
            return fly;
        }
        // A board of chopped pieces: tipped over the pan, the very pieces slide off into it.
        ItemFlyInOut Board(string name, string piece, Transform into)
        {
            var (fly, board) = FlyIn(part, name, "tool/cutting_board", new Vector2(280, 280), new Vector2(-560, 220), standBy, pourAt, 100f);
            var pieces = UiBuild.Stretch(board, "Pieces");
            Vector2[] at = [new(-55, 15), new(15, 35), new(60, -10), new(-10, -30)];
            // Each piece is turned 17 degrees further than the last, giving -25, -8, 9 and 26, so
            // that four copies of one picture look scattered.
            for (var i = 0; i < at.Length; i++) Pic(pieces, "Piece" + (i + 1), piece, at[i], new Vector2(80, 80), -25f + 17f * i);
            var slide = board.AddComponent<DaoGuTi2>();
            slide.moveItemParent = pieces.Transform;
            slide.moveTargetParent = into;
            slide.PlayingTime = 1.1f;
            slide.flyOffset = 0.8f;
            return fly;
        }
        ItemFlyInOut Powder(string name, string key, string grain)
        {
            // Tips further than the other fly-ins: 150 degrees at the use point, and 190 on the
            // way out, since FlyIn adds 40.
            var (fly, item) = FlyIn(part, name, key, new Vector2(220, 220), new Vector2(-560, 220), standBy, pourAt, 150f);
            Shake(item, grain, null);
            return fly;
        }

        var ctrl = part.AddComponent<Lv1ReYouGuoCtrl>();
        ctrl.youFly = Liquid("OilFly", "food/oil", "#FBC02D", oil, "倒牛奶");
        ctrl.yangCongFly = Solid("OnionFly", "food/onion", "food/onion", onion);
        // Empty lists make this a plain stir: it has to be completed but switches no picture.
        ctrl.yangCongChanZi = Spatula(part, "OnionSpatula", "tool/spatula", middle, [], []);
        ctrl.suanFly = Board("GarlicFly", "food/garlic", garlic.Transform);
        ctrl.xiangCaoFly = Solid("HerbsFly", "food/herbs", "food/herbs", null);
        ctrl.tangFly = Powder("SugarFly", "food/sugar", "fx/sparkle");
        ctrl.huJiaoFly = Powder("PepperFly", "food/pepper", "fx/smoke");
        ctrl.fanQieJiangFly = Liquid("SauceFly", "food/tomato_sauce", "#E53935", sauce, "倒牛奶");
        // Clears the loose onion and garlic; the sauce layer already came up with the pour before
        // it.
        ctrl.suanChanZi = Spatula(part, "SauceSpatula", "tool/spatula_blue", middle, [], [onion, garlic.Transform]);
        // No layer is shown here because the pasta picture belongs to the last stir, which swaps
        // it in for the sauce.
        ctrl.yiMianFly = Solid("PastaFly", "food/spaghetti", "food/noodles_cooked", null);
        ctrl.yiMianChanZi = Spatula(part, "PastaSpatula", "tool/spatula", middle, [pasta], [sauce]);
        return ctrl;
    }

    private static Transform Layer(SceneObject pan, string name, string key)
    {
        // The appear animation is what lets a pour or throw bring the layer up. It only fades:
        // scaling would pull the picture out of line with the pan it is drawn on.
        var o = Fill(pan, name, key);
        var appear = Appear(o);
        appear.IsScale = false;
        appear.IsFade = true;
        appear.AutoParticle = false;
        return o.Transform;
    }

    // A spatula rubbed over the pan's middle, with the frying sound while it stirs.
    private static DragWithFloatValue2 Spatula(SceneObject part, string name, string key, SceneObject middle, Transform[] fillIn, Transform[] fadeOut)
    {
        // The same middle arrives here once per spatula, so the collider is added on the first
        // call only; later calls reuse it.
        var area = middle.GetComponent<BoxCollider2D>() is null ? Target(middle) : middle;
        return Rub(part, name, key, new Vector2(560, -150), new Vector2(300, 300), area, fillIn, fadeOut, "火油Loop");
    }
}
