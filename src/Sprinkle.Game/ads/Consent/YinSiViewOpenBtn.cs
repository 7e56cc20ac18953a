namespace Sprinkle.Game;

/// <summary>Asks the native layer for its own privacy page.</summary>
public class YinSiViewOpenBtn : Behaviour
{
    public GameEvent finEvent = new();

    protected override void OnStart() => Object.GetOrAddComponent<Button>().OnClick.AddListener(Click);

    public void Click() => MyADManager.Instance?.YinSi();

    public void Play()
    {
    }

    public void Finish() => finEvent.Invoke();
}
