namespace Sprinkle.Engine.Hosting;

/// <summary>An engine system stepped once per frame at its phase.</summary>
public interface IFrameSystem
{
    void Step();
}
