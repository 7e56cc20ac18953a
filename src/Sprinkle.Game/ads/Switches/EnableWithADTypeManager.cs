namespace Sprinkle.Game;

/// <summary>Per channel, objects to switch on and objects to switch off when the scene starts.</summary>
public class EnableWithADTypeManager : Behaviour
{
    /// <summary>What one channel shows and hides.</summary>
    public sealed class DisplayGO
    {
        public ADType ADType;
        public List<SceneObject?> enableGOList = new();
        public List<SceneObject?> disableGOList = new();
    }

    public List<DisplayGO> displayGOs = new();
    public GameEvent finEvent = new();

    protected override void OnStart()
    {
        if (MyADManager.Instance is not { } ad) return;
        foreach (var record in displayGOs)
            if (record.ADType == ad.aDType) DisplaySwitch.Apply(record.enableGOList, record.disableGOList);
    }

    public void Play()
    {
    }

    public void Finish() => finEvent.Invoke();
}
