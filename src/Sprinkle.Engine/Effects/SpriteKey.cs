using Sprinkle.Engine.Timing;

namespace Sprinkle.Engine.Effects;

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
