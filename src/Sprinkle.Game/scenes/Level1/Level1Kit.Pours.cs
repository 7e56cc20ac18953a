using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

// The fly-ins and what their items pour: thrown pieces, liquid streams, shaken powders.
public static partial class Level1Kit
{
    /// <summary>
    /// An ingredient that flies in from off screen, waits to be dragged onto <paramref name="standBy"/>, moves to
    /// its use point (turned to pour) and flies out. The payload goes on the returned item.
    /// </summary>
    public static (ItemFlyInOut Fly, SceneObject Item) FlyIn(SceneObject parent, string name, string key, Vector2 size,
        Vector2 inAt, Vector2 standBy, Vector2 use, float pourAngle)
    {
        var root = UiBuild.Stretch(parent, name);
        var start = Spot(root, "StartPos", inAt + new Vector2(1300f, 200f));
        var fin = Spot(root, "InPos", inAt);
        var stand = Spot(root, "StandByPos", standBy, new Vector2(size.X, size.Y));
        var usePos = Spot(root, "UsePos", use);
        usePos.Transform.LocalEulerAngles = new Vector3(0f, 0f, pourAngle);
        var outPos = Spot(root, "OutPos", use + new Vector2(-1500f, 400f));
        outPos.Transform.LocalEulerAngles = new Vector3(0f, 0f, pourAngle + 40f);
        var slot = Spot(root, "Slot", inAt);
        var item = UiBuild.Node(slot, "Item", Mid, Vector2.Zero, size);
        UiBuild.Picture(item, key).AlphaHitTestMinimumThreshold = 0.1f;
        Liftable(item);
        var fly = root.AddComponent<ItemFlyInOut>();
        fly.startPos = start;
        fly.inPos = fin;
        fly.standByPos = stand;
        fly.usePos = usePos;
        fly.outPos = outPos;
        fly.mainItem = item;
        fly.mainItemSlot = slot;
        return (fly, item);
    }

    /// <summary>Solid pieces thrown from the item into <paramref name="into"/>, where <paramref name="show"/> fades in.</summary>
    public static DaoGuTi Throw(SceneObject item, string pieceKey, Transform into, Transform? show, int count = 8, string sound = "")
    {
        var shelf = UiBuild.Node(item, "Pieces", Mid, Vector2.Zero, Vector2.Zero);
        Pic(shelf, "Piece", pieceKey, Vector2.Zero, new Vector2(60, 60));
        var throwing = item.AddComponent<DaoGuTi>();
        throwing.export = item.Parent!.Parent!.Transform;
        throwing.movePos = into;
        throwing.prefsbParent = shelf.Transform;
        throwing.templateCount = count;
        throwing.delay = 0.12f;
        throwing.flyOffset = 0.6f;
        throwing.soundName = sound;
        throwing.showItem = show;
        return throwing;
    }

    /// <summary>A liquid poured from the item: a stream of its colour falls from the use point into what is
    /// below, where <paramref name="show"/> appears when the pour really starts.</summary>
    public static DaoYeTi Pour(SceneObject item, Color colour, Vector2 from, float length, Transform? show, string sound)
    {
        var root = item.Parent!.Parent!;
        var stream = UiBuild.Node(root, "Stream", Mid, new Vector2(0.5f, 1f), from, new Vector2(46, length));
        var image = UiBuild.Decor(stream, "fx/stream");
        image.Color = colour;
        stream.SetAsFirstSibling();
        var pour = item.AddComponent<DaoYeTi>();
        pour.waterOutsideImage = image;
        pour.soundName = sound;
        pour.EditorInit();
        pour.startMsg = show is null ? new MyMessage() : new MyMessage(show.Object, "Show", nameof(ItemDisplayAnim), null);
        return pour;
    }

    /// <summary>Powder shaken from the item: falling grains while <paramref name="show"/> appears.</summary>
    public static DaoLiZi Shake(SceneObject item, string grainKey, Transform? show, string sound = "倒面粉")
    {
        var ps = Particles(item, "Grains", grainKey, new Vector2(0f, -UiBuild.Rect(item).SizeDelta.Y * 0.4f), 20f, 18f, 40f);
        ps.Gravity = new Vector2(0f, -900f);
        ps.StartSpeed = new FloatRange(50f, 120f);
        ps.ShapeAngle = 20f;
        ps.Object.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        var shake = item.AddComponent<DaoLiZi>();
        shake.OutsideParticle = ps;
        shake.showItem = show;
        shake.soundName = sound;
        return shake;
    }
}
