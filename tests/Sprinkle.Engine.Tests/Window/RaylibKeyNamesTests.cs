/*
 * Checks the key table without opening a window: the names listed here must be in it, and no key
 * may appear twice.
 */
using Sprinkle.Engine.Raylib;

namespace Sprinkle.Engine.Tests.Window;

public sealed class RaylibKeyNamesTests
{
    [Theory]
    [InlineData("Escape")]
    [InlineData("W")]
    [InlineData("S")]
    [InlineData("A")]
    [InlineData("D")]
    [InlineData("Space")]
    [InlineData("Enter")]
    [InlineData("0")]
    [InlineData("9")]
    public void KeysTheGameReadsHaveNames(string name)
        => Assert.Contains(RaylibKeyNames.All, k => k.Name == name);

    [Fact]
    public void NoKeyHasTwoNames()
    {
        // Compares the keys, not the names, so two keys sharing one name would still pass.
        var keys = RaylibKeyNames.All.Select(k => k.Key).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
    }
}
