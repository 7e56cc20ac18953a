namespace Sprinkle.Engine.Pointers;

public interface IPointerEnterHandler
{
    /// <summary>Called when while the pointer is held, it came over this object or a child (at the press, or moving).</summary>
    void OnPointerEnter(PointerEventData eventData);
}
