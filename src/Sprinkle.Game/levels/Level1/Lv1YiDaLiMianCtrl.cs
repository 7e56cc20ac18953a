using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Lv1YiDaLiMianCtrl (意大利面, spaghetti; see docs/glossary.md).
/// Level 1, part 2: the child turns on the stove, water bubbles, the noodles fly in and are poured into the pot,
/// cook for 3 s (raw fading to cooked), then are ladled into the bowl. The part ends 1.5 s after the bowl is full.
/// </summary>
public class Lv1YiDaLiMianCtrl : LevelStep
{
    public const string StoveSound = "煮锅开关";
    public const float CookTime = 3f;
    public const float EndDelay = 1.5f;

    public SwitchBtn? kaiGuan;
    public ParticleSystem? shuiPao;
    public Transform? huo;
    public ItemFlyInOut? itemFlyInOut;
    public Transform? shuPack;
    public Transform? shengPack;
    public Transform? louShao;
    [Optional]
    public Transform? mianInLouShao;
    [Optional]
    public Transform? lsStartPos;
    [Optional]
    public Transform? lsInWaterPos;
    [Optional]
    public Transform? lsOutWaterPos;
    public ItemDrag2InventoryType2? louShaoPack;
    [Optional]
    public DragItem? louShaoDragItem;

    [NonSerialized] private bool _switchedOn;
    [NonSerialized] private bool _finishing;

    protected override void OnStart()
    {
        MyUGUI.FadeImmediate(huo, 0f);
        MyDelayInvoke.Run(0.1f, () => MyUGUI.FadeImmediate(shuPack, 0f));
    }

    public override void Play()
    {
        if (!kaiGuan.IsAlive())
        {
            Log.Error($"{nameof(Lv1YiDaLiMianCtrl)}: {nameof(kaiGuan)} is not set; the noodle part cannot start");
            return;
        }
        kaiGuan!.clickEvent.AddListener(KaiGuanOpen);
        kaiGuan.Play();
    }

    /// <summary>The stove is on: flame and bubbles, then the noodles come.</summary>
    public void KaiGuanOpen()
    {
        if (_switchedOn) return;
        _switchedOn = true;
        MyPlaySound.Play(StoveSound);
        if (shuiPao.IsAlive())
        {
            shuiPao!.Object.SetActive(true);
            shuiPao.Play();
        }
        MyUGUI.Fade(huo, 1f, 1f);
        MyDelayInvoke.Run(1f, () =>
        {
            if (!itemFlyInOut.IsAlive())
            {
                Log.Error($"{nameof(Lv1YiDaLiMianCtrl)}: {nameof(itemFlyInOut)} is not set; the noodles cannot come");
                return;
            }
            itemFlyInOut!.finEvent.AddListener(Zhu);
            itemFlyInOut.Play();
        });
    }

    /// <summary>The noodles are in: they cook for 3 s while the bar fills.</summary>
    public void Zhu()
    {
        var bar = ProgressBar.Instance;
        bar?.ShowWithZero();
        bar?.UpdateValue(1f, CookTime);
        MyUGUI.Fade(shuPack, 1f, CookTime);
        MyUGUI.Fade(shengPack, 0f, CookTime);
        MyDelayInvoke.Run(CookTime, () =>
        {
            ProgressBar.Instance?.Hide(false);
            ff();
        });
    }

    /// <summary>The ladling: done when the bowl is full.</summary>
    public void ff()
    {
        if (!louShaoPack.IsAlive())
        {
            Log.Error($"{nameof(Lv1YiDaLiMianCtrl)}: {nameof(louShaoPack)} is not set; the noodles cannot be served");
            return;
        }
        louShaoPack!.finEvent.AddListener(() =>
        {
            var hint = louShao.IsAlive() ? louShao!.Object.GetComponent<DragItemGuide>() : null;
            if (hint is not null) hint.isActive = false;
            Finish();
        });
        louShaoPack.Play();
    }

    /// <summary>Raises <see cref="finEvent"/> 1.5 s later, once, however often the bowl reports full.</summary>
    public void Finish()
    {
        if (_finishing) return;
        _finishing = true;
        MyDelayInvoke.Run(EndDelay, () =>
        {
            if (this.IsAlive()) finEvent.Invoke();
        });
    }
}
