using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Menu;

/// <summary>Stands in for the advertising layer's component of this name: logs what it is asked.</summary>
public class NativeADLoadAnim : Behaviour
{
    public void AnimEnd() => BackLog.Current.Calls.Add("animEnd");
}
