using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Logs the pointer entering the hinted spot.</summary>
public class GuideClickPos : Behaviour, IPointerEnterHandler
{
    public void OnPointerEnter(PointerEventData eventData) => Log.Debug("Pointer enter");
}
