using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// "Map": a meadow three screens wide that scrolls sideways, five level buttons on a dotted path from the house to
/// the castle, the playroom's doors to the playgrounds beyond it, the player's pin standing on the level chosen last, the title ribbon and the settings menu (music,
/// language, home). A tap on an open level zooms toward it, walks the pin there, pulses the button and
/// opens the level 2.5 s later.
/// </summary>
public static partial class MapScene
{
    public const string Name = "Map";
    public const float ContentWidth = 5760f;
    public const int GroundPieces = 3;
    public const float ButtonSize = 210f;
    public const float ZoomScale = 1.3f;
    /// <summary>Where the pin stands on a button: its top edge.</summary>
    public static readonly Vector2 MarkOffset = new(0, 86);

    public static readonly Vector2[] LevelPositions =
    {
        // The third level stands whole on the first screen; the hand at the edge says more lies beyond.
        new(380, -170), new(1060, 140), new(1640, -170), new(2480, 130), new(3330, -120),
    };

    private static readonly string[] Badges = { "food/spaghetti", "food/cotton_candy", "food/cake", "food/sushi", "food/biscuit" };
    private static readonly Vector2 Left = new(0f, 0.5f);

    public static void Build(SceneBuildContext ctx)
    {
        var canvas = UiBuild.Canvas("Canvas");
        var backdrop = UiBuild.Stretch(canvas, "Backdrop").AddComponent<Image>();
        backdrop.Color = Color.FromHex("#8CD461");
        backdrop.RaycastTarget = false;

        var view = UiBuild.Stretch(canvas, "MapView");
        var zoom = view.AddComponent<ScaleController>();
        zoom.targetRect = UiBuild.Rect(view);
        zoom.zoomScale = new Vector3(ZoomScale, ZoomScale, 1f);
        zoom.onlyMoveX = false;
        zoom.durationTime = 1f;

        var scrollObj = UiBuild.Stretch(view, "ScrollView");
        // Invisible but touchable, so a drag anywhere on the meadow scrolls it.
        var catcher = scrollObj.AddComponent<Image>();
        catcher.Color = Color.Clear;
        var scroll = scrollObj.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        var viewport = UiBuild.Stretch(scrollObj, "Viewport");
        var content = UiBuild.Stretch(viewport, "Content");
        var rt = UiBuild.Rect(content);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.UnitY;
        rt.Pivot = Left;
        rt.SizeDelta = new Vector2(ContentWidth, 0f);
        var last = Math.Clamp(PlayerSaveData.GetLastLevel(), 0, LevelPositions.Length - 1);
        rt.AnchoredPosition = new Vector2(StartScroll(ViewSpace.Of(ctx.Host).CanvasSize.X, LevelPositions[last].X), 0f);
        scroll.Content = rt;
        scroll.Viewport = UiBuild.Rect(viewport);

        BuildGround(content);
        BuildDecor(UiBuild.Stretch(content, "Decor"));
        BuildPathDots(UiBuild.Stretch(content, "Path"), last);
        var buttons = BuildButtons(UiBuild.Stretch(content, "Levels"));
        var marks = BuildMarks(UiBuild.Stretch(content, "Marks"));
        var packs = BuildWalk(UiBuild.Stretch(content, "Walk"));
        MapPlayroom.Build(content);
        var player = BuildPlayerMark(marks[last]!);

        BuildSky(canvas);
        var hud = BuildHud(canvas);
        BuildScrollCues(canvas, scroll);
        MapStudioCorner.Build(canvas);
        var target = UiBuild.Node(canvas, "ZoomTarget", SceneKit.Centre, new Vector2(0, -60), Vector2.Zero);
        var effect = SceneKit.ClickEffect(SceneKit.Shelf(canvas));
        SettingsMenuTemplate.AddTo(canvas);
        BannerLineTemplate.AddTo(canvas);
        RateUsTemplate.AddTo(canvas);
        RecommendationDialogTemplate.AddForChannel(canvas);

        var walk = canvas.AddComponent<UIMovePath>();
        walk.moveTran = player.Transform;
        walk.changeTranParent = true;
        walk.UniformSpeed = true;
        walk.isMoveToStartPos = true;
        walk.isEndWithStartPos = false;
        walk.timeArray = new[] { 2f };
        var mover = canvas.AddComponent<PathMovementItem>();
        mover.pathPackArray = packs;
        mover.movePath = walk;
        mover.currentPathIndex = last;

        var map = canvas.AddComponent<MapSceneTemplate>();
        map.buttons = buttons;
        map.marks = marks;
        map.playerMark = player;
        map.targetTran = target;
        map.EffectGO = effect;
        map.scrollRect = scroll;
        map.scaleController = zoom;
        map.viewDisplays = new List<ViewDisplay?> { hud };
        // The zoomed view overhangs the screen by half its growth on each side; the slide stays within that,
        // so the meadow's edge never shows.
        var overhang = Canvas.ReferenceResolution * (ZoomScale - 1f) / 2f - new Vector2(4f, 4f);
        map.xMin = -overhang.X;
        map.xMax = overhang.X;
        map.yMin = -overhang.Y;
        map.yMax = overhang.Y;
        map.BGMusic = "map";
        map.autoOpenAllLevel = true;
        // Zoomed, a button may slide up under the title ribbon: the top bar steps aside once a level is chosen.
        canvas.AddComponent<MapHudAside>().hud = hud;
    }

    /// <summary>The content's x that shows a point of the map as near the middle of the view as the edges allow.</summary>
    public static float StartScroll(float viewWidth, float x)
        => -Math.Clamp(x - viewWidth / 2f, 0f, MathF.Max(0f, ContentWidth - viewWidth));

    // Meadow pictures side by side, every second one mirrored so the river runs on without a seam.
    private static void BuildGround(SceneObject content)
    {
        const float share = 1f / GroundPieces;
        for (var i = 0; i < GroundPieces; i++)
        {
            var piece = UiBuild.Stretch(content, "Ground" + (i + 1));
            var r = UiBuild.Rect(piece);
            r.AnchorMin = new Vector2(i * share, 0f);
            r.AnchorMax = new Vector2((i + 1) * share, 1f);
            UiBuild.Decor(piece, "bg/map");
            if (i % 2 == 1) r.LocalScale = new Vector3(-1f, 1f, 1f);
        }
    }

    private static List<Button?> BuildButtons(SceneObject layer)
    {
        var buttons = new List<Button?>();
        var locked = AssetLibrary.Sprite("map/level_button_locked");
        for (var i = 0; i < LevelPositions.Length; i++)
        {
            var key = "map/level_button_" + (i + 1);
            var button = SceneKit.PictureButton(layer, "Level" + (i + 1), key, Left, LevelPositions[i], new Vector2(ButtonSize, ButtonSize));
            var shadow = UiBuild.Node(button.Object, "Shadow", new Vector2(0.5f, 0f), new Vector2(0, 6), new Vector2(ButtonSize * 0.8f, 44));
            UiBuild.Decor(shadow, "fx/glow").Color = new Color(0.1f, 0.3f, 0.05f, 0.35f);
            shadow.SetAsFirstSibling();

            var badge = UiBuild.Node(button.Object, "Badge", new Vector2(1f, 0f), new Vector2(-6, 22), new Vector2(104, 104));
            UiBuild.Decor(badge, Badges[i]);
            SceneKit.Swing(badge, 8f, 1.2f + 0.15f * i);

            var look = button.Object.AddComponent<LevelButtonLook>();
            look.levelIndex = i;
            look.image = button.TargetGraphic as Image;
            look.openSprite = AssetLibrary.Sprite(key);
            look.lockedSprite = locked;
            look.badge = badge;
            buttons.Add(button);   // the map plays its own click sound
        }
        return buttons;
    }

    // Empty spots on top of each button: the pin stands on them, and a tap there picks the same level.
    private static List<SceneObject?> BuildMarks(SceneObject layer)
    {
        var marks = new List<SceneObject?>();
        for (var i = 0; i < LevelPositions.Length; i++)
            marks.Add(UiBuild.Node(layer, "Mark" + (i + 1), Left, LevelPositions[i] + MarkOffset, new Vector2(8, 8)));
        return marks;
    }

    /// <summary>The pin: an empty holder placed on a mark, the picture on a hopping child, its tip on the holder.</summary>
    private static SceneObject BuildPlayerMark(SceneObject mark)
    {
        var player = UiBuild.Node(mark, "PlayerMark", SceneKit.Centre, Vector2.Zero, Vector2.Zero);
        var pin = UiBuild.Node(player, "Pin", SceneKit.Centre, new Vector2(0.5f, 0.06f), Vector2.Zero, new Vector2(150, 180));
        UiBuild.Decor(pin, "map/player_mark");
        var hop = pin.AddComponent<UIJumpAnim>();
        hop.jumpPower = 26f;
        hop.durationMin = 0.7f;
        hop.durationMax = 0.7f;
        return player;
    }

    // Pointing hands at the screen's edges while the meadow goes on that way.
    private static void BuildScrollCues(SceneObject canvas, ScrollRect scroll)
    {
        var cues = canvas.AddComponent<MapScrollCue>();
        cues.scroll = scroll;
        cues.right = Cue(canvas, "MoreRight", new Vector2(1f, 0.5f), new Vector2(-90, 40), 1f);
        cues.left = Cue(canvas, "MoreLeft", new Vector2(0f, 0.5f), new Vector2(90, 40), -1f);
    }

    private static SceneObject Cue(SceneObject canvas, string name, Vector2 anchor, Vector2 at, float facing)
    {
        var cue = UiBuild.Node(canvas, name, anchor, at, new Vector2(150, 150));
        var hand = UiBuild.Stretch(cue, "Hand");
        UiBuild.Decor(hand, "ui/hand_point");
        hand.Transform.LocalScale = new Vector3(facing, 1f, 1f);
        SceneKit.Drift(hand, 30f * facing, 0.45f);
        return cue;
    }

    private static ViewDisplay BuildHud(SceneObject canvas)
    {
        var hud = UiBuild.Stretch(canvas, "Hud");
        var group = UiBuild.Stretch(hud, "group_top");
        var ribbon = UiBuild.Node(group, "Title", new Vector2(0.5f, 1f), new Vector2(0, -100), new Vector2(860, 190));
        UiBuild.Decor(ribbon, "ui/ribbon");
        var words = UiBuild.Stretch(ribbon, "Words", 160f, 50f, 160f, 44f);
        UiBuild.OutlinedLabel(words, "Pick a level", 60, Color.White, Color.FromHex("#9E1B1B"));
        UiBuild.Localise(words, "Pick a level", "选关卡");
        return hud.AddComponent<ViewDisplay>();
    }
}
