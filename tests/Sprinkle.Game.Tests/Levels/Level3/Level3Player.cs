using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Levels.Level3;

/// <summary>Plays "Level3" by pointer: the pie base, the rice balls, the fruit and its carrying, the plating.
/// Moments: 1 dough, 2 rolling, 3 pricking, 4 oven, 5 rice shaping, 6 ball decorating, 7 fruit, 8 carrying,
/// 9 plating.</summary>
internal sealed partial class Level3Player : LevelPlayer
{
    private Lv3GameManager? _m;

    public Level3Player(GameHost host, SyntheticPointer pointer, Action frame, Action<int>? moment = null)
        : base(host, pointer, frame, moment)
    {
    }

    /// <summary>The colour and decoration the child gives each ball, in ball order.</summary>
    public static readonly (string Colour, string Decoration)[] Looks = [("Pink", "Face"), ("Green", "Nori"), ("Yellow", "Flower")];

    protected override Component?[]? Parts => (_m ??= SceneObject.FindFirst<Lv3GameManager>()) is { } m
        ? [m.part1Ctrl, m.part2Ctrl, m.part3Ctrl, m.part3_2Ctrl, m.part4Ctrl]
        : null;

    public override void PlayLevel()
    {
        Until(LoaderClear, 10f, "the loading screen to go");
        WaitForPart(1);
        var pie = (Lv3DiPanCtrl)Parts![0]!;
        Dough((Lv3HuoMianCtrl)pie.part1Ctrl!);
        Rolling((GanMianCtrl)pie.part2Ctrl!);
        Pricking((Lv3PaiPanCtrl)pie.part3Ctrl!);
        Oven((Lv3KaoXiangCtrl)pie.part4Ctrl!);
        WaitForPart(2);
        RiceBalls((Lv3FanTuanCtrl)Parts![1]!);
        WaitForPart(3);
        Fruit((Lv2QieShuiGuoCtrl)Parts![2]!, 7);
        Until(() => _m!.part3_2Ctrl!.Object.ActiveInHierarchy, 10f, "the carrying");
        Carry(_m!.part3_2Ctrl!);
        _moment?.Invoke(8);
        WaitForPart(5);
        Plating((Lv4PinTuCtrl)Parts![4]!, 9);
    }
}
