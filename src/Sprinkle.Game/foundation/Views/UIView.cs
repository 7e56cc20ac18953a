using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The scene's main interface, hidden and shown again around drags. The last one created with
/// <see cref="IsInstance"/> is the instance of its host; it reads as none once its object is gone.
/// </summary>
public class UIView : Behaviour
{
    public bool IsInstance = true;

    public static UIView? Instance => SingletonSlots.Current.Get<UIView>();

    protected override void OnCreate()
    {
        if (IsInstance) SingletonSlots.Current.Set(this);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(SingletonSlots.Current.Get<UIView>(), this)) SingletonSlots.Current.Set<UIView>(null);
    }

    public static void Show() => Instance?.SelfShow();

    public static void Hide() => Instance?.SelfHide();

    public void SelfShow() => Object.GetComponent<ViewDisplay>()?.Show();

    public void SelfHide() => Object.GetComponent<ViewDisplay>()?.Hide();
}
