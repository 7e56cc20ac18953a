using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A category button. On a scrolling page a drag across the scroll direction picks the category like a
/// tap, while a drag along it scrolls.</summary>
public class DressUpClass1BtnClick : Behaviour
{
    public const float WireDelay = 0.1f;

    public DressUpSystemCreate2? modelManager;

    protected override void OnCreate() => Object.GetOrAddComponent<Button>().OnClick.AddListener(Click);

    protected override void OnStart() => Invoke(nameof(WireCrossDrag), WireDelay);

    public void WireCrossDrag()
    {
        if (Object.GetComponent<DragDirectionCheckBtn>() is not { } check) return;
        if (check.checkVertical) check.AddHorizontalListener(Click);
        else if (check.checkHorizontal) check.AddVerticalListener(Click);
    }

    public void Click()
    {
        if (modelManager.IsAlive() && Object.GetComponent<DressUpDataItem>() is { } item) modelManager!.ChangeClass1(item);
    }
}
