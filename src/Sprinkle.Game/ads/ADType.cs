namespace Sprinkle.Game;

/// <summary>The store channel of a build.</summary>
public enum ADType
{
    All = -1,
    Google = 0,
    Tencent = 1,
    Honor = 2,
    HonorHaiWai = 3,
    Oppo = 4,
    Vivo = 5,
}
