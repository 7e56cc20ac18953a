/*
 * Checks how a ChangeDisplayManager picks one child picture by name, either from a source object's
 * valueName or from a name passed directly. Target builds a manager over three coloured children
 * and Source builds the object that names a picture; the tests then read alpha, active state,
 * event counts and sound counts. Managers linked through Association pass a change along, so some
 * tests follow a chain of two.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.DressUp.Lists;

public class ChangeDisplayManagerTests
{
    /// <summary>
    /// Red is created first, and the GetActiveName check relies on that order.
    /// </summary>
    private static readonly string[] Names = { "Red", "Green", "Blue" };

    private static ChangeDisplayManager Target(PlayScene s, string name)
    {
        ChangeDisplayManager m;
        using (s.Host.BeginBuild())
        {
            var o = s.Node(name, Vector2.Zero, new Vector2(200, 200), image: false);
            foreach (var n in Names) s.Node(n, Vector2.Zero, new Vector2(100, 100), o);
            m = o.AddComponent<ChangeDisplayManager>();
        }
        return m;
    }

    /// <summary>
    /// With a null name the SceneObjectInfo is left out altogether, which gives a source that
    /// cannot name a picture.
    /// </summary>
    private static SceneObject Source(PlayScene s, string? valueName)
    {
        var o = s.Node("Source", Vector2.Zero, new Vector2(10, 10));
        if (valueName is not null) o.AddComponent<SceneObjectInfo>().valueName = valueName;
        return o;
    }

    /// <summary>
    /// An object without a CanvasGroup counts as fully visible, so a child that was never faded
    /// reads 1.
    /// </summary>
    private static float Alpha(SceneObject o) => o.GetComponent<CanvasGroup>()?.Alpha ?? 1f;

    [Theory]
    [InlineData("Green", false)]
    [InlineData("Green", true)]
    [InlineData("Purple", false)]
    [InlineData("Purple", true)]
    public void TheNamedChildIsShownAndTheOthersFadedOrHiddenByName(string value, bool byName)
    {
        using var s = new PlayScene();
        var m = Target(s, "Plate");
        s.Host.Step();
        if (byName) m.ChangeDisplayWithName(value, false);
        else m.ChangeDisplay(Source(s, value), false);
        foreach (var child in m.Object.Children)
        {
            var match = child.Name == value;
            Assert.Equal(match ? 1f : 0f, Alpha(child));
            // Changing by source only fades, so each child stays active. Changing by name also
            // deactivates the ones that don't match, and for Purple that is all three.
            Assert.Equal(match || !byName, child.ActiveSelf);
        }
        // GetActiveName goes by active state and not by alpha. After a fade the three children are
        // still active, so the first one, Red, is returned even though its alpha is 0. By name,
        // only Green stays active, and Purple leaves none, hence the empty string.
        Assert.Equal(byName ? (value == "Green" ? "Green" : "") : "Red", m.GetActiveName());
    }

    [Fact]
    public void AChainShowsThePictureOnEveryTargetWithTheEffectOnlyOnTheFirst()
    {
        using var s = new PlayScene();
        var a = Target(s, "A");
        var b = Target(s, "B");
        a.Association = b;
        var events = 0;
        b.changeDisplayEvent.AddListener(() => events++);
        s.Host.Step();
        a.ChangeDisplay(Source(s, "Blue"));
        s.Host.Step();
        Assert.Equal(1f, Alpha(a.Object.Find("Blue")!));
        Assert.Equal(1f, Alpha(b.Object.Find("Blue")!));
        Assert.Equal(0f, Alpha(b.Object.Find("Red")!));
        // The event on b proves that the change travelled down the chain, while the single sound
        // shows that b did not repeat the effect.
        Assert.Equal(1, events);
        Assert.Equal(1, s.Plays(ChangeDisplayManager.ChangeSound));
    }

    [Fact]
    public void AChainThatLoopsBackEndsAtTheFirstManagerMetAgain()
    {
        using var s = new PlayScene();
        var a = Target(s, "A");
        var b = Target(s, "B");
        a.Association = b;
        b.Association = a;
        var events = 0;
        a.changeDisplayEvent.AddListener(() => events++);
        s.Host.Step();
        // With a linked to b and b back to a, the call must stop when it meets a again, or it
        // would never return. One event on a and the right name on b show a single full round.
        a.ChangeDisplayWithName("Red", false);
        Assert.Equal(1, events);
        Assert.Equal("Red", b.GetActiveName());
    }

    [Fact]
    public void TwoDropsWithinAQuarterSecondGiveOneEffectAndALaterOneAnother()
    {
        using var s = new PlayScene();
        var m = Target(s, "Plate");
        var trigger = m.Object.AddComponent<TriggerActivation>();
        s.Host.Step();
        var source = Source(s, "Red");
        trigger.Activation(source);
        s.StepSeconds(0.125f);
        trigger.Activation(source);
        s.Host.Step();
        Assert.Equal(1, s.Plays(ChangeDisplayManager.ChangeSound));
        // The second drop comes 0.125 s after the first and stays silent. Another 0.25 s puts the
        // third drop at least 0.375 s after the first and a quarter second after the second, so it
        // sounds again.
        s.StepSeconds(0.25f);
        trigger.Activation(source);
        s.Host.Step();
        Assert.Equal(2, s.Plays(ChangeDisplayManager.ChangeSound));
    }

    [Fact]
    public void ASourceWithoutInfoChangesNothingButStillRaisesTheEvent()
    {
        using var s = new PlayScene();
        var m = Target(s, "Plate");
        var events = 0;
        m.changeDisplayEvent.AddListener(() => events++);
        s.Host.Step();
        m.ChangeDisplay(Source(s, null));
        m.ChangeDisplay(null);
        // A source without info and a null source each raise the event, giving two, but neither
        // touches the children's alpha.
        Assert.Equal(2, events);
        Assert.All(m.Object.Children, c => Assert.Equal(1f, Alpha(c)));
    }
}
