/*
 * Play shows the clock through its ViewItemDisplay if needed, then Spin turns both hands and
 * queues the tick sounds for the same stretch of time.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A clock whose hands spin while it ticks; a hidden clock pops in first and spins for the rest of the time.</summary>
public class ClockCtrl : Behaviour
{
    public const float LeadIn = 0.8f;
    public const float TickInterval = 0.5f;
    public const string TickSound = "钟表";

    public Transform? rotate1;
    public Vector3 angle1 = new(0f, 0f, -720f);
    public Transform? rotate2;
    public Vector3 angle2 = new(0f, 0f, -60f);
    public float duration = 3f;

    private ViewItemDisplay Display => Object.GetOrAddComponent<ViewItemDisplay>();

    public void Play()
    {
        var d = 0f;
        if (!Display.isShowing)
        {
            Show();
            d = LeadIn;
        }
        // The lead-in counts towards the duration: a hidden clock set to 3 s spins for 3 - 0.8 =
        // 2.2 s.
        if (d > 0f) MyDelayInvoke.Run(d, () => Spin(duration - d));
        else Spin(duration);
    }

    public void Show() => Display.Show();

    public void Hide() => Display.Hide();

    private void Spin(float t)
    {
        if (!this.IsAlive()) return;
        MyUGUI.Rotate(rotate1, angle1, t);
        MyUGUI.Rotate(rotate2, angle2, t);
        // Two ticks per second, matching TickInterval: 2.2 s gives 4.4, rounded to 4 ticks, at 0,
        // 0.5, 1 and 1.5 s.
        var ticks = (int)MathF.Round(2f * t, MidpointRounding.ToEven);
        for (var i = 0; i < ticks; i++) MyPlaySound.Play(TickSound, i * TickInterval);
    }
}
