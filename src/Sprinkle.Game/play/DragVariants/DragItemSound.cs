using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Plays a pick-up sound for the tool beside it, silent for pick-ups within <see cref="intervalTime"/>
/// of the last sound.</summary>
public class DragItemSound : Behaviour
{
    public string soundName = "";
    public float intervalTime = 0.5f;
    public float lastSoundTime = float.MinValue;

    protected override void OnStart() => Object.GetComponent<DragItem>()?.ChildActionStartEvent.AddListener(SoundPlay);

    public void SoundPlay()
    {
        var now = Time.time;
        // float.MinValue + interval stays float.MinValue, so the first pick-up always sounds.
        if (now <= lastSoundTime + intervalTime) return;
        lastSoundTime = now;
        MyPlaySound.Play(soundName);
    }

    public void SoundStop() => MyPlaySound.Stop(soundName);
}
