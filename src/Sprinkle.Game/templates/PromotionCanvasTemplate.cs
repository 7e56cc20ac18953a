using System.Numerics;

namespace Sprinkle.Game;

/// <summary>
/// The start scene's promotion canvas, kept across scene changes like the ad manager: both start canvases with
/// the two slots where the more-games pages open, and the in-house advert panel. A later visit's copy removes
/// itself. Only the canvas of the build's service is there (domestic channels: the domestic one; Google and Honor
/// overseas: the overseas one; the others promote through the store), since tiles follow whichever canvas exists.
/// Build it before the ad manager, which hands the canvases the country as it starts.
/// </summary>
public static class PromotionCanvasTemplate
{
    public const string Name = "Canvas_Start";
    public const int SortingOrder = 620;
    public const int AdvertSortingOrder = 700;

    private static readonly Vector2 C = new(0.5f, 0.5f);

    public static SceneObject Build()
    {
        var root = UiBuild.Canvas(Name, SortingOrder);
        root.AddComponent<DontDestoryGO>();
        var slot1 = UiBuild.Stretch(root, "MoreGameViewSlot");
        var slot2 = UiBuild.Stretch(root, "MoreGameViewSlot2");

        var channel = AdBuild.Of(root.Host).Channel;
        if (MyADManager.guoNeiList.Contains(channel))
        {
            var domestic = root.AddComponent<Canvas_Start_Honor>();
            domestic.moreGameViewSlot = slot1;
            domestic.moreGameViewSlot2 = slot2;
        }
        else if (channel is ADType.Google or ADType.HonorHaiWai)
        {
            var overseas = root.AddComponent<Canvas_Start_Honor_overseas>();
            overseas.moreGameViewSlot = slot1;
            overseas.moreGameViewSlot2 = slot2;
            if (channel == ADType.HonorHaiWai) BuildAdvert(root);
        }
        return root;
    }

    // A big picture card sliding up from below the screen, with a close button at its corner.
    private static void BuildAdvert(SceneObject root)
    {
        var layer = UiBuild.Canvas("KDInterAD", AdvertSortingOrder, root);
        UiBuild.Rect(layer).StretchToParent();
        var dim = UiBuild.Stretch(layer, "Dim");
        dim.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.55f);
        var center = UiBuild.Node(layer, "CenterPos", C, Vector2.Zero, Vector2.Zero);
        var outside = UiBuild.Node(layer, "OutScreenPos", C, new Vector2(0, -1300), Vector2.Zero);
        var panel = UiBuild.Node(layer, "MoveItem", C, new Vector2(0, -1300), new Vector2(1500, 860));
        UiBuild.Picture(panel, "ui/panel").RaycastTarget = false;
        var picture = UiBuild.Stretch(panel, "Picture", 40f, 40f, 40f, 40f);
        var image = picture.AddComponent<Image>();
        var click = picture.AddComponent<Button>();
        click.TargetGraphic = image;
        var close = SceneKit.PictureButton(panel, "CloseBtn", "ui/button_close", new Vector2(1f, 1f), new Vector2(-20, -20), new Vector2(140, 140)).WithClickSound();

        var ad = layer.AddComponent<KDInterAD>();
        ad.moveItem = panel;
        ad.centerPos = center;
        ad.outScreenPos = outside;
        ad.clickBtn = click;
        ad.closeBtn = close;
        ad.image = image;
    }
}
