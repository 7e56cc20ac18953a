using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A layout marker: seen while the scene is put together, invisible in play.</summary>
public class DisplayInEditor : Behaviour
{
    protected override void OnCreate() => MyUGUI.FadeImmediate(Object, 0f);

    public void Play()
    {
    }
}
