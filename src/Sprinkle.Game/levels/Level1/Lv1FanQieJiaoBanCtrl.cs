using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Lv1FanQieJiaoBanCtrl (番茄搅拌, tomato blending; see docs/glossary.md).
/// The blender: the child drops the tomato pieces in, in any order; each drop shows the next piece sliding from
/// the blender's mouth to its place. When everything has gone in, the start button comes; a tap blends for 3 s
/// (bar, shaking, purée fading in) and the step ends 1 s after.
/// </summary>
public class Lv1FanQieJiaoBanCtrl : LevelStep
{
    public const float PieceMoveTime = 1f;
    public const float ButtonDelay = 1f;
    public const float BlendTime = 3f;
    public const float EndDelay = 1f;
    public const string BlenderSound = "搅拌机";

    public Transform? startPos;
    public Transform?[] items = [];
    public DragItemTrigger1Time?[] dragItems = [];
    public Button? jiaoBanBtn;
    public Transform? fanQieJiang;
    public Transform? fanQieKuanPack;
    public ParticleSystem? liZi;
    public int score;

    [NonSerialized] private bool _buttonWired;
    [NonSerialized] private bool _blending;
    [NonSerialized] private bool _finished;

    /// <summary>Drops still to come before the button: every drop the scene gave, or the pieces when it gave none.</summary>
    public int Needed
    {
        get
        {
            var drops = 0;
            foreach (var d in dragItems)
                if (d.IsAlive()) drops++;
            return drops > 0 ? drops : items.Length;
        }
    }

    protected override void OnStart()
    {
        foreach (var item in items)
            if (item.IsAlive()) item!.Object.SetActive(false);
        SceneObjectTools.SetActive(jiaoBanBtn, false);
        MyUGUI.FadeImmediate(fanQieKuanPack, 1f);
        MyUGUI.FadeImmediate(fanQieJiang, 0f);
        foreach (var drop in dragItems)
            if (drop.IsAlive()) drop!.triggerEvent.AddListener(AddScore);
        if (liZi.IsAlive()) liZi!.Object.SetActive(false);
    }

    public override void Play()
    {
        foreach (var drop in dragItems)
            if (drop.IsAlive()) drop!.Play();
    }

    /// <summary>One piece in. A drop beyond the pieces shown still counts; it just has no piece to slide in.</summary>
    public void AddScore()
    {
        if (score < items.Length && items[score] is { } item && item.IsAlive())
        {
            var home = item.LocalPosition;
            if (startPos.IsAlive()) item.Position = startPos!.Position;
            item.Object.SetActive(true);
            item.LocalMoveTo(home, PieceMoveTime).OnComplete(() =>
            {
                if (!item.IsAlive()) return;
                ParticleManager.SmallSuccess(item);
                MyPlaySound.SmallSuccess();
            });
        }
        score++;
        if (score == Needed) MyDelayInvoke.Run(ButtonDelay, JiaoBanBtnShow);
    }

    public void JiaoBanBtnShow()
    {
        if (!this.IsAlive() || !jiaoBanBtn.IsAlive()) return;
        SceneObjectTools.SetActive(jiaoBanBtn, true);
        if (_buttonWired) return;
        _buttonWired = true;
        jiaoBanBtn!.OnClick.AddListener(JiaoBanStart);
    }

    /// <summary>The blending; a second tap while it runs does nothing.</summary>
    public void JiaoBanStart()
    {
        if (_blending) return;
        _blending = true;
        SceneObjectTools.SetActive(jiaoBanBtn, false);
        var bar = ProgressBar.Instance;
        bar?.ShowWithZero();
        bar?.UpdateValue(1f, BlendTime);
        MyUGUI.Fade(fanQieKuanPack, 0f, BlendTime);
        MyUGUI.Fade(fanQieJiang, 1f, BlendTime);
        MyPlaySound.Play(BlenderSound);
        if (liZi.IsAlive())
        {
            liZi!.Object.SetActive(true);
            liZi.Play();
        }
        Transform.ShakePosition(BlendTime, 3f, 20, 90f, false, false);
        MyDelayInvoke.Run(BlendTime, () =>
        {
            MyPlaySound.Stop(BlenderSound);
            ProgressBar.Instance?.Hide(false);
            if (fanQieJiang.IsAlive()) ParticleManager.SmallSuccess(fanQieJiang);
            MyPlaySound.SmallSuccess();
            MyDelayInvoke.Run(EndDelay, RaiseFinish);
        });
    }

    /// <summary>Raises <see cref="finEvent"/> at once.</summary>
    public void Finish() => RaiseFinish();

    private void RaiseFinish()
    {
        if (_finished || !this.IsAlive()) return;
        _finished = true;
        finEvent.Invoke();
    }
}
