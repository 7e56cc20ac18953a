using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A trial promoted-app tile filled by hand: it links to another app of ours.</summary>
public class DivUzMoreGameBtnTest : Behaviour
{
    public string bagName = "com.sprinkle.bakery";
    public RecommendedGameDisplayItem? item;

    protected override void OnStart()
    {
        if (!item.IsAlive()) return;
        item!.link = bagName;
        item.ios_id = "2";
    }
}
