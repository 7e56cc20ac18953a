using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Lv4ZhaXiaRenCtrl (炸虾仁, fried shrimp; see docs/glossary.md).
/// Level 4, part 1: the child switches the pan on, the oil flies in and pours, the shrimp are put in one by one,
/// they fry for 3 s under the progress bar while turning golden, and the child takes them out onto the plate.
/// </summary>
public class Lv4ZhaXiaRenCtrl : LevelStep
{
    public const string SwitchSound = "4 电饭锅开关";
    public const string FryingSound = "火油Loop";
    public const string GuideKey = "XiaRenGuide";
    public const float FryTime = 3f;

    public ItemFlyInOut? youFlyItem;
    public Transform? you;
    public Button? dianGuoSwitch;
    public Transform? dianGuoRotate;
    public SceneObject? huo;
    public RepeatedlyDragItemToChange? xiaFangRu;
    public RepeatedlyDragItemToChange? xiaNaChu;
    public Transform? shengXiaRen;
    public Transform? shuXiaRen;
    public Transform? guideStart;
    public Transform? guideEnd;
    public ParticleSystem? zhengQi;

    [NonSerialized] private bool _switched;
    [NonSerialized] private bool _oiled;
    [NonSerialized] private bool _poured;
    [NonSerialized] private bool _fried;
    [NonSerialized] private bool _finished;

    protected override void OnStart() => StepLooks.Hide(zhengQi);

    public override void Play()
    {
        if (!dianGuoSwitch.IsAlive())
        {
            Log.Error($"{nameof(Lv4ZhaXiaRenCtrl)} on {Object.Path}: {nameof(dianGuoSwitch)} is not set");
            return;
        }
        dianGuoSwitch!.Object.SetActive(true);
        dianGuoSwitch.OnClick.AddListener(SwitchOpen);
    }

    public void SwitchOpen()
    {
        if (_switched) return;
        _switched = true;
        MyPlaySound.Play(SwitchSound);
        if (dianGuoSwitch.IsAlive())
        {
            dianGuoSwitch!.Object.SetActive(false);
            dianGuoSwitch.OnClick.RemoveAllListeners();
        }
        MyUGUI.Rotate(dianGuoRotate, new Vector3(0f, 0f, -179f), 1f);
        this.After(1.5f, () =>
        {
            SceneObjectTools.SetActive(huo, true);
            if (!youFlyItem.IsAlive())
            {
                Log.Error($"{nameof(Lv4ZhaXiaRenCtrl)} on {Object.Path}: {nameof(youFlyItem)} is not set");
                return;
            }
            youFlyItem!.Play();
            youFlyItem.Object.GetComponentInChildren<DaoLiZi>(includeInactive: true)?.startEvent.AddListener(ShowYou);
            youFlyItem.finishMessage = new MyMessage(Object, nameof(YouFinish), "", null);
        });
    }

    /// <summary>The oil starts to pour: it spreads over the pan, and a second later it sizzles.</summary>
    public void ShowYou()
    {
        if (_oiled) return;
        _oiled = true;
        MyUGUI.Fade(you, 1f, 1f);
        MyPlaySound.Play(FryingSound, 1f);
    }

    /// <summary>The bottle has left: the shrimp go in, and the pan steams.</summary>
    public void YouFinish()
    {
        if (_poured) return;
        _poured = true;
        if (!xiaFangRu.IsAlive())
        {
            Log.Error($"{nameof(Lv4ZhaXiaRenCtrl)} on {Object.Path}: {nameof(xiaFangRu)} is not set");
            return;
        }
        xiaFangRu!.Play();
        xiaFangRu.GetFinEvent().AddListener(XiaFangRuEnd);
        StepLooks.PlayParticle(zhengQi);
    }

    /// <summary>All shrimp are in: they fry golden under the bar, then the child takes them out.</summary>
    public void XiaFangRuEnd()
    {
        if (_fried) return;
        _fried = true;
        var bar = ProgressBar.Instance;
        bar?.ShowWithZero();
        bar?.UpdateValue(1f, FryTime);
        MyUGUI.Fade(shuXiaRen, 1f, FryTime);
        this.After(FryTime, () =>
        {
            if (bar.IsAlive()) bar.Hide(false);
            MyUGUI.FadeImmediate(shengXiaRen, 0f);
            StepLooks.Praise(shuXiaRen);
            this.After(1f, XiaNaChuStart);
        });
    }

    public void XiaNaChuStart()
    {
        if (!xiaNaChu.IsAlive())
        {
            Log.Error($"{nameof(Lv4ZhaXiaRenCtrl)} on {Object.Path}: {nameof(xiaNaChu)} is not set");
            return;
        }
        xiaNaChu!.Play();
        xiaNaChu.GetFinEvent().AddListener(XiaNaChuEnd);
        this.After(1f, GuideStart);
    }

    /// <summary>A looping hint from the pan to the plate until the last shrimp is out.</summary>
    public void GuideStart()
    {
        if (_finished || !guideStart.IsAlive() || !guideEnd.IsAlive()) return;
        Guide.Instance?.CreateAtLoop(guideStart!, guideEnd!, GuideKey);
    }

    public void XiaNaChuEnd()
    {
        Guide.Instance?.Cancel(GuideKey);
        MyPlaySound.Stop(FryingSound);
        Finish();
    }

    /// <summary>Raises <see cref="finEvent"/> at once; only the steam is cleared a second later.</summary>
    public void Finish()
    {
        if (_finished) return;
        _finished = true;
        if (zhengQi.IsAlive()) zhengQi!.Stop();
        finEvent.Invoke();
        this.After(1f, () => StepLooks.Hide(zhengQi));
    }
}
