using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The photo stage's pieces, shown together once the look is finished; from now on they step aside
/// while the photo view is open.</summary>
public class StudioDemoStage : Behaviour
{
    public ScrollViewWithDragCreateBtn2? stickerList;
    public ScreenShotScale? pose;
    public Button? camera;
    public StickerBoard? board;
    public bool isOpen;

    public void Open()
    {
        if (isOpen) return;
        isOpen = true;
        stickerList?.Play();
        if (pose.IsAlive()) Show(pose!.Object);
        if (camera.IsAlive()) Show(camera!.Object);
        foreach (var o in new[] { stickerList?.Object, pose?.Object, camera?.Object })
            if (o.IsAlive() && o!.GetComponent<DisplayWithSS>() is { } follow) follow.SetActiveState(true);
    }

    private static void Show(SceneObject o) => o.GetComponent<ViewItemDisplay>()?.Show();
}
