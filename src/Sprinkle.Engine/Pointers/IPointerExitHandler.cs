namespace Sprinkle.Engine.Pointers;

public interface IPointerExitHandler
{
    /// <summary>Called when while the pointer is held, it left this object and its children, or it was released.</summary>
    void OnPointerExit(PointerEventData eventData);
}
