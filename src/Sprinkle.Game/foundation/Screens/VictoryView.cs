using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The view every level shows at its end: ribbon, stars and particles, and a button back to the map.
/// Nothing is stored at victory.</summary>
public class VictoryView : Behaviour
{
    public const string VictorySound = "成功通关";

    public SceneObject? particlePack;
    public SceneObject?[] particles = Array.Empty<SceneObject?>();
    public string nextSceneName = "Map";
    public Button? nextBtn;
    public string VictoryBGMusic = "";
    public string OldBGMusic = "";

    private sealed class Slot
    {
        public VictoryView? Value;
    }

    /// <summary>The last one created, while it lives.</summary>
    public static VictoryView? Instance
    {
        get
        {
            var v = GameHost.Current.GetOrAddService(_ => new Slot()).Value;
            return v.IsAlive() ? v : null;
        }
    }

    protected override void OnCreate() => GameHost.Current.GetOrAddService(_ => new Slot()).Value = this;

    protected override void OnStart()
    {
        SetParticles(false);
        nextBtn?.OnClick.AddListener(ToMap);
    }

    public void Victory()
    {
        MarkPhotoActive();
        Object.GetComponent<ViewDisplay>()?.Show();
        PlaySound();
        SetParticles(true);
        foreach (var p in particles)
            p?.GetComponent<ParticleSystem>()?.Play();
    }

    /// <summary>Opens the photo view when the scene has one; without it, nothing more happens.</summary>
    public void VictoryWithSrceenShotModel()
    {
        MarkPhotoActive();
        var manager = SceneObject.FindAll<Component>(includeInactive: true).FirstOrDefault(c => c.GetType().Name == "ScreenShotManager");
        manager?.Object.SendMessage("Show", null, "ScreenShotManager");
    }

    public void Stop()
    {
        Object.GetComponent<ViewDisplay>()?.Hide();
        MyPlaySound.Stop(VictorySound);
        SetParticles(false);
    }

    public void ToMap() => MySceneLoader.LoadScene(nextSceneName);

    public void PlaySound()
    {
        if (!string.IsNullOrEmpty(VictoryBGMusic)) Sounds.PlayMusic(VictoryBGMusic);
    }

    // The photo view marks itself active through its own component, when the scene carries one.
    private void MarkPhotoActive() => Object.SendMessage("SetActiveState", Object, "DisplayWithSS");

    private void SetParticles(bool on)
    {
        foreach (var p in particles)
            if (p.IsAlive()) p.SetActive(on);
    }
}
