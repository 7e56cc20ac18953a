using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// A pile holding a count of items: its pictures fill in one after another as the count rises towards the
/// maximum. Raises <see cref="fullEvent"/> whenever an item is added to a pile at or over its maximum.
/// </summary>
public class ItemInventory : Behaviour
{
    public const float FadeTime = 0.5f;

    public int itemCount;
    public int itemCountMax = 10;
    public Transform?[] displayArray = [];
    public GameEvent fullEvent = new();

    [NonSerialized] private CanvasGroup?[] _groups = [];

    public bool HaveItem => itemCount > 0;

    public bool HaveSpace => itemCount < itemCountMax;

    protected override void OnStart()
    {
        if (displayArray.Length == 0 || !displayArray[0].IsAlive()) displayArray = [Transform];
        _groups = new CanvasGroup?[displayArray.Length];
        for (var i = 0; i < displayArray.Length; i++)
            _groups[i] = displayArray[i].IsAlive() ? displayArray[i]!.Object.GetOrAddComponent<CanvasGroup>() : null;
        UpdateDisplay(0f);
    }

    public void AddItem()
    {
        itemCount++;
        UpdateDisplay(FadeTime);
        if (itemCount >= itemCountMax) fullEvent.Invoke();
    }

    public void RemoveItem()
    {
        itemCount--;
        UpdateDisplay(FadeTime);
    }

    public void UpdateDisplayTest() => UpdateDisplay(0f);

    /// <summary>Picture i of n covers the fill fraction [i/n, (i+1)/n) and is partly shown inside it.</summary>
    public void UpdateDisplay(float time)
    {
        var n = displayArray.Length;
        if (n == 0) return;
        // A zero maximum would divide by zero; such a pile counts as full.
        var f = itemCountMax > 0 ? itemCount / (float)itemCountMax : 1f;
        for (var i = 0; i < n; i++)
        {
            var group = GroupOf(i);
            if (group is null) continue;
            var low = i / (float)n;
            var high = (i + 1) / (float)n;
            var alpha = f < low ? 0f : f >= high ? 1f : (f - low) * n;
            Tween.KillAll(group);
            if (time > 0f)
            {
                Tween.To(group, () => group.Alpha, a => group.Alpha = a, alpha, time);
                ShowParticle(displayArray[i]!, alpha > 0f);
            }
            else
            {
                group.Alpha = alpha;
            }
        }
    }

    private CanvasGroup? GroupOf(int i)
    {
        if (i < _groups.Length && _groups[i].IsAlive()) return _groups[i];
        return displayArray[i].IsAlive() ? displayArray[i]!.Object.GetOrAddComponent<CanvasGroup>() : null;
    }

    private static void ShowParticle(Transform picture, bool show)
    {
        if (picture.Object.Children.Count == 0) return;
        var child = picture.Object.GetChild(0);
        var particles = child.GetComponent<ParticleSystem>();
        if (particles is null) return;
        child.SetActive(show);
        if (show) particles.Play();
    }
}
