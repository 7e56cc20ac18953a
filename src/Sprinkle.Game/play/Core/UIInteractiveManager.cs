using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The step sequencer: finds the steps under it once when it starts and plays them in hierarchy order, one at a
/// time. After the last step it finishes once per <see cref="Play"/>, with optional praise (a star burst with a
/// success sound, reward stars to a mark, a fade-in). Its canvas group is its visibility and input gate; a tap on
/// it while it is not playing shakes it with the error sound.
/// </summary>
public class UIInteractiveManager : Behaviour
{
    public const string StarTemplate = EffectTemplates.Star;

    public bool AutoPlayFirst = true;
    public bool HideWhenStart;
    public bool effectWhenFinish;
    public bool MarkWhenFinish;
    public bool MarkWhenCall;
    public Transform? mark;
    public bool ShowWhenFinish;
    public bool ShakeWhenDisable2 = true;
    public List<UIInteractiveItem> items = new();
    public int currentIndex = -1;
    [NonSerialized] public Tween? tweener;
    public bool isFinish;

    private CanvasGroup? _group;

    public bool isPlaying => currentIndex != -1 && currentIndex < items.Count;

    public bool UseMark => MarkWhenFinish || MarkWhenCall;

    /// <summary>The step now playing, or null.</summary>
    public UIInteractiveItem? CurrentItem => isPlaying ? items[currentIndex] : null;

    private CanvasGroup Group => _group.IsAlive() ? _group! : _group = Object.GetOrAddComponent<CanvasGroup>();

    protected override void OnStart()
    {
        Object.CollectInChildren(items);
        foreach (var item in items) item.JoinSequencer(this);
        foreach (var item in items) item.Init();

        if (HideWhenStart) Group.Alpha = 0f;
        Group.BlocksRaycasts = false;
        if (AutoPlayFirst) Play();
        if (ShakeWhenDisable2)
        {
            Group.BlocksRaycasts = true;
            Object.GetOrAddComponent<PointerDown>().trigger.AddListener(click);
        }
        if (UseMark)
        {
            if (mark.IsAlive()) mark!.Object.SetActive(false);
            else Log.Error(Object.Name + " 缺少mark");
        }
    }

    /// <summary>(Re)starts from the first step; the finish can run again at the next end.</summary>
    public void Play()
    {
        isFinish = false;
        Group.Alpha = 1f;
        Group.BlocksRaycasts = true;
        foreach (var item in items) item.SetEnable(false);
        currentIndex = -1;
        PlayNext();
    }

    /// <summary>Ends the current step and plays the next, or finishes. Every call advances by one.</summary>
    public void PlayNext()
    {
        var old = currentIndex;
        currentIndex = old + 1;
        if (old >= 0 && old < items.Count) items[old].SetEnable(false);
        if (currentIndex >= items.Count) Finish();
        else items[currentIndex].Play();
    }

    public void Finish()
    {
        if (isFinish) return;
        try
        {
            foreach (var item in items) item.SetEnable(false);
            isFinish = true;
            currentIndex = items.Count;
            Group.BlocksRaycasts = true;
            if (effectWhenFinish) StarBurst();
            if (MarkWhenFinish)
            {
                if (mark.IsAlive()) ShowMark();
                else Log.Error("Missing mark:" + Object.Name);
            }
            if (ShowWhenFinish) MyUGUI.Fade(Object, 1f, 0.5f);
        }
        catch (Exception e)
        {
            Log.Error("UIInteractiveManager.Finish on " + Object.Path + ": " + e);
        }
    }

    private void StarBurst()
    {
        MyPlaySound.Play("xiaochenggong");
        var star = SceneObjectTools.CreateEntity(StarTemplate, Object.Parent?.Transform);
        if (star is null) return;
        var p = Transform.Position;
        star.Transform.Position = new Vector3(p.X, p.Y, -1f);
        star.AddComponent<DestroyByTime>().time = 5f;
    }

    public void ShowMark()
    {
        if (mark.IsAlive()) ShowMarkFrom(null);
    }

    public void ShowMark(Vector3 startPos)
    {
        if (mark.IsAlive()) ShowMarkFrom(startPos);
    }

    private void ShowMarkFrom(Vector3? startPos)
    {
        var target = mark!;
        if (startPos is { } start) MarkDisplayEffect.Instance.Create(start, target.Parent);
        else MarkDisplayEffect.Instance.Create(target.Parent);
        MyDelayInvoke.Run(2f, () =>
        {
            if (target.IsAlive()) target.Object.SetActive(true);
        });
    }

    /// <summary>The tap handler: a sequencer that is not playing shakes.</summary>
    public void click()
    {
        if (!isPlaying) Punch();
    }

    public void Punch()
    {
        Stop();
        tweener = MyUGUI.PunchRotation(Transform);
        MyPlaySound.PlayDef(SoundName.Error);
    }

    public void Stop()
    {
        if (tweener is null) return;
        tweener.Complete();
        tweener.Kill();
        tweener = null;
    }
}
