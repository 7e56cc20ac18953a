using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Which category a name in the scene stands for. An empty table fills itself with the studio's ten names.
/// </summary>
[Serializable]
public class DressTypeCorrespondence
{
    public const string ResourcePath = "BaseData/DressTypeCorrespondenceBase";

    public List<DressTypeCorrespondenceItem> dataList = new();
    public Dictionary<string, DressType>? result;

    private static readonly (string Name, DressType Type)[] Defaults =
    {
        ("衣服", DressType.Coat), ("耳环", DressType.Earring), ("眉毛", DressType.Eyebrow), ("睫毛", DressType.Eyelash),
        ("眼影", DressType.EyeShadow), ("头发", DressType.Hair), ("项链", DressType.Necklace), ("裤子", DressType.Pants),
        ("美瞳", DressType.Pupil), ("鞋", DressType.Shoe),
    };

    public DressTypeCorrespondence() => FillDefaults();

    /// <summary>Gives an empty table its default rows (a table loaded without rows).</summary>
    public void FillDefaults()
    {
        dataList ??= new List<DressTypeCorrespondenceItem>();
        if (dataList.Count > 0) return;
        foreach (var (name, type) in Defaults)
            dataList.Add(new DressTypeCorrespondenceItem { dressType = type, customNameList = { name } });
    }

    public DressType GetDress(string customName)
    {
        foreach (var row in dataList)
            if (row?.customNameList is { } names && names.Contains(customName)) return row.dressType;
        return DressType.Error;
    }

    /// <summary>Every name with its category; a name given twice keeps its first category.</summary>
    public Dictionary<string, DressType> GetAllRelationship()
    {
        result ??= new Dictionary<string, DressType>();
        result.Clear();
        foreach (var row in dataList)
        {
            if (row?.customNameList is null) continue;
            foreach (var name in row.customNameList)
            {
                if (name is null) continue;
                if (result.TryGetValue(name, out var first))
                {
                    Log.Error("定义错误，有重复的customName:" + name + ",dressType1:" + first + ",dressType2:" + row.dressType);
                    continue;
                }
                result.Add(name, row.dressType);
            }
        }
        return result;
    }
}
