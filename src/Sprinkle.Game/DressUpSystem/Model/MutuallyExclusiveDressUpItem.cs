namespace Sprinkle.Game;

/// <summary>Two groups of categories that cannot be worn together: wearing one group shows its layers and hides
/// the other group's (a one-piece dress hides tops and skirts).</summary>
[Serializable]
public class MutuallyExclusiveDressUpItem
{
    public List<string> type1List = new();
    public List<string> type2List = new();

    public bool Contain(string typeName) => type1List.Contains(typeName) || type2List.Contains(typeName);

    /// <summary>The group holding the type and the other group; the first group is tested first.</summary>
    public void GetList(string typeName, List<string> same, List<string> other)
    {
        same.Clear();
        other.Clear();
        var first = type1List.Contains(typeName);
        same.AddRange(first ? type1List : type2List);
        other.AddRange(first ? type2List : type1List);
    }
}
