using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Moves the finished dish into the victory view when the level ends, so it shows (and is photographed) beside
/// the stars. Nothing is stored here: progress rises only through the map.
/// </summary>
public class VictoryDish : Behaviour
{
    public SceneObject? dish;

    protected override void OnStart() => Object.GetComponent<Lv1GameManager>()?.finEvent.AddListener(Place);

    public void Place() => VictoryView.Instance?.PlaceDish(dish);
}
