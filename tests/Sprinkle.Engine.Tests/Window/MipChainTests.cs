/*
 * Checks MipChain on the CPU alone, with no window: the level sizes, the averaging, partial
 * reduction and growth. The tests write level 0 directly into Data, two bytes a pixel, and must
 * then call ReduceRows to bring the smaller levels up to date.
 */
using Sprinkle.Engine.Raylib;

namespace Sprinkle.Engine.Tests.Window;

public sealed class MipChainTests
{
    [Fact]
    public void LevelsHalveDownToOnePixelAndAverageFourPixels()
    {
        var chain = new MipChain(8, 2);
        Assert.Equal(4, chain.Levels); // 8x2, 4x1, 2x1, 1x1
        Assert.Equal((1, 1), (chain.WidthAt(3), chain.HeightAt(3)));
        // Level 0 columns 0-1 of both rows: 0, 100, 200, 100 → one level-1 pixel of 100.
        Set(chain, 0, 0, 0); Set(chain, 1, 0, 100); Set(chain, 0, 1, 200); Set(chain, 1, 1, 100);
        chain.ReduceRows(0, 2);
        Assert.Equal(100, chain.Data[chain.OffsetOf(1)]);
        // Level 1 holds 100, 0, 0, 0 in its single row, so (100 + 0 + 100 + 0) / 4 gives 50.
        Assert.Equal(50, chain.Data[chain.OffsetOf(2)]); // a one-row level averages its own row twice
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 9)]
    [InlineData(31, 32)]
    public void ReducingTheChangedRowsMatchesReducingEverything(int top, int bottom)
    {
        var rnd = new Random(7);
        var part = new MipChain(64, 32);
        var whole = new MipChain(64, 32);
        rnd.NextBytes(part.Data.AsSpan(0, 64 * 32 * 2));
        part.Data.AsSpan(0, 64 * 32 * 2).CopyTo(whole.Data);
        part.ReduceRows(0, 32);
        for (var y = top; y < bottom; y++)
            for (var x = 0; x < 64; x++) Set(part, x, y, (byte)rnd.Next(256));
        // Both chains now share level 0, so a difference at the end can only come from the smaller
        // levels that the partial reduction left stale.
        part.Data.AsSpan(0, 64 * 32 * 2).CopyTo(whole.Data);

        part.ReduceRows(top, bottom);
        whole.ReduceRows(0, 32);

        Assert.Equal(whole.Data, part.Data);
    }

    [Fact]
    public void GrowingKeepsTheRowsOfTheFirstLevel()
    {
        var chain = new MipChain(4, 2);
        Set(chain, 3, 1, 77);
        chain.Resize(8);
        // Pixel (3, 1) at width 4 is pixel 7, so byte 14; row 5 exists only after the resize and
        // must be zero.
        Assert.Equal(77, chain.Data[(1 * 4 + 3) * 2]);
        Assert.Equal(0, chain.Data[(5 * 4 + 3) * 2]);
    }

    private static void Set(MipChain c, int x, int y, byte v)
    {
        var i = (y * c.WidthAt(0) + x) * 2;
        c.Data[i] = v;
        c.Data[i + 1] = v;
    }
}
