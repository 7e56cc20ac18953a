using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The demo tomato's answer to the knife: it turns into slices with a chop and a sparkle, then hands
/// the knife back.</summary>
public class TomatoCutAnim : DragItemAnimLauncher
{
    public float cutTime = 0.8f;

    public override void AnimPlay(SceneObject targetGO)
    {
        MyPlaySound.Play("切东西");
        Object.GetComponent<ItemFadeChange>()?.Play();
        MyUGUI.Spring(Transform, 0.2f);
        ParticleManager.SmallSuccess(Transform);
        MyDelayInvoke.Run(cutTime, () =>
        {
            if (targetGO.IsAlive()) targetGO.GetComponent<DragItem>()?.ContinueCtrl();
        });
    }
}
