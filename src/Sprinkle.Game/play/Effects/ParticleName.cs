namespace Sprinkle.Game;

/// <summary>The effect names the code asks the particle manager for.</summary>
public static class ParticleName
{
    public const string SmallSuccess = "SmallSuccess";
    public const string Success = "Success";
}
