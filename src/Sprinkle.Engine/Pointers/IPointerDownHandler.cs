namespace Sprinkle.Engine.Pointers;

public interface IPointerDownHandler
{
    /// <summary>Called when the pointer went down on this object or a child that does not handle it.</summary>
    void OnPointerDown(PointerEventData eventData);
}
