/*
 * Holds the full expected timeline of each level chain and compares it, as one string, with what
 * ChainRig noted. Each row of Chains names a chain and lists its events with their seconds since
 * Play, and both theories run over the same rows. Because the whole string is compared, an extra,
 * missing, late or reordered event fails the test, even among events of the same instant. Changing
 * a delay in a chain therefore shifts every later entry of its row.
 */
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Levels;

public class ChainTableTests
{
    // Each part finishes 2 s after its entry; a cross-fade swaps the parts at 0.5 s and enters the next at 1 s.
    public static TheoryData<string, string> Chains => new()
    {
        {
            nameof(Lv1GameManager),
            "0 enter part1Ctrl; 2.5 -part1Ctrl; 2.5 +part2Ctrl; 3 enter part2Ctrl; 5.5 -part2Ctrl; 5.5 +part3Ctrl; 6 enter part3Ctrl; " +
            "8.5 -part3Ctrl; 8.5 +part4Ctrl; 9 enter part4Ctrl; 9 ad Admob; 11.5 -part4Ctrl; 11.5 +part5Ctrl; 11.5 scale 2; 12 enter part5Ctrl; " +
            "14.5 -part5Ctrl; 14.5 +part6Ctrl; 15 enter part6Ctrl; 17.5 -part6Ctrl; 17.5 +part7Ctrl; 18 enter part7Ctrl; " +
            "20.5 -part7Ctrl; 20.5 +part8Ctrl; 21 enter part8Ctrl; 23.5 -part8Ctrl; 23.5 +part9Ctrl; 24 enter part9Ctrl; " +
            "26 victory; 26 fin Lv1GameManager"
        },
        {
            nameof(Lv2GameManager),
            "0 enter jianJiDanCtrl; 2.5 -jianJiDanCtrl; 2.5 +qieShuiGuoCtrl; 3 enter qieShuiGuoCtrl; " +
            "5.5 -qieShuiGuoCtrl; 5.5 +mianHuaTangCtrl; 6 enter mianHuaTangCtrl; 6 ad ChartBoost; " +
            "8.5 -mianHuaTangCtrl; 8.5 +qiaoKeLiCtrl; 8.5 scale 1; 9 enter qiaoKeLiCtrl; " +
            "11.5 -qiaoKeLiCtrl; 11.5 +pinTuCtrl; 12 enter pinTuCtrl; 14 victory; 14 fin Lv2GameManager"
        },
        {
            nameof(Lv3GameManager),
            "0 enter part1Ctrl; 2.5 -part1Ctrl; 2.5 +part2Ctrl; 3 enter part2Ctrl; 3 ad Admob; 5.5 -part2Ctrl; 5.5 +part3Ctrl; 6 enter part3Ctrl; " +
            "8.5 +part3_2Ctrl; 8.5 knife out; 12 -part3Ctrl; 12 -part3_2Ctrl; 12 +part4Ctrl; 12.5 enter part4Ctrl; " +
            "14.5 victory; 14.5 fin Lv3GameManager"
        },
        {
            nameof(Lv4GameManager),
            "0 enter zhaXiaRenCtrl; 2.5 -zhaXiaRenCtrl; 2.5 +qieShuiGuoCtrl; 3 enter qieShuiGuoCtrl; " +
            "5.5 -qieShuiGuoCtrl; 5.5 +pinTuCtrl; 6 enter pinTuCtrl; 8 victory; 8 fin Lv4GameManager"
        },
        {
            nameof(Lv5GameManager),
            "0 enter bingGanCtrl; 2.5 -bingGanCtrl; 2.5 +qieShuiGuoCtrl; 3 enter qieShuiGuoCtrl; " +
            "5.5 -qieShuiGuoCtrl; 5.5 +keShuiGuoCtrl; 6 enter keShuiGuoCtrl; 6 ad Admob; " +
            "8.5 -keShuiGuoCtrl; 8.5 +keGuaZiCtrl; 9 enter keGuaZiCtrl; 11.5 -keGuaZiCtrl; 11.5 +pinTuCtrl; 12 enter pinTuCtrl; " +
            "14 victory; 14 fin Lv5GameManager"
        },
        {
            nameof(Lv3DiPanCtrl),
            "0 enter part1Ctrl; 2.5 -part1Ctrl; 2.5 +part2Ctrl; 3 enter part2Ctrl; 5.5 -part2Ctrl; 5.5 +part3Ctrl; 6 enter part3Ctrl; " +
            "8.5 -part3Ctrl; 8.5 +part4Ctrl; 9 enter part4Ctrl; 11 fin Lv3DiPanCtrl"
        },
        {
            nameof(Lv5BingGanCtrl),
            // The rolled dough stays in view while the shapes are cut, and goes only when the oven comes.
            "0 enter mianTuanCtrl; 2.5 -mianTuanCtrl; 2.5 +ganMianCtrl; 3 enter ganMianCtrl; 5.5 +qieMianCtrl; 6 enter qieMianCtrl; " +
            "8.5 -ganMianCtrl; 8.5 -qieMianCtrl; 8.5 +kaoXiangCtrl; 9 enter kaoXiangCtrl; 11 fin Lv5BingGanCtrl"
        },
    };

    /// <summary>
    /// Rows carry only the class name, so the type is looked up in the assembly that holds
    /// LevelStep. A name that is not found gives null, and the rig's constructor then throws.
    /// </summary>
    private static Type ChainType(string name) => typeof(LevelStep).Assembly.GetType("Sprinkle.Game." + name)!;

    [Theory]
    [MemberData(nameof(Chains))]
    public void ChainRunsItsPartsInOrderBehindCrossFades(string chain, string expected)
    {
        // The rig notes nothing until Run starts recording, so switching parts during set-up
        // leaves no trace and a row opens with the first part's entry at 0.
        using var rig = new ChainRig(ChainType(chain));
        // The longest chain ends at 26 s; the remaining seconds would reveal anything that still
        // happens after the finish.
        Assert.Equal(expected, rig.Run(30f));
    }

    /// <summary>
    /// The expected rows are the same as for a single run, so a repeated Play or finish must leave
    /// no event at all.
    /// </summary>
    [Theory]
    [MemberData(nameof(Chains))]
    public void ASecondPlayOrASecondFinishOfAPartRunsNothingTwice(string chain, string expected)
    {
        // FinishTwice is set after the constructor has built the stubs, which works because it is
        // read when a part is entered. The carry stub, for one, finishes at 2 s and again at 2.1
        // s, while the cross-fade is still on its way to the swap at 2.5 s; a chain that took both
        // would advance twice.
        using var rig = new ChainRig(ChainType(chain)) { FinishTwice = true };
        Assert.Equal(expected, rig.Run(30f, playTwice: true));
    }
}
