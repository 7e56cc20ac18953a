using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Pieces every screen of the game is built from: backgrounds, tappable picture buttons, the shelf
/// that holds click-effect templates, and the star burst those effects play.</summary>
public static class SceneKit
{
    public static readonly Color Ink = Color.FromHex("#5D3A1A");
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A picture covering the whole canvas whatever the window's shape.</summary>
    public static Image Background(SceneObject canvas, string key, Vector2? focus = null)
    {
        var bg = UiBuild.Node(canvas, "Background", Centre, Vector2.Zero, Canvas.ReferenceResolution);
        var image = UiBuild.Decor(bg, key);
        var cover = bg.AddComponent<BackgroundCover>();
        if (focus is { } f) cover.focus = f;
        cover.Fit();
        return image;
    }

    /// <summary>A picture button: the button and its hit area on <c>o</c>, the picture on a child "Face" that
    /// squashes when pressed, so animations of the button itself keep running.</summary>
    public static Button PictureButton(SceneObject parent, string name, string key, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = UiBuild.Node(parent, name, anchor, position, size);
        var face = UiBuild.Stretch(o, "Face");
        var image = UiBuild.Picture(face, key);
        image.AlphaHitTestMinimumThreshold = 0.1f;
        var button = o.AddComponent<Button>();
        button.TargetGraphic = image;
        button.PressedColor = new Color(0.85f, 0.85f, 0.85f);
        o.AddComponent<PressBounce>().target = face.Transform;
        return button;
    }

    /// <summary>Adds "click_btn" to a button's clicks.</summary>
    public static Button WithClickSound(this Button button)
    {
        button.OnClick.AddListener(() => MyPlaySound.PlayDef(SoundName.Btn));
        return button;
    }

    /// <summary>An inactive holder for live templates: copies of its children come out active, while the
    /// originals never run.</summary>
    public static SceneObject Shelf(SceneObject parent)
    {
        var shelf = UiBuild.Node(parent, "Templates", Centre, Vector2.Zero, Vector2.Zero);
        shelf.SetActive(false);
        return shelf;
    }

    /// <summary>A one-shot burst of stars and sparkles that removes itself; copied onto whatever was tapped.</summary>
    public static SceneObject ClickEffect(SceneObject shelf)
    {
        var fx = UiBuild.Node(shelf, "ClickEffect", Centre, Vector2.Zero, new Vector2(10, 10));
        Burst(UiBuild.Node(fx, "Stars", Centre, Vector2.Zero, Vector2.Zero), "fx/star", 12, new FloatRange(380, 700), new FloatRange(40, 70));
        Burst(UiBuild.Node(fx, "Sparkles", Centre, Vector2.Zero, Vector2.Zero), "fx/twinkle_gold", 10, new FloatRange(200, 450), new FloatRange(30, 60));
        fx.AddComponent<DestroyByTime>().time = 1.5f;
        return fx;
    }

    /// <summary>A ring of particles flung outward once, falling and shrinking.</summary>
    public static ParticleSystem Burst(SceneObject o, string sprite, int count, FloatRange speed, FloatRange size)
    {
        var ps = o.AddComponent<ParticleSystem>();
        ps.Sprite = AssetLibrary.Sprite(sprite);
        ps.Looping = false;
        ps.Duration = 1f;
        ps.AddBurst(0f, count);
        ps.Shape = EmitShape.Circle;
        ps.ShapeRadius = 30f;
        ps.StartLifetime = new FloatRange(0.5f, 0.9f);
        ps.StartSpeed = speed;
        ps.StartSize = size;
        ps.StartRotation = new FloatRange(0f, 360f);
        ps.RotationSpeed = new FloatRange(-240f, 240f);
        ps.Gravity = new Vector2(0f, -700f);
        ps.SizeOverLifetime = AnimationCurve.Line(0f, 1f, 1f, 0.2f);
        ps.ColorOverLifetime = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(0.7f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f)));
        return ps;
    }

    /// <summary>Slow drift from side to side, for clouds and floating things.</summary>
    public static void Drift(SceneObject o, float dx, float seconds, float delay = 0f)
    {
        var rt = UiBuild.Rect(o);
        rt.AnchorX(rt.AnchoredPosition.X + dx, seconds).SetEase(Ease.InOutSine).SetDelay(delay).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>A gentle up-and-down bob.</summary>
    public static void Bob(SceneObject o, float dy, float seconds, float delay = 0f)
    {
        var rt = UiBuild.Rect(o);
        rt.AnchorY(rt.AnchoredPosition.Y + dy, seconds).SetEase(Ease.InOutSine).SetDelay(delay).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>A gentle swing about the pivot.</summary>
    public static UILoopRotateAnim Swing(SceneObject o, float degrees, float seconds)
    {
        var swing = o.AddComponent<UILoopRotateAnim>();
        swing.angle1 = new Vector3(0f, 0f, degrees);
        swing.angle2 = new Vector3(0f, 0f, -degrees);
        swing.durationMin = seconds;
        swing.durationMax = seconds;
        return swing;
    }
}
