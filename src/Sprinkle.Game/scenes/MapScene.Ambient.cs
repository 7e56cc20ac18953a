using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

// The meadow's small life: clouds drifting across the sky, the sun watching the finger, trees that breathe and
// let a leaf fly when tapped, a ladybug crawling to and fro, and a butterfly that flies a round when tapped.
public static partial class MapScene
{
    public static readonly Vector2 SunAt = new(330, 320);
    public static readonly Vector2 LadybugAt = new(1290, -430);
    public static readonly Vector2 ButterflyAt = new(2640, -330);
    public const float SunSize = 190f;

    /// <summary>The butterfly's round, from where it rests and back (local canvas units).</summary>
    public static readonly Vector3[] ButterflyRound =
    {
        new(-150, 130, 0), new(-330, 40, 0), new(-230, -110, 0), new(40, -60, 0), new(210, 90, 0), new(0, 0, 0),
    };

    private static readonly (string Key, float Size)[] CloudLooks = { ("map/cloud", 260f), ("map/cloud", 200f), ("map/cloud", 230f) };
    private static readonly string[] LeafKeys = { "map/leaf_green", "map/leaf_maple", "map/leaf_fallen" };

    /// <summary>Clouds crossing the screen, on the screen's own layer so the meadow scrolls beneath them.</summary>
    private static void BuildSky(SceneObject canvas)
    {
        var sky = UiBuild.Stretch(canvas, "Sky");
        var from = UiBuild.Node(sky, "CloudStart", Left, new Vector2(-200, 465), Vector2.Zero);
        var to = UiBuild.Node(sky, "CloudEnd", new Vector2(1f, 0.5f), new Vector2(200, 465), Vector2.Zero);
        var clouds = new Transform[CloudLooks.Length];
        for (var i = 0; i < clouds.Length; i++)
        {
            var cloud = UiBuild.Node(sky, "Cloud" + (i + 1), SceneKit.Centre, Vector2.Zero, new Vector2(CloudLooks[i].Size, CloudLooks[i].Size * 0.7f));
            UiBuild.Decor(cloud, CloudLooks[i].Key).Color = Color.White.WithAlpha(0.92f);
            clouds[i] = cloud.Transform;
        }
        var stream = sky.AddComponent<AnimBG>();
        stream.items = clouds;
        stream.startPos = from.Transform;
        stream.endPos = to.Transform;
        stream.moveTime = 45f;
    }

    /// <summary>The sun over the house, its pupils turned toward the finger while it is held.</summary>
    private static void BuildSun(SceneObject layer)
    {
        var sun = UiBuild.Node(layer, "Sun", Left, SunAt, new Vector2(SunSize, SunSize));
        UiBuild.Decor(sun, "map/sun");
        SceneKit.Swing(sun, 6f, 2.2f);
        var face = UiBuild.Node(sun, "Face", SceneKit.Centre, Vector2.Zero, new Vector2(SunSize * 0.6f, SunSize * 0.6f));
        UiBuild.Decor(face, "map/sun_face");
        for (var i = 0; i < 2; i++)
        {
            // The eye whites of the face picture sit at 13 and 27 of its 40 units, 15 from the top.
            var socket = UiBuild.Node(face, i == 0 ? "LeftEye" : "RightEye", SceneKit.Centre, new Vector2((i == 0 ? -7f : 7f) / 40f * SunSize * 0.6f, 5f / 40f * SunSize * 0.6f), Vector2.Zero);
            var pupil = UiBuild.Node(socket, "Pupil", SceneKit.Centre, Vector2.Zero, new Vector2(19, 19));
            UiBuild.Decor(pupil, "map/eye_pupil");
            var look = pupil.AddComponent<EyeFollowMouse>();
            look.xMax = 6f;
            look.yMax = 9f;
        }
    }

    /// <summary>Breathing and the leaf a tap sends flying from the crown.</summary>
    private static void MakeTreeAlive(SceneObject tree, SceneObject leafShelf, int index)
    {
        var breath = tree.AddComponent<CharacterSampleAnim_idle>();
        breath.sizeMin = 0.97f;
        breath.sizeMax = 1.04f;
        breath.timeMin = 1.6f + 0.1f * index;
        breath.timeMax = 2.4f + 0.1f * index;

        var size = UiBuild.Rect(tree).SizeDelta;
        var exits = new Transform?[2];
        for (var i = 0; i < exits.Length; i++)
        {
            // The leaves blow rightward and a little up, as in a breeze.
            var exit = UiBuild.Node(tree, "LeafExit" + (i + 1), SceneKit.Centre, new Vector2((i == 0 ? -0.2f : 0.25f) * size.X, 0.2f * size.Y), Vector2.Zero);
            exit.Transform.LocalEulerAngles = new Vector3(0f, 0f, 18f + 14f * i);
            exits[i] = exit.Transform;
        }
        var shots = tree.AddComponent<TemplateCreater>();
        shots.templates = leafShelf.Children.ToArray();
        shots.exports = exits;
        shots.durationMin = 2.6f;
        shots.durationMax = 3.6f;

        var image = tree.GetComponent<Image>()!;
        image.RaycastTarget = true;
        image.AlphaHitTestMinimumThreshold = 0.1f;
        var button = tree.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(() =>
        {
            shots.Shot();
            MyPlaySound.Play("shua");
        });
    }

    /// <summary>The leaves a tree lets go: templates on an inactive shelf, tumbling as they fly.</summary>
    private static SceneObject BuildLeafShelf(SceneObject layer)
    {
        var shelf = SceneKit.Shelf(layer);
        shelf.Name = "Leaves";
        foreach (var key in LeafKeys)
        {
            var leaf = UiBuild.Node(shelf, key[4..], SceneKit.Centre, Vector2.Zero, new Vector2(70, 70));
            UiBuild.Decor(leaf, key);
            leaf.AddComponent<PL_RandomRotate>().rotateEverySecond = 0.6f;
        }
        return shelf;
    }

    /// <summary>A ladybug crawling to and fro on the grass; a tap makes it squeak and stop a moment.</summary>
    private static void BuildLadybug(SceneObject layer)
    {
        var bug = UiBuild.Node(layer, "Ladybug", Left, LadybugAt, new Vector2(96, 96));
        var shadow = UiBuild.Node(bug, "Shadow", SceneKit.Centre, new Vector2(0, -34), new Vector2(90, 30));
        UiBuild.Decor(shadow, "fx/glow").Color = new Color(0.1f, 0.3f, 0.05f, 0.4f);
        var body = UiBuild.Stretch(bug, "Body");
        var picture = UiBuild.Picture(body, "map/ladybug");
        picture.AlphaHitTestMinimumThreshold = 0.1f;
        var crawl = bug.AddComponent<ChongMove>();
        crawl.OffsetY = 0f;
        crawl.OffsetX = 170f;
        crawl.timeMin = 4f;
        crawl.timeMax = 6f;
        crawl.shadow = shadow.Transform;
        var button = body.AddComponent<Button>();
        button.TargetGraphic = picture;
        button.OnClick.AddListener(() =>
        {
            crawl.PickUp();
            MyDelayInvoke.Run(1f, crawl.PickDown);
        });
    }

    /// <summary>A butterfly resting by the flowers: a tap sends it once round them, facing the way it flies.</summary>
    private static void BuildButterfly(SceneObject layer)
    {
        var rest = UiBuild.Node(layer, "Butterfly", Left, ButterflyAt, Vector2.Zero);
        var round = rest.AddComponent<UIInteractiveManager>();
        round.ShakeWhenDisable2 = false;

        var flyer = UiBuild.Node(rest, "Flyer", SceneKit.Centre, Vector2.Zero, new Vector2(120, 120));
        // A faint glow around it: the spot a tap finds, and a hint that it is there to be touched.
        UiBuild.Picture(flyer, "fx/glow").Color = new Color(1f, 0.95f, 0.6f, 0.45f);
        var wings = UiBuild.Stretch(flyer, "Wings");
        SceneKit.Bob(wings, 12f, 0.6f);
        var right = UiBuild.Stretch(wings, "Right");
        UiBuild.Picture(right, "map/butterfly").AlphaHitTestMinimumThreshold = 0.1f;
        var left = UiBuild.Stretch(wings, "Left");
        UiBuild.Picture(left, "map/butterfly_left").AlphaHitTestMinimumThreshold = 0.1f;
        left.SetActive(false);
        var facing = flyer.AddComponent<MoveItemAnim>();
        facing.right = right.Transform;
        facing.up = right.Transform;
        facing.left = left.Transform;
        facing.down = left.Transform;

        var path = flyer.AddComponent<WaypointTween>();
        path.waypoints = ButterflyRound;
        path.isLocal = true;
        path.duration = 4f;
        path.ease = Ease.InOutSine;
        // Back at rest the round starts over, waiting for the next tap.
        path.onComplete.AddListener(round.Play);

        var tap = UiBuild.Node(rest, "Tap", SceneKit.Centre, Vector2.Zero, Vector2.Zero).AddComponent<ClickOneTime>();
        tap.InteractiveItem = flyer;
        var fly = UiBuild.Node(rest, "Fly", SceneKit.Centre, Vector2.Zero, Vector2.Zero).AddComponent<PathMove>();
        fly.InteractiveItem = flyer;
        flyer.AddComponent<Button>().OnClick.AddListener(() => MyPlaySound.Play("doudou"));
    }
}
