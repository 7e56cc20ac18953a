using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A tool whose use goes on through an arrow-orbit button, shown only while the tool is held.</summary>
public class DragItemWithArrowBtn : DragItem
{
    public const float BtnFadeTime = 0.2f;

    public ArrowOrbitBtn? btn;

    protected override void Setup()
    {
        base.Setup();
        MyUGUI.FadeWithRay(btn, 0f, 0f);
    }

    public override void DragStart()
    {
        var wasActive = isActive;
        base.DragStart();
        // A press on an inactive tool only shakes it; the button stays hidden.
        if (wasActive) MyUGUI.FadeWithRay(btn, 1f, BtnFadeTime);
    }

    public override void BackHomeSetting(float duration)
    {
        base.BackHomeSetting(duration);
        MyUGUI.FadeWithRay(btn, 0f, BtnFadeTime);
    }

    public void ChangeArrowBtn(ArrowOrbitBtn btnNew)
    {
        btn = btnNew;
        if (isActive) MyUGUI.FadeWithRay(btnNew, 1f, BtnFadeTime);
    }
}
