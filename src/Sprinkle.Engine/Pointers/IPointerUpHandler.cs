namespace Sprinkle.Engine.Pointers;

public interface IPointerUpHandler
{
    /// <summary>Called when the pointer that went down here (or on a child that does not handle it) was released, wherever it is now.</summary>
    void OnPointerUp(PointerEventData eventData);
}
