using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Desktop;

/// <summary>
/// Builds the demo screen on the 1920 × 1080 reference canvas: the food list on the left, and on the stage to
/// its right the title, the progress bar and slider, the plate with the draggable food, and the buttons along
/// the bottom. Pieces are anchored to the edge they belong to, so taller or wider windows only add room.
/// </summary>
internal sealed partial class DemoScreen
{
    private const float ListWidth = 540f;
    private const float Margin = 40f;
    // The counter top of the kitchen background, as a fraction of its height from the bottom; the background
    // keeps it at this fraction of the screen, and the plate stands on it.
    private const float CounterTop = 0.343f;

    private static readonly Color TitlePink = Color.FromHex("#AD1457");

    private readonly SceneBuildContext _ctx;
    private readonly DemoUi _ui;

    private RectTransform _stage = null!;
    private Image _food = null!;
    private RectTransform _foodRect = null!;
    private Text _titleEnglish = null!;
    private Text _titleChinese = null!;
    private int _foodIndex = 12;

    public DemoScreen(SceneBuildContext ctx)
    {
        _ctx = ctx;
        _ui = new DemoUi(ctx);
    }

    public void Build()
    {
        AssetLibrary.Of(_ctx.Host).Add(DemoCard.Key, DemoCard.Make());

        var canvas = _ctx.CreateUi("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<GraphicRaycaster>();

        var bg = _ui.Rect(canvas, "Background", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, Canvas.ReferenceResolution);
        _ui.Picture(bg, "bg/kitchen");
        bg.Object.AddComponent<CoverParent>().Focus = new Vector2(0.5f, CounterTop);

        BuildList(canvas);

        _stage = _ui.Stretch(canvas, "Stage", left: Margin + ListWidth + 20f);
        BuildTitle();
        BuildProgress();
        BuildSlider();
        BuildPlate();
        BuildButtons();
        BuildFood();
        SettingsMenuTemplate.AddTo(canvas, map: true);

        Sounds.PlayMusic("map");
        Log.Info("Demo scene built");
    }

    private void BuildTitle()
    {
        var panel = _ui.Rect(_stage.Object, "TitlePanel", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0, -28), new Vector2(980, 200));
        _ui.Picture(panel, "ui/title_panel", ImageType.Sliced);

        var english = _ui.Rect(panel.Object, "TitleEnglish", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0, -34), new Vector2(860, 76));
        _titleEnglish = _ui.Label(english, "Sprinkle Kitchen", 72, TitlePink);
        var chinese = _ui.Rect(panel.Object, "TitleChinese", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0, -112), new Vector2(860, 66));
        _titleChinese = _ui.Label(chinese, "快乐小厨房", 60, DemoUi.Ink);

        Sparkle(panel, "SparkleLeft", new Vector2(0f, 0.5f), new Vector2(-50, 0), 0f);
        Sparkle(panel, "SparkleRight", new Vector2(1f, 0.5f), new Vector2(50, 0), 0.4f);
    }

    // A twinkle on a title corner: flips between white and gold and breathes in size.
    private void Sparkle(RectTransform panel, string name, Vector2 corner, Vector2 offset, float delay)
    {
        var rt = _ui.Rect(panel.Object, name, corner, new Vector2(0.5f), offset, new Vector2(110, 110));
        _ui.Picture(rt, "fx/sparkle");
        var anim = rt.Object.AddComponent<FrameAnimation>();
        anim.Frames = new[] { _ui.Sprite("fx/sparkle"), _ui.Sprite("fx/twinkle_gold") }.OfType<Sprite>().ToArray();
        anim.FrameRate = 2.5f;
        rt.ScaleTo(1.25f, 0.8f).SetDelay(delay).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    private void BuildPlate()
    {
        var plate = _ui.Rect(_stage.Object, "Plate", new Vector2(0.5f, CounterTop), new Vector2(0.5f), new Vector2(-120, 0), new Vector2(340, 340));
        _ui.Picture(plate, "tool/plate");

        // A speech bubble beside the plate.
        var hint = _ui.Rect(_stage.Object, "DragHint", new Vector2(0.5f, CounterTop), new Vector2(0f, 0.5f), new Vector2(110, 150), new Vector2(400, 96));
        _ui.Picture(hint, DemoCard.Key, ImageType.Sliced).Color = Color.FromHex("#FFFDF6");
        var words = _ui.Stretch(hint.Object, "Words", 20f, 6f, 20f, 0f);
        _ui.Label(words, "Drag me!  拖动我！", 42, DemoUi.Ink);
        hint.AnchorY(hint.AnchoredPosition.Y + 14f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    private void BuildFood()
    {
        _foodRect = _ui.Rect(_stage.Object, "Food", new Vector2(0.5f, CounterTop), new Vector2(0.5f), new Vector2(-120, 70), new Vector2(240, 240));
        _food = _ui.Picture(_foodRect, DemoFood.All[_foodIndex].Sprite, touchable: true);
        _food.AlphaHitTestMinimumThreshold = 0.1f;
        _foodRect.Object.AddComponent<DragFood>().Home = _foodRect.AnchoredPosition;
    }

    /// <summary>Shows another food on the plate with a little pop.</summary>
    private void ShowFood(int index)
    {
        _foodIndex = (index % DemoFood.All.Length + DemoFood.All.Length) % DemoFood.All.Length;
        _food.Sprite = _ui.Sprite(DemoFood.All[_foodIndex].Sprite);
        _foodRect.KillTweens();
        _foodRect.LocalScale = new Vector3(0.6f);
        _foodRect.ScaleTo(1f, 0.35f).SetEase(Ease.OutBack);
    }
}
