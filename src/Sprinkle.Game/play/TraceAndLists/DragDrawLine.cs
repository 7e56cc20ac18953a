using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A trace-the-dots figure: its dots (children) are the tool's targets, the line picture fills up to the
/// dot last reached, a frame marks the next dot, and the last dot praises and raises <see cref="finEvent"/>.</summary>
public class DragDrawLine : Behaviour
{
    public const float FillTime = 0.2f;

    public Image? lineImg;
    public int count;
    public int pointCount = 5;
    public DragItem? dragItem;
    public DrawPointAnim[] drawPointAnims = Array.Empty<DrawPointAnim>();
    public SceneObject? liZiTemplate;
    public GameEvent finEvent = new();

    /// <summary>A line lifts the held tool above everything; a curve leaves its sorting alone.</summary>
    protected virtual bool SortsTool => true;

    protected override void OnStart()
    {
        drawPointAnims = Object.GetComponentsInChildren<DrawPointAnim>().ToArray();
        pointCount = drawPointAnims.Length;
        for (var i = 0; i < drawPointAnims.Length; i++) drawPointAnims[i].SetNum(i + 1);
        if (lineImg.IsAlive()) lineImg!.FillAmount = 0f;
    }

    public void Play()
    {
        count = 0;
        if (drawPointAnims.Length == 0)
        {
            Finish();
            return;
        }
        foreach (var dot in drawPointAnims)
            if (dot.IsAlive()) dot.Show();
        ShowGuide();
        if (!dragItem.IsAlive()) return;
        if (dragItem!.targetTrans is { } targets)
        {
            targets.Clear();
            targets.AddRange(GetPosArray());
        }
        if (SortsTool && dragItem.Object.GetComponent<Canvas>() is { } canvas) canvas.OverrideSorting = true;
        dragItem.Play();
    }

    /// <summary>A dot was reached: sparkle there, fill the line up to it, frame the next one or finish.</summary>
    public void DrawPoint()
    {
        HideGuide();
        var dot = Dot(count);
        if (liZiTemplate.IsAlive() && dot is not null)
        {
            var sparkle = SceneObjectTools.CreateEntity(liZiTemplate!, Transform.Parent);
            sparkle.SetActive(true);
            sparkle.Transform.Position = dot.Transform.Position;
            sparkle.GetComponentInChildren<ParticleSystem>(includeInactive: true)?.Play();
        }
        // A one-dot figure has no steps between dots: its only dot fills the whole line.
        var fill = pointCount > 1 ? (float)count / (pointCount - 1) : 1f;
        if (lineImg.IsAlive()) lineImg!.Fill(fill, FillTime);
        count++;
        if (IsFinish()) Finish();
        else ShowGuide();
    }

    public bool IsFinish() => count >= drawPointAnims.Length;

    public void Finish()
    {
        ParticleManager.SmallSuccess(lineImg.IsAlive() ? lineImg!.Transform : Transform);
        MyPlaySound.SmallSuccess();
        foreach (var dot in drawPointAnims)
            if (dot.IsAlive()) dot.Hide();
        finEvent.Invoke();
    }

    public void ShowGuide() => Dot(count)?.ShowGuide();

    public void HideGuide() => Dot(count)?.HideGuide();

    /// <summary>The figure's direct children, in sibling order: the tool's targets.</summary>
    public List<Transform?> GetPosArray()
    {
        var list = new List<Transform?>();
        foreach (var child in Object.Children) list.Add(child.Transform);
        return list;
    }

    private DrawPointAnim? Dot(int i) => i >= 0 && i < drawPointAnims.Length && drawPointAnims[i].IsAlive() ? drawPointAnims[i] : null;
}
