/*
 * Checks two cooking steps, a frying chain and a noodle boil, on a small hand-built scene. Each
 * test builds a step controller from stand-alone parts, raises the finish events of those parts
 * itself, and moves time on through the host. Results are read from sound counts, alphas, guide
 * and view states and the step's own finEvent. Delays are pinned by checking just before and just
 * after the expected moment, so the order of raises and time steps matters.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Levels.Level1;

public class PanAndPotTests
{
    private static ItemFlyInOut Fly(StepScene s, string name) => s.Add<ItemFlyInOut>(name);

    /// <summary>
    /// Adds the view and the guide in a second build on the same object, because Add has already
    /// closed its own build when it returns. The guide comes back through hint so a test can see
    /// whether the step has switched it off.
    /// </summary>
    private static DragWithFloatValue2 Spatula(StepScene s, string name, out DragItemGuide hint)
    {
        var rub = s.Add<DragWithFloatValue2>(name);
        ViewItemDisplay view;
        using (s.Host.BeginBuild())
        {
            view = rub.Object.AddComponent<ViewItemDisplay>();
            // The spatula is not hidden at start, so an isShowing of false later on tells of a
            // change made while the chain ran.
            view.HideAtStart = false;
            hint = rub.Object.AddComponent<DragItemGuide>();
        }
        return rub;
    }

    [Fact]
    public void TheFryingChainRunsInOrderAndOnlyTheLastSpatulaStaysInView()
    {
        using var s = new StepScene();
        var flies = new Dictionary<string, ItemFlyInOut>();
        // The names serve as object names, as dictionary keys and as the expected finishing order
        // at the end.
        foreach (var n in new[] { "Oil", "Onion", "Garlic", "Herbs", "Sugar", "Pepper", "Sauce", "Pasta" }) flies[n] = Fly(s, n);
        var onionSpatula = Spatula(s, "OnionSpatula", out var onionHint);
        var sauceSpatula = Spatula(s, "SauceSpatula", out var sauceHint);
        var pastaSpatula = Spatula(s, "PastaSpatula", out var pastaHint);
        var part = s.Add<Lv1ReYouGuoCtrl>("Frying", p =>
        {
            p.youFly = flies["Oil"];
            p.yangCongFly = flies["Onion"];
            p.yangCongChanZi = onionSpatula;
            p.suanFly = flies["Garlic"];
            p.xiangCaoFly = flies["Herbs"];
            p.tangFly = flies["Sugar"];
            p.huJiaoFly = flies["Pepper"];
            p.fanQieJiangFly = flies["Sauce"];
            p.suanChanZi = sauceSpatula;
            p.yiMianFly = flies["Pasta"];
            p.yiMianChanZi = pastaSpatula;
        });
        var order = new List<string>();
        // The listener adds a name at each finish, so a finish raised a second time by the chain
        // would show up as an extra entry in order.
        foreach (var (n, f) in flies) f.finEvent.AddListener(() => order.Add(n));
        var finishes = 0;
        part.finEvent.AddListener(() => finishes++);
        s.Host.Step();

        // Each fly-in here has no item, so its entry only logs; the chain is moved by raising the finishes.
        foreach (var n in new[] { "Oil", "Onion" }) flies[n].finEvent.Invoke();
        onionSpatula.finEvent.Invoke();
        // One second leaves time for the first spatula to be put away before its view and guide
        // are checked.
        s.Host.StepSeconds(1f);
        Assert.False(onionSpatula.Object.GetComponent<ViewItemDisplay>()!.isShowing);
        Assert.False(onionHint.isActive);
        foreach (var n in new[] { "Garlic", "Herbs", "Sugar", "Pepper", "Sauce" }) flies[n].finEvent.Invoke();
        sauceSpatula.finEvent.Invoke();
        flies["Pasta"].finEvent.Invoke();
        pastaSpatula.finEvent.Invoke();
        // The last finish is raised twice on purpose: the part must still end only once.
        pastaSpatula.finEvent.Invoke();
        // Brackets the closing delay: no end at 1.9 s after the last spatula, one end at 2.1 s.
        s.Host.StepSeconds(1.9f);
        Assert.Equal(0, finishes);
        s.Host.StepSeconds(0.2f);
        Assert.Equal(1, finishes);
        Assert.Equal(new[] { "Oil", "Onion", "Garlic", "Herbs", "Sugar", "Pepper", "Sauce", "Pasta" }, order);
        Assert.False(sauceSpatula.Object.GetComponent<ViewItemDisplay>()!.isShowing);
        // The pasta spatula is the exception: its guide is off like the others, but its view
        // remains.
        Assert.True(pastaSpatula.Object.GetComponent<ViewItemDisplay>()!.isShowing);
        Assert.False(sauceHint.isActive);
        Assert.False(pastaHint.isActive);
    }

    [Fact]
    public void TheNoodlesCookForThreeSecondsAndThePartEndsOnceAfterTheBowlIsFull()
    {
        using var s = new StepScene();
        var ladle = s.Pic("Ladle", new Vector2(-300, 0));
        DragItemGuide hint;
        // The step takes the ladle as a plain transform, so the guide is put on it separately and
        // kept here for the later check.
        using (s.Host.BeginBuild()) hint = ladle.Object.AddComponent<DragItemGuide>();
        var part = s.Add<Lv1YiDaLiMianCtrl>("Noodles", p =>
        {
            // The parts are created inside the set-up action, while the build of the step is still
            // open, so the step has its references before its hooks run.
            p.kaiGuan = s.Add<SwitchBtn>("Stove", sw => sw.btn = s.Btn("StoveBtn", new Vector2(300, -300)));
            p.huo = s.Pic("Flame");
            p.itemFlyInOut = Fly(s, "NoodleFly");
            p.shuPack = s.Pic("Cooked");
            p.shengPack = s.Pic("Raw");
            p.louShao = ladle;
            p.louShaoPack = s.Add<ItemDrag2InventoryType2>("Serve");
        });
        var finishes = 0;
        part.finEvent.AddListener(() => finishes++);
        s.Host.StepSeconds(0.2f);
        // Flame and cooked noodles must start out invisible, or the alphas checked later would
        // prove nothing.
        Assert.Equal((0f, 0f), (StepScene.Alpha(part.huo), StepScene.Alpha(part.shuPack)));

        part.Play();
        s.Tap(part.kaiGuan!.btn!.Object);
        Assert.Equal(1, s.Plays("煮锅开关"));
        s.Host.StepSeconds(1.05f);
        Assert.Equal(1f, StepScene.Alpha(part.huo), 2);
        // A listener on the fly-in shows that the step has reached it, without having to perform
        // the gesture.
        Assert.Equal(1, part.itemFlyInOut!.finEvent.ListenerCount);

        part.itemFlyInOut.finEvent.Invoke();
        Assert.True(s.Bar.isShowing);
        // The bar is up as soon as the noodles land; 3.05 s later it is gone and the cooked
        // picture has replaced the raw one.
        s.Host.StepSeconds(3.05f);
        Assert.False(s.Bar.isShowing);
        Assert.Equal((1f, 0f), (StepScene.Alpha(part.shuPack), StepScene.Alpha(part.shengPack)));
        Assert.Equal(1, part.louShaoPack!.finEvent.ListenerCount);

        part.louShaoPack.finEvent.Invoke();
        // The second raise must not start a second ending. The guide goes off at once, while the
        // end comes between 1.45 s and 1.55 s.
        part.louShaoPack.finEvent.Invoke();
        Assert.False(hint.isActive);
        s.Host.StepSeconds(1.45f);
        Assert.Equal(0, finishes);
        s.Host.StepSeconds(0.1f);
        Assert.Equal(1, finishes);
    }
}
