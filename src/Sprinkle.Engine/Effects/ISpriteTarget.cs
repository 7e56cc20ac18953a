using Sprinkle.Engine.Rendering;

namespace Sprinkle.Engine.Effects;

/// <summary>Something that shows one sprite (an image or sprite renderer); frame and skeleton animations drive it.</summary>
public interface ISpriteTarget
{
    Sprite? Sprite { get; set; }
}
