/*
 * Checks both directions of NativeBridge. Outgoing calls are logged and recorded by a
 * ScriptedNativeBridge if one is installed. Incoming callbacks are queued by Post and delivered by
 * a later Step to the receiver, provided their name was allowed in SetReceiver. Make builds the
 * host, bridge and receiver that most of the tests share.
 */
using Sprinkle.Engine.Core;

namespace Sprinkle.Engine.Tests.Hosting;

public class NativeBridgeTests
{
    /// <summary>A receiver that notes each callback with the frame it came in and may post another.</summary>
    private sealed class Receiver : Behaviour
    {
        public readonly List<string> Got = new();
        public Action? OnFirst;

        public void Ready(string text)
        {
            Got.Add($"Ready {text} @{Host.Time.FrameCount}");
            // Clearing the action afterwards limits it to one run. Without that, the message it
            // posts would run it again on arrival and post another in every frame.
            OnFirst?.Invoke();
            OnFirst = null;
        }

        /// <summary>
        /// Public and of the same shape as Ready, but missing from the allowed names, so an entry
        /// in Got would prove that the list was not respected.
        /// </summary>
        public void Secret(string text) => Got.Add("Secret " + text);
    }

    /// <summary>
    /// The caller owns the host and must dispose it, which the tests do through a second variable
    /// because a deconstructed one cannot be declared with using.
    /// </summary>
    private static (HeadlessHost Host, NativeBridge Bridge, Receiver Receiver) Make()
    {
        var host = new HeadlessHost();
        var bridge = NativeBridge.Of(host);
        var receiver = new SceneObject("Ads").AddComponent<Receiver>();
        bridge.SetReceiver(receiver, new[] { "Ready" });
        return (host, bridge, receiver);
    }

    [Fact]
    public void CallsAreLoggedAndReachTheStandInWithTheirText()
    {
        var (host, bridge, _) = Make();
        using var _h = host;
        var native = ScriptedNativeBridge.Install(host);
        NativeBridge.Call("ShowBanner");
        NativeBridge.Call("onApp", "https://example.com/app");
        Assert.Equal(new[] { new NativeCall("ShowBanner", null), new NativeCall("onApp", "https://example.com/app") }, native.Calls);
        Assert.True(host.Recorder.Contains("Native call: ShowBanner"));
        Assert.True(host.Recorder.Contains("Native call: onApp https://example.com/app"));
        Assert.Same(native, bridge.Native);
    }

    [Fact]
    public void CallbacksArriveAtTheStartOfALaterFrameInOrderAndNeverInsideTheirCause()
    {
        var (host, bridge, receiver) = Make();
        using var _h = host;
        var native = ScriptedNativeBridge.Install(host);
        native.Answer("Load", "Ready", "a").Answer("Load", "Ready", "late", delayFrames: 3);
        host.Step();
        var frame = host.Time.FrameCount;
        receiver.OnFirst = () => bridge.Post("Ready", "from inside");
        NativeBridge.Call("Load");
        bridge.Post("Ready", "b");
        // Neither the call nor the post may run the receiver on the spot.
        Assert.Empty(receiver.Got);
        host.Step(5);
        // The messages a and b arrive in the next frame. The one posted while a is handled waits
        // one frame more, and a delay of 3 moves late from frame + 1 to frame + 4.
        Assert.Equal(new[]
        {
            $"Ready a @{frame + 1}", $"Ready b @{frame + 1}", $"Ready from inside @{frame + 2}", $"Ready late @{frame + 4}",
        }, receiver.Got);
        Assert.True(host.Recorder.Contains("Native callback: Ready a"));
    }

    [Theory]
    [InlineData("Secret")]
    [InlineData("Destroy")]
    [InlineData("")]
    public void OnlyAllowedNamesAreDispatched(string name)
    {
        var (host, bridge, receiver) = Make();
        using var _h = host;
        bridge.Post(name, "x");
        host.Step();
        Assert.Empty(receiver.Got);
        // Being alive shows that the name Destroy was not run as an action on the receiver.
        Assert.True(receiver.IsAlive());
        Assert.True(host.Recorder.Contains("Native callback refused (not allowed)", LogLevel.Warning));
    }

    [Fact]
    public void ACallbackWithNoLiveReceiverIsDroppedWithALogLine()
    {
        var (host, bridge, receiver) = Make();
        using var _h = host;
        // The bridge was given this receiver earlier, so it has to notice at delivery that the
        // object is gone.
        receiver.Object.DestroyImmediate();
        bridge.Post("Ready", "x");
        host.Step();
        Assert.True(host.Recorder.Contains("Native callback dropped (no receiver): Ready", LogLevel.Warning));
    }

    [Fact]
    public void AStandInNeverAnswersAHideWithAHide()
    {
        using var host = new HeadlessHost();
        var native = ScriptedNativeBridge.Install(host);
        native.Answer("HideBanner", "HideBanner");
        NativeBridge.Call("HideBanner");
        // The scripted answer is discarded at the call, so nothing is left waiting for a later
        // frame.
        Assert.Equal(0, NativeBridge.Of(host).PendingCount);
    }

    [Fact]
    public void WithoutAStandInCallsAreOnlyLogged()
    {
        using var host = new HeadlessHost();
        NativeBridge.Call("ShowRewardVideo");
        Assert.True(host.Recorder.Contains("Native call: ShowRewardVideo"));
        Assert.Empty(host.Recorder.At(LogLevel.Error));
    }
}
