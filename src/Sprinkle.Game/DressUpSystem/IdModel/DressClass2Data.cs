namespace Sprinkle.Game;

/// <summary>The category-to-items list.</summary>
[Serializable]
public class DressClass2Data : DressDataAsset<DressClass2>
{
}
