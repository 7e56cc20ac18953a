namespace Sprinkle.Engine.Pointers;

public interface IInitializePotentialDragHandler
{
    /// <summary>Called when a press landed where this object would take a drag (scroll views stop their glide).</summary>
    void OnInitializePotentialDrag(PointerEventData eventData);
}
