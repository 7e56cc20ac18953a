using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Serving: the plate's own sequence pops it up and waits for it to be slid onto the friend's spot; the
/// friend is delighted and the step finishes a moment later.</summary>
public class KitchenServeStep : LevelStep
{
    public const float FinishDelay = 1.5f;

    public UIInteractiveManager? plate;
    public Transform? friend;

    private bool _started;
    private bool _finished;

    public override void Play()
    {
        if (_started || !plate.IsAlive()) return;
        _started = true;
        plate.Play();
        var spot = plate.Object.GetComponentInChildren<DragOneTime>()?.targetPosGO;
        if (spot.IsAlive()) Guide.Instance?.CreateAt(plate.Transform, spot!.Transform);
    }

    /// <summary>Reached by name from the plate's last step.</summary>
    public void Served()
    {
        if (_finished) return;
        _finished = true;
        if (friend.IsAlive())
        {
            ParticleManager.Success(friend);
            MyUGUI.Spring(friend, 0.2f);
        }
        MyPlaySound.SmallSuccess();
        this.After(FinishDelay, finEvent.Invoke);
    }
}
