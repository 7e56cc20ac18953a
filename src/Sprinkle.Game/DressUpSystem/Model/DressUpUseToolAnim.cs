/*
 * Plays a single 0.45 second hop on the live item, or on this object when there is none; the
 * settings apply only to a jump component added here, so one already present keeps its own.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A brush tool's "use me": one hop of its picture.</summary>
public class DressUpUseToolAnim : Behaviour
{
    public Transform? item;

    public void Play()
    {
        var target = item.IsAlive() ? item!.Object : Object;
        var jump = target.GetComponent<UIJumpAnim>();
        if (jump is null)
        {
            jump = target.AddComponent<UIJumpAnim>();
            jump.autoStart = false;
            jump.isLoop = false;
            jump.jumpPower = 40f;
            jump.durationMin = jump.durationMax = 0.45f;
        }
        jump.PlayOneTime();
    }
}
