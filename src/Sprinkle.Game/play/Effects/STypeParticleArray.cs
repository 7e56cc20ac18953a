/*
 * Fits four path points to a target rectangle, then starts all sparkles and destroys its own
 * object five seconds later. The points are placed before Play because a sparkle reads its end
 * points when it starts.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Sparkles that run down both sides of a target from the middle of its top edge; gone after 5 s.</summary>
public class STypeParticleArray : DIYParticle
{
    public Transform? pos1_1;
    public Transform? pos1_2;
    public Transform? pos2_1;
    public Transform? pos2_2;
    public STypeParticle[] particleArray = Array.Empty<STypeParticle>();

    public override void Play(Transform? target)
    {
        if (target.IsAlive() && target is RectTransform rt)
        {
            var p = rt.Position;
            // Half the size in world units: a 200 by 100 target gives 100 and 50 times the scale
            // factor. The target's position is taken as its centre.
            var half = rt.SizeDelta * CoordinateConversion.UIDistance2World * 0.5f;
            var top = p + new Vector3(0f, half.Y, 0f);
            Place(pos1_1, top);
            Place(pos1_2, top);
            Place(pos2_1, p + new Vector3(-half.X, -half.Y, 0f));
            Place(pos2_2, p + new Vector3(half.X, -half.Y, 0f));
        }
        // A target that is no RectTransform leaves the points where they were, and the sparkles
        // still run.
        Play();
    }

    public void Play()
    {
        foreach (var s in particleArray)
            if (s.IsAlive()) s.Play();
        var self = Object;
        MyDelayInvoke.Run(5f, () => SceneObjectTools.Destroy(self));
    }

    private static void Place(Transform? t, Vector3 world)
    {
        if (t.IsAlive()) t!.Position = world;
    }
}
