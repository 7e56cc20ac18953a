using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The studio visit around the model: opens the lists when the scene starts, and once the child finishes shows
/// the photo view over the finished look; closing the photo view goes back to the map.
/// </summary>
public class DressUpVisit : Behaviour
{
    public const float OpenDelay = 0.4f;
    public const float PhotoDelay = 1.2f;
    public const float MapDelayWithoutPhoto = 2f;

    public DressUpSystemCreate2? studio;
    /// <summary>Put away at the finish, so the photo shows the whole look.</summary>
    public Transform? brush;
    public string backScene = MapScene.Name;

    protected override void OnStart() => MyDelayInvoke.Run(OpenDelay, () => studio?.Play());

    /// <summary>The studio's finish message: a moment for the praise, then the photo view.</summary>
    public void Play()
    {
        studio?.scaleController1?.ToNormal();
        if (brush.IsAlive()) MyUGUI.Fade(brush, 0f, 0.3f);
        if (studio.IsAlive()) ParticleManager.Success(studio!.scaleController1?.targetRect);
        MyDelayInvoke.Run(PhotoDelay, OpenPhoto);
    }

    private void OpenPhoto()
    {
        var photo = PhotoViewTemplate.Ensure(Host);
        if (photo is null)
        {
            MyDelayInvoke.Run(MapDelayWithoutPhoto - PhotoDelay, Back);
            return;
        }
        photo.FinishEvent.AddListener(Back);
        photo.Show();
    }

    private void Back() => MySceneLoader.LoadScene(backScene);
}
