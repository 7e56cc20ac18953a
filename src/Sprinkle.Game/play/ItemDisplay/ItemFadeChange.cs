using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Cross-fades from an old look to a new one in 0.5 s, whichever name it is called by.</summary>
public class ItemFadeChange : Behaviour
{
    public Transform? itemNew;
    public Transform? itemOld;

    public void Play()
    {
        MyUGUI.Fade(itemOld, 0f, 0.5f);
        MyUGUI.Fade(itemNew, 1f, 0.5f);
    }

    public void Show() => Play();

    public void AnimPlay() => Play();

    public void PlayAnim() => Play();

    /// <summary>Authoring aid: the children "new" and "old", shown old.</summary>
    public void EditorInit()
    {
        if (!itemNew.IsAlive() || !itemOld.IsAlive())
        {
            itemNew ??= Transform.Find("new");
            itemOld ??= Transform.Find("old");
        }
        if (!itemNew.IsAlive() || !itemOld.IsAlive()) return;
        MyUGUI.FadeImmediate(itemOld, 1f);
        MyUGUI.FadeImmediate(itemNew, 0f);
    }
}
