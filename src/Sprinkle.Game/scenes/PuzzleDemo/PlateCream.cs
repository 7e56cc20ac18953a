using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Cream round the plate: rubbing along the plate's rim pops a dollop in where the finger is, the nearest one
/// not yet there; with every dollop there it reports once.
/// </summary>
public class PlateCream : Behaviour
{
    public MyTouchPad? pad;
    public PaoPaoItem[] dollops = [];
    public Transform? hintFrom;
    public Transform? hintTo;
    public GameEvent finEvent = new();
    public bool isActive;
    [NonSerialized] public List<PaoPaoItem> shown = new();

    protected override void OnStart() => pad?.touchEvent.AddListener(OnTouch);

    public void Play()
    {
        isActive = true;
        if (hintFrom.IsAlive() && hintTo.IsAlive()) Guide.Instance?.CreateAt(hintFrom!, hintTo!);
    }

    public void OnTouch()
    {
        if (!isActive) return;
        var finger = Input.PointerWorldPosition;
        var next = dollops.Where(d => d.IsAlive() && !shown.Contains(d))
            .OrderBy(d => Vector2.Distance(new Vector2(d.Transform.Position.X, d.Transform.Position.Y), new Vector2(finger.X, finger.Y)))
            .FirstOrDefault();
        if (next is null) return;
        Guide.Instance?.End();
        shown.Add(next);
        next.AnimPlay();
        if (shown.Count < dollops.Length) return;
        isActive = false;
        ParticleManager.SmallSuccess(Transform);
        MyPlaySound.SmallSuccess();
        finEvent.Invoke();
    }
}
