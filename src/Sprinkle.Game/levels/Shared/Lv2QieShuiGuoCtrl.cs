using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Fruit cutting, a part of every level: the fruits are cut one after the other, in array order, and
/// the part finishes 1.5 s after the last fruit has gone.</summary>
public class Lv2QieShuiGuoCtrl : LevelStep
{
    public const float FinishDelay = 1.5f;

    public Lv2QieShuiGuoItemCtrl?[] itemCtrls = [];

    private bool _wired;
    private bool _finishing;

    protected override void OnStart() => Wire();

    public override void Play()
    {
        Wire();
        if (itemCtrls.Length > 0 && itemCtrls[0].IsAlive()) itemCtrls[0]!.Play();
        else Finish();
    }

    public void Finish()
    {
        if (_finishing) return;
        _finishing = true;
        this.After(FinishDelay, finEvent.Invoke);
    }

    // Each fruit hands on to the next; the last one to the controller's finish.
    private void Wire()
    {
        if (_wired) return;
        _wired = true;
        for (var i = 0; i < itemCtrls.Length; i++)
        {
            var fruit = itemCtrls[i];
            if (!fruit.IsAlive()) continue;
            fruit.finEvent.RemoveAllListeners();
            if (i + 1 < itemCtrls.Length && itemCtrls[i + 1].IsAlive()) fruit.finEvent.AddListener(itemCtrls[i + 1]!.Play);
            else fruit.finEvent.AddListener(Finish);
        }
    }
}
