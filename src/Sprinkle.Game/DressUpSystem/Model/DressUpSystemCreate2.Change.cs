using Sprinkle.Engine;

namespace Sprinkle.Game;

public partial class DressUpSystemCreate2
{
    public const float BigTarget = 200f;

    private readonly List<string> _same = new();
    private readonly List<string> _other = new();

    /// <summary>A category was tapped: its item list opens; a new category also zooms, filters and sweeps the list,
    /// and a brush category starts with an item so the tool has something to paint.</summary>
    public void ChangeClass1(DressUpDataItem category)
    {
        if (class2View.IsAlive()) class2View!.Show();
        if (category.typeName == currentTypeName) return;
        currentTypeName = category.typeName;

        if (scale1TypeNames.Contains(currentTypeName)) scaleController1?.ToZoom();
        else if (scale2TypeNames.Contains(currentTypeName)) scaleController2?.ToZoom();
        else scaleController1?.ToNormal();

        foreach (var entry in class2DataList)
            if (entry.IsAlive()) entry!.Object.SetActive(entry.typeName == currentTypeName);
        if (class2View.IsAlive()) class2View!.ToTop();

        if (!specialTypeNames.Contains(currentTypeName)) return;
        if (currentItemName.IsAlive() && currentItemName!.typeName == currentTypeName && currentItemName.itemName != DressUpDataItem.ClearName) return;
        foreach (var entry in class2DataList)
        {
            if (!entry.IsAlive() || entry!.typeName != currentTypeName || entry.itemName == DressUpDataItem.ClearName) continue;
            ChangeItem(entry, false);
            return;
        }
    }

    /// <summary>An item was chosen: only it is worn in its category, the change is announced, exclusions apply,
    /// and with <paramref name="displayAnim"/> the category's tool hops to say "use me".</summary>
    public void ChangeItem(DressUpDataItem item, bool displayAnim)
    {
        currentItemName = item;
        ItemSelectEffectBG.Instance?.Show(item.Transform);
        foreach (var entry in entityDataList)
        {
            if (!entry.IsAlive() || entry!.typeName != item.typeName) continue;
            entry.Object.GetComponent<DressUpEntityCtrl>()?.Show(entry.itemName == item.itemName);
        }
        dressUpChangeEvent.Invoke(item.typeName, item.itemName);
        MutuallyExclusiveCheck(item);
        if (!displayAnim) return;
        // The tool's own category must match whole: "Tool_LongHair" is not the tool of "Hair".
        foreach (var tool in dragImageChangeTypes)
            if (tool.IsAlive() && TypePart(tool!.Object.Name) == item.typeName)
                tool.Object.GetComponent<DressUpUseToolAnim>()?.Play();
    }

    public void ClearType(DressUpDataItem item)
    {
        foreach (var entry in entityDataList)
            if (entry.IsAlive() && entry!.typeName == item.typeName)
                entry.Object.GetComponent<DressUpEntityCtrl>()?.Clear();
    }

    /// <summary>Shows the layers of the item's group and hides the other group's, rule by rule (later rules win).</summary>
    public void MutuallyExclusiveCheck(DressUpDataItem item) => MutuallyExclusiveCheck(item.typeName);

    public void MutuallyExclusiveCheck(string typeName)
    {
        foreach (var rule in MEList)
        {
            if (rule is null || !rule.Contain(typeName)) continue;
            rule.GetList(typeName, _same, _other);
            foreach (var parent in entityParentList)
            {
                if (!parent.IsAlive()) continue;
                var type = TypePart(parent!.Object.Name);
                if (_same.Contains(type)) MyUGUI.FadeImmediate(parent, 1f);
                else if (_other.Contains(type)) MyUGUI.FadeImmediate(parent, 0f);
            }
        }
    }

    /// <summary>Praise where something was just put on: the scene's effect, or a burst sized to the target; then the sound.</summary>
    public void ShowParticle(Transform target)
    {
        if (!isShowParticle) return;
        if (liZiTemplate is not null)
        {
            var fx = SceneObjectTools.CreateEntity(liZiTemplate, Transform);
            fx.Transform.Position = target.Position;
        }
        else if (target is RectTransform rt && (rt.Width > BigTarget || rt.Height > BigTarget)) ParticleManager.Success(target);
        else ParticleManager.SmallSuccess(target);
        MyPlaySound.Play(huanZhuangSoundName, 0f);
    }
}
