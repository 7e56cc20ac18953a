using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.DressUp.IdModel;

/// <summary>The model on the bus: which variant is worn, and how brushed variants move between their states.</summary>
public class ModelTests
{
    [Fact]
    public void AnItemAppliesToTheLastAnnouncedCategoryAndNothingBeforeOne()
    {
        using var s = new IdStudio();
        DressUpEvent.ChangeItem(1);
        s.Host.Step();
        Assert.All(s.Hair.Children, v => Assert.False(v.ActiveSelf));
        Assert.Equal(1, s.Plays(DressModelManager.ChangeSound));

        DressUpEvent.ChangeType(DressType.Hair);
        DressUpEvent.ChangeItem(1);
        s.Host.Step();
        Assert.Equal(new[] { false, true, false }, s.Hair.Children.Select(v => v.ActiveSelf));
        DressUpEvent.ChangeItem(2);
        s.Host.Step();
        Assert.Equal(new[] { false, false, true }, s.Hair.Children.Select(v => v.ActiveSelf));
        Assert.Equal(3, s.Plays(DressModelManager.ChangeSound));
    }

    [Fact]
    public void AModelWithoutContainersForTheCategoryIgnoresIt()
    {
        using var s = new IdStudio();
        s.Model.ChangeDressUpItem(DressType.Shoe, 0, true);
        s.Model.entityPaths = null!;
        s.Model.ChangeDressUpItem(DressType.Hair, 0, true);
        Assert.All(s.Hair.Children, v => Assert.False(v.ActiveSelf));
    }

    public enum Mode { Reveal, Erase }

    /// <summary>One brushed variant before another item (or itself) is chosen, and what it becomes.</summary>
    [Theory]
    // Chosen: hidden to be brushed in, even when it was worn.
    [InlineData(true, Mode.Reveal, 1f, true, true, Mode.Reveal)]
    [InlineData(false, Mode.Erase, 0f, true, true, Mode.Reveal)]
    // Another chosen: a visible one stays to be brushed out.
    [InlineData(true, Mode.Reveal, 0.5f, false, true, Mode.Erase)]
    // Another chosen: an untouched one being brushed in goes, or the new item's strokes would paint it in too.
    [InlineData(true, Mode.Reveal, 0f, false, false, Mode.Reveal)]
    // Being brushed out: untouched it stays, started it goes.
    [InlineData(true, Mode.Erase, 0f, false, true, Mode.Erase)]
    [InlineData(true, Mode.Erase, 0.3f, false, false, Mode.Erase)]
    // Off and not chosen: left alone.
    [InlineData(false, Mode.Reveal, 0f, false, false, Mode.Reveal)]
    public void ABrushedVariantFollowsItsStateTable(bool active, Mode mode, float completion, bool chosen, bool activeAfter, Mode modeAfter)
    {
        using var s = new IdStudio();
        var reveal = s.ShadowReveal(0);
        reveal.Object.SetActive(active);
        s.Host.Step();
        reveal.Hide2Display = mode == Mode.Reveal;
        reveal.Init();
        reveal.completion = completion;

        s.Model.ChangeDressUpItem(DressType.EyeShadow, chosen ? 0 : 1, false);

        Assert.Equal(activeAfter, reveal.Object.ActiveSelf);
        Assert.Equal(modeAfter == Mode.Reveal, reveal.Hide2Display);
        if (chosen)
        {
            Assert.Equal(0f, reveal.completion);
            Assert.True(reveal.GetPixel(4, 4).A < 20, "hidden, to be brushed in");
        }
        if (activeAfter && modeAfter == Mode.Erase) Assert.Equal(255, reveal.GetPixel(4, 4).A);
        Assert.Equal(!chosen, s.ShadowReveal(1).Object.ActiveSelf);
    }

    [Theory]
    [InlineData(DressType.Shoe, false)]
    [InlineData(DressType.Coat, false)]
    [InlineData(DressType.Earring, true)]
    [InlineData(DressType.Hair, true)]
    [InlineData(DressType.Necklace, true)]
    public void HeadAndNeckCategoriesZoomTheModelAndOthersBringItBack(DressType type, bool zoomed)
    {
        using var s = new IdStudio();
        var o = s.Node("Zoomed", new Vector2(-300, 0), new Vector2(100, 100), image: false);
        var zoom = o.AddComponent<ModelScaleController>();
        zoom.normalPos = new Vector3(-300, 0, 0);
        zoom.zoomScale = new Vector3(2, 2, 1);
        zoom.zoomPos = new Vector3(-200, -150, 0);
        zoom.durationTime = 0.5f;
        s.Host.Step();
        DressUpEvent.ChangeType(DressType.Pupil);
        s.StepSeconds(0.6f);
        DressUpEvent.ChangeType(type);
        s.StepSeconds(0.6f);
        var rt = (RectTransform)o.Transform;
        Assert.Equal(zoomed ? 2f : 1f, rt.LocalScale.X, 3);
        Assert.Equal(zoomed ? new Vector2(-200, -150) : new Vector2(-300, 0), rt.AnchoredPosition);
    }
}
