using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// JianDaoCtrl (剪刀, scissors; see docs/glossary.md).
/// A pair of scissors told "AnimPlay": the blades open to ±<see cref="angle1"/>, cross to ±<see cref="angle2"/>
/// and close again, with the snip sound and, when set, a copy of the cut piece.
/// </summary>
[LevelWired]
public class JianDaoCtrl : Behaviour
{
    public const string SnipSound = "剪子";

    public Transform? item1;
    public Transform? item2;
    [Optional]
    public SceneObject? template;
    [Optional]
    public Transform? export;
    public float time = 0.5f;
    public Vector3 angle1 = new(0f, 0f, 14f);
    public Vector3 angle2 = new(0f, 0f, -6f);

    public void AnimPlay()
    {
        Anim1();
        Invoke(nameof(AnimEnd), time);
    }

    public void Anim1()
    {
        MyPlaySound.Play(SnipSound);
        if (template.IsAlive()) SceneObjectTools.CreateEntity(template, export);
        Snip(item1, angle1, angle2);
        Snip(item2, -angle1, -angle2);
    }

    public void AnimEnd()
    {
        Close(item1);
        Close(item2);
    }

    public void TestAnim1() => Set(angle1);

    public void TestAnim2() => Set(angle2);

    private void Snip(Transform? blade, Vector3 open, Vector3 cross)
    {
        if (!blade.IsAlive()) return;
        blade.KillTweens();
        Tween.Sequence(blade).Append(blade.LocalRotateTo(open, 0.6f * time)).Append(blade.LocalRotateTo(cross, 0.4f * time));
    }

    // The cut finishes crossing before the blades part again.
    private void Close(Transform? blade)
    {
        if (!blade.IsAlive()) return;
        blade.CompleteTweens();
        blade.LocalRotateTo(Vector3.Zero, 0.4f * time);
    }

    private void Set(Vector3 angles)
    {
        if (item1.IsAlive()) item1.LocalEulerAngles = angles;
        if (item2.IsAlive()) item2.LocalEulerAngles = -angles;
    }
}
