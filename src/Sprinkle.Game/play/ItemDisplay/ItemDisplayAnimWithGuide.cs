using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>An item reveal whose hint is a dashed outline where the item will appear.</summary>
public class ItemDisplayAnimWithGuide : ItemDisplayAnim
{
    public Transform? xuXian;

    public override void ShowGuide()
    {
        Log.Debug("ShowGuide");
        MyUGUI.Fade(xuXian, 1f, 0.25f);
    }

    public override void HideGuide()
    {
        Log.Debug("HideGuide");
        MyUGUI.Fade(xuXian, 0f, 0.25f);
    }
}
