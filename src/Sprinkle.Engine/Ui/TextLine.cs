namespace Sprinkle.Engine.Ui;

/// <summary>One laid-out line of a text: where it starts, how long it is, its width and its own string.</summary>
internal struct TextLine
{
    public int Start;
    public int Length;
    public float Width;
    public string Content;
}
