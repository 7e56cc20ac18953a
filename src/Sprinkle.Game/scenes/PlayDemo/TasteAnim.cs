using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The demo bowl's answer to the spoon: a happy face pops up with a chime, then the spoon is handed back.
/// Armed, the bowl bounces to show it can be tasted.</summary>
public class TasteAnim : DragItemAnimLauncher
{
    public const string Sound = "叮";
    public Transform? face;
    public float tasteTime = 1f;

    public override void AnimPlay(SceneObject targetGO)
    {
        MyPlaySound.Play(Sound);
        if (face.IsAlive())
        {
            Tween.KillAll(face!);
            MyUGUI.FadeImmediate(face, 1f);
            MyUGUI.Spring(face, 0.3f);
            MyUGUI.Fade(face, 0f, 0.4f)?.SetDelay(0.6f);
        }
        MyDelayInvoke.Run(tasteTime, () =>
        {
            if (targetGO.IsAlive()) targetGO.GetComponent<DragItem>()?.ContinueCtrl();
        });
    }

    public override void ShowGuide() => MyUGUI.Spring(Object.Parent?.Transform, 0.08f);
}
