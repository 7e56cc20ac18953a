using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The item-side receiver of a "new item" moment, addressed by name ("Show", "AnimPlay", "PlayAnim",
/// "ShowGuide", "HideGuide").</summary>
public class ItemDisplayAnimBase : Behaviour
{
    public GameEvent finEvent = new();

    public virtual void Show()
    {
    }

    public void AnimPlay()
    {
        Show();
        Log.Debug("AnimPlay 11");
    }

    public void PlayAnim()
    {
        Show();
        Log.Debug("PlayAnim 11");
    }

    /// <summary>An arrow hint at the item.</summary>
    public virtual void ShowGuide()
    {
        Log.Debug("ShowGuide");
        Guide.Instance?.CreateArrowAt(Transform);
    }

    public virtual void HideGuide()
    {
    }

    public virtual void Play()
    {
    }

    public virtual void Finish() => finEvent.Invoke();
}
