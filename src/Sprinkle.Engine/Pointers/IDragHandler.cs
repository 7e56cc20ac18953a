namespace Sprinkle.Engine.Pointers;

public interface IDragHandler
{
    /// <summary>Called when the held pointer moved during a drag.</summary>
    void OnDrag(PointerEventData eventData);
}
