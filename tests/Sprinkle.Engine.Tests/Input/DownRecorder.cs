using Sprinkle.Engine;

namespace Sprinkle.Engine.Tests.Input;

/// <summary>Handles only pointer-down (a list cell).</summary>
public sealed class DownRecorder : Behaviour, IPointerDownHandler
{
    public int Downs;

    public void OnPointerDown(PointerEventData e) => Downs++;
}
