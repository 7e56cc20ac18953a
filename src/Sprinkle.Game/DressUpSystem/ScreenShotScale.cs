/*
 * Turns one pose value into the scale of the people and backdrop transforms and the place of each
 * item between its marks. The slider hands its value straight to ScaleValueChange; a touch drag
 * first adds to scaleValue in ScaleChange and then takes the same path. OnStart only attaches
 * these listeners, so the scene's own scales hold until the first input. CaptureScreenshot is
 * independent of the pose.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Scales the model and the backdrop (and places items) before a picture is taken.</summary>
public class ScreenShotScale : Behaviour
{
    public const string ScaleSound = "咔";
    public const string PhotoFileName = "Photo.png";
    public const float DragRange = 500f;

    public RectTransform?[] peopleTrans = Array.Empty<RectTransform?>();
    public ScreenShotItemPos?[] ItemArray = Array.Empty<ScreenShotItemPos?>();
    public RectTransform?[] bgTrans = Array.Empty<RectTransform?>();
    public float scaleMin = 0.55f;
    public float scaleMax = 0.6f;
    public float peopleScaleMin = 0.7f;
    public float peopleScaleMax = 1f;
    public float changeValue = 0.001f;
    public float scaleValue = 0.5f;
    public TouchAreaBase? touchArea;
    public Slider? scaleSlider;

    /// <summary>The last pose control created on the current host.</summary>
    public static ScreenShotScale? instance
    {
        get => SingletonSlots.Current.Get<ScreenShotScale>();
        private set => SingletonSlots.Current.Set(value);
    }

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        touchArea?.OnTouch.AddListener(ScaleChange);
        scaleSlider?.OnValueChanged.AddListener(ScaleValueChange);
    }

    public void ScaleValueChange(float value)
    {
        MyPlaySound.Play(ScaleSound);
        // NaN would spread into every scale and position, and stored in scaleValue it would spoil
        // all later drags.
        if (float.IsNaN(value)) return;
        scaleValue = value;
        // With the default ranges, a value of 0.5 gives people a scale of 0.85 and the backdrop
        // 0.575.
        var people = Lerp(peopleScaleMin, peopleScaleMax, value);
        foreach (var t in peopleTrans) SetScale(t, people);
        var bg = Lerp(scaleMin, scaleMax, value);
        foreach (var t in bgTrans) SetScale(t, bg);
        foreach (var pos in ItemArray)
        {
            // An incomplete entry is logged and skipped, so the remaining items still move.
            if (pos?.Item is null || pos.PosA is null || pos.PosB is null || !pos.Item.Object.IsAlive())
            {
                Log.Error("item is null");
                continue;
            }
            var a = pos.PosA.Position;
            // Value 0 puts the item on PosA and 1 on PosB. Nothing is clamped here, so a slider
            // range beyond 0 to 1 would carry it past the marks.
            pos.Item.Position = a + (pos.PosB.Position - a) * value;
        }
    }

    public void ScaleChange(Vector3 delta)
    {
        MyPlaySound.Play(ScaleSound);
        // A drag of 500 covers the whole range, so a delta.Y of 100 moves 0.5 to 0.7. A delta that
        // is not finite is ignored, and the old value is applied again.
        if (float.IsFinite(delta.Y)) scaleValue = Math.Clamp(scaleValue + delta.Y / DragRange, 0f, 1f);
        ScaleValueChange(scaleValue);
    }

    /// <summary>A plain capture of the screen written to "Photo.png" in the data folder.</summary>
    public void CaptureScreenshot()
    {
        var host = Host;
        var capture = FrameCapture.Of(host);
        var path = Path.Combine(host.Folders.DataPath, PhotoFileName);
        // The export waits for the capture callback, because the picture exists only then; a
        // failed capture writes no file.
        capture.Capture(r =>
        {
            if (r.Ok) capture.ExportPng(path);
        });
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private void SetScale(RectTransform? t, float s)
    {
        if (t is null || !t.Object.IsAlive())
        {
            Log.Error("item is null");
            return;
        }
        // Only X and Y change; the depth scale keeps its value.
        t.LocalScale = new Vector3(s, s, t.LocalScale.Z);
    }
}
