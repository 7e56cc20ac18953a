/*
 * Starts a timed fill of a progress bar and fades the bar, its text or the whole object out.
 * Nothing here waits for the fill to end, so the caller of Finish decides when finEvent fires.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The start-up loading bar: fills over 7 s of game time; the scene binds Play, Hide and Finish.</summary>
public class LoadingAnim : Behaviour
{
    public ProgressBar2? progressBar;
    public Text? valueTxt;
    public SceneObject? jinDuTiao;
    public GameEvent finEvent = new();

    private const float animTime = 7f;
    private bool isPlaying;

    /// <summary>The last one created, while it lives.</summary>
    public static LoadingAnim? Instance
        => SingletonSlots.Current.Get<LoadingAnim>();

    protected override void OnCreate() => SingletonSlots.Of(Host).Set(this);

    public bool IsPlaying => isPlaying;

    public void Play()
    {
        isPlaying = true;
        progressBar?.UpdateValue(1f, animTime);
    }

    /// <summary>
    /// Blanks only the bar and its text, at once; Hide instead fades the whole object.
    /// </summary>
    public void Stop()
    {
        isPlaying = false;
        if (progressBar.IsAlive()) MyUGUI.FadeImmediate(progressBar.Object, 0f);
        if (valueTxt.IsAlive()) MyUGUI.FadeImmediate(valueTxt.Object, 0f);
    }

    public void Hide()
    {
        isPlaying = false;
        MyUGUI.FadeWithRay(Transform, 0f, 0.5f);
    }

    public void HideImmediately()
    {
        isPlaying = false;
        MyUGUI.FadeWithRay(Transform, 0f, 0f);
    }

    /// <summary>
    /// The event fires in the same call that starts the 0.5 s fade, so listeners do not wait for
    /// it.
    /// </summary>
    public void Finish()
    {
        Hide();
        finEvent.Invoke();
    }
}
