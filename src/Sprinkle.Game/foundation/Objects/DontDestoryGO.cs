using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Keeps its object across scene changes; a second object with the same key removes itself.</summary>
public class DontDestoryGO : Behaviour
{
    public string keyName = "";

    // Keys taken during the whole run of this host; never shrunk.
    private sealed class TakenKeys
    {
        public readonly HashSet<string> Keys = new();
    }

    protected override void OnCreate()
    {
        if (string.IsNullOrEmpty(keyName)) keyName = Object.Name;
        var taken = GameHost.Current.GetOrAddService(_ => new TakenKeys()).Keys;
        if (!taken.Add(keyName))
        {
            Log.Info("重复的DontDestoryGO" + keyName);
            Object.Destroy();
            return;
        }
        Object.MarkPersistent();
    }
}
