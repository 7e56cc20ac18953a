using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The playroom at the map's far end, past the castle: a sign and five picture doors, one to each playground.
/// A tap on a door opens its scene behind the map's own rate gate. Until the playroom first scrolls into view
/// the doors wait as dashed outlines; then the sign grows in and the doors pop into their places.
/// </summary>
public static class MapPlayroom
{
    public const string RootName = "Playroom";
    /// <summary>Where the playroom's meadow begins: the screen after the levels'.</summary>
    public const float Start = 3840f;
    public static readonly Vector2 DoorSize = new(240, 300);

    /// <summary>Each door: its scene, picture, words, and where it stands on the content (a gentle arch).</summary>
    public static readonly (string Scene, string Key, string English, string Chinese, string Rim, Vector2 At)[] Doors =
    {
        (KitchenDemoScene.Name, "map/door_bake", "Bake", "烤饼干", "#E65100", new(Start + 450, -90)),
        (PlayDemoScene.Name, "map/door_soup", "Soup", "番茄汤", "#B71C1C", new(Start + 755, -30)),
        (StoryDemoScene.Name, "map/door_story", "Story", "故事", "#1565C0", new(Start + 1060, -10)),
        (PuzzleDemoScene.Name, "map/door_tower", "Tower", "甜点塔", "#AD1457", new(Start + 1365, -30)),
        (StudioDemoScene.Name, "map/door_dress", "Dress up", "装扮", "#6A1B9A", new(Start + 1670, -90)),
    };

    private static readonly Vector2 Left = new(0f, 0.5f);

    public static MapManager Build(SceneObject content)
    {
        var room = UiBuild.Stretch(content, RootName);
        var sign = UiBuild.Node(room, "Sign", Left, new Vector2(Start + 1060, 250), new Vector2(620, 150));
        UiBuild.Decor(sign, "ui/ribbon_pink");
        var title = UiBuild.Stretch(sign, "Words", 120f, 36f, 120f, 34f);
        UiBuild.OutlinedLabel(title, "Playroom", 54, Color.White, Color.FromHex("#AD1457"));
        UiBuild.Localise(title, "Playroom", "游戏屋");
        BuildReveal(room, sign, UiBuild.Rect(content));

        BuildGarden(UiBuild.Stretch(room, "Garden"));
        var buttons = new Button[Doors.Length];
        var pops = new ItemDisplayAnimBase[Doors.Length];
        for (var i = 0; i < Doors.Length; i++)
        {
            var d = Doors[i];
            // A dashed outline holds the door's place until the door pops into it.
            var outline = UiBuild.Node(room, d.Scene + "Outline", Left, d.At, DoorSize);
            UiBuild.Decor(outline, "map/door_outline");
            outline.AddComponent<CanvasGroup>().Alpha = 0f;
            var door = SceneKit.PictureButton(room, d.Scene + "Door", d.Key, Left, d.At, DoorSize).WithClickSound();
            var pop = door.Object.AddComponent<ItemDisplayAnimWithGuide>();
            pop.xuXian = outline.Transform;
            pop.time = 0.6f;
            pops[i] = pop;
            // The doors breathe out of step, so the row looks alive without marching.
            SceneKit.Bob(door.Object.Find("Face")!, 10f, 0.9f + 0.1f * i, 0.15f * i);
            var words = UiBuild.Node(door.Object, "Label", new Vector2(0.5f, 0f), new Vector2(0, -34), new Vector2(300, 64));
            UiBuild.OutlinedLabel(words, d.English, 44, Color.White, Color.FromHex(d.Rim));
            UiBuild.Localise(words, d.English, d.Chinese);
            buttons[i] = door;
        }

        var reveal = room.GetComponent<MapPlayroomReveal>()!;
        reveal.doors = pops;
        reveal.visitor = BuildBird(room);
        var doors = room.AddComponent<MapManager>();
        doors.btnArray = buttons;
        doors.sceneNameArray = Doors.Select(d => d.Scene).ToArray();
        return doors;
    }

    // The sign grows in, sparkling, the first time it scrolls into view; then a star pops up on its corner.
    private static void BuildReveal(SceneObject room, SceneObject sign, RectTransform content)
    {
        UiBuild.Rect(sign).LocalScale = new Vector3(0.3f, 0.3f, 1f);
        var grow = sign.AddComponent<ItemDisplayAnim3>();
        grow.time = 0.6f;

        var star = UiBuild.Node(sign, "Star", new Vector2(1f, 1f), new Vector2(-70, -20), new Vector2(110, 110));
        star.AddComponent<CanvasGroup>().Alpha = 0f;
        var picture = UiBuild.Stretch(star, "Picture");
        UiBuild.Decor(picture, "ui/star_full");
        // A tenth of a turn per step: the two seconds of spin end with the star about upright.
        var spin = star.AddComponent<UIRotate>();
        spin.AutoStart = false;
        spin.offsetZ = 36f;
        var pop = star.AddComponent<ItemShowAnim>();
        pop.image = picture.Transform;

        var reveal = room.AddComponent<MapPlayroomReveal>();
        reveal.content = content;
        reveal.signX = UiBuild.Rect(sign).AnchoredPosition.X;
        reveal.signShow = grow;
        reveal.badge = pop;
    }

    /// <summary>Where the bird flies in from, by way of, and where it perches: on the sign's left tail.</summary>
    public static readonly Vector2[] BirdFlight = { new(Start + 1980, 520), new(Start + 1400, 430), new(Start + 800, 330) };

    // A bird that comes flying in once the doors are out and perches on the sign.
    private static ItemDisplayAnimBase BuildBird(SceneObject room)
    {
        var path = new List<Transform?>();
        for (var i = 0; i < BirdFlight.Length; i++)
            path.Add(UiBuild.Node(room, "BirdStop" + (i + 1), Left, BirdFlight[i], Vector2.Zero).Transform);
        var bird = UiBuild.Node(room, "Bird", Left, BirdFlight[0], new Vector2(110, 110));
        var picture = UiBuild.Stretch(bird, "Picture");
        UiBuild.Decor(picture, "map/bird");
        SceneKit.Bob(picture, 8f, 0.35f);
        var flight = bird.AddComponent<UIMovePath>();
        flight.posArray = path;
        flight.timeArray = new[] { 2.2f };
        // Riding the stops, so a drag of the meadow during the flight carries the bird along.
        flight.changeTranParent = true;
        flight.isEndWithStartPos = false;
        flight.isMoveToStartPos = false;
        var arrive = bird.AddComponent<ItemDisplayAnim2>();
        arrive.movePath = flight;
        arrive.soundName = "叮";
        return arrive;
    }

    // A few trees and flowers, so the playroom's meadow goes on like the rest of the map.
    private static void BuildGarden(SceneObject layer)
    {
        var things = new (string Key, Vector2 At, float Size)[]
        {
            ("map/tree", new(Start + 1830, -360), 200f), ("map/tree", new(Start + 150, 260), 180f),
            ("map/flower", new(Start + 560, -390), 90f), ("map/tulip", new(Start + 1190, -360), 90f),
            ("map/flower", new(Start + 1500, 180), 90f), ("map/tulip", new(Start + 1780, 160), 90f),
        };
        for (var i = 0; i < things.Length; i++)
        {
            var t = things[i];
            var o = UiBuild.Node(layer, "Thing" + (i + 1), Left, t.At, new Vector2(t.Size, t.Size));
            UiBuild.Decor(o, t.Key);
        }
    }
}
