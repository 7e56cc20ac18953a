using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The visit around the id-based studio: starts it when the scene opens and, at the green tick, puts the brush
/// and the lists away, zooms back out and opens the photo stage; its camera opens the photo view over the look,
/// and closing the photo view goes to the map.
/// </summary>
public class StudioDemoVisit : Behaviour
{
    public const float OpenDelay = 0.4f;
    public const float PhotoDelay = 1.2f;

    public DressUpGameController? game;
    public ModelScaleController? zoom;
    public Transform? brush;
    /// <summary>Faded out with the brush at the finish, so the photo shows the whole look.</summary>
    public Transform? categories;
    public Transform? hats;
    public StudioDemoStage? stage;
    /// <summary>Put away with the lists at the finish: the stage is for the photo.</summary>
    public ColouringPage? colouring;
    public string backScene = MapScene.Name;

    private bool _finished;

    protected override void OnStart() => MyDelayInvoke.Run(OpenDelay, () => game?.Play());

    public void Finish()
    {
        if (_finished) return;
        _finished = true;
        zoom?.ToNormal();
        game?.dressClass2Manager?.Hide();
        if (brush.IsAlive()) MyUGUI.Fade(brush, 0f, 0.3f);
        if (categories.IsAlive()) MyUGUI.Fade(categories, 0f, 0.3f);
        if (hats.IsAlive()) MyUGUI.Fade(hats, 0f, 0.3f);
        if (colouring.IsAlive()) MyUGUI.Fade(colouring!.Transform, 0f, 0.3f);
        game?.nextStepBtn?.Hide();
        ParticleManager.Success(zoom?.Transform);
        MyDelayInvoke.Run(PhotoDelay, OpenStage);
    }

    // Without a stage the photo view follows the look at once.
    private void OpenStage()
    {
        if (stage.IsAlive()) stage!.Open();
        else OpenPhoto();
    }

    private bool _photoOpened;

    public void OpenPhoto()
    {
        if (_photoOpened) return;
        _photoOpened = true;
        var photo = PhotoViewTemplate.Ensure(Host);
        if (photo is null)
        {
            Back();
            return;
        }
        photo.FinishEvent.AddListener(Back);
        photo.Show();
    }

    private void Back() => MySceneLoader.LoadScene(backScene);
}
