/*
 * Checks the links between the knife, its trigger, the targets and whoever listens to them:
 * listeners on the press, the target list during hit handlers, messages, arrows, aligned moves and
 * the finish mark. DragToolRig builds the scene; its callback changes settings while the
 * components are being built, and later changes are made on the running objects. Control runs from
 * the finger to the trigger's hit, to handlers and messages, to the launcher's hand-back, and then
 * on to the next target or home. One test builds its own scene, because it needs
 * ItemActionTrigger2, whose targets stay listed.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Play.Core;

public class DragToolWiringTests
{
    [Fact]
    public void PlayKeepsTheOtherListenersOfTheKnifesPressAndRegistersItsOwnOnce()
    {
        using var r = new DragToolRig();
        var others = 0;
        var pickUps = 0;
        var press = r.Knife.Object.GetComponent<PointerDown>()!;
        press.trigger.AddListener(() => others++);
        r.Knife.ChildActionStartEvent.AddListener(() => pickUps++);
        r.Knife.Play();
        // The second Play must not add the knife's own press handler again, or one press would
        // count two pick-ups.
        r.Knife.Play();
        r.PickUp();
        Assert.Equal((1, 1), (others, pickUps));
    }

    [Theory]
    [InlineData("replace")]    // a hit handler puts a new list in place
    [InlineData("insert")]     // a hit handler adds a target in front of the reached one
    public void TheReachedTargetLeavesTheListByIdentityAfterTheHitHandlers(string change)
    {
        using var r = new DragToolRig();
        var extra = r.S.Node("Extra", new Vector2(-300, 300), new Vector2(100, 100)).Transform;
        r.Trigger.triggerEvent.AddListener(_ =>
        {
            // Neither list has Tomato1 first once the handler is done, so removal by the old index
            // 0 would fail. The new list would lose Tomato2, and the longer one, Extra, Tomato1,
            // Tomato2, would lose Extra.
            if (change == "replace") r.Trigger.targetTrans = [r.Tomato2.Transform, extra];
            else r.Trigger.targetTrans.Insert(0, extra);
        });
        r.Knife.Play();
        r.PickUp();
        r.DragTo(DragToolRig.First, 20);
        var expected = change == "replace"
            ? new[] { "Tomato2", "Extra" }
            : new[] { "Extra", "Tomato2" };
        Assert.Equal(expected, r.Trigger.targetTrans.Select(t => t!.Object.Name));
    }

    [Fact]
    public void HitMessagesGoToTheReceiversInTurnAndTheLastHitSendsTheFinishMessage()
    {
        using var r = new DragToolRig((_, t) =>
        {
            t.msgName = "Record";
        });
        var receiver = r.S.Node("Receiver", Vector2.Zero, new Vector2(10, 10), image: false);
        var calls = receiver.AddComponent<CallCounter>();
        var done = r.S.Node("Done", Vector2.Zero, new Vector2(10, 10), image: false).AddComponent<CallCounter>();
        // One receiver for two hits: the first hit uses it up, so the second sends no hit message.
        // What arrives is the knife, not the tomato.
        r.Trigger.msgTargetGOs = [receiver];
        r.Trigger.finMsg = new MyMessage(done.Object, "Count", "", null);
        r.Knife.Play();
        r.PickUp();
        r.DragTo(DragToolRig.First, 20);
        r.S.StepSeconds(1.05f);
        r.DragTo(DragToolRig.Second, 20);
        Assert.Equal(new[] { "Knife" }, calls.Names);   // the receiver list ran out after the first hit
        // Sent with the last hit: no animation time has been stepped since then.
        Assert.Equal(1, done.Calls);
    }

    [Fact]
    public void ArmingPointsAnArrowAtTheNearestTargetAndAHitWithoutLauncherLeavesTheKnifeFrozen()
    {
        using var r = new DragToolRig(launchers: false);
        var guide = GuideBuilder.Build(r.S.Canvas);
        r.Knife.Play();
        // One world unit is 100 canvas units, so the knife is 100 from Tomato2 and about 447 from
        // Tomato1. The arrow must pick the nearer one although it comes second in the list.
        r.Knife.Transform.Position = r.Tomato2.Transform.Position + new Vector3(1, 0, 0);
        r.Trigger.SetActive();
        Assert.Equal(r.Tomato2.Transform.Position, guide.arrow!.Position);
        r.Trigger.Setdeactive();
        // Back to Home, (-600, -300) in canvas units, so the drag starts from the usual place.
        r.Knife.Transform.Position = UiBuild.Rect(r.Table).Position + new Vector3(-6, -3, 0);
        r.PickUp();
        r.DragTo(DragToolRig.First, 20);
        r.S.StepSeconds(3f);
        // The hand-back comes from the target's launcher. With none there, the knife is still held
        // in action after three times the usual second.
        Assert.True(r.Knife.isInAction);
    }

    [Fact]
    public void AnAlignedMoveEndsAtTheTargetPlusTwiceTheToolsOffsetFromItsCheckPoint()
    {
        using var r = new DragToolRig();
        var point = SceneObject.CreateUi("CheckPoint", r.Knife.Object);
        UiBuild.Rect(point).AnchoredPosition = new Vector2(60, 80);
        r.Trigger.checkPoint = point.Transform;
        // Points from the check point to the knife, here (-60, -80) in canvas units. With the
        // tomato at (200, 0) the knife ends at (80, -160) and the check point at (140, -80).
        var offset = r.Knife.Transform.Position - point.Transform.Position;
        r.Knife.MoveTo(r.Tomato1.Transform, 0.25f, AlignedCheckPoint: true);
        r.S.StepSeconds(0.3f);
        var k = r.Knife.Transform.Position;
        var t = r.Tomato1.Transform.Position;
        // The last argument is a whole number, so it means three decimal places, not a tolerance
        // of 3.
        Assert.Equal(t.X + 2f * offset.X, k.X, 3);
        Assert.Equal(t.Y + 2f * offset.Y, k.Y, 3);
        // So the check point lands one offset short of the target: scenes place the target for that.
        Assert.Equal(t.X + offset.X, point.Transform.Position.X, 3);

        // Without alignment the check point plays no part, and the knife's own position lands on
        // the target.
        r.Knife.MoveTo(r.Tomato2.Transform, 0.25f, AlignedCheckPoint: false);
        r.S.StepSeconds(0.3f);
        Assert.Equal(r.Tomato2.Transform.Position, r.Knife.Transform.Position);
    }

    [Fact]
    public void ATriggerWhoseTargetsStayHitsTheSameTargetAgainAndAsksTargetsToShowTheirHint()
    {
        using var s = new PlayScene();
        var tomato = s.Node("Tomato", DragToolRig.First, new Vector2(160, 160));
        tomato.AddComponent<DragItemAnimLauncher>();
        var guides = tomato.AddComponent<GuideCounter>();
        var knife = s.Node("Knife", DragToolRig.Home, new Vector2(200, 200));
        DragItem tool;
        ItemActionTrigger2 trigger;
        using (s.Host.BeginBuild())
        {
            tool = knife.AddComponent<DragItem>();
            knife.AddComponent<DragItemAnimReceiver>();
            trigger = SceneObject.CreateUi("Trigger", knife).AddComponent<ItemActionTrigger2>();
            trigger.targetTrans = [tomato.Transform];
        }
        var hits = 0;
        var finished = 0;
        trigger.triggerEvent.AddListener(_ => hits++);
        tool.finEvent.AddListener(() => finished++);
        s.Host.Step();
        tool.Play();
        s.Pointer.DownOn(knife);
        s.Pointer.DragToUi(DragToolRig.First, 20);
        s.Host.Step(21);
        Assert.Equal(1, hits);
        s.StepSeconds(1.05f);
        s.Pointer.DragToUi(new Vector2(-300, -300), 20);
        s.Pointer.DragToUi(DragToolRig.First, 20);
        // The two drags take 20 frames each and play one after the other: away from the tomato,
        // then back onto it for the second hit.
        s.Host.Step(40);
        Assert.Equal(2, hits);
        Assert.Single(trigger.targetTrans);
        // The target never leaves the list, so the list never runs out and the tool does not
        // finish.
        Assert.Equal(0, finished);
        Assert.Equal(2, guides.Shown);
    }

    [Fact]
    public void AFinishedKnifeWithAMarkShowsItFadingIn2SAfterItIsHome()
    {
        SceneObject? mark = null;
        using var r = new DragToolRig((k, t) =>
        {
            k.MarkWhenFinish = true;
            // With one target left, a single hit is enough to finish the knife.
            t.targetTrans.RemoveAt(1);
            mark = SceneObject.CreateUi("Mark", k.Object);
        });
        Assert.Same(mark!.Transform, r.Knife.mark);           // the child named "Mark"
        var group = mark.GetComponent<CanvasGroup>()!;
        Assert.Equal(0f, group.Alpha);
        var finishedAt = -1f;
        r.Knife.finEvent.AddListener(() => finishedAt = r.S.Now);
        r.Knife.Play();
        r.PickUp();
        r.DragTo(DragToolRig.First, 20);
        r.Release();
        // The limit of 200 frames is about 3.1 s, well over the 1 s animation it waits for.
        r.S.Host.StepUntil(() => finishedAt >= 0f, 200);      // hand-back: home, finished
        r.S.Until(finishedAt + 0.2f + 1.95f);                  // home after 0.2 s, the mark 2 s after that
        Assert.Equal(0f, group.Alpha);
        // Reads at 2.15 s and 2.45 s after the finish lie on either side of the fade's start at
        // 2.2 s.
        r.S.Until(finishedAt + 0.2f + 2.25f);
        Assert.True(mark.ActiveSelf);
        Assert.InRange(group.Alpha, 0.1f, 0.99f);
        r.S.StepSeconds(0.5f);
        Assert.Equal(1f, group.Alpha);
    }
}
