namespace Sprinkle.Engine.Pointers;

public interface IBeginDragHandler
{
    /// <summary>Called when the held pointer moved 10 pixels from the press.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
