using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// One model item. Without a brush reveal it is simply switched on and off; with one, the item chosen is
/// brushed in and the item it replaces is brushed out by the same strokes (reveal mode paints in, erase mode
/// rubs away), so <see cref="Show"/> moves the reveal between those states.
/// </summary>
public class DressUpEntityCtrl : Behaviour
{
    /// <summary>Below this much rubbed away, an item being erased counts as untouched.</summary>
    public const float EraseStarted = 0.01f;

    public DressUpSystemCreate2? modelManager;

    private ImageChange? _reveal;

    private ImageChange? Reveal => _reveal.IsAlive() ? _reveal : _reveal = Object.GetComponent<ImageChange>();

    public bool isImageChange => Reveal is not null;

    protected override void OnStart() => Init();

    /// <summary>A finished reveal praises the item through this component.</summary>
    public void Init()
    {
        if (Reveal is { } reveal) reveal.finishMessage = new MyMessage(Object, nameof(ShowParticle), nameof(DressUpEntityCtrl), null);
    }

    public void ShowTest() => Show(true);

    public void HideTest() => Show(false);

    public void Show(bool value)
    {
        if (value) Put();
        else TakeOff();
    }

    private void Put()
    {
        var reveal = Reveal;
        if (reveal is null)
        {
            if (modelManager.IsAlive()) modelManager!.ShowParticle(Transform);
            Object.SetActive(true);
            return;
        }
        if (reveal.Hide2Display)
        {
            // Chosen again while being brushed in: finish it at once. Untouched: leave it to the brush.
            if (reveal.completion > 0f) reveal.DisplayOriginColor();
        }
        else
        {
            reveal.Hide2Display = true;
            // Hardly rubbed away yet: it comes straight back; otherwise it is brushed in from nothing.
            if (reveal.completion < EraseStarted) reveal.DisplayOriginColor();
            else reveal.Init();
        }
        Object.SetActive(true);
    }

    private void TakeOff()
    {
        if (!Object.ActiveSelf) return;
        var reveal = Reveal;
        if (reveal is null)
        {
            Object.SetActive(false);
            return;
        }
        if (reveal.Hide2Display)
        {
            if (reveal.completion > 0f)
            {
                // Visible, at least in part: it stays to be brushed out by the strokes that paint the new item in.
                var was = reveal.completion;
                reveal.Hide2Display = false;
                reveal.Init();
                if (was < 1f && modelManager.IsAlive()) modelManager!.ShowParticle(Transform);
                return;
            }
            reveal.completion = 0f;
            Object.SetActive(false);
            return;
        }
        // Being erased already: untouched stays to be brushed out; once rubbing has started it goes.
        if (reveal.completion <= 0f) return;
        reveal.completion = 0f;
        Object.SetActive(false);
    }

    /// <summary>The category's "Clear" item comes on at once; every other worn item of the category goes.</summary>
    public void Clear()
    {
        if (Object.GetComponent<DressUpDataItem>() is { isClearItem: true })
        {
            ShowImmediate();
            return;
        }
        if (!Object.ActiveSelf) return;
        Reveal?.Init();
        Object.SetActive(false);
    }

    /// <summary>On, at its full picture.</summary>
    public void ShowImmediate()
    {
        Object.SetActive(true);
        if (Reveal is not { } reveal) return;
        reveal.Hide2Display = true;
        reveal.DisplayOriginColor();
    }

    /// <summary>Worn: on, and with a reveal fully brushed in (an item being erased is not worn).</summary>
    public bool IsShowing()
    {
        if (!Object.ActiveSelf) return false;
        var reveal = Reveal;
        return reveal is null || (reveal.Hide2Display && reveal.completion >= 1f);
    }

    /// <summary>A reveal finished: praise it when it was brushed in; a finished erase shows nothing.</summary>
    public void ShowParticle()
    {
        if (modelManager.IsAlive() && Reveal is { Hide2Display: true }) modelManager!.ShowParticle(Transform);
    }
}
