using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Levels.Level1;

/// <summary>Plays "Level1" by pointer: its nine parts in order.</summary>
internal sealed partial class Level1Player : LevelPlayer
{
    private Lv1GameManager? _m;

    public Level1Player(GameHost host, SyntheticPointer pointer, Action frame, Action<int>? moment = null)
        : base(host, pointer, frame, moment)
    {
    }

    private Lv1GameManager M => _m ??= SceneObject.FindFirst<Lv1GameManager>() ?? throw new InvalidOperationException("no level manager");

    protected override Component?[]? Parts => (_m ??= SceneObject.FindFirst<Lv1GameManager>()) is { } m
        ? [m.part1Ctrl, m.part2Ctrl, m.part3Ctrl, m.part4Ctrl, m.part5Ctrl, m.part6Ctrl, m.part7Ctrl, m.part8Ctrl, m.part9Ctrl]
        : null;

    // The level, part by part

    public override void PlayLevel()
    {
        Until(LoaderClear, 10f, "the loading screen to go");
        WaitForPart(1);
        Tomato((Lv1QieFanQieCtrl)Parts![0]!);
        WaitForPart(2);
        Noodles((Lv1YiDaLiMianCtrl)Parts![1]!);
        WaitForPart(3);
        Frying((Lv1ReYouGuoCtrl)Parts![2]!);
        WaitForPart(4);
        Washing((Lv1XiMiCtrl)Parts![3]!);
        WaitForPart(5);
        Cooker((Lv1ZhengMiFanCtrl)Parts![4]!);
        WaitForPart(6);
        Face((Lv1WuGuanCtrl)Parts![5]!);
        WaitForPart(7);
        Rub(((Lv1YiFuCtrl)Parts![6]!).dragItem!);
        _moment?.Invoke(7);
        WaitForPart(8);
        Fruit((Lv2QieShuiGuoCtrl)Parts![7]!, 8);
        WaitForPart(9);
        Plating((Lv4PinTuCtrl)Parts![8]!, 9);
    }
}
