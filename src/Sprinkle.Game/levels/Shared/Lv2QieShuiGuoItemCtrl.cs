using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Lv2QieShuiGuoItemCtrl (切水果, cut fruit; see docs/glossary.md).
/// One fruit to cut: for every cut the child traces an arrow prompt, the knife runs along its path while the
/// cutting sound repeats, and the fruit's picture changes to the next, more cut one with praise. The fruit
/// comes in with its item animation and leaves with it after the last cut.
/// </summary>
public class Lv2QieShuiGuoItemCtrl : LevelStep
{
    public const string CutSound = "切东西";
    public const float ShowDelay = 0.8f;
    public const float KnifeInTime = 0.2f;
    public const float KnifeBackTime = 0.25f;
    public const float SoundInterval = 0.5f;
    public const float FadeTime = 0.5f;

    public ArrowOrbitBtn?[] BtnArray = [];
    public UIMovePath?[] movePathArray = [];
    public Transform?[] DisplayArray = [];
    public int index;
    public Transform? dao;
    public Transform? defPos;
    public float animTime = 2f;
    [Optional]
    public ParticleSystem? liZi;

    private bool _finished;

    /// <summary>How often the cutting sound plays per cut: twice a second of cutting, halves to even.</summary>
    public int CutSoundCount => (int)MathF.Round(animTime * 2f, MidpointRounding.ToEven);

    protected override void OnStart()
    {
        StepLooks.ShowFirst(DisplayArray);
        StepLooks.Hide(liZi);
    }

    public override void Play()
    {
        Object.GetComponent<ViewItemDisplay>()?.Show();
        this.After(ShowDelay, ShowOne);
    }

    public void ShowOne()
    {
        if (index >= BtnArray.Length)
        {
            Finish();
            return;
        }
        var prompt = BtnArray[index];
        var path = index < movePathArray.Length ? movePathArray[index] : null;
        var before = index < DisplayArray.Length ? DisplayArray[index] : null;
        var after = index + 1 < DisplayArray.Length ? DisplayArray[index + 1] : null;
        if (!prompt.IsAlive() || !path.IsAlive() || !after.IsAlive())
        {
            Log.Error($"Lv2QieShuiGuoItemCtrl on {Object.Path}: cut {index} needs its prompt, knife path and next picture");
            return;
        }
        var cut = false;
        prompt.Play();
        prompt.finishEvent.RemoveAllListeners();
        prompt.finishEvent.AddListener(() =>
        {
            if (cut) return;
            cut = true;
            Cut(path, before, after);
        });
        index++;
    }

    public void Finish()
    {
        if (_finished) return;
        _finished = true;
        Object.GetComponent<ViewItemDisplay>()?.Hide();
        finEvent.Invoke();
    }

    private void Cut(UIMovePath path, Transform? before, Transform after)
    {
        if (dao.IsAlive() && path.posArray.Count > 0 && path.posArray[0].IsAlive()) dao.MoveTo(path.posArray[0]!.Position, KnifeInTime);
        this.After(KnifeInTime, () =>
        {
            for (var k = 0; k < CutSoundCount; k++) MyPlaySound.Play(CutSound, k * SoundInterval);
            StepLooks.PlayParticle(liZi);
            path.Move();
            this.After(animTime, () =>
            {
                MyUGUI.Fade(before, 0f, FadeTime);
                MyUGUI.Fade(after, 1f, FadeTime);
                StepLooks.Praise(after);
                if (dao.IsAlive() && defPos.IsAlive()) dao.MoveTo(defPos.Position, KnifeBackTime);
                this.After(KnifeBackTime, ShowOne);
            });
        });
    }
}
