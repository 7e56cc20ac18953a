using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Shows its object only on a notched screen.</summary>
public class BangScreenView2 : Behaviour
{
    protected override void OnStart() => MyUGUI.FadeImmediate(Object, IsBangScreen() ? 1f : 0f);

    public bool IsBangScreen() => ScreenFit.IsBangScreen();
}
