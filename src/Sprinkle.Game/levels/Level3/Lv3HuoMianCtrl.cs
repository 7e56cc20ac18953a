/*
 * Drives the dough as a one-way chain from Play to Finish, where each step is started by the
 * finish event or timer of the one before. Pour handles the flour, sugar, salt, yeast and water
 * alike, with one listener for the ingredient's arrival and another for the next step; butter, egg
 * and kneading have their own steps. Steps are keyed in _ran so repeated events cannot restart
 * them. The kneading zoom borrows a scale controller from Lv3GameManager.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Lv3HuoMianCtrl (和面, making the dough; see docs/glossary.md).
/// The pie dough: flour, sugar, salt and yeast are poured in turn, the butter drops in by taps, the child cracks
/// an egg over the bowl, the water is poured, and the child kneads by rubbing while the kitchen zooms in.
/// Every ingredient shows in the bowl with praise the moment it arrives.
/// </summary>
public class Lv3HuoMianCtrl : LevelStep
{
    public const string ButterSound = "8 巧克力落水";
    /// <summary>
    /// Waits in seconds. From the egg's trigger to the water pour takes EggPraiseDelay + WaterDelay
    /// = 2 + 3 = 5 s.
    /// </summary>
    public const float ButtonDelay = 1f;
    public const float EggDelay = 1f;
    public const float EggPraiseDelay = 2f;
    public const float WaterDelay = 3f;
    public const float KneadFade = 0.2f;
    public const float ZoomBackDelay = 1.5f;

    public ItemFlyInOut? mianFenFly;
    public ItemFlyInOut? tangFly;
    public ItemFlyInOut? yanFly;
    public ItemFlyInOut? jiaoMuFly;
    public Lv2QiaoKeLiFangRuAnim? huangYouFly;
    public Button? huangYouBtn;
    public ViewItemDisplay? handView;
    public DragItemTrigger1Time? jiDanDrag;
    public Lv2JiDanAnim? jiDanAnim;
    public ItemFlyInOut? shuiFly;
    public Transform? mianFen;
    public Transform? tang;
    public Transform? yan;
    public Transform? jiaoMu;
    public Transform? huangYou;
    public Transform? jiDan;
    public Transform? shui;
    public RotatingTouchControl? rotatingTouchControl;
    public BlenderAnim? blenderAnim;
    public Transform? jiaoBanBefore;
    public Transform? jiaoBanAfter;

    // Every sub-step runs once, however often the tool behind it reports.
    [NonSerialized] private readonly HashSet<string> _ran = new();

    public override void Play() => MianFengStart();

    public void MianFengStart() => Pour(nameof(MianFengStart), mianFenFly, MianFenShow, MianFenEnd);

    public void MianFenShow() => Arrived(nameof(MianFenShow), mianFen);

    /// <summary>
    /// An End method starts the next ingredient: the flour's end pours the sugar, and the key
    /// MianFenEnd guards that sugar pour.
    /// </summary>
    public void MianFenEnd() => Pour(nameof(MianFenEnd), tangFly, TangShow, TangEnd);

    public void TangShow() => Arrived(nameof(TangShow), tang);

    public void TangEnd() => Pour(nameof(TangEnd), yanFly, YanShow, YanEnd);

    public void YanShow() => Arrived(nameof(YanShow), yan);

    public void YanEnd() => Pour(nameof(YanEnd), jiaoMuFly, JiaoMuShow, JiaoMuEnd);

    public void JiaoMuShow() => Arrived(nameof(JiaoMuShow), jiaoMu);

    public void JiaoMuEnd()
    {
        if (Once(nameof(JiaoMuEnd))) HuangYouStart();
    }

    public void HuangYouStart()
    {
        if (!Once(nameof(HuangYouStart))) return;
        if (!Required(huangYouFly, nameof(huangYouFly))) return;
        huangYouFly!.Object.GetComponent<ViewItemDisplay>()?.Show();
        // Listening starts before the button appears, so no tap can finish the butter unheard. How
        // many taps it takes is up to huangYouFly, not this class.
        huangYouFly.finEvent.AddListener(HuangYouEnd);
        this.After(ButtonDelay, () =>
        {
            if (!Required(huangYouBtn, nameof(huangYouBtn))) return;
            huangYouBtn!.Object.SetActive(true);
            huangYouBtn.OnClick.AddListener(() =>
            {
                if (huangYouFly.IsAlive()) huangYouFly!.PlayOneTime();
                MyPlaySound.Play(ButterSound);
            });
        });
    }

    public void HuangYouEnd()
    {
        if (!Once(nameof(HuangYouEnd))) return;
        // The button goes first, so the child cannot go on tapping while the egg step starts.
        SceneObjectTools.SetActive(huangYouBtn, false);
        ParticleManager.SmallSuccess(huangYou, true, true);
        JiDanStart();
    }

    public void JiDanStart()
    {
        if (!Once(nameof(JiDanStart))) return;
        if (!Required(jiDanDrag, nameof(jiDanDrag))) return;
        handView?.Show();
        jiDanDrag!.Object.SetActive(true);
        this.After(EggDelay, () =>
        {
            // Checked again because the object may have been destroyed during the wait.
            if (!jiDanDrag.IsAlive()) return;
            jiDanDrag!.Play();
            jiDanDrag.triggerEvent.AddListener(JiDanShow);
        });
    }

    public void JiDanShow()
    {
        if (!Once(nameof(JiDanShow))) return;
        handView?.Hide();
        if (Required(jiDanAnim, nameof(jiDanAnim))) jiDanAnim!.Play();
        // The chain runs on this timer and does not wait for the egg animation to report its end.
        this.After(EggPraiseDelay, () =>
        {
            ParticleManager.SmallSuccess(jiDan, true, true);
            this.After(WaterDelay, JiDanEnd);
        });
    }

    /// <summary>The water pour, at once.</summary>
    public void JiDanEnd() => Pour(nameof(JiDanEnd), shuiFly, ShuiShow, JiaoBanStart);

    public void ShuiShow() => Arrived(nameof(ShuiShow), shui);

    public void JiaoBanStart()
    {
        if (!Once(nameof(JiaoBanStart))) return;
        Zoom(z => z.ToZoom());
        // Two waits of one second: the zoom gets the first, the blender view the second, and only
        // then does rubbing count.
        this.After(1f, () =>
        {
            blenderAnim?.Show();
            this.After(1f, () =>
            {
                if (!Required(rotatingTouchControl, nameof(rotatingTouchControl))) return;
                rotatingTouchControl!.Object.SetActive(true);
                rotatingTouchControl.Play();
                rotatingTouchControl.ValueChangeEvent.AddListener(JiaoBanValue);
            });
        });
    }

    /// <summary>Kneading moves the bowl from the mixed look to the dough; the first full value ends it.</summary>
    public void JiaoBanValue(float value)
    {
        // The two looks get opposite alphas: at value 0.25 the mixed look fades to 0.75 and the
        // dough to 0.25; at 1 only the dough is left.
        MyUGUI.Fade(jiaoBanBefore, 1f - value, KneadFade);
        MyUGUI.Fade(jiaoBanAfter, value, KneadFade);
        // Further full values may arrive; JiaoBanEnd lets only the first through.
        if (value >= 1f) JiaoBanEnd();
    }

    public void JiaoBanEnd()
    {
        if (!Once(nameof(JiaoBanEnd))) return;
        ParticleManager.SmallSuccess(jiaoBanAfter);
        MyPlaySound.SmallSuccess();
        // The praise is seen zoomed in; zooming back and finishing then happen in the same
        // callback.
        this.After(ZoomBackDelay, () =>
        {
            Zoom(z => z.ToNormal());
            Finish();
        });
    }

    public void Finish()
    {
        if (Once(nameof(Finish))) finEvent.Invoke();
    }

    // A fly-in tool: its pour start shows the ingredient, its leaving starts what comes next.
    private void Pour(string key, ItemFlyInOut? fly, Action show, Action next)
    {
        // The step key doubles as the name in the log, so a missing yanFly is reported as TangEnd.
        if (!Once(key) || !Required(fly, key)) return;
        // The search includes inactive children. Without a pour the tool still flies and the chain
        // goes on, but the ingredient's arrival is not praised.
        var payload = fly!.Object.GetComponentInChildren<DaoLiZi>(true);
        if (payload is null) Log.Error($"{nameof(Lv3HuoMianCtrl)} on {Object.Path}: {fly.Object.Name} has no pour");
        else payload.startEvent.AddListener(show);
        // Both listeners are in place before Play, so an event raised straight away is not missed.
        fly.finEvent.AddListener(next);
        fly.Play();
    }

    /// <summary>
    /// Has its own key, apart from the pour's, so a pour that reports its start twice is praised
    /// once.
    /// </summary>
    private void Arrived(string key, Transform? ingredient)
    {
        if (Once(key)) ParticleManager.SmallSuccess(ingredient, true, true);
    }

    /// <summary>
    /// Looks the controller up at each call; if it is not set, the zoom is skipped and kneading
    /// goes on.
    /// </summary>
    private static void Zoom(Action<ScaleController> call)
    {
        var zoom = Lv3GameManager.Instance.leftScaleCtrl;
        if (zoom.IsAlive()) call(zoom!);
    }

    /// <summary>
    /// True only the first time a key is added; the key stays used even if the step then stops on a
    /// missing reference.
    /// </summary>
    private bool Once(string key) => _ran.Add(key);

    private bool Required(Component? c, string field)
    {
        if (c.IsAlive()) return true;
        Log.Error($"{nameof(Lv3HuoMianCtrl)} on {Object.Path}: {field} is not set; the dough stops here");
        return false;
    }
}
