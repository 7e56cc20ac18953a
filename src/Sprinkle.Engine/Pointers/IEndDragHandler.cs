namespace Sprinkle.Engine.Pointers;

public interface IEndDragHandler
{
    /// <summary>Called when the pointer was released after a drag.</summary>
    void OnEndDrag(PointerEventData eventData);
}
