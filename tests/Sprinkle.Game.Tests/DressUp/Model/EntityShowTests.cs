/*
 * Checks DressUpEntityCtrl.Show and IsShowing on a single item, without the rest of a studio. Item
 * builds a scene with one entity, with or without an ImageChange, and runs a few frames. A test
 * then sets the completion, calls Show and compares the active state, mode, completion, one map
 * pixel and praise count with a table row. Show(true) and Show(false) have separate tables because
 * they treat a partly brushed item differently. The last test paints real strokes instead of
 * setting the completion.
 */
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.DressUp.Model;

/// <summary>The state table of one model item, row by row, on a real brush reveal of a 10 x 10 picture.</summary>
public class EntityShowTests
{
    /// <summary>
    /// None means the item has no ImageChange at all. Reveal and Erase are the two values of
    /// Hide2Display, true for brushing in and false for brushing out.
    /// </summary>
    public enum Mode { None, Reveal, Erase }

    /// <summary>What the map shows at a picture pixel: the whole picture, the faint hidden one, or rubbed away.</summary>
    public enum Look { Whole, Faint, Gone }

    private sealed class Item : IDisposable
    {
        public readonly PlayScene Scene = new();
        public readonly DressUpEntityCtrl Ctrl;
        /// <summary>
        /// Null in Mode.None, which is why the tests check it before they touch mode, completion or
        /// map.
        /// </summary>
        public readonly ImageChange? Reveal;

        public Item(Mode mode, bool active)
        {
            var studio = Scene.Node("Studio", default, default, image: false).AddComponent<DressUpSystemCreate2>();
            var o = Scene.Node("Lipstick", default, new System.Numerics.Vector2(10, 10), image: false);
            var data = o.AddComponent<DressUpDataItem>();
            data.typeName = "Makeup";
            data.itemName = "Lipstick";
            Ctrl = o.AddComponent<DressUpEntityCtrl>();
            Ctrl.modelManager = studio;
            if (mode != Mode.None)
            {
                // Filled with alpha 255, so that a fully shown pixel can be told from a faint one
                // by its alpha alone.
                var pic = new PixelImage(10, 10);
                pic.Fill(new Rgba32(220, 40, 90, 255));
                Reveal = o.AddComponent<ImageChange>();
                Reveal.width = Reveal.height = 10;
                Reveal.drawRange = 2;
                Reveal.Hide2Display = mode == Mode.Reveal;
                Reveal.originTexture = new ImageTexture("lipstick", pic);
            }
            // The item runs two frames switched on before it takes the wanted active state, so an
            // inactive row also starts from components that have already run.
            Scene.Host.Step(2);
            o.SetActive(active);
            Scene.Host.Step();
        }

        public int Praise => Scene.Audio.CountOf("换装小件");

        /// <summary>
        /// Pixel (4, 4) stands for the whole picture. Alpha 255 is Whole and 5 to 12 is Faint; the
        /// rest is Gone, so a half-transparent 128 would also count as Gone.
        /// </summary>
        public Look MapLook => Reveal!.GetPixel(4, 4).A switch
        {
            255 => Look.Whole,
            < 13 and > 4 => Look.Faint,
            _ => Look.Gone,
        };

        public void Dispose() => Scene.Dispose();
    }

    /// <summary>
    /// When an item in erase mode is put on again, the limit is 0.01. At 0.005 it counts as
    /// untouched and is complete at once, while at 0.01 or 0.6 it must be brushed in again from 0
    /// with the faint map. Praise comes at once only for the item without a reveal.
    /// </summary>
    public static TheoryData<Mode, float, bool, bool, Mode, float, Look, int> Rows => new()
    {
        // mode before, completion before, value   -> active, mode after, completion after, map, praise
        { Mode.None, 0f, true, /*active before*/ false, Mode.None, 0f, Look.Whole, 1 },
        { Mode.Reveal, 0.5f, true, true, Mode.Reveal, 1f, Look.Whole, 0 },
        { Mode.Reveal, 0f, true, false, Mode.Reveal, 0f, Look.Faint, 0 },
        { Mode.Erase, 0f, true, true, Mode.Reveal, 1f, Look.Whole, 0 },
        { Mode.Erase, 0.005f, true, true, Mode.Reveal, 1f, Look.Whole, 0 },
        { Mode.Erase, 0.01f, true, true, Mode.Reveal, 0f, Look.Faint, 0 },
        { Mode.Erase, 0.6f, true, true, Mode.Reveal, 0f, Look.Faint, 0 },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void ShowTrueFollowsTheTable(Mode mode, float completion, bool value, bool activeBefore, Mode modeAfter,
        float completionAfter, Look look, int praise)
    {
        using var item = new Item(mode, activeBefore);
        if (item.Reveal is { } r) r.completion = completion;
        item.Ctrl.Show(value);
        Assert.True(item.Ctrl.Object.ActiveSelf);
        Assert.Equal(praise, item.Praise);
        // Rows with Mode.None end here, so their mode, completion and map columns are never
        // compared.
        if (item.Reveal is not { } reveal) return;
        Assert.Equal(modeAfter == Mode.Reveal, reveal.Hide2Display);
        Assert.Equal(completionAfter, reveal.completion);
        Assert.Equal(look, item.MapLook);
    }

    /// <summary>
    /// Taking off an item that is at least partly brushed in turns it to erase mode at completion 0
    /// and leaves it active. In erase mode the 0.01 limit does not apply: 0.005 is enough for the
    /// item to go. An item that goes while in erase mode has its completion set back to 0 and its
    /// map whole.
    /// </summary>
    public static TheoryData<Mode, float, bool, Mode, float, Look, int> HideRows => new()
    {
        // mode before, completion before -> active after, mode after, completion after, map, praise
        { Mode.None, 0f, false, Mode.None, 0f, Look.Whole, 0 },
        { Mode.Reveal, 0.5f, true, Mode.Erase, 0f, Look.Whole, 1 },   // stays to be brushed out; praised as it goes
        { Mode.Reveal, 1f, true, Mode.Erase, 0f, Look.Whole, 0 },
        { Mode.Reveal, 0f, false, Mode.Reveal, 0f, Look.Faint, 0 },
        { Mode.Erase, 0f, true, Mode.Erase, 0f, Look.Whole, 0 },      // nothing: still to be brushed out
        { Mode.Erase, 0.005f, false, Mode.Erase, 0f, Look.Whole, 0 },
        { Mode.Erase, 0.5f, false, Mode.Erase, 0f, Look.Whole, 0 },
    };

    [Theory]
    [MemberData(nameof(HideRows))]
    public void ShowFalseOnAnActiveItemFollowsTheTable(Mode mode, float completion, bool activeAfter, Mode modeAfter,
        float completionAfter, Look look, int praise)
    {
        // Every row starts active; the inactive case has its own test below.
        using var item = new Item(mode, active: true);
        if (item.Reveal is { } r) r.completion = completion;
        item.Ctrl.Show(false);
        Assert.Equal(activeAfter, item.Ctrl.Object.ActiveSelf);
        Assert.Equal(praise, item.Praise);
        if (item.Reveal is not { } reveal) return;
        Assert.Equal(modeAfter == Mode.Reveal, reveal.Hide2Display);
        Assert.Equal(completionAfter, reveal.completion);
        Assert.Equal(look, item.MapLook);
    }

    [Theory]
    [InlineData(Mode.None)]
    [InlineData(Mode.Reveal)]
    [InlineData(Mode.Erase)]
    public void ShowFalseOnAnInactiveItemChangesNothing(Mode mode)
    {
        using var item = new Item(mode, active: false);
        // 0.5 would be reset by Show(false) on an active item, so finding it unchanged proves that
        // the call did nothing.
        if (item.Reveal is { } r) r.completion = 0.5f;
        item.Ctrl.Show(false);
        Assert.False(item.Ctrl.Object.ActiveSelf);
        if (item.Reveal is { } reveal) Assert.Equal(0.5f, reveal.completion);
    }

    /// <summary>
    /// Each row is active, so the result depends on the mode and completion alone. Without a
    /// reveal, being active is enough; with one, it takes reveal mode and a completion of 1.
    /// </summary>
    [Theory]
    [InlineData(Mode.None, 0f, true)]
    [InlineData(Mode.Reveal, 1f, true)]
    [InlineData(Mode.Reveal, 0.9f, false)]   // half brushed in is not worn
    [InlineData(Mode.Erase, 1f, false)]      // being brushed out is not worn, though still visible
    public void WornMeansOnAndFullyBrushedIn(Mode mode, float completion, bool showing)
    {
        using var item = new Item(mode, active: true);
        if (item.Reveal is { } r) r.completion = completion;
        Assert.Equal(showing, item.Ctrl.IsShowing());
    }

    [Fact]
    public void BrushingAnItemInCompletesItAndPraisesOnce()
    {
        using var item = new Item(Mode.Reveal, active: true);
        var reveal = item.Reveal!;
        // The strokes form an 11 by 11 grid from -0.05 to 0.05 in steps of 0.01 around the origin.
        // These 121 strokes must still give a single praise.
        for (var x = -5; x <= 5; x++)
        for (var y = -5; y <= 5; y++)
            reveal.DisplayOriginColor(new System.Numerics.Vector3(x * 0.01f, y * 0.01f, 0f), reveal.Object);
        item.Scene.Host.StepSeconds(3.5f);   // small strokes are measured 3 s later
        Assert.Equal(1f, reveal.completion);
        Assert.True(item.Ctrl.IsShowing());
        Assert.Equal(1, item.Praise);
    }
}
