using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// A place for fruit on top of the cake: the tweezers pinch there, the fruit pops onto the cake (the next kind
/// after what was there before, so a cake kept from last time changes) and the tweezers are handed back.
/// </summary>
public class ToppingSpot : DragItemAnimLauncher
{
    public const float PinchTime = 0.25f;
    public const float Reach = 40f;

    public NieZiCtrl? tweezers;
    public Transform? toppingParent;
    public SceneObject[] templates = [];
    public int firstKind;

    public override void AnimPlay(SceneObject targetGO)
    {
        tweezers?.AnimPlay();
        MyDelayInvoke.Run(PinchTime, () =>
        {
            Place();
            tweezers?.AnimStop();
            if (targetGO.IsAlive()) targetGO.GetComponent<DragItem>()?.ContinueCtrl();
        });
    }

    /// <summary>Puts the next kind of fruit here, in place of the one already here.</summary>
    public SceneObject? Place()
    {
        if (!toppingParent.IsAlive() || templates.Length == 0) return null;
        var kind = firstKind;
        var here = Transform.Position;
        foreach (var old in toppingParent!.Object.Children.ToList())
        {
            var p = old.Transform.Position;
            if (Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(here.X, here.Y)) >= Reach * CoordinateConversion.UIDistance2World) continue;
            var i = Array.FindIndex(templates, t => t.Name == old.GetComponent<SceneObjectInfo>()?.valueName);
            if (i >= 0) kind = (i + 1) % templates.Length;
            old.Destroy();
        }
        var fruit = SceneObjectTools.CreateEntity(templates[kind % templates.Length], toppingParent);
        fruit.SetActive(true);
        fruit.Transform.Position = here;
        fruit.Transform.LocalScale = new Vector3(0.2f);
        fruit.Transform.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack);
        ParticleManager.SmallSuccess(fruit.Transform);
        MyPlaySound.Play("doudou");
        return fruit;
    }
}
