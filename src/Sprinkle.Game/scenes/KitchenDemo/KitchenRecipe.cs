using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The playground's recipe: its parts in order behind black cross-fades (the earlier parts off and the next
/// one on at the black moment, its entry once the black has gone), raising its finish event after the last.
/// </summary>
public class KitchenRecipe : LevelStep
{
    public LevelStep?[] parts = [];

    private readonly PartChain _chain;

    public KitchenRecipe() => _chain = new PartChain(this);

    protected override void OnStart() => PartChain.ShowOnly(parts.FirstOrDefault(), parts);

    public override void Play()
    {
        if (parts.Length == 0 || !_chain.First(nameof(Play))) return;
        _chain.Enter(parts[0], () => PartStart(1), "parts[0]");
    }

    private void PartStart(int n)
    {
        if (n >= parts.Length)
        {
            if (_chain.First("Finish")) finEvent.Invoke();
            return;
        }
        _chain.CrossFadeInto("Part" + n, () =>
        {
            _chain.Off(parts[..n]);
            _chain.On(parts[n]);
        }, parts[n], () => PartStart(n + 1), field: $"parts[{n}]");
    }
}
