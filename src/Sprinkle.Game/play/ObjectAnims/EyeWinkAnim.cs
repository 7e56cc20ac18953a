using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A blink, then 5 s open, without end: the eyelid fills down over the eye, pauses and opens again.</summary>
public class EyeWinkAnim : Behaviour
{
    public const float CloseTime = 0.25f;
    public const float ShutPause = 0.1f;
    public const float BlinkPeriod = 5f;
    public const float BlinkTime = CloseTime + ShutPause + CloseTime;

    public Image? eyelid;

    protected override void OnStart() => Eyelid();

    public void Play()
    {
    }

    public void Eyelid()
    {
        if (!this.IsAlive()) return;
        if (eyelid.IsAlive())
        {
            var lid = eyelid!;
            Tween.KillAll(lid);
            lid.Fill(1f, CloseTime).SetEase(Ease.Linear).OnComplete(() =>
            {
                if (lid.IsAlive()) lid.Fill(0f, CloseTime).SetEase(Ease.Linear).SetDelay(ShutPause);
            });
        }
        // The next blink comes 5 s after the lid is open again; owned by the object, so the loop ends with it.
        Host.Scheduler.RunOwned(Object, BlinkTime + BlinkPeriod, Eyelid);
    }

    /// <summary>Authoring: the object's own image as a lid filled from the top, open.</summary>
    public void EditorInit()
    {
        if (!eyelid.IsAlive()) eyelid = Object.GetComponent<Image>();
        if (eyelid is null) return;
        eyelid.Type = ImageType.Filled;
        eyelid.FillMethod = FillMethod.Vertical;
        eyelid.FillOrigin = 1;
        eyelid.FillAmount = 0f;
    }
}
