namespace Sprinkle.Game;

/// <summary>The category list.</summary>
[Serializable]
public class DressClass1Data : DressDataAsset<DressClass1>
{
}
