using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>One animated group: its objects, their recorded poses (same order) and its in and out settings.</summary>
[Serializable]
public class ViewItem
{
    public List<SceneObject> itemObjects = new();
    public List<ItemInfo> itemInfos = new();
    public AnimSetting inAnim = new(AnimSettingType.In);
    public AnimSetting outAnim = new(AnimSettingType.Out);

    /// <summary>Records one pose per object, replacing any taken before.</summary>
    public void RecordInfos()
    {
        itemInfos.Clear();
        foreach (var o in itemObjects)
            if (o.IsAlive()) itemInfos.Add(new ItemInfo(o));
    }

    /// <summary>Forgets objects destroyed since the poses were taken.</summary>
    public void DropDead()
    {
        itemInfos.RemoveAll(i => !i.IsAlive);
        itemObjects.RemoveAll(o => !o.IsAlive());
    }
}
