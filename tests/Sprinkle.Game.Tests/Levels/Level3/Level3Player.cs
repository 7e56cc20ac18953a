using Sprinkle.Engine;
using Sprinkle.Game.Tests.Levels.Level1;

namespace Sprinkle.Game.Tests.Levels.Level3;

/// <summary>Plays "Level3" the way a child does, with the pointer only: the pie base, the rice balls, the fruit and
/// its carrying, the plating. Moments: 1 the egg, 2 rolling, 3 pricking, 4 the oven, 5 pressing rice, 6 colouring,
/// 7 cutting, 8 carrying, 9 plating, 10 kneading.</summary>
internal sealed partial class Level3Player
{
    /// <summary>The colour and decoration the child gives each ball, in ball order.</summary>
    public static readonly (string Colour, string Decoration)[] Looks = [("Pink", "Face"), ("Green", "Nori"), ("Yellow", "Flower")];

    private Lv3GameManager? _m;

    public Level3Player(GameHost host, SyntheticPointer pointer, Action frame, Action<int>? moment = null)
    {
        Moment = moment;
        Watch = new PartWatch(host, pointer, frame, moment, () =>
        {
            _m ??= SceneObject.FindFirst<Lv3GameManager>();
            return _m is null ? null : [_m.part1Ctrl, _m.part2Ctrl, _m.part3Ctrl, _m.part3_2Ctrl, _m.part4Ctrl];
        });
    }

    public PartWatch Watch { get; }

    private Level1Player Hands => Watch.Hands;

    private Action<int>? Moment { get; }

    public void PlayLevel()
    {
        Hands.Until(Level1Player.LoaderClear, 10f, "the loading screen to go");
        var pie = Watch.Part<Lv3DiPanCtrl>(1);
        Dough((Lv3HuoMianCtrl)pie.part1Ctrl!);
        Rolling((GanMianCtrl)pie.part2Ctrl!);
        Pricking((Lv3PaiPanCtrl)pie.part3Ctrl!);
        Oven((Lv3KaoXiangCtrl)pie.part4Ctrl!);
        RiceBalls(Watch.Part<Lv3FanTuanCtrl>(2));
        Hands.Fruit(Watch.Part<Lv2QieShuiGuoCtrl>(3), moment: 7);
        Hands.Carry(Watch.Part<ItemDrag2InventoryType2>(4));
        Moment?.Invoke(8);
        Hands.Plating(Watch.Part<Lv4PinTuCtrl>(5), moment: 9);
    }

    private static bool BlackGone() => SceneObject.FindByName(BlackViewTransition.BlackName) is null;
}
