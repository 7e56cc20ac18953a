namespace Sprinkle.Game;

/// <summary>The app's language as stored under "MyAppLanguage".</summary>
public enum MyAppLanguageType
{
    Null = -1,
    English = 0,
    Chinese = 1,
}
