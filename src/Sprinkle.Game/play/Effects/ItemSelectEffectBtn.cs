using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Puts the selection highlight behind its button's parent (or the button itself) when pressed.</summary>
public class ItemSelectEffectBtn : Behaviour
{
    public bool ShowOnParent = true;

    protected override void OnStart()
    {
        if (Object.GetComponent<Button>() is { } button) button.OnClick.AddListener(Click);
        else Object.GetOrAddComponent<PointerDown>().trigger.AddListener(Click);
    }

    public void Click() => ItemSelectEffectBG.Instance?.Show(ShowOnParent ? Transform.Parent ?? Transform : Transform);
}
