namespace Sprinkle.Engine.Ui;

public enum ScrollMovementType
{
    /// <summary>The content can move anywhere.</summary>
    Unrestricted,
    /// <summary>The content can be pulled past its bounds and springs back.</summary>
    Elastic,
    /// <summary>The content stops at its bounds.</summary>
    Clamped,
}
