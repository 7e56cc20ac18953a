/*
 * Builds the editing overlay in code and returns its controller. Arm makes one node as large as
 * the reference resolution and puts the background, the hand and the tool bar under it, with Round
 * and Slider supplying the bar's controls. The finished parts are then handed to an
 * OperatingArmCtrl on that same node, which works through these references, so a new control must
 * be both built and assigned.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

public static partial class PuzzleDemoScene
{
    /// <summary>The editing arm over the board: a clear background that ends the edit, the hand with its knob,
    /// and a bar of scale and turn controls.</summary>
    private static OperatingArmCtrl Arm(SceneObject canvas, SceneObject factory)
    {
        var o = UiBuild.Node(canvas, "Arm", Centre, Vector2.Zero, Canvas.ReferenceResolution);
        o.AddComponent<ViewItemDisplay>().displayAnimType = DisplayAnimType.FadeFast;
        var bg = UiBuild.Stretch(o, "BG");
        bg.AddComponent<Image>().Color = new Color(0f, 0f, 0.1f, 0.18f);

        var hand = UiBuild.Node(o, "Hand", Centre, Vector2.Zero, new Vector2(280, 280));
        UiBuild.Picture(hand, "fx/glow", new Color(1f, 1f, 1f, 0.7f));
        // A zero-size child of the hand, so whatever is placed in it follows the hand's movement,
        // turn and scale.
        var content = UiBuild.Node(hand, "Content", Centre, Vector2.Zero, Vector2.Zero);
        var knob = UiBuild.Node(hand, "Knob", Centre, new Vector2(0, -190), new Vector2(100, 100));
        UiBuild.Picture(knob, "ui/button_round");
        var rotate = knob.AddComponent<RotateBtn>();
        // The knob hangs 190 below the hand's middle and is given that middle, not its own, as the
        // centre to turn about.
        rotate.Center = hand.Transform;

        var bar = UiBuild.Node(o, "Tools", new Vector2(0.5f, 0f), new Vector2(60, 90), new Vector2(1200, 150));
        UiBuild.Decor(bar, "ui/panel");
        // Offsets run from the bar's middle and must stay within 600 either way: this button
        // covers -570 to -450, and the last one, at 520, ends at 580.
        var minus = Round(bar, "Smaller", "ui/button_round", new Vector2(-510, 0), "-");
        var slider = Slider(bar);
        var plus = Round(bar, "Bigger", "ui/button_round", new Vector2(100, 0), "+");
        var left = Round(bar, "TurnLeft", "studio/arrow_left", new Vector2(250, 0), null);
        var right = Round(bar, "TurnRight", "studio/arrow_right", new Vector2(390, 0), null);
        var middle = Round(bar, "ToMiddle", "ui/button_hand", new Vector2(520, 0), null).WithClickSound();

        var arm = o.AddComponent<OperatingArmCtrl>();
        arm.hand = UiBuild.Rect(hand);
        arm.bg = UiBuild.Rect(bg);
        arm.content = UiBuild.Rect(content);
        arm.scaleSlider = slider;
        arm.scaleAddBtn = plus;
        arm.scaleReduceBtn = minus;
        arm.rotateBtn = rotate;
        arm.rotateRightBtn = right;
        arm.rotateLeftBtn = left;
        // The centre reference is the factory's rectangle, not the middle of this overlay.
        arm.centerPos = UiBuild.Rect(factory);
        middle.OnClick.AddListener(arm.MoveToCenter);
        return arm;
    }

    private static Button Round(SceneObject bar, string name, string sprite, Vector2 at, string? label)
    {
        var button = SceneKit.PictureButton(bar, name, sprite, Centre, at, new Vector2(120, 120));
        // Arrow and hand pictures explain themselves and pass null; the plain round button needs
        // its sign drawn on top.
        if (label is not null)
        {
            var text = UiBuild.Node(button.Object, "Sign", Centre, new Vector2(0, 6), new Vector2(110, 110));
            UiBuild.OutlinedLabel(text, label, 90, Color.White, Ink);
        }
        return button;
    }

    private static Slider Slider(SceneObject bar)
    {
        var frame = UiBuild.Node(bar, "Size", Centre, new Vector2(-205, 0), new Vector2(430, 64));
        UiBuild.Picture(frame, "ui/progress_frame");
        frame.AddComponent<CanvasGroup>();
        var area = UiBuild.Node(frame, "FillArea", Centre, Vector2.Zero, new Vector2(410, 44));
        var fill = UiBuild.Stretch(area, "Fill");
        UiBuild.Decor(fill, "ui/progress_fill_pink");
        var handleArea = UiBuild.Node(frame, "HandleArea", Centre, Vector2.Zero, new Vector2(380, 64));
        var handle = UiBuild.Node(handleArea, "Handle", Centre, Vector2.Zero, new Vector2(90, 90));
        UiBuild.Picture(handle, "ui/button_round");
        var slider = frame.AddComponent<Slider>();
        slider.FillRect = UiBuild.Rect(fill);
        slider.HandleRect = UiBuild.Rect(handle);
        // The slider gives a fraction from 0 to 1, so its value is not itself a scale.
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        return slider;
    }
}
