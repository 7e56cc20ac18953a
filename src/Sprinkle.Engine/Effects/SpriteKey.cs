namespace Sprinkle.Engine;

/// <summary>A sprite swap at a time of a clip, by asset key.</summary>
[Serializable]
public struct SpriteKey
{
    public float Time;
    public string Sprite;

    public SpriteKey(float time, string sprite)
    {
        Time = time;
        Sprite = sprite;
    }
}
