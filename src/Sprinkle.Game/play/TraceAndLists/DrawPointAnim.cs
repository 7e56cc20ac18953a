using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A numbered dot of a trace-the-dots figure: reached by the tool, it tells its drawing and hands the
/// tool straight back so it can carry on to the next dot.</summary>
public class DrawPointAnim : DragItemAnimLauncher
{
    public SceneObject? frameGO;
    public Text? numTxt;

    protected override void OnStart()
    {
        if (frameGO.IsAlive()) frameGO!.SetActive(false);
    }

    public override void AnimPlay(SceneObject targetGO)
    {
        Object.GetComponentInParent<DragDrawLine>(includeInactive: true)?.DrawPoint();
        if (!targetGO.IsAlive()) return;
        var tool = targetGO.GetComponent<DragItem>();
        tool?.ContinueCtrl();
        if (targetGO.GetComponent<Canvas>() is { } canvas) canvas.OverrideSorting = true;
    }

    public override void ShowGuide()
    {
        if (frameGO.IsAlive()) frameGO!.SetActive(true);
    }

    public void HideGuide()
    {
        if (frameGO.IsAlive()) frameGO!.SetActive(false);
    }

    public void SetNum(int value)
    {
        if (numTxt.IsAlive()) numTxt!.Value = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void Show() => Object.GetComponent<ViewItemDisplay>()?.Show(true);

    public void Hide() => Object.GetComponent<ViewItemDisplay>()?.Hide(true);

    public void Play()
    {
    }
}
