namespace Sprinkle.Engine.Ui;

public enum ImageType
{
    Simple,
    /// <summary>Nine-slice: corners keep their size, edges and centre stretch (from the sprite's border).</summary>
    Sliced,
    /// <summary>Only a part is drawn, by fill method, origin and amount.</summary>
    Filled,
}
