using System.Text;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Remembers which objects of a set are shown: the names of the shown ones, each followed by "|", under
/// <see cref="keyName"/>. An item is shown when it is active and has no canvas group or one at alpha 0.9 or more.
/// </summary>
public class DisplaySL : Behaviour
{
    public string keyName = "";
    public List<Transform?> displayParents = new();
    public List<Transform?> displayItems = new();
    public bool AutoLoad;

    protected override void OnCreate()
    {
        if (AutoLoad) Load();
    }

    public void Save()
    {
        if (string.IsNullOrEmpty(keyName))
        {
            Log.Error("DisplaySL on " + Object.Path + ": no key to save under");
            return;
        }
        var sb = new StringBuilder();
        foreach (var item in displayItems)
            if (IsShown(item)) sb.Append(item!.Object.Name).Append('|');
        Prefs.SetString(keyName, sb.ToString());
    }

    /// <summary>Shows exactly the saved items. Nothing saved keeps the scene as it is; a saved empty set hides them all.</summary>
    public void Load()
    {
        if (string.IsNullOrEmpty(keyName) || !Prefs.HasKey(keyName)) return;
        var shown = new HashSet<string>(Prefs.GetString(keyName).Split('|', StringSplitOptions.RemoveEmptyEntries), StringComparer.Ordinal);
        foreach (var item in displayItems)
            if (item.IsAlive()) item!.Object.SetActive(shown.Contains(item.Object.Name));
    }

    /// <summary>Fills the set with the direct children of every parent, in order.</summary>
    public void Init()
    {
        displayItems.Clear();
        foreach (var parent in displayParents)
            if (parent.IsAlive())
                foreach (var child in parent!.Object.Children)
                    displayItems.Add(child.Transform);
    }

    private static bool IsShown(Transform? item)
    {
        if (!item.IsAlive() || !item!.Object.ActiveSelf) return false;
        var group = item.Object.GetComponent<CanvasGroup>();
        return group is null || group.Alpha >= 0.9f;
    }
}
