using System.Text;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Saves the objects placed under a parent (template name and local pose, one JSON record each, every record
/// followed by <see cref="linkChar"/>) and rebuilds them from the templates.
/// </summary>
public class SceneObjectSL : Behaviour
{
    public Transform? itemParent;
    public string saveKey = nameof(SceneObjectSL) + "Key";
    public SceneObject?[] templates = [];
    public string linkChar = "|$|";

    /// <summary>Stores every direct child of the parent that knows its template; a child that does not is
    /// logged and left out, the others are still saved.</summary>
    public void Save()
    {
        if (!itemParent.IsAlive())
        {
            Log.Error("SceneObjectSL: no item parent to save from");
            return;
        }
        var sb = new StringBuilder();
        foreach (var child in itemParent!.Object.Children)
        {
            if (child.IsDestroyed) continue;
            var info = child.GetComponent<SceneObjectInfo>();
            if (info is null)
            {
                Log.Error("SceneObjectSL: " + child.Path + " has no SceneObjectInfo, not saved");
                continue;
            }
            var record = SceneObjectInfoJson.FromSceneObject(child);
            record.name = info.valueName;
            sb.Append(record.ToJson()).Append(linkChar);
        }
        Prefs.SetString(saveKey, sb.ToString());
    }

    /// <summary>Makes one object per stored record under the parent; objects already there stay.</summary>
    public void Load()
    {
        if (!itemParent.IsAlive())
        {
            Log.Error("SceneObjectSL: no item parent to load into");
            return;
        }
        var stored = Prefs.GetString(saveKey);
        if (string.IsNullOrEmpty(stored) || string.IsNullOrEmpty(linkChar)) return;
        foreach (var part in stored.Split(linkChar, StringSplitOptions.RemoveEmptyEntries))
        {
            var record = SceneObjectInfoJson.FromJson(part);
            if (record is null)
            {
                Log.Error("SceneObjectSL: unreadable record " + part);
                continue;
            }
            var template = templates.FirstOrDefault(t => t.IsAlive() && t!.Name == record.name);
            if (template is null)
            {
                Log.Error("找不到预制件:" + record.name);
                continue;
            }
            var obj = SceneObjectTools.CreateEntity(template, itemParent);
            obj.Transform.LocalScale = record.localScale;
            obj.Transform.LocalPosition = record.localPos;
            obj.Transform.LocalEulerAngles = record.localAngle;
            // A template without the record would make an object the next save leaves out.
            var info = obj.GetComponent<SceneObjectInfo>() ?? obj.AddComponent<SceneObjectInfo>();
            if (string.IsNullOrEmpty(info.valueName)) info.valueName = record.name;
        }
    }

    public void Play()
    {
    }
}
