/*
 * Drives one whole run of level 4 through a synthetic pointer. PlayLevel waits for the loading
 * screen to clear, then takes parts 1 to 3 from the PartWatch, asking for each one only after the
 * gestures of the part before are done. The numbers given to Watch.Part follow the order of the
 * controllers listed in the constructor, so the two must change together.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Levels.Level4;

/// <summary>Plays "Level4" the way a child does, with the pointer only: the pan's switch, the oil, the shrimp in
/// and out, the fruit cuts and the plating.</summary>
internal sealed class Level4Player
{
    private Lv4GameManager? _m;

    public Level4Player(GameHost host, SyntheticPointer pointer, Action frame, Action<int>? moment = null)
    {
        Moment = moment;
        Watch = new PartWatch(host, pointer, frame, moment, () =>
        {
            // The manager is looked up on demand because a player can be built before its level is
            // open; null means no parts yet.
            _m ??= SceneObject.FindFirst<Lv4GameManager>();
            return _m is null ? null : [_m.zhaXiaRenCtrl, _m.qieShuiGuoCtrl, _m.pinTuCtrl];
        });
    }

    public PartWatch Watch { get; }

    private Action<int>? Moment { get; }

    public void PlayLevel()
    {
        var hands = Watch.Hands;
        hands.Until(Level1.Level1Player.LoaderClear, 10f, "the loading screen to go");
        Frying(Watch.Part<Lv4ZhaXiaRenCtrl>(1));
        hands.Fruit(Watch.Part<Lv2QieShuiGuoCtrl>(2), moment: 2);
        hands.Plating(Watch.Part<Lv4PinTuCtrl>(3), moment: 3);
    }

    private void Frying(Lv4ZhaXiaRenCtrl p)
    {
        var hands = Watch.Hands;
        hands.Until(() => p.dianGuoSwitch!.Object.ActiveInHierarchy, 5f, "the pan's switch");
        hands.Tap(p.dianGuoSwitch!);
        hands.FlyIn(p.youFlyItem!);
        Watch.DragAll(p.xiaFangRu!);
        hands.StepSeconds(1.5f);
        // Reported with the shrimp in the pan, before they are taken out.
        Moment?.Invoke(1);
        Watch.DragAll(p.xiaNaChu!);
    }
}
