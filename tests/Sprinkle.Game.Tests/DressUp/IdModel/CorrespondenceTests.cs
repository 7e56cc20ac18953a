/*
 * Checks DressTypeCorrespondence, the table that turns a custom name into a DressType. One test
 * reads the default table through GetDress, the other builds the lookup from a hand-made list with
 * a clash and reads it through GetAllRelationship.
 */
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.DressUp.IdModel;

/// <summary>
/// GetDress compares the whole name: "头发" is Hair but "头发_big" is Error, while the hierarchy scan
/// accepts a name that merely contains an entry.
/// </summary>
public class CorrespondenceTests
{
    [Theory]
    [InlineData("衣服", DressType.Coat)]
    [InlineData("头发", DressType.Hair)]
    [InlineData("鞋", DressType.Shoe)]
    [InlineData("美瞳", DressType.Pupil)]
    [InlineData("hat", DressType.Error)]
    [InlineData("头发_big", DressType.Error)]
    public void AnEmptyTableFillsItselfWithTheTenNames(string name, DressType type)
    {
        var table = new DressTypeCorrespondence();
        Assert.Equal(10, table.dataList.Count);
        Assert.Equal(type, table.GetDress(name));
    }

    [Fact]
    public void ANameGivenTwiceKeepsItsFirstCategoryAndIsReported()
    {
        // The studio is needed only for its log, which catches the reported clash.
        using var s = new IdStudio();
        var table = new DressTypeCorrespondence
        {
            dataList = new()
            {
                new DressTypeCorrespondenceItem { dressType = DressType.Coat, customNameList = { "top", "shirt" } },
                new DressTypeCorrespondenceItem { dressType = DressType.Other1, customNameList = { "shirt", "cape" } },
            },
        };
        var all = table.GetAllRelationship();
        Assert.Equal(new Dictionary<string, DressType> { ["top"] = DressType.Coat, ["shirt"] = DressType.Coat, ["cape"] = DressType.Other1 }, all);
        Assert.Contains("定义错误，有重复的customName:shirt,dressType1:Coat,dressType2:Other1", s.Log.At(LogLevel.Error));
        Assert.Equal(DressType.Coat, table.GetDress("shirt"));
        // The map is built once and handed out again as the same object; its three names show that
        // the clash added no entry.
        Assert.Same(all, table.GetAllRelationship());
        Assert.Equal(3, all.Count);
    }
}
