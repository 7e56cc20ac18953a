namespace Sprinkle.Game;

/// <summary>Per channel and brand (or every channel and every brand), objects to switch on and off; applied
/// when created or when started, and again on <see cref="Play"/>.</summary>
public class EnableWithADTypeManager2 : Behaviour
{
    /// <summary>What one channel and brand show and hide.</summary>
    public sealed class DisplayGO
    {
        public ADType ADType;
        public CompanyType companyType = CompanyType.Brisquel;
        public List<SceneObject?> enableGOList = new();
        public List<SceneObject?> disableGOList = new();
    }

    public bool runWhenWake;
    public List<DisplayGO> displayGOs = new();
    public GameEvent finEvent = new();

    protected override void OnCreate()
    {
        if (runWhenWake) Apply();
    }

    protected override void OnStart()
    {
        if (!runWhenWake) Apply();
    }

    public void Play() => Apply();

    private void Apply()
    {
        if (MyADManager.Instance is not { } ad) return;
        foreach (var r in displayGOs)
        {
            var channel = r.ADType == ad.aDType || r.ADType == ADType.All;
            var brand = r.companyType == ad.companyType || r.companyType == CompanyType.all;
            if (channel && brand) DisplaySwitch.Apply(r.enableGOList, r.disableGOList);
        }
    }

    public void Finish() => finEvent.Invoke();
}
