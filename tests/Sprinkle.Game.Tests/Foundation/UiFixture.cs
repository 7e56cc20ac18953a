namespace Sprinkle.Game.Tests.Foundation;

/// <summary>The plain scene-test ground.</summary>
internal sealed class UiFixture : SceneTest
{
    public UiFixture(float step = Frame) : base(step)
    {
    }
}
