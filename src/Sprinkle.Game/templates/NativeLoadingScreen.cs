/*
 * Builds the native-ad loading screen under the object it is given and hands the parts to
 * NativeADLoadAnim, which holds them from then on. Only the starting look is set here: an empty
 * bar, "0%" and the first skin. LoaderTemplates calls Build once while putting the loader
 * together, then switches the object off.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The loader's native-ad screen: a percentage over a bar that fills in 4 s, a bouncing cupcake, and the
/// continue button with its sliding hint for builds that do not continue by themselves. The pink brand skin
/// is for Morvane; Brisquel keeps the green bar.
/// </summary>
internal static class NativeLoadingScreen
{
    /// <summary>
    /// Adds to the given object without looking for earlier children, so a second call on the same
    /// object would double the screen.
    /// </summary>
    public static void Build(SceneObject native)
    {
        var c = new Vector2(0.5f, 0.5f);
        UiBuild.Picture(native, "bg/loading");
        var pack = UiBuild.Stretch(native, "displayPack");
        var icon = UiBuild.Node(pack, "loading", c, new Vector2(0, 150), new Vector2(240, 240));
        var decoration = UiBuild.Picture(icon, "food/donut");
        icon.AddComponent<LoadingIconBounce>();
        var frame = UiBuild.Node(pack, "di", c, new Vector2(0, -80), new Vector2(720, 72));
        var back = UiBuild.Picture(frame, "ui/progress_frame");
        var fillObj = UiBuild.Node(frame, "fill", c, Vector2.Zero, new Vector2(696, 48));
        var fill = UiBuild.Picture(fillObj, "ui/progress_fill");
        // FillAmount counts only for a filled image; the bar starts at 0 to agree with the "0%"
        // text below.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var percent = UiBuild.Node(pack, "text", c, new Vector2(0, -175), new Vector2(400, 90));
        var percentText = UiBuild.Label(percent, "0%", 64, Color.White);
        var label = UiBuild.Node(pack, "loadingTxt", c, new Vector2(0, -260), new Vector2(900, 70));
        var labelText = UiBuild.Label(label, "Loading... 加载中", 48, Color.White);

        // A child of the screen and not of displayPack, so hiding the pack leaves the button
        // alone. It overlaps the bar's place, being centred at -120 against the bar's -80.
        var continueBtn = SceneKit.PictureButton(native, "jiXuBtn", "ui/button_next", c, new Vector2(0, -120), new Vector2(300, 130));
        var hint = UiBuild.Node(continueBtn.Object, "Hint", new Vector2(1f, 0.5f), new Vector2(30, 0), new Vector2(110, 110));
        var hand = UiBuild.Picture(UiBuild.Stretch(hint, "Hand"), "ui/hand_point");
        // The hand lies over the button, so it must let taps through.
        hand.RaycastTarget = false;
        continueBtn.Object.AddComponent<NativeContinueBtn>().image = hand;

        var anim = native.AddComponent<NativeADLoadAnim>();
        anim.text = percentText;
        anim.loadingTxt = labelText;
        anim.di = back;
        anim.fill = fill;
        anim.loading = decoration;
        anim.displayPack = pack;
        anim.jiXuBtn = continueBtn;
        // The first skin repeats the pictures and text colour used above, so the screen looks the
        // same before and after it is applied; change both places together.
        anim.fill_Sprite_Brisquel = AssetLibrary.Sprite("ui/progress_fill");
        anim.loading_Sprite_Brisquel = AssetLibrary.Sprite("food/donut");
        anim.text_Color_Brisquel = Color.White;
        anim.fill_Sprite_Morvane = AssetLibrary.Sprite("ui/progress_fill_pink");
        anim.loading_Sprite_Morvane = AssetLibrary.Sprite("food/cupcake");
        anim.text_Color_Morvane = Color.FromHex("#FFF3B0");
    }
}
