using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A target that bursts once when pressed or touched by a held finger: it shrinks away, and its
/// effect, sound and message go off at once.</summary>
public class ClickBoom : Behaviour
{
    public SceneObject? effectTemplate;
    public string soundName = "";
    public MyMessage finMessage = new();
    public bool isTrigger;

    protected override void OnStart()
    {
        Object.GetOrAddComponent<PointerDown>().trigger.AddListener(HandleAction);
        Object.GetOrAddComponent<PointerEnter>().trigger.AddListener(HandleAction);
    }

    public void HandleAction()
    {
        if (isTrigger) return;
        isTrigger = true;
        var t = Transform;
        t.ScaleTo(0.1f, 0.5f).OnComplete(() => MyUGUI.FadeImmediate(t, 0f));
        if (effectTemplate.IsAlive())
        {
            var effect = Host.Templates.Clone(effectTemplate!, Object.Parent);
            effect.Transform.LocalScale = System.Numerics.Vector3.One;
            effect.Transform.Position = t.Position;
        }
        MyPlaySound.Play(soundName);
        finMessage.SendMessage();
    }
}
