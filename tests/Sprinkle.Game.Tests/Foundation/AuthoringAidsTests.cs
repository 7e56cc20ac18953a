/*
 * Puts each helper component into a small scene, lets the host step, and checks what it leaves
 * behind: an object switched off, a link filled in, a log line, a native advert call. Most cases
 * build on PlayScene, while the advert panel needs AdHarness, whose recorded native calls are
 * compared. The scale case is the exception in timing: it calls its script directly and reads the
 * result without a step.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Engine.Hosting;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Ads;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.Foundation;

/// <summary>Components left in scenes by the people who assemble them: what each does in play.</summary>
public class AuthoringAidsTests
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AnAuthoringObjectIsSwitchedOffInPlayUnlessToldToStay(bool playOnEditor, bool active)
    {
        using var s = new PlayScene();
        SceneObject o;
        // The flag is set inside the build scope, so it is in place before the component acts on
        // it. Set later, the object could already have been switched off.
        using (s.Host.BeginBuild())
        {
            o = s.Node("Helper", Vector2.Zero, new Vector2(10, 10));
            o.AddComponent<MyEditorScriptCtrl>().isPlayOnEditor = playOnEditor;
        }
        s.Host.Step();
        Assert.Equal(active, o.ActiveSelf);
    }

    [Fact]
    public void TheTrialTileLinksToTheGivenApp()
    {
        using var s = new PlayScene();
        var tile = s.Node("Tile", Vector2.Zero, new Vector2(100, 100)).AddComponent<RecommendedGameDisplayItem>();
        var trial = s.Node("Trial", Vector2.Zero, new Vector2(10, 10)).AddComponent<DivUzMoreGameBtnTest>();
        trial.bagName = "com.example.other";
        trial.item = tile;
        // Name and tile are both assigned before this step, in which the trial copies them over.
        s.Host.Step();
        Assert.Equal(("com.example.other", "2"), (tile.link, tile.ios_id));
    }

    [Fact]
    public void ALayoutMarkerIsInvisibleInPlay()
    {
        using var s = new PlayScene();
        var o = s.Node("Marker", Vector2.Zero, new Vector2(10, 10));
        o.AddComponent<DisplayInEditor>();
        s.Host.Step();
        Assert.Equal(0f, o.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void TheBusTrialsLogTheSentAndTheReceivedMessage()
    {
        using var s = new PlayScene();
        // The receiver is made before the sender, so that it can be listening when the message
        // goes out.
        s.Node("Receive", Vector2.Zero, new Vector2(10, 10)).AddComponent<ReceiveTest>();
        s.Node("Send", Vector2.Zero, new Vector2(10, 10)).AddComponent<SendTest>();
        s.Host.Step();
        var lines = s.Log.Lines.Select(l => l.Message).ToList();
        Assert.Contains(" Send message", lines);
        // The message ends in a full-width exclamation mark; an ASCII one would not match.
        Assert.Contains(" Receive message: Test message！", lines);
        Assert.True(lines.IndexOf(" Send message") < lines.IndexOf(" Receive message: Test message！"));
    }

    [Fact]
    public void TheTrailTrialFollowsThePointerInFrontOfTheScene()
    {
        using var s = new PlayScene();
        var trail = new SceneObject("Trail").AddComponent<TrailRenderer>();
        new SceneObject("Test").AddComponent<Test>().m_TrailRenderer = trail;
        s.Pointer.DownAtUi(new Vector2(300, -200));
        s.Host.Step(2);
        var p = trail.Transform.Position;
        // The pointer at (300, -200) in UI units lands at (3, -2) in the world, 100 units to one.
        // X and y are rounded to two decimals, while z has to be exactly -9.
        Assert.Equal(new Vector3(3f, -2f, -9f), new Vector3(MathF.Round(p.X, 2), MathF.Round(p.Y, 2), p.Z));
    }

    // button of the trial panel, the native call it leads to
    [Theory]
    [InlineData(0, "ShowBanner")]
    [InlineData(1, "ShowAdmobInterstitial")]
    [InlineData(2, "ShowChartBoostInterstitial")]
    [InlineData(3, "ShowRewardVideo")]
    public void TheAdTrialPanelAsksTheManagerForEachKindOfAdvert(int button, string call)
    {
        // A rewarded video is marked as ready during setup, which the last button's case relies
        // on.
        using var h = new AdHarness(ADType.Google, setup: a => a.IsRewardStandBY = true);
        h.Until(60f);
        var buttons = new Button[4];
        using (h.Host.BeginBuild())
        {
            var canvas = UiBuild.Canvas("Canvas");
            var panel = canvas.AddComponent<Start1Test>();
            for (var i = 0; i < 4; i++)
            {
                // Centres fall at -600, -200, 200 and 600. With a width of 150 the buttons stay
                // 250 apart, so a tap reaches one of them alone.
                var o = UiBuild.Node(canvas, "Btn" + i, new Vector2(0.5f), new Vector2(-600 + 400 * i, 0), new Vector2(150, 150));
                o.AddComponent<Image>();
                buttons[i] = o.AddComponent<Button>();
            }
            (panel.bannerBtn, panel.interBtn, panel.cbBtn, panel.rewardBtn) = (buttons[0], buttons[1], buttons[2], buttons[3]);
        }
        h.Host.Step();
        // Forgets the calls made while the manager and the panel started, so that what is compared
        // below comes from the tap.
        h.Native.ClearCalls();
        SyntheticPointer.Install(h.Host).Tap(buttons[button].Object);
        h.Host.Step(3);
        // The filter drops calls of other kinds, but a second Show call would still fail the
        // comparison.
        Assert.Equal([call], h.Native.Methods.Where(m => m.StartsWith("Show", StringComparison.Ordinal)));
    }

    [Fact]
    public void BakingScalesGivesEveryRectangleScaleOneAndKeepsItsSizeOnScreen()
    {
        using var s = new PlayScene();
        var root = s.Node("Root", Vector2.Zero, new Vector2(100, 50));
        root.Transform.LocalScale = new Vector3(2f, 3f, 1f);
        var child = s.Node("Child", Vector2.Zero, new Vector2(40, 40), root);
        child.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var fill = UiBuild.Stretch(root, "Fill");
        var script = root.AddComponent<ChangeScaleScript>();
        script.ChangeScale();
        // Size takes over the scale: 100x50 at (2, 3) becomes 200x150.
        Assert.Equal((new Vector2(200, 150), Vector3.One), (UiBuild.Rect(root).SizeDelta, root.Transform.LocalScale));
        // The child's own scale and its parent's both go into its size: 40 * 0.5 * 2 = 40 wide and
        // 40 * 0.5 * 3 = 60 high.
        Assert.Equal((new Vector2(40, 60), Vector3.One), (UiBuild.Rect(child).SizeDelta, child.Transform.LocalScale));
        // A stretched rectangle takes its size from its parent, so its delta has to stay zero;
        // scaling it as well would count the change twice.
        Assert.Equal(Vector2.Zero, UiBuild.Rect(fill).SizeDelta);
        // Children keep their order, which decides what is drawn on top, and no temporary object
        // stays behind on the canvas.
        Assert.Equal([child, fill], root.Children);
        Assert.DoesNotContain(s.Canvas.Children, c => c.Name == ChangeScaleScript.TempName);
    }
}
