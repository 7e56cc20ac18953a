namespace Sprinkle.Game;

/// <summary>What a setting does with an item's recorded pose: bring it in, take it out, or move it to a state.</summary>
public enum AnimSettingType
{
    In = 0,
    Out = 1,
    State = 2,
}
