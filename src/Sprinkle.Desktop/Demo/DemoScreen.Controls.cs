/*
 * Builds two groups of equal width near the top of the stage: a bar that fills in a loop and a
 * slider that resizes the food. StartProgress runs once while the bar is built and again on each
 * click of the Play button, always from empty. The slider writes to _foodRect, which BuildFood
 * assigns only after both groups exist, so its listener must not run during the build.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Desktop;

// The progress bar (a filled picture driven by a tween) and the slider that sizes the food, side by side.
internal sealed partial class DemoScreen
{
    private const float BarWidth = 600f;
    private const float MinFoodSize = 170f;
    private const float MaxFoodSize = 310f;

    private Image _progressFill = null!;
    private Sequence? _progressLoop;

    private void BuildProgress()
    {
        // Half of BarWidth plus 60 is 330, so this group spans -630 to -30 from the stage centre
        // and the slider's group spans 30 to 630, leaving a gap of 60.
        var group = _ui.Rect(_stage.Object, "Progress", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(-(BarWidth + 60f) / 2f, -250), new Vector2(BarWidth, 140));
        var label = _ui.Rect(group.Object, "Label", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(8, 0), new Vector2(BarWidth, 56));
        _ui.Label(label, "Baking  烤蛋糕", 44, DemoUi.Ink, TextAnchor.MiddleLeft);

        var frame = _ui.Rect(group.Object, "Bar", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0, 4), new Vector2(BarWidth, 72));
        _ui.Picture(frame, "ui/progress_frame", ImageType.Sliced);
        var fillRect = _ui.Stretch(frame.Object, "Fill", 12f, 12f, 12f, 12f);
        _progressFill = _ui.Picture(fillRect, "ui/progress_fill", ImageType.Filled);
        _progressFill.FillMethod = FillMethod.Horizontal;
        _progressFill.FillAmount = 0f;

        var percentRect = _ui.Stretch(frame.Object, "Percent");
        _ui.Label(percentRect, "0%", 38, Color.White, TextAnchor.MiddleCenter, Color.FromHex("#1B5E20"));
        // Must follow the Label call: with an outline colour the Text sits on a child of
        // percentRect, so it is found by searching the children.
        percentRect.Object.AddComponent<PercentLabel>().Set(_progressFill, percentRect.Object.GetComponentsInChildren<Text>().ToArray());

        StartProgress();
    }

    /// <summary>Fills the bar from empty over four seconds, rests, and starts again.</summary>
    private void StartProgress()
    {
        // Stop the running loop before starting another, or repeated Play clicks would leave
        // several sequences writing the same FillAmount. On the first call there is none, hence
        // the null check.
        _progressLoop?.Kill();
        Tween.KillAll(_progressFill);
        _progressFill.FillAmount = 0f;
        _progressLoop = Tween.Sequence(_progressFill)
            .Append(_progressFill.Fill(1f, 4f).SetEase(Ease.InOutSine))
            .AppendInterval(1f)
            .SetLoops(-1);
    }

    private void BuildSlider()
    {
        var group = _ui.Rect(_stage.Object, "Size", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2((BarWidth + 60f) / 2f, -250), new Vector2(BarWidth, 140));
        var label = _ui.Rect(group.Object, "Label", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(8, 0), new Vector2(BarWidth, 56));
        _ui.Label(label, "Size  大小", 44, DemoUi.Ink, TextAnchor.MiddleLeft);

        var track = _ui.Rect(group.Object, "Slider", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0, 4), new Vector2(BarWidth, 72));
        _ui.Picture(track, "ui/progress_frame", ImageType.Sliced, touchable: true);
        var fillArea = _ui.Stretch(track.Object, "FillArea", 12f, 12f, 12f, 12f);
        var fill = _ui.Stretch(fillArea.Object, "Fill");
        _ui.Picture(fill, "ui/progress_fill_pink", ImageType.Sliced);
        // Insets of 36 leave 600 - 72 = 528 units for the handle's centre. The star is 104 wide,
        // so at either end it reaches 52 - 36 = 16 past the track.
        var handleArea = _ui.Stretch(track.Object, "HandleArea", 36f, 0f, 36f, 0f);
        var handle = _ui.Rect(handleArea.Object, "Handle", new Vector2(0f, 0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(104, 104));
        var star = _ui.Picture(handle, "ui/star_full", touchable: true);

        var slider = track.Object.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.TargetGraphic = star;
        slider.PressedColor = new Color(1f, 0.85f, 0.6f);
        // Set before the listener is added, because _foodRect is still null here. The midpoint
        // matches the size BuildFood gives the food: 170 + 140 * 0.5 = 240.
        slider.Value = 0.5f;
        slider.OnValueChanged.AddListener(v =>
        {
            // Linear between the two limits: 0 gives 170, 0.25 gives 205 and 1 gives 310. Only
            // SizeDelta changes, so the pop and lift tweens, which work on scale, keep running.
            var size = MinFoodSize + (MaxFoodSize - MinFoodSize) * v;
            _foodRect.SizeDelta = new Vector2(size, size);
        });
    }
}
