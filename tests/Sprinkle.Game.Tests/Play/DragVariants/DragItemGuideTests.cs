/*
 * Checks when an idle tool's hint runs by stepping scene time and sampling the object's scale,
 * once with the finger up and once with it held down.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.Play.DragVariants;

public class DragItemGuideTests
{
    private static bool Springing(SceneObject o) => Vector3.Distance(o.Transform.LocalScale, Vector3.One) > 0.01f;

    [Fact]
    public void AnIdleToolSpringsAtOnceAndAgainHalfASecondLaterThenEveryThreeSeconds()
    {
        using var s = new PlayScene();
        var o = s.Node("Tool", Vector2.Zero, new Vector2(100, 100));
        var guide = o.AddComponent<DragItemGuide>();
        var finished = 0;
        guide.finEvent.AddListener(() => finished++);
        // The samples fall at 0.125, 0.625, 1.125, 2.625 and 3.625 s: springing at the first two,
        // at rest at the next two, and springing again at the last, past the three-second mark.
        s.StepSeconds(0.125f);
        Assert.True(Springing(o));
        s.StepSeconds(0.5f);
        Assert.True(Springing(o));
        s.StepSeconds(0.5f);
        Assert.False(Springing(o));
        s.StepSeconds(1.5f);
        Assert.False(Springing(o));
        s.StepSeconds(1f);
        Assert.True(Springing(o));

        guide.isActive = false;
        s.StepSeconds(4f);
        Assert.False(Springing(o));
        // Finish raises finEvent even though isActive is false by now.
        guide.Finish();
        Assert.Equal(1, finished);
    }

    [Fact]
    public void NoHintWhileTheFingerIsDown()
    {
        using var s = new PlayScene();
        // The press comes before the guide exists, so even its immediate first hint has to be held
        // back.
        s.Pointer.DownAtUi(new Vector2(500, 500));
        s.Host.Step();
        var o = s.Node("Tool", Vector2.Zero, new Vector2(100, 100));
        o.AddComponent<DragItemGuide>();
        for (var i = 0; i < 48; i++)
        {
            s.Host.Step();
            Assert.False(Springing(o));
        }
    }
}
