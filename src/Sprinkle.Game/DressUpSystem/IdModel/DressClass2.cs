namespace Sprinkle.Game;

/// <summary>The item ids a category lists, in display order.</summary>
[Serializable]
public class DressClass2
{
    public DressType type;
    public List<int> dressItems = new();
}
