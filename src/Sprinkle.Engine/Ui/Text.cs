using System.Numerics;
using Sprinkle.Engine.Core;
using Sprinkle.Engine.Hosting;
using Sprinkle.Engine.Rendering;

namespace Sprinkle.Engine.Ui;

/// <summary>
/// A text in its rect: font size in UI units, colour, one of nine alignments and optional wrapping at the rect
/// width. Measurement goes through the host's <see cref="IFontMetrics"/> (a stand-in headless), and the lines
/// are laid out again only when the text, the size, the width or the metrics change.
/// </summary>
public sealed class Text : Graphic
{
    [Setting] private string _value = "";
    [Setting] private float _fontSize = 28f;
    [Setting] private TextAnchor _alignment = TextAnchor.UpperLeft;
    [Setting] private bool _wrap = true;
    [Setting] private float _lineSpacing = 1f;
    [Setting] private bool _bold;
    [Setting] private Color _outlineColor = new(0f, 0f, 0f, 1f);
    [Setting] private float _outlineWidth;
    [Setting] private Color _shadowColor = new(0f, 0f, 0f, 0f);
    [Setting] private Vector2 _shadowOffset;

    private readonly List<TextLine> _lines = new();
    private bool _layoutValid;
    private string? _laidText;
    private float _laidSize, _laidWidth, _laidSpacing;
    private bool _laidWrap;
    private IFontMetrics? _laidMetrics;
    private float _widest, _widestSize;
    private string? _widestText;
    private IFontMetrics? _widestMetrics;

    /// <summary>The string shown.</summary>
    public string Value
    {
        get => _value;
        set => _value = value ?? "";
    }

    public float FontSize
    {
        get => _fontSize;
        set => _fontSize = MathF.Max(0f, value);
    }

    public TextAnchor Alignment
    {
        get => _alignment;
        set => _alignment = value;
    }

    /// <summary>Wrap at the rect width; off lets lines run past it.</summary>
    public bool Wrap
    {
        get => _wrap;
        set => _wrap = value;
    }

    /// <summary>Line distance as a multiple of the font's line height.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => _lineSpacing = value;
    }

    /// <summary>Drawn and measured in the bold face of the font.</summary>
    public bool Bold
    {
        get => _bold;
        set => _bold = value;
    }

    /// <summary>A ring of this colour around every glyph, <see cref="OutlineWidth"/> UI units wide (0: none).</summary>
    public Color OutlineColor
    {
        get => _outlineColor;
        set => _outlineColor = value;
    }

    public float OutlineWidth
    {
        get => _outlineWidth;
        set => _outlineWidth = MathF.Max(0f, value);
    }

    /// <summary>A copy of the glyphs (and their outline) in this colour under the text, moved by <see cref="ShadowOffset"/>
    /// UI units (x right, y up); a transparent colour draws none.</summary>
    public Color ShadowColor
    {
        get => _shadowColor;
        set => _shadowColor = value;
    }

    public Vector2 ShadowOffset
    {
        get => _shadowOffset;
        set => _shadowOffset = value;
    }

    /// <summary>How many times the lines were measured (layout happens only on change).</summary>
    public int MeasureCount { get; private set; }

    public int LineCount
    {
        get
        {
            EnsureLayout();
            return _lines.Count;
        }
    }

    public float LineHeight => Metrics.LineHeight(_fontSize) * _lineSpacing;

    /// <summary>The height of all lines wrapped at the current rect width.</summary>
    public float PreferredHeight
    {
        get
        {
            EnsureLayout();
            return _lines.Count * LineHeight;
        }
    }

    /// <summary>The widest line without wrapping.</summary>
    public float PreferredWidth
    {
        get
        {
            var metrics = Metrics;
            if (!ReferenceEquals(_widestText, _value) || _widestSize != _fontSize || !ReferenceEquals(_widestMetrics, metrics))
            {
                _widest = TextLayout.WidestLine(_value, _fontSize, metrics);
                _widestText = _value;
                _widestSize = _fontSize;
                _widestMetrics = metrics;
            }
            return _widest;
        }
    }

    private IFontMetrics Metrics => _bold ? UiSystem.FontMetrics(Host).Bold : UiSystem.FontMetrics(Host);

    private void EnsureLayout()
    {
        var metrics = Metrics;
        var width = Transform is RectTransform rt ? rt.Width : float.PositiveInfinity;
        if (_layoutValid && (ReferenceEquals(_laidText, _value) || string.Equals(_laidText, _value, StringComparison.Ordinal)) && _laidSize == _fontSize && _laidWrap == _wrap
            && ReferenceEquals(_laidMetrics, metrics) && _laidSpacing == _lineSpacing && (!_wrap || _laidWidth == width))
            return;
        TextLayout.Break(_value, _fontSize, _wrap, width, metrics, _lines);
        _layoutValid = true;
        _laidText = _value;
        _laidSize = _fontSize;
        _laidWrap = _wrap;
        _laidWidth = width;
        _laidMetrics = metrics;
        _laidSpacing = _lineSpacing;
        MeasureCount++;
    }

    internal override void Populate(UiDrawContext ctx, float groupAlpha)
    {
        if (Transform is not RectTransform rt || _value.Length == 0) return;
        var color = DrawColor;
        color.A *= groupAlpha;
        if (color.A <= 0f) return;
        EnsureLayout();
        var r = rt.Rect;
        var lh = LineHeight;
        var block = _lines.Count * lh;
        var row = (int)_alignment / 3;
        var col = (int)_alignment % 3;
        var top = row switch
        {
            0 => r.YMax,
            1 => r.Y + r.Height * 0.5f + block * 0.5f,
            _ => r.Y + block,
        };
        var basis = ctx.Basis(rt.LocalToWorld);
        var size = _fontSize * basis.ScaleY;
        var angle = basis.AngleDegrees;
        var style = new TextStyle { Bold = _bold };
        if (_outlineWidth > 0f)
        {
            style.OutlineColor = _outlineColor;
            style.OutlineColor.A *= groupAlpha * DrawColor.A;
            style.OutlineWidth = _outlineWidth * basis.ScaleY;
        }
        if (_shadowColor.A > 0f)
        {
            style.ShadowColor = _shadowColor;
            style.ShadowColor.A *= groupAlpha * DrawColor.A;
            style.ShadowOffset = _shadowOffset * basis.ScaleY;
        }
        for (var i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            if (line.Length == 0) continue;
            var x = col switch
            {
                0 => r.X,
                1 => r.X + (r.Width - line.Width) * 0.5f,
                _ => r.XMax - line.Width,
            };
            ctx.AddText(line.Content, basis.Map(x, top - i * lh), angle, size, color, style);
        }
    }
}
