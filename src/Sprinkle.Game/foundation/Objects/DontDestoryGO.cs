using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Keeps its object across scene changes; a second object with the same key removes itself.</summary>
public class DontDestoryGO : Behaviour
{
    public string keyName = "";

    protected override void OnCreate()
    {
        if (string.IsNullOrEmpty(keyName)) keyName = Object.Name;
        // Keys taken during the whole run of this host; never shrunk.
        var taken = SingletonSlots.Of(Host).Shared<DontDestoryGO, HashSet<string>>(() => new());
        if (!taken.Add(keyName))
        {
            Log.Info("重复的DontDestoryGO" + keyName);
            Object.Destroy();
            return;
        }
        Object.MarkPersistent();
    }
}
