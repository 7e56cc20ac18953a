using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>One colouring image inside a step sequence: its finish moves both sequencers on.</summary>
public class ImageChangeManager : Behaviour
{
    public Transform? imageTran;
    public Transform? startUI;
    public Transform? dragTool;
    public GameEvent finEvent = new();

    protected override void OnStart()
    {
        // Stays subscribed: every raise of the image's finish moves the sequence on again.
        imageTran?.Object.GetComponent<ImageChange2>()?.finishEvent.AddListener(Finish);
    }

    public void Play() => startUI?.Object.GetComponent<UIInteractiveManager>()?.Play();

    public void Finish()
    {
        finEvent.Invoke();
        Log.Debug("ImageChangeManager.Finish");
        startUI?.Object.GetComponent<UIInteractiveManager>()?.PlayNext();
        dragTool?.Object.GetComponent<UIInteractiveManager>()?.PlayNext();
    }
}
