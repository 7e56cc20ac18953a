namespace Sprinkle.Engine;

public interface IDragHandler
{
    /// <summary>Called when the held pointer moved during a drag.</summary>
    void OnDrag(PointerEventData eventData);
}
