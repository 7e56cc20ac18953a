using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Lv3GanMianCtrl (擀面, roll out dough; see docs/glossary.md).
/// Rolling with the arrow prompts laid out in the scene: each traced prompt rolls the pin to its point and
/// thins the dough with praise; the step finishes as soon as the prompts are used up.
/// </summary>
public class Lv3GanMianCtrl : LevelStep
{
    public const float RollTime = 1f;
    public const float FadeTime = 0.5f;

    public Transform? ganMianZhang;
    public ArrowOrbitBtn?[] btnArray = [];
    public Transform?[] posArray = [];
    public Transform?[] displayArray = [];
    public int index;

    private bool _finished;

    protected override void OnStart() => StepLooks.ShowFirst(displayArray);

    public override void Play() => ShowNext();

    public void ShowNext()
    {
        if (index >= btnArray.Length)
        {
            Finish();
            return;
        }
        var prompt = btnArray[index];
        var target = index < posArray.Length ? posArray[index] : null;
        var before = index < displayArray.Length ? displayArray[index] : null;
        var after = index + 1 < displayArray.Length ? displayArray[index + 1] : null;
        if (!prompt.IsAlive() || !target.IsAlive())
        {
            Log.Error($"Lv3GanMianCtrl on {Object.Path}: stroke {index} needs its prompt and point");
            return;
        }
        index++;
        prompt.Play();
        var rolled = false;
        prompt.finishEvent.AddListener(() =>
        {
            if (rolled) return;
            rolled = true;
            if (ganMianZhang.IsAlive()) ganMianZhang.MoveTo(target.Position, RollTime);
            this.After(RollTime, () =>
            {
                ParticleManager.SmallSuccess(after, true, true);
                this.After(FadeTime, () =>
                {
                    MyUGUI.Fade(before, 0f, FadeTime);
                    ShowNext();
                });
            });
        });
    }

    public void Finish()
    {
        if (_finished) return;
        _finished = true;
        finEvent.Invoke();
    }
}
