using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Lv5MianTuanCtrl (面团, dough; see docs/glossary.md).
/// Level 5, the biscuits' first step: flour, sugar, salt and water are poured into the bowl one after another,
/// then the child stirs the dough by circling over it. The step ends 1.5 s after the stirring is done; the
/// whisk stays in view.
/// </summary>
public class Lv5MianTuanCtrl : LevelStep
{
    public const float EndDelay = 1.5f;

    public ItemFlyInOut? mianFenFly;
    public ItemFlyInOut? tangFly;
    public ItemFlyInOut? yanFly;
    public ItemFlyInOut? shuiFly;
    public RotatingTouchControl? rotatingTouchControl;
    public BlenderAnim? blenderAnim;

    [NonSerialized] private bool _stirring;
    [NonSerialized] private bool _finished;

    protected override void OnStart()
    {
        mianFenFly?.finEvent.AddListener(() => tangFly?.Play());
        tangFly?.finEvent.AddListener(() => yanFly?.Play());
        yanFly?.finEvent.AddListener(() => shuiFly?.Play());
        shuiFly?.finEvent.AddListener(JiaoBanStart);
        SceneObjectTools.SetActive(rotatingTouchControl, false);
    }

    public override void Play()
    {
        if (!mianFenFly.IsAlive())
        {
            Log.Error($"{nameof(Lv5MianTuanCtrl)} on {Object.Path}: {nameof(mianFenFly)} is not set");
            return;
        }
        mianFenFly!.Play();
    }

    /// <summary>Everything is in: the whisk shows and the stirring area comes on.</summary>
    public void JiaoBanStart()
    {
        if (_stirring) return;
        _stirring = true;
        blenderAnim?.Show();
        if (!rotatingTouchControl.IsAlive())
        {
            Log.Error($"{nameof(Lv5MianTuanCtrl)} on {Object.Path}: {nameof(rotatingTouchControl)} is not set");
            return;
        }
        var stir = rotatingTouchControl!;
        stir.Object.SetActive(true);
        stir.Play();
        stir.finEvent.AddListener(() => StepLooks.Praise(stir.Transform));
        stir.finEvent.AddListener(Finish);
    }

    public void Finish()
    {
        if (_finished) return;
        _finished = true;
        this.After(EndDelay, finEvent.Invoke);
    }
}
