using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The view every level shows at its end: ribbon, stars and particles, the finished dish in its own spot
/// beside the panel, and a button back to the map. Nothing is stored at victory.</summary>
public class VictoryView : Behaviour
{
    public const string VictorySound = "成功通关";

    public SceneObject? particlePack;
    public SceneObject?[] particles = Array.Empty<SceneObject?>();
    public string nextSceneName = "Map";
    public Button? nextBtn;
    public string VictoryBGMusic = "";
    public string OldBGMusic = "";
    /// <summary>Where the level's finished dish is shown, beside the panel.</summary>
    public RectTransform? dishSlot;

    /// <summary>The last one created, while it lives.</summary>
    public static VictoryView? Instance
        => SingletonSlots.Current.Get<VictoryView>();

    protected override void OnCreate() => SingletonSlots.Of(Host).Set(this);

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

    /// <summary>Opens the photo view, made from its template when the scene has none yet.</summary>
    public void VictoryWithSrceenShotModel()
    {
        MarkPhotoActive();
        var manager = SceneObject.FindAll<ScreenShotManager>(includeInactive: true).FirstOrDefault(m => !m.IsDestroyed)
            ?? PhotoViewTemplate.Ensure(Host);
        manager?.Show();
    }

    /// <summary>
    /// Moves the finished dish into <see cref="dishSlot"/>, centred and scaled to fill it, so it shows with the view
    /// (and in its photos) instead of under it. A dish that is not a UI object is left where it is.
    /// </summary>
    public void PlaceDish(SceneObject? dish)
    {
        if (!dish.IsAlive() || !dishSlot.IsAlive()) return;
        if (dish!.Transform is not RectTransform rt)
        {
            Log.Warning($"Victory dish {dish.Path} is not a UI object; it stays in the scene");
            return;
        }
        dish.SetParent(dishSlot!.Object, worldPositionStays: false);
        var centre = new System.Numerics.Vector2(0.5f, 0.5f);
        rt.AnchorMin = centre;
        rt.AnchorMax = centre;
        rt.AnchoredPosition = System.Numerics.Vector2.Zero;
        var size = rt.Rect;
        var room = dishSlot.Rect;
        var fit = size.Width > 0f && size.Height > 0f ? MathF.Min(room.Width / size.Width, room.Height / size.Height) : 1f;
        rt.LocalScale = new System.Numerics.Vector3(fit, fit, 1f);
        rt.LocalEulerAngles = System.Numerics.Vector3.Zero;
    }

    public void Stop()
    {
        Object.GetComponent<ViewDisplay>()?.Hide();
        MyPlaySound.Stop(VictorySound);
        SetParticles(false);
    }

    public void ToMap() => MySceneLoader.LoadScene(nextSceneName);

    /// <summary>The victory jingle, then the victory music when the view has one.</summary>
    public void PlaySound()
    {
        MyPlaySound.Play(VictorySound);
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
