namespace Sprinkle.Game;

/// <summary>The choice a language button makes.</summary>
public enum MyLanguageType
{
    Chinese = 0,
    English = 1,
}
