using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Menu;

/// <summary>Stands in for the advertising layer's component of this name: logs what it is asked.</summary>
public class RecommendedGameListCtrl : Behaviour
{
    public bool isShow;

    public void Hide() => BackLog.Current.Calls.Add("hideList");
}
