namespace Sprinkle.Engine.Pointers;

public interface IPointerClickHandler
{
    /// <summary>Called when down and up on the same object with no drag begun.</summary>
    void OnPointerClick(PointerEventData eventData);
}
