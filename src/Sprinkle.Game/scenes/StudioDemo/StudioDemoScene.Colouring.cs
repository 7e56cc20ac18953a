using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

public static partial class StudioDemoScene
{
    /// <summary>Only the crayon paints the colouring page, and only the page takes the crayon.</summary>
    public const int ColourLayer = 9;
    public const int ColourPixels = 320;
    public const float PaperSize = 620f;
    public static readonly Vector2 ColouringBtnAt = new(-640, 440);
    public static readonly Vector2 CrayonAt = new(560, -60);

    /// <summary>
    /// The colouring page, opened by the palette button: the studio's tops, found by scanning the wardrobe, as
    /// grey pictures the child colours in by rubbing the brush over them; the column on the left changes the top,
    /// and the camera takes a picture of the page.
    /// </summary>
    private static ColouringPage BuildColouringPage(SceneObject root, SceneObject builder)
    {
        var wardrobe = builder.AddComponent<MyDressUpManager>();
        wardrobe.SetFilePath();
        var tops = TopsOf(wardrobe);

        var open = SceneKit.PictureButton(root, "ColouringBtn", "studio/button_colouring", SceneKit.Centre, ColouringBtnAt, new Vector2(150, 150)).WithClickSound();
        SceneKit.Swing(open.Object.Find("Face")!, 8f, 1.2f);
        var page = UiBuild.Stretch(root, "ColourPage");
        var dim = UiBuild.Stretch(page, "Dim").AddComponent<Image>();
        dim.Color = new Color(0.2f, 0.08f, 0.3f, 0.45f);   // the studio below rests while the page is open
        var card = UiBuild.Node(page, "Card", SceneKit.Centre, new Vector2(0, -10), new Vector2(1440, 900));
        UiBuild.Picture(card, "studio/panel");

        var choices = UiBuild.Node(card, "Choices", SceneKit.Centre, new Vector2(-520, 0), new Vector2(260, 780));
        var paper = UiBuild.Node(card, "Paper", SceneKit.Centre, new Vector2(20, 0), new Vector2(PaperSize + 40, PaperSize + 40));
        UiBuild.Decor(paper, "studio/item_card");
        var target = UiBuild.Node(paper, "Target", SceneKit.Centre, Vector2.Zero, new Vector2(PaperSize, PaperSize));
        target.Layer = ColourLayer;
        target.AddComponent<TriggerActivation>();
        target.AddComponent<BoxCollider2D>();

        var creater = page.AddComponent<MulImageChangeCreater>();
        var buttons = new List<Transform>();
        var images = new List<ImageChange2>();
        for (var i = 0; i < tops.Count; i++)
        {
            buttons.Add(Choice(choices, tops[i], 260 - i * 260));
            images.Add(Colouring(target, tops[i]));
        }
        creater.imageSelectArray = buttons.ToArray();
        creater.imageDisplayArray = images.ToArray();
        var choicesView = choices.AddComponent<ViewItemDisplay>();
        choicesView.displayAnimType = DisplayAnimType.MoveRight;
        creater.imageSelectView = choices.Transform;

        var crayon = DressUpScene.BuildBrush(page, "Crayon", CrayonAt);
        crayon.GetComponent<UIDragFSM>()!.castLayerMask = 1 << ColourLayer;
        crayon.AddComponent<ViewItemDisplay>();
        creater.dragItemParent = crayon.Transform;

        var done = SceneKit.PictureButton(card, "DoneBtn", "ui/button_ok", new Vector2(1f, 0f), new Vector2(-130, 130), new Vector2(170, 170)).WithClickSound();
        // A picture of the colouring, straight onto the photo card.
        var snap = SceneKit.PictureButton(card, "SnapBtn", "ui/button_photo", new Vector2(1f, 1f), new Vector2(-120, -120), new Vector2(150, 150));
        var snapper = snap.Object.AddComponent<ScreenShotShowBtn>();
        var view = page.AddComponent<ViewItemDisplay>();
        view.displayAnimType = DisplayAnimType.Fade;
        view.ChangeGOActive = true;

        var control = open.Object.AddComponent<ColouringPage>();
        control.creater = creater;
        control.page = view;
        control.openBtn = open;
        control.doneBtn = done;
        control.snapBtn = snap;
        control.snapper = snapper;
        return control;
    }

    /// <summary>The tops of the wardrobe that have a colouring picture, in wardrobe order.</summary>
    private static List<string> TopsOf(MyDressUpManager wardrobe)
    {
        var found = new List<string>();
        var parts = wardrobe.GetDressUpResourcePackage(DressType.Coat)?.template1Package;
        if (parts is null) return found;
        foreach (var variant in parts.Object.Children)
            if (variant.Name != DressUpDataItem.ClearName && AssetLibrary.Sprite("studio/colour_" + variant.Name) is not null)
                found.Add(variant.Name);
        return found;
    }

    private static Transform Choice(SceneObject choices, string top, float y)
    {
        var o = UiBuild.Node(choices, "Choice_" + top, SceneKit.Centre, new Vector2(0, y), new Vector2(220, 220));
        UiBuild.Picture(o, "studio/item_card");
        UiBuild.Decor(UiBuild.Stretch(o, "Icon", 20f, 24f, 20f, 16f), "studio/icon_" + top);
        o.AddComponent<PressBounce>().target = o.Find("Icon")!.Transform;
        // The glow sits behind the top being coloured.
        o.AddComponent<ItemSelectEffectBtn>().ShowOnParent = false;
        return o.Transform;
    }

    // One top to colour: the map is the picture's size, scaled up to the paper; the grey picture on white
    // paper lies below the colour that the strokes let through.
    private static ImageChange2 Colouring(SceneObject target, string top)
    {
        var o = UiBuild.Node(target, top, SceneKit.Centre, Vector2.Zero, new Vector2(ColourPixels, ColourPixels));
        var scale = PaperSize / ColourPixels;
        UiBuild.Rect(o).LocalScale = new Vector3(scale, scale, 1f);
        var mask = o.AddComponent<Image>();
        mask.Color = Color.Clear;
        mask.RaycastTarget = false;
        var image = o.AddComponent<ImageChange2>();
        image.width = ColourPixels;
        image.height = ColourPixels;
        image.drawRange = 26;
        image.completionStandard = 0.9f;
        // Blank paper first, so the top chosen before, still lying below, does not show through.
        var blank = UiBuild.Stretch(o, "Blank").AddComponent<Image>();
        blank.Color = Color.White;
        blank.RaycastTarget = false;
        UiBuild.Decor(UiBuild.Stretch(o, "Grey"), "studio/colour_" + top + "_grey");
        var colour = UiBuild.Stretch(o, "Colour").AddComponent<ColourReveal>();
        colour.mask = image;
        colour.picture = AssetLibrary.Sprite("studio/colour_" + top)?.Texture as ImageTexture;
        colour.paper = new Color(1f, 0.93f, 0.97f);
        o.SetActive(false);
        return image;
    }
}
