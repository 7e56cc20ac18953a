/*
 * Tests two late parts of the level on their own, with bare tools whose finish events the tests
 * raise by hand in place of real rubbing or tracing. Each part is wired in the callback given to
 * StepScene.Add, then gets one frame before Play. Events are raised twice to show that a repeat
 * neither restarts a transition nor ends the part again.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Levels.Level1;

public class FinishingPartsTests
{
    [Fact]
    public void PartSixTracesRubsThenCrossFadesToTheSecondScreenAndEndsOnce()
    {
        using var s = new StepScene();
        var screen1 = s.Pic("Screen1");
        var screen2 = s.Pic("Screen2");
        var wan = s.Pic("Bowl");
        ViewItemDisplay wanView;
        using (s.Host.BeginBuild()) wanView = wan.Object.AddComponent<ViewItemDisplay>();
        var part = s.Add<Lv1WuGuanCtrl>("Part6", p =>
        {
            p.arrowOrbitBtn = s.Add<ArrowOrbitBtn>("Arrows");
            p.dragItem = s.Add<DragWithFloatValue2>("Rub");
            p.wanView = wanView;
            p.part1 = screen1;
            p.part2 = screen2;
            p.dragItem2 = s.Add<DragItem>("Tool");
        });
        var finishes = 0;
        part.finEvent.AddListener(() => finishes++);
        s.Host.Step();
        Assert.Equal((true, false), (screen1.Object.ActiveSelf, screen2.Object.ActiveSelf));

        part.Play();
        part.arrowOrbitBtn!.Finish();
        // The bowl view is due one second after the arrows finish: not yet at 0.95 s, showing at
        // 1.05 s.
        s.Host.StepSeconds(0.95f);
        Assert.False(wanView.isShowing);
        s.Host.StepSeconds(0.1f);
        Assert.True(wanView.isShowing);

        part.dragItem!.finEvent.Invoke();
        part.dragItem.finEvent.Invoke();
        // The screens swap between 0.45 s and 0.55 s, halfway through the fade, and the second
        // tool wakes only by 1.05 s, so it cannot be used while the change is still running.
        s.Host.StepSeconds(0.45f);
        Assert.True(screen1.Object.ActiveSelf);
        s.Host.StepSeconds(0.1f);
        Assert.Equal((false, true), (screen1.Object.ActiveSelf, screen2.Object.ActiveSelf));
        Assert.False(part.dragItem2!.isActive);
        s.Host.StepSeconds(0.5f);
        Assert.True(part.dragItem2.isActive);

        part.dragItem2.finEvent.Invoke();
        part.dragItem2.finEvent.Invoke();
        s.Host.StepSeconds(0.95f);
        Assert.Equal(0, finishes);
        s.Host.StepSeconds(0.1f);
        Assert.Equal(1, finishes);
        // The rub's finish was raised twice, yet only one transition object may exist.
        Assert.Single(SceneObject.FindAll<BlackViewTransition>());
    }

    [Fact]
    public void PartSevenEndsTheMomentItsRubIsFullAndOnlyOnce()
    {
        using var s = new StepScene();
        var rub = s.Add<DragWithFloatValue2>("Rub");
        var part = s.Add<Lv1YiFuCtrl>("Part7", p => p.dragItem = rub);
        var finishes = 0;
        part.finEvent.AddListener(() => finishes++);
        s.Host.Step();
        part.Play();
        rub.finEvent.Invoke();
        // No frame is stepped between the event and this check, so the part must end within the
        // same call.
        Assert.Equal(1, finishes);
        rub.finEvent.Invoke();
        Assert.Equal(1, finishes);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStepWithoutItsFirstToolLogsWhatIsMissing(bool seven)
    {
        using var s = new StepScene();
        // No wiring callback is passed, so the tool fields stay null; Play must then log an error
        // naming the field instead of throwing.
        Behaviour part = seven ? s.Add<Lv1YiFuCtrl>("Part7") : s.Add<Lv1WuGuanCtrl>("Part6");
        s.Host.Step();
        if (part is Lv1YiFuCtrl p7) p7.Play();
        else ((Lv1WuGuanCtrl)part).Play();
        Assert.Contains(s.Host.Recorder.At(LogLevel.Error), l => l.Contains(seven ? "dragItem is not set" : "arrowOrbitBtn is not set"));
    }
}
