using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Switches between panels that each carry a sequencer: the current one hides at once and the next
/// shows 0.8 s later, its sequencer played. Past the last panel nothing more is shown.</summary>
public class UIButtonChange : Behaviour
{
    public ViewItemDisplay?[] viewItems = [];
    public int index;

    public void Play() => ShowNext();

    public void ShowNext()
    {
        if (index >= 0 && index < viewItems.Length && viewItems[index].IsAlive()) viewItems[index]!.Hide();
        index++;
        Invoke(nameof(ShowItem), 0.8f);
    }

    public void ShowItem()
    {
        if (index < 0 || index >= viewItems.Length || !viewItems[index].IsAlive()) return;
        var view = viewItems[index]!;
        view.Show();
        view.Object.GetComponent<UIInteractiveManager>()?.Play();
    }
}
