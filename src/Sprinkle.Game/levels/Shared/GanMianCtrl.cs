using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// GanMianCtrl (擀面, roll out dough; see docs/glossary.md).
/// Rolling the dough: strokes alternate down, up, down... from the top. For each, an arrow prompt is made from
/// the matching template; when the child traces it the pin rolls to the stroke's end in a puff of flour and
/// the dough's picture changes to the next, thinner one with praise.
/// </summary>
public class GanMianCtrl : LevelStep
{
    public const float PromptDelay = 0.1f;
    public const float RollTime = 1f;
    public const float FadeTime = 0.5f;
    public const float FinishDelay = 1.25f;

    public Transform? ganMianZhang;
    public Transform?[] displayArray = [];
    public bool IsGanMianZhangHideWhenFinish;
    public Transform? UpPos;
    public Transform? BottomPos;
    [Optional]
    public ParticleSystem? liZi;
    public SceneObject? ToUpBtnTemplate;
    public SceneObject? ToBottomBtnTemplate;
    public int index;

    private bool _finished;

    protected override void OnStart()
    {
        StepLooks.ShowFirst(displayArray);
        if (ganMianZhang.IsAlive() && UpPos.IsAlive()) ganMianZhang.Position = UpPos.Position;
        StepLooks.Hide(liZi);
    }

    public override void Play() => ShowNext();

    public void ShowNext()
    {
        if (index >= displayArray.Length - 1)
        {
            Finish();
            return;
        }
        var down = index % 2 == 0;
        var template = down ? ToBottomBtnTemplate : ToUpBtnTemplate;
        var target = down ? BottomPos : UpPos;
        if (!template.IsAlive() || !target.IsAlive())
        {
            Log.Error($"GanMianCtrl on {Object.Path}: stroke {index} needs its prompt template and end point");
            return;
        }
        var copy = SceneObjectTools.CreateEntity(template, Transform);
        copy.SetActive(true);
        copy.Transform.Position = template.Transform.Position;
        var before = displayArray[index];
        var after = displayArray[index + 1];
        index++;
        this.After(PromptDelay, () =>
        {
            var prompt = copy.GetComponent<ArrowOrbitBtn>();
            if (prompt is null) return;
            prompt.Play();
            var rolled = false;
            prompt.finishEvent.AddListener(() =>
            {
                if (rolled) return;
                rolled = true;
                Stroke(target, before, after);
            });
        });
    }

    public void Finish()
    {
        if (_finished) return;
        _finished = true;
        if (IsGanMianZhangHideWhenFinish && ganMianZhang.IsAlive()) ganMianZhang.Object.GetComponent<ViewItemDisplay>()?.Hide();
        this.After(FinishDelay, finEvent.Invoke);
    }

    private void Stroke(Transform target, Transform? before, Transform? after)
    {
        if (ganMianZhang.IsAlive()) ganMianZhang.MoveTo(target.Position, RollTime);
        StepLooks.PlayParticle(liZi);
        this.After(RollTime, () =>
        {
            ParticleManager.SmallSuccess(after, true, true);
            this.After(FadeTime, () =>
            {
                MyUGUI.Fade(before, 0f, FadeTime);
                ShowNext();
            });
        });
    }
}
