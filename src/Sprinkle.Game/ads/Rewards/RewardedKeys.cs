namespace Sprinkle.Game;

/// <summary>The keys of the locks rewarded in this run. Kept in memory only: a new run locks them again.</summary>
internal sealed class RewardedKeys
{
    private readonly List<string> _keys = new();

    public static RewardedKeys Current => GameHost.Current.GetOrAddService(_ => new RewardedKeys());

    public bool Contains(string key) => _keys.Contains(key);

    public void Add(string key)
    {
        if (!_keys.Contains(key)) _keys.Add(key);
    }

    public IReadOnlyList<string> Keys => _keys;
}
