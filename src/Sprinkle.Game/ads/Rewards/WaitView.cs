namespace Sprinkle.Game;

/// <summary>The short "a video is coming" overlay shown while a rewarded video is asked for.</summary>
public class WaitView : Singleton<WaitView>
{
    private ViewItemDisplay Display => Object.GetOrAddComponent<ViewItemDisplay>();

    public void Show() => Display.ShowImmediately();

    public void Hide() => Display.HideImmediately();

    public bool IsShowing => Display.isShowing;
}
