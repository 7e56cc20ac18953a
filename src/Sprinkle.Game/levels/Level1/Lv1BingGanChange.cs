using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Lv1BingGanChange (饼干, biscuit; see docs/glossary.md).
/// The dough's side of a biscuit cutter: the arriving cutter docks, is carried along its path with two cutting
/// sounds and crumbs while the cover over the uncut dough fades away; 2 s later the cutter is handed back.
/// </summary>
public class Lv1BingGanChange : DragItemAnimLauncher
{
    public const string CutSound = "6  刀切饼干";

    public Transform? slot;
    public UIMovePath? movePath;
    public Transform? gaiZi;
    public ParticleSystem? liZi;
    public GameEvent finEvent = new();

    protected override void OnStart() => SceneObjectTools.SetActive(liZi, false);

    public override void AnimPlay(SceneObject targetGO)
    {
        if (!targetGO.IsAlive()) return;
        ToolDock.Dock(targetGO, slot);
        MyDelayInvoke.Run(ToolDock.Time, () =>
        {
            movePath?.Move();
            if (liZi.IsAlive())
            {
                liZi!.Object.SetActive(true);
                liZi.Play();
            }
            MyPlaySound.Play(CutSound);
            MyPlaySound.Play(CutSound, 1f);
            MyUGUI.Fade(gaiZi, 0f, 2f);
            MyDelayInvoke.Run(2f, () =>
            {
                if (targetGO.IsAlive()) targetGO.GetComponent<DragItem>()?.ContinueCtrl();
            });
        });
    }

    public void Play()
    {
    }

    public void Finish() => finEvent.Invoke();
}
