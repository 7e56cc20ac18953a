using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Stores its language, tells every localised item, and starts the scene again in it.</summary>
public class MyChangeLanguageButton : Behaviour
{
    public MyLanguageType languageType;

    protected override void OnStart() => Object.GetComponent<Button>()?.OnClick.AddListener(Play);

    public void Play()
    {
        MyAppLanguage.Set(languageType == MyLanguageType.Chinese ? MyAppLanguageType.Chinese : MyAppLanguageType.English);
        MyLanguageEvent.UpdateValue();
        MySceneLoader.ReStart();
    }
}
