using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Moves the finished dish into the victory view when the level ends, so it shows (and is photographed) beside
/// the stars. Nothing is stored here: progress rises only through the map.
/// </summary>
public class VictoryDish : Behaviour
{
    public SceneObject? dish;
    /// <summary>The level manager's finish; level 1's manager on this object when not given.</summary>
    public GameEvent? levelEnd;

    protected override void OnStart() => (levelEnd ?? Object.GetComponent<Lv1GameManager>()?.finEvent)?.AddListener(Place);

    public void Place() => VictoryView.Instance?.PlaceDish(dish);
}
