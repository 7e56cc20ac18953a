namespace Sprinkle.Game;

/// <summary>The names an artist may use in object names for one category.</summary>
[Serializable]
public class DressTypeCorrespondenceItem
{
    public DressType dressType;
    public List<string> customNameList = new();
}
