namespace Sprinkle.Game;

/// <summary>The plating game under the name some scenes use; it behaves the same.</summary>
public class RepeatedlyDragItemToChange_withGuide : RepeatedlyDragItemToChange
{
}
