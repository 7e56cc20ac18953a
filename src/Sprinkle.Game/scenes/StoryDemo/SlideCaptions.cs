using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Gives a slide show its captions in the current language.</summary>
public class SlideCaptions : MyLocalizationItemBase
{
    public SlideProjector? projector;
    public string[] english = [];
    public string[] chinese = [];

    public override void UpdateValue(MyAppLanguageType type)
    {
        if (projector.IsAlive()) projector!.texts = type == MyAppLanguageType.Chinese ? chinese : english;
    }
}
