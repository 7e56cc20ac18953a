using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>An item that appears at the start of a path and walks it; it sparkles and sounds 1 s in.</summary>
public class ItemDisplayAnim2 : ItemDisplayAnimBase
{
    public bool AutoParticle = true;
    public string soundName = "huanyifu";
    public UIMovePath? movePath;

    protected override void OnCreate()
    {
        MyUGUI.FadeWithRay(Transform, 0f, 0f);
        if (movePath.IsAlive() && movePath!.posArray.Count > 0 && movePath.posArray[0].IsAlive())
            Transform.Position = movePath.posArray[0]!.Position;
    }

    public override void Show()
    {
        MyUGUI.FadeImmediate(Transform, 1f);
        if (movePath.IsAlive()) movePath!.Move();
        MyDelayInvoke.Run(1f, () =>
        {
            if (!this.IsAlive()) return;
            if (AutoParticle) ParticleManager.SmallSuccess(Transform);
            MyPlaySound.Play(soundName);
        });
    }
}
