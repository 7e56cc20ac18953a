using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Two objects, one per language: only the current language's one is on.</summary>
public class MyLocalizationGOItem : MyLocalizationItemBase
{
    public SceneObject? englishGO;
    public SceneObject? chineseGO;

    public override void UpdateValue()
    {
        var chinese = MyAppLanguage.Get() == MyAppLanguageType.Chinese;
        SceneObjectTools.SetActive(englishGO, !chinese);
        SceneObjectTools.SetActive(chineseGO, chinese);
    }
}
