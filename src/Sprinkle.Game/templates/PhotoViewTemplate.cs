/*
 * Makes the photo view and connects its parts. Ensure is the way in for other code: it returns the
 * manager already in the scene or instantiates the template that Register bound to Path. Build
 * lays out the frame, buttons, flash and preview card, then adds ScreenShotManager and PhotoFinder
 * to the same package object. PhotoFinder hides the frame and buttons during a capture, plays the
 * flash and fits the picture on the card.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The photo view, by path "Canvas_public_相机/View/ScreenShotPackage横屏": a camera frame over the whole screen
/// with the shutter and a close button; a picture taken shows on a card with keep, throw-away and share buttons.
/// It sits on its own top canvas, hidden and not catching taps until something opens it.
/// </summary>
public static class PhotoViewTemplate
{
    /// <summary>
    /// Ensure finds the view by this path, so the names given to the root, "View" and the package
    /// in Build must match it; otherwise each call would make another view.
    /// </summary>
    public const string Path = ButtonPackage.PhotoViewPath;
    public const string RootName = "Canvas_public_相机";
    /// <summary>
    /// Below the scene loader's canvas at 1000, so a loading screen covers the photo view.
    /// </summary>
    public const int SortingOrder = 600;
    /// <summary>
    /// The largest size of the shown picture, 16:9. PhotoFinder.Fit shrinks one side to keep the
    /// shape: a square picture becomes 585 by 585.
    /// </summary>
    public static readonly Vector2 PictureBox = new(1040, 585);

    private static readonly Vector2 C = new(0.5f, 0.5f);

    public static void Register(GameHost host) => host.Templates.Register(Path, _ => Build());

    /// <summary>The scene's photo view, made from the template when the scene has none yet.</summary>
    public static ScreenShotManager? Ensure(GameHost host)
    {
        // An object at the path without a manager counts as missing, and a new view is made. The
        // result is null if the template gives no object.
        var existing = SceneObject.FindByPath(Path);
        if (existing.IsAlive() && existing!.GetComponent<ScreenShotManager>() is { } found) return found;
        var root = host.Templates.Instantiate(Path);
        // The manager sits on the package, two levels below the root, and the view may be hidden,
        // so inactive objects are searched too.
        return root?.GetComponentInChildren<ScreenShotManager>(includeInactive: true);
    }

    public static SceneObject Build()
    {
        var root = UiBuild.Canvas(RootName, SortingOrder);
        UiBuild.Rect(root).StretchToParent();
        var view = UiBuild.Stretch(root, "View");
        var package = UiBuild.Stretch(view, "ScreenShotPackage横屏");

        // The frame and the buttons are the two groups PhotoFinder fades out for a shot. Flash and
        // preview are their siblings, so they still show while those are hidden.
        var frame = UiBuild.Stretch(package, "group_frame_fade");
        Frame(UiBuild.Stretch(frame, "Frame"));

        var buttons = UiBuild.Stretch(package, "group_buttons");
        var shutter = SceneKit.PictureButton(buttons, "ShutterBtn", "ui/button_photo", new Vector2(1f, 0.5f), new Vector2(-170, -40), new Vector2(210, 210));
        shutter.Object.AddComponent<ScreenShotBtn>();
        SceneKit.Bob(shutter.Object.Find("Face")!, 10f, 0.6f);
        var close = SceneKit.PictureButton(buttons, "CloseBtn", "ui/button_close", new Vector2(1f, 1f), new Vector2(-110, -110), new Vector2(130, 130)).WithClickSound();

        var flash = UiBuild.Stretch(package, "Flash").AddComponent<Image>();
        flash.Color = Color.White.WithAlpha(0f);
        // The flash covers the whole screen even when clear, and comes after the buttons, so it
        // would take their taps if it were a target.
        flash.RaycastTarget = false;

        var (panel, share) = Preview(package);

        var manager = package.AddComponent<ScreenShotManager>();
        manager.validationCanvas = panel;
        // Connected here because the manager is made after the buttons; this is also why Preview
        // returns the share button.
        close.OnClick.AddListener(manager.Hide);
        share.OnClick.AddListener(manager.ShareImg);
        package.AddComponent<ViewDisplay>();

        // Must be on the same object as the manager: PhotoFinder looks there for the FinishEvent
        // that puts an open card away.
        var finder = package.AddComponent<PhotoFinder>();
        finder.shutter = shutter;
        finder.chrome = new[] { frame, buttons };
        finder.flash = flash;
        finder.preview = panel;
        return root;
    }

    // White corners around the edge of the screen, like a camera's viewfinder.
    private static void Frame(SceneObject frame)
    {
        // Each entry is a screen corner and the signs that point inward from it; the top left goes
        // right (+1) and down (-1).
        var corners = new[] { (new Vector2(0f, 1f), 1f, -1f), (new Vector2(1f, 1f), -1f, -1f), (new Vector2(0f, 0f), 1f, 1f), (new Vector2(1f, 0f), -1f, 1f) };
        const float arm = 160f, thick = 18f, inset = 60f;
        foreach (var (at, sx, sy) in corners)
        {
            // Half the arm is added because the position is the bar's middle. At the top left the
            // level bar is centred 140 in and 60 down, the upright one 60 in and 140 down.
            Bar(frame, at, new Vector2(sx * (inset + arm / 2f), sy * inset), new Vector2(arm, thick));
            Bar(frame, at, new Vector2(sx * inset, sy * (inset + arm / 2f)), new Vector2(thick, arm));
        }
    }

    private static void Bar(SceneObject parent, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var image = UiBuild.Node(parent, "FrameBar", anchor, at, size).AddComponent<Image>();
        image.Color = Color.White.WithAlpha(0.9f);
        image.RaycastTarget = false;
    }

    // The card that shows the picture just taken.
    private static (MyValidationCanvas Panel, Button Share) Preview(SceneObject package)
    {
        var holder = UiBuild.Stretch(package, "Preview");
        var dim = UiBuild.Stretch(holder, "Dim").AddComponent<Image>();
        dim.Color = new Color(0.1f, 0.05f, 0.2f, 0.55f);   // catches taps, so the shutter below rests

        var card = UiBuild.Node(holder, "Card", C, new Vector2(0, 20), new Vector2(1200, 860));
        UiBuild.Decor(card, "ui/panel_blue");
        // Leaves a white border of 18 on each side of a full-size picture. The mat keeps its size
        // when Fit narrows the picture, so a square one has wider white at its sides. It is made
        // before the picture so as to lie behind it.
        var mat = UiBuild.Node(card, "Mat", C, new Vector2(0, 70), PictureBox + new Vector2(36, 36)).AddComponent<Image>();
        mat.Color = Color.White;
        mat.RaycastTarget = false;
        var picture = UiBuild.Node(card, "Picture", C, new Vector2(0, 70), PictureBox).AddComponent<RawImage>();
        picture.RaycastTarget = false;

        var discard = SceneKit.PictureButton(card, "DiscardBtn", "ui/button_close", C, new Vector2(-300, -320), new Vector2(150, 150)).WithClickSound();
        var keep = SceneKit.PictureButton(card, "KeepBtn", "ui/button_ok", C, new Vector2(0, -320), new Vector2(170, 170)).WithClickSound();
        var share = SceneKit.PictureButton(card, "ShareBtn", "ui/button_share", C, new Vector2(300, -320), new Vector2(150, 150)).WithClickSound();

        var panel = holder.AddComponent<MyValidationCanvas>();
        panel.isInstance = true;
        panel.m_Texture = picture;
        // The container is the card alone, leaving the dim layer out of it.
        panel.m_ImageContainer = card.Transform;
        panel.saveBtn = keep;
        panel.cancelBtn = discard;
        panel.shareBtn = share;
        // Shares the panel's object because PhotoFinder gets it from there to tell whether the
        // card is showing and to hide it.
        var display = holder.AddComponent<ViewItemDisplay>();
        display.displayAnimType = DisplayAnimType.Scale;
        return (panel, share);
    }
}
