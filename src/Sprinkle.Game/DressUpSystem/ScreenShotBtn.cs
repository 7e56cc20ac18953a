using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The picture button: hides the banner, then the shutter and a capture, then the banner again.</summary>
public class ScreenShotBtn : Behaviour
{
    public const float StepDelay = 0.01f;

    public GameEvent finEvent = new();

    protected override void OnStart() => Object.GetComponent<Button>()?.OnClick.AddListener(Click);

    public void Click()
    {
        PhotoBanner.Hide();
        MyDelayInvoke.Run(StepDelay, () =>
        {
            MyPlaySound.Play("拍照");
            MyValidationCanvas.instance?.Capture();
            MyDelayInvoke.Run(StepDelay, PhotoBanner.Show);
        });
    }

    public void Finish() => finEvent.Invoke();
}
