using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Reward stars: up to three stars pop out of a start point, spin, fly to a mark and fade there. Missing
/// points are made on demand (the start at the screen centre) and a missing star uses the default one.
/// </summary>
public abstract class MarkDisplayEffectBase<T> : Singleton<T> where T : MarkDisplayEffectBase<T>, new()
{
    public const float PopTime = 0.3f;
    public const float FlyAt = 0.8f;
    public const float FlyTime = 1.5f;

    public Transform? screenCenterPos;
    public Transform? pos1;
    public Transform? pos2;
    public SceneObject? template;

    public void Create(Vector3 endPos, int starCount = 3)
    {
        Pos1.Position = CenterPosition;
        Pos2.Position = endPos;
        Play(pos2, starCount);
    }

    public void Create(Vector3 startPos, Vector3 endPos, int starCount = 3)
    {
        Pos1.Position = startPos;
        Pos2.Position = endPos;
        Play(pos2, starCount);
    }

    public void Create(Transform? end, int starCount = 3)
    {
        Pos1.Position = CenterPosition;
        Play(end, starCount);
    }

    public void Create(Vector3 startPos, Transform? end, int starCount = 3)
    {
        Pos1.Position = startPos;
        Play(end, starCount);
    }

    /// <summary>Sends the stars from <see cref="pos1"/> to the end (to <see cref="pos2"/> when there is none).</summary>
    public void Play(Transform? end, int starCount = 3)
    {
        if (!end.IsAlive()) end = Pos2;
        MyPlaySound.Play("daojuchuxian");
        if (starCount > 2) CreateItem(new Vector3(-100f, 50f, 0f), end!);
        if (starCount >= 2) CreateItem(new Vector3(100f, 50f, 0f), end!);
        CreateItem(new Vector3(0f, 100f, 0f), end!);
        MyPlaySound.Play("变身音效", FlyAt);
        MyPlaySound.PlayDef(SoundName.SmallSuccess, 2f);
    }

    /// <summary>The number of stars a call makes: one, two, or never more than three.</summary>
    public static int StarsFor(int starCount) => starCount > 2 ? 3 : starCount >= 2 ? 2 : 1;

    public SceneObject? CreateItem(Vector3 offset, Transform end)
    {
        var source = template.IsAlive() ? template : DefaultStar();
        if (source is null) return null;
        var star = SceneObjectTools.CreateEntity(source, StarParent(end));
        star.SetActive(true);
        var t = star.Transform;
        t.Position = Pos1.Position;
        t.LocalScale = new Vector3(0.1f);
        t.ScaleTo(1f, PopTime).SetEase(Ease.OutQuint);
        t.MoveBy(offset * CoordinateConversion.UIDistance2World, PopTime).SetEase(Ease.OutQuint);
        MyDelayInvoke.Run(PopTime, () => { if (star.IsAlive()) MyUGUI.PunchRotation(t); });
        MyDelayInvoke.Run(FlyAt, () =>
        {
            if (!star.IsAlive()) return;
            star.GetComponentInChildren<UIRotate>(true)?.PlayAnim();
            if (!end.IsAlive())
            {
                star.Destroy();
                return;
            }
            Tween.KillAll(t);
            star.SetParent(end.Object, worldPositionStays: true);
            t.LocalMoveTo(Vector3.Zero, FlyTime).OnComplete(() =>
            {
                MyUGUI.Fade(star, 0f, 0.5f);
                MyDelayInvoke.Run(1f, () => SceneObjectTools.Destroy(star));
            });
        });
        return star;
    }

    // The top of the effect's own hierarchy; an effect made outside any canvas borrows the mark's canvas,
    // else its stars would not be drawn.
    private Transform StarParent(Transform end)
    {
        if (Canvas.FindNearest(Object) is not null) return Object.Root.Transform;
        return Canvas.FindNearest(end.Object)?.RootCanvas.Transform ?? Object.Root.Transform;
    }

    private Vector3 CenterPosition
    {
        get
        {
            if (screenCenterPos.IsAlive()) return screenCenterPos!.Position;
            var c = ViewSpace.Current.CameraPosition;
            return new Vector3(c.X, c.Y, 0f);
        }
    }

    private Transform Pos1 => pos1.IsAlive() ? pos1! : (pos1 = Marker("pos1"));

    private Transform Pos2 => pos2.IsAlive() ? pos2! : (pos2 = Marker("pos2"));

    private Transform Marker(string name) => new SceneObject(name, Object).Transform;

    private SceneObject? _defaultStar;

    private SceneObject? DefaultStar()
    {
        if (_defaultStar.IsAlive()) return _defaultStar;
        var templates = Host.Templates;
        if (!templates.Contains(EffectTemplates.RewardStar)) return null;
        var holder = new SceneObject("(star template)", Object);
        holder.SetActive(false);
        _defaultStar = templates.Instantiate(EffectTemplates.RewardStar, holder);
        return _defaultStar;
    }
}
