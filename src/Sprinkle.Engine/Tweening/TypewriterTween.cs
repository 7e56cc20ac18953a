using Sprinkle.Engine.Ui;

namespace Sprinkle.Engine.Tweening;

/// <summary>Reveals a text one character at a time over the duration (linearly unless an ease is given).</summary>
public sealed class TypewriterTween : Tween
{
    internal static readonly object KindKey = new();

    private readonly Action<string> _setter;
    private int _shown = -1;

    internal TypewriterTween(object? target, Action<string> setter, string text, float duration)
        : base(target, MathF.Max(0f, duration))
    {
        _setter = setter;
        Text = text;
        Kind = KindKey;
        Ease = Ease.Linear;
    }

    public string Text { get; }

    protected override void CaptureStart() => _shown = -1;

    protected override void Apply(float eased, int cycle)
    {
        var n = Math.Clamp((int)(eased * Text.Length + Epsilon), 0, Text.Length);
        // Never split a surrogate pair.
        if (n > 0 && n < Text.Length && char.IsHighSurrogate(Text[n - 1])) n++;
        if (n == _shown) return;
        _shown = n;
        _setter(n == Text.Length ? Text : Text[..n]);
    }
}
