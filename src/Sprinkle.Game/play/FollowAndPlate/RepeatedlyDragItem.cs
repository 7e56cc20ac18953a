/*
 * Shows a particle hint through the ParticleGuide on the same object and ties it to the drag
 * events of a FollowMouse below. A drag start hides the hint from OnStart on; the first AnimPlay
 * also makes it return after each drag end.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>One plating item's particle hint, which pauses while the item's finger-following step is dragged.</summary>
public class RepeatedlyDragItem : Behaviour
{
    private FollowMouse? Follow => Object.GetComponentInChildren<FollowMouse>(includeInactive: true);

    protected override void OnStart()
    {
        if (Follow is { } follow) follow.dragStartEvent.AddListener(AnimStop);
    }

    public void Play()
    {
    }

    public void AnimPlay()
    {
        Log.Debug("AnimPlay");
        Object.GetComponent<ParticleGuide>()?.Play();
        if (Follow is { } follow)
        {
            // AnimPlay runs again at each drag end, so removing first keeps it registered once.
            follow.dragEndEvent.RemoveListener(AnimPlay);
            follow.dragEndEvent.AddListener(AnimPlay);
        }
    }

    public void AnimStop()
    {
        Log.Debug("AnimStop");
        Object.GetComponent<ParticleGuide>()?.Stop();
    }
}
