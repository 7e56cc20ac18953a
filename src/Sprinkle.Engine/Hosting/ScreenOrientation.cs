namespace Sprinkle.Engine.Hosting;

/// <summary>Portrait exactly when the screen is higher than wide; a square screen counts as landscape.</summary>
public enum ScreenOrientation
{
    Landscape,
    Portrait,
}
