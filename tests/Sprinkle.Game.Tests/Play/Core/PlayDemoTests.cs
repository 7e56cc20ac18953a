/*
 * Drives the registered demo scene with simulated pointer input and stepped time, and checks what
 * a player would see and hear. Both tests register the demo on the PlayScene's host, load it by
 * name and step two frames before they look objects up by name. One follows the step sequence from
 * the pot tap to its finish, and the other pops the bubbles and checks that the sequence has
 * stayed on its first step. Sounds are checked by play count, so a doubled sound fails just as a
 * missing one does.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Play.Core;

public class PlayDemoTests
{
    [Fact]
    public void TheDemoPlaysFromThePotTapThroughTheCutsAndTheWalkToItsFinish()
    {
        using var s = new PlayScene();
        PlayDemoScene.Register(s.Host);
        s.Host.Scenes.LoadScene(PlayDemoScene.Name);
        s.Host.Step(2);
        var steps = SceneObject.FindByName("Steps")!.GetComponent<UIInteractiveManager>()!;
        var pot = SceneObject.FindByName("Pot")!;
        var knife = SceneObject.FindByName("Knife")!.GetComponent<DragItem>()!;
        var tomatoes = new[] { SceneObject.FindByName("Tomato1")!, SceneObject.FindByName("Tomato2")! };
        Assert.Equal("Tap the pot", steps.CurrentItem!.Name);
        Assert.Equal("level", s.Audio.CurrentMusic);
        Assert.NotNull(Guide.Instance);

        // The hint hand taps on the pot when the child waits.
        s.StepSeconds(5.2f);
        Assert.True(Guide.Instance!.hand!.Object.ActiveSelf);
        Assert.Equal(pot.Transform.Position.X, Guide.Instance.hand.Position.X, 3);

        s.Tap(pot);
        Assert.Equal("Cut the tomatoes", steps.CurrentItem!.Name);
        Assert.True(knife.isActive);
        Assert.Equal(1, s.Plays("煮锅开关"));

        // The repeated hint slides the hand from the knife to a tomato (its first turn fell on the held tap).
        s.Host.StepUntil(() => Guide.Instance.isLineGuide, 64 * 3);
        Assert.True(Guide.Instance.isLineGuide);

        // Positions are taken at the moment each path reports its end, so the listeners must be
        // attached before the drag that sets the tomatoes moving.
        var arrived = new List<Vector3>();
        foreach (var t in tomatoes) t.GetComponent<UIMovePath>()!.finEvent.AddListener(() => arrived.Add(t.Transform.Position));
        s.Pointer.DownOn(knife.Object);
        foreach (var t in tomatoes)
        {
            s.Pointer.DragTo(s.Pointer.ScreenPointOf(t), 24);
            s.Host.Step(26);
            // The pointer is still down here and stays down for both tomatoes, so one press has to
            // make two cuts.
            Assert.True(knife.isInAction, "the knife stopped on " + t.Name);
            s.StepSeconds(0.9f);
        }
        s.Pointer.Up();
        // The wait is capped at 64 * 20 = 1280 steps; a stalled sequence then fails the next
        // assertion.
        s.Host.StepUntil(() => steps.isFinish, 64 * 20);
        Assert.True(steps.isFinish);
        Assert.Equal(2, s.Plays("切东西"));
        Assert.All(tomatoes, t => Assert.Equal(0f, t.GetComponent<CanvasGroup>()!.Alpha));
        var end = pot.Transform.Position;
        Assert.Equal(2, arrived.Count);
        // Only X and Y are compared, so a difference in depth does not count.
        Assert.All(arrived, p => Assert.True(Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(end.X, end.Y)) < 1.5f, "arrived at " + p));
        Assert.Equal(1, s.Plays("xiaochenggong"));
        // The sequence ends only once the puff has brought the soup in.
        Assert.Equal(1, s.Plays(DisplayWithSmoke.SmokeSound));
        Assert.Equal(1f, SceneObject.FindByName("Soup")!.GetComponent<CanvasGroup>()!.Alpha, 3);
        // Errors that mention "Particle/" are tolerated; one error line without that text fails
        // the test.
        Assert.DoesNotContain(s.Log.At(LogLevel.Error), l => !l.Contains("Particle/"));
    }

    [Fact]
    public void ABubblePopsOnceByATapOrAHeldFingerSweepingThrough()
    {
        using var s = new PlayScene();
        PlayDemoScene.Register(s.Host);
        s.Host.Scenes.LoadScene(PlayDemoScene.Name);
        s.Host.Step(2);
        var bubbles = Enumerable.Range(1, 3).Select(i => SceneObject.FindByName("Bubble" + i)!).ToArray();

        s.Tap(bubbles[0]);
        // The second tap lands on a bubble that has already popped, so the count must stay at 1.
        s.Tap(bubbles[0]);
        Assert.Equal(1, s.Plays("按钮弹出"));

        // Press beside the bubbles and sweep through the other two.
        s.Pointer.DownAtUi(PlayDemoScene.BubblesAt[1] + new Vector2(0, 200));
        s.Host.Step(2);
        s.Pointer.DragToUi(PlayDemoScene.BubblesAt[1], 8);
        s.Pointer.DragToUi(PlayDemoScene.BubblesAt[2], 8);
        s.Pointer.Up();
        s.StepSeconds(1f);
        // One pop from the taps plus two from the sweep makes 3.
        Assert.Equal(3, s.Plays("按钮弹出"));
        Assert.All(bubbles, b => Assert.Equal(0f, b.GetComponent<CanvasGroup>()!.Alpha));
        Assert.Equal("Tap the pot", SceneObject.FindByName("Steps")!.GetComponent<UIInteractiveManager>()!.CurrentItem!.Name);
    }
}
