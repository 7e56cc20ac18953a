namespace Sprinkle.Engine.Hosting;

/// <summary>Raw input read once per frame by the input system.</summary>
public interface IInputDevice
{
    void Poll(RawInput into);
}
