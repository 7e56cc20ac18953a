/*
 * Checks the delivery rules of game events and of the message bus when listeners change during a
 * raise, throw or belong to destroyed components. Most tests collect calls in a list or counter
 * and compare it after one or more raises. The common rule is that a raise works on the listeners
 * present when it began, so changes count from the next raise on.
 */
using Sprinkle.Engine;
using Sprinkle.Engine.Tests.Core;

namespace Sprinkle.Engine.Tests.Events;

public class EventTests
{
    [Fact]
    public void RaiseUsesASnapshotAndDuplicatesRunTwice()
    {
        using var host = new HeadlessHost();
        var e = new GameEvent();
        var log = new List<string>();
        void Late() => log.Add("late");
        void Removed() => log.Add("removed");
        e.AddListener(() => log.Add("a"));
        e.AddListener(() => log.Add("a"));
        // Changes the listener set in mid-raise. The first raise still runs Removed and not Late;
        // the second does the reverse. RemoveListener works here because delegates for the same
        // method and target compare equal.
        e.AddListener(() => { log.Add("adder"); e.AddListener(Late); e.RemoveListener(Removed); });
        e.AddListener(Removed);
        e.Invoke();
        Assert.Equal(new[] { "a", "a", "adder", "removed" }, log);
        log.Clear();
        e.Invoke();
        Assert.Contains("late", log);
        Assert.DoesNotContain("removed", log);
    }

    [Fact]
    public void RemoveAllKeepsSceneWiredListeners()
    {
        using var host = new HeadlessHost();
        var e = new GameEvent<int>();
        var got = new List<string>();
        // Wired listeners are kept apart from those added in code, so RemoveAllListeners leaves
        // this one in place.
        e.Wire(v => got.Add("wired" + v));
        e.AddListener(v => got.Add("code" + v));
        e.RemoveAllListeners();
        e.Invoke(3);
        Assert.Equal(new[] { "wired3" }, got);
    }

    [Fact]
    public void ThrowingListenerIsLoggedAndDeadComponentListenersAreSkipped()
    {
        using var host = new HeadlessHost();
        var e = new GameEvent<string, int>();
        var probe = new SceneObject("p").AddComponent<Probe>();
        var calls = 0;
        // Comes first on purpose of order: the next listener must still run after this exception,
        // which takes calls from 0 to 2.
        e.AddListener((_, _) => throw new InvalidOperationException("listener boom"));
        e.AddListener((s, n) => calls += n);
        e.AddListener(DeadTarget(probe));
        probe.Object.DestroyImmediate();
        e.Invoke("x", 2);
        Assert.Equal(2, calls);
        Assert.True(host.Recorder.Contains("listener boom", LogLevel.Error));
    }

    /// <summary>
    /// Binds the delegate directly to the probe, so its Target is the component and the event can
    /// tell that it was destroyed. A lambda would have a closure as its target instead.
    /// </summary>
    private static Action<string, int> DeadTarget(Probe p) => (Action<string, int>)Delegate.CreateDelegate(
        typeof(Action<string, int>), p, typeof(Probe).GetMethod(nameof(Probe.Record))!);

    [Fact]
    public void InvokeAndClearLetsAListenerArmTheNextRaise()
    {
        using var host = new HeadlessHost();
        var e = new GameEvent();
        var count = 0;
        // Adds itself again while running. The list must be cleared before the listeners are
        // called, or this addition would be lost and the second raise would leave count at 1.
        void Arm() { count++; e.AddListener(Arm); }
        e.AddListener(Arm);
        e.InvokeAndClear();
        e.InvokeAndClear();
        Assert.Equal(2, count);
        Assert.Equal(1, e.CodeListenerCount);
    }

    public record Ping(string Name);

    [Fact]
    public void BusDeliversToSubscribersPresentAtPostAndAllowsNestedPosts()
    {
        using var host = new HeadlessHost();
        var got = new List<string>();
        var record = new Ping("UpdateValue");
        void Late(Ping p) => got.Add("late");
        host.Bus.Subscribe<Ping>(p =>
        {
            got.Add(p.Name);
            host.Bus.Subscribe<Ping>(Late);
            // The count check stops the nested post from posting again without end.
            if (got.Count == 1) host.Bus.Post(new Ping("nested"));
        });
        host.Bus.Post(record);
        // The nested post sees the listener added before it; the outer one does not.
        Assert.Equal(new[] { "UpdateValue", "nested", "late" }, got);
        host.Bus.Unsubscribe<Ping>(Late);
        // The handler ran twice and subscribed Late each time, making three subscribers.
        // Unsubscribe removes just one of the duplicates, which leaves two.
        Assert.Equal(2, host.Bus.SubscriberCount<Ping>());
    }
}
