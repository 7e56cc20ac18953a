using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The demo pot's answer to a tap: it bounces, clicks on and starts to steam.</summary>
public class PotHeat : Behaviour
{
    public Transform? steam;

    public void Play()
    {
        MyUGUI.Spring(Transform, 0.15f);
        MyPlaySound.Play("煮锅开关");
        MyUGUI.Fade(steam, 1f, 0.6f);
    }
}
