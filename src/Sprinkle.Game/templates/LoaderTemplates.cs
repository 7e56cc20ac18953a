using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The scene loader's templates. Both keep the loading screens on the loader's own top canvas (under the
/// fader) instead of passing through the "Loading" scene, so the screen stays up for the whole minimum time
/// while the target scene is already loaded beneath it.
/// </summary>
public static class LoaderTemplates
{
    public static void Register(GameHost host)
    {
        host.Templates.Register(MySceneLoader.LandscapeTemplate, _ => Build("MySceneLoader_横屏"));
        host.Templates.Register(MySceneLoader.PortraitTemplate, _ => Build("MySceneLoader_竖屏"));
    }

    private static SceneObject Build(string name)
    {
        var root = UiBuild.Canvas(name, sortingOrder: 1000);
        var screen = UiBuild.Stretch(root, "LoadingScreen");
        UiBuild.Picture(screen, "bg/loading");
        var general = UiBuild.Stretch(screen, "tongYong");
        BuildGeneral(general);
        var native = UiBuild.Stretch(screen, "yuanSheng");
        NativeLoadingScreen.Build(native);
        native.SetActive(false);
        // Shown only during a change; left on, it would cover the scene for the loader's first frame.
        screen.SetActive(false);

        var fader = UiBuild.Stretch(root, "FadeImage");
        var fadeImage = fader.AddComponent<Image>();
        fadeImage.Color = Color.Black;

        var loader = root.AddComponent<MySceneLoader>();
        loader.FadeImage = fadeImage;
        loader.LoadingScreen = screen;
        loader.tongYong = general;
        loader.yuanSheng = native;
        loader.UseSceneForLoadingScreen = false;
        return root;
    }

    private static void BuildGeneral(SceneObject general)
    {
        var c = new Vector2(0.5f, 0.5f);
        var icon = UiBuild.Node(general, "Icon", c, new Vector2(0, 120), new Vector2(260, 260));
        UiBuild.Picture(icon, "food/cupcake");
        icon.AddComponent<LoadingIconBounce>();
        var frame = UiBuild.Node(general, "BarFrame", c, new Vector2(0, -110), new Vector2(720, 72));
        UiBuild.Picture(frame, "ui/progress_frame");
        var fillObj = UiBuild.Node(frame, "BarFill", c, Vector2.Zero, new Vector2(696, 48));
        var fill = UiBuild.Picture(fillObj, "ui/progress_fill");
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var bar = general.AddComponent<LoadingScreenBar>();
        bar.fill = fill;
        var label = UiBuild.Node(general, "Label", c, new Vector2(0, -200), new Vector2(800, 80));
        UiBuild.Label(label, "Loading... 加载中", 54, Color.FromHex("#FFFFFF"));
    }
}
