using System.Numerics;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;

namespace Rookery.Engine.Ui;

/// <summary>How a label fits its text to its rectangle.</summary>
public enum LabelOverflow
{
    /// <summary>Wraps at the width and scales the text down until it fits width × height.</summary>
    ShrinkContent = 0,

    /// <summary>Wraps at the width and drops the lines that do not fit the height.</summary>
    ClampContent = 1,

    /// <summary>No wrapping (but "\n"); the size follows the text.</summary>
    ResizeFreely = 2,

    /// <summary>Wraps at the width; the height follows the text.</summary>
    ResizeHeight = 3,
}

public enum LabelAlignX
{
    Left = 0,
    Center = 1,
    Right = 2,
}

public enum LabelAlignY
{
    Top = 0,
    Middle = 1,
    Bottom = 2,
}

/// <summary>Copies of the text drawn under it in <see cref="UiLabel.EffectColor"/>.</summary>
public enum LabelEffect
{
    None = 0,

    /// <summary>One copy offset right and down.</summary>
    Shadow = 1,

    /// <summary>Four diagonal copies.</summary>
    Outline = 2,

    /// <summary>Eight copies around the text.</summary>
    Outline8 = 3,
}

/// <summary>
/// A text widget drawn from the world's glyph font at <see cref="FontSize"/> pixels, tinted by the
/// widget colour. The layout is cached and rebuilt only when the text or something that shapes it
/// changes (size, pivot, font atlas, language); a steady frame allocates nothing. With a
/// <see cref="Key"/> the text comes from the world's localisation table and follows language changes.
/// Without art (headless tests) it lays out with a fallback advance of half the size (a whole size
/// for wide characters) and draws nothing.
/// </summary>
public class UiLabel : UiWidget
{
    private string _text = string.Empty;
    private string? _key;
    private int _fontSize = 32;
    private LabelOverflow _overflow = LabelOverflow.ShrinkContent;
    private LabelAlignX _alignX = LabelAlignX.Center;
    private LabelAlignY _alignY = LabelAlignY.Middle;
    private float _lineSpacing;
    private float _spacingX;
    private int _maxLines;

    // The cached layout and what it was built for.
    private bool _dirty = true;
    private float _builtWidth = float.NaN;
    private float _builtHeight = float.NaN;
    private Vector2 _builtPivot;
    private int _builtTextureVersion;
    private int _builtLocalizationVersion = -1;
    private GlyphFont? _font;
    private int _fontForSize = -1;
    private GlyphQuad[] _quads = new GlyphQuad[16];
    private int _quadCount;
    private Vector2 _measured;
    private int _lineCount;
    private float _printedScale = 1f;
    private int[] _codePoints = new int[16];
    private float[] _advances = new float[16];
    private TextLine[] _lines = new TextLine[4];

    private struct GlyphQuad
    {
        public float X0, Y0, X1, Y1;
        public float U0, V0, U1, V1;
    }

    /// <summary>The text shown. Setting it drops any <see cref="Key"/>: code that writes a text owns it.</summary>
    public string Text
    {
        get => _text;
        set
        {
            _key = null;
            SetText(value ?? string.Empty);
        }
    }

    /// <summary>A localisation key; when set, the text is the key's text in the current language.</summary>
    public string? Key
    {
        get => _key;
        set
        {
            _key = value;
            if (value != null) RefreshFromKey();
        }
    }

    public int FontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, Math.Max(1, value));
    }

    public LabelOverflow Overflow
    {
        get => _overflow;
        set => Set(ref _overflow, value);
    }

    public LabelAlignX AlignX
    {
        get => _alignX;
        set => Set(ref _alignX, value);
    }

    public LabelAlignY AlignY
    {
        get => _alignY;
        set => Set(ref _alignY, value);
    }

    /// <summary>Extra UI units between lines.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => Set(ref _lineSpacing, value);
    }

    /// <summary>Extra UI units between neighbouring characters.</summary>
    public float SpacingX
    {
        get => _spacingX;
        set => Set(ref _spacingX, value);
    }

    /// <summary>At most this many lines are shown; 0 for no limit.</summary>
    public int MaxLines
    {
        get => _maxLines;
        set => Set(ref _maxLines, Math.Max(0, value));
    }

    public LabelEffect Effect { get; set; }
    public Color EffectColor { get; set; } = Color.Black;

    /// <summary>Offset of the effect copies in UI units (x right, y down for the shadow).</summary>
    public Vector2 EffectDistance { get; set; } = new(1f, 1f);

    /// <summary>The size of the printed text in UI units.</summary>
    public Vector2 MeasuredSize
    {
        get
        {
            EnsureLayout();
            return _measured;
        }
    }

    /// <summary>Lines printed (after wrapping and clamping).</summary>
    public int LineCount
    {
        get
        {
            EnsureLayout();
            return _lineCount;
        }
    }

    /// <summary>The text of a printed line (for checks and tools; it allocates).</summary>
    public string LineText(int line)
    {
        EnsureLayout();
        if ((uint)line >= (uint)_lineCount) throw new ArgumentOutOfRangeException(nameof(line), line, $"The label prints {_lineCount} lines.");
        var l = _lines[line];
        var sb = new System.Text.StringBuilder();
        for (int i = l.Start; i < l.End && i < _decoded; i++)
            if (_codePoints[i] != '\n') sb.Append(char.ConvertFromUtf32(_codePoints[i]));
        return sb.ToString().TrimEnd(' ');
    }

    /// <summary>The font size actually printed, over <see cref="FontSize"/> (below 1 when shrunk).</summary>
    public float PrintedScale
    {
        get
        {
            EnsureLayout();
            return _printedScale;
        }
    }

    /// <summary>Receives the localisation table's language change.</summary>
    public void OnLocalize()
    {
        if (_key != null) RefreshFromKey();
    }

    /// <summary>Lays the text out now if anything changed (sizes that follow the text are current afterwards).</summary>
    public void UpdateLayout() => EnsureLayout();

    /// <summary>Sizes the label to its text on one line per "\n" (resize-height labels keep their width).</summary>
    public override void MakePixelPerfect()
    {
        if (_overflow == LabelOverflow.ResizeHeight || _overflow == LabelOverflow.ResizeFreely)
        {
            EnsureLayout();
            return;
        }
        EnsureLayout();
        var natural = Layout(float.PositiveInfinity, float.PositiveInfinity, naturalOnly: true);
        Width = natural.X;
        Height = natural.Y;
        _dirty = true;
        EnsureLayout();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (_key != null && _builtLocalizationVersion != World.Localization.Version) RefreshFromKey();
    }

    protected internal override void OnCloned(Component source)
    {
        // Arrays were copied by the cloner; the copy still lays out afresh on its own.
        _font = null;
        _fontForSize = -1;
        _dirty = true;
    }

    protected internal override void Fill(UiDrawContext ctx)
    {
        EnsureLayout();
        if (_font == null || _quadCount == 0) return;
        var tex = _font.Texture;
        if (Effect != LabelEffect.None)
        {
            var ec = EffectColor;
            var effectColor = ec with { A = ec.A * ctx.Color.A };
            float dx = EffectDistance.X, dy = EffectDistance.Y;
            switch (Effect)
            {
                case LabelEffect.Shadow:
                    Emit(ctx, tex, dx, -dy, effectColor);
                    break;
                case LabelEffect.Outline:
                    Emit(ctx, tex, dx, dy, effectColor);
                    Emit(ctx, tex, -dx, dy, effectColor);
                    Emit(ctx, tex, dx, -dy, effectColor);
                    Emit(ctx, tex, -dx, -dy, effectColor);
                    break;
                case LabelEffect.Outline8:
                    Emit(ctx, tex, dx, dy, effectColor);
                    Emit(ctx, tex, -dx, dy, effectColor);
                    Emit(ctx, tex, dx, -dy, effectColor);
                    Emit(ctx, tex, -dx, -dy, effectColor);
                    Emit(ctx, tex, dx, 0f, effectColor);
                    Emit(ctx, tex, -dx, 0f, effectColor);
                    Emit(ctx, tex, 0f, dy, effectColor);
                    Emit(ctx, tex, 0f, -dy, effectColor);
                    break;
            }
        }
        Emit(ctx, tex, 0f, 0f, ctx.Color);
    }

    private void Emit(UiDrawContext ctx, Texture tex, float ox, float oy, Color color)
    {
        for (int i = 0; i < _quadCount; i++)
        {
            ref var q = ref _quads[i];
            ctx.AddQuad(tex, q.X0 + ox, q.Y0 + oy, q.X1 + ox, q.Y1 + oy, q.U0, q.V0, q.U1, q.V1, color);
        }
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Changed();
    }

    private void SetText(string text)
    {
        if (text == _text) return;
        _text = text;
        Changed();
    }

    private void Changed()
    {
        _dirty = true;
        // Sizes that follow the text are read right after a change (to place things beside the label).
        if (_overflow is LabelOverflow.ResizeFreely or LabelOverflow.ResizeHeight) EnsureLayout();
    }

    private void RefreshFromKey()
    {
        var loc = World.Localization;
        _builtLocalizationVersion = loc.Version;
        SetText(loc.Get(_key!));
    }

    private void EnsureLayout()
    {
        if (_key != null && _builtLocalizationVersion != World.Localization.Version) RefreshFromKey();
        var font = ResolveFont();
        bool stale = _dirty
            || font != _font
            || Width != _builtWidth
            || Height != _builtHeight
            || Pivot != _builtPivot
            || (font != null && font.Texture.Version != _builtTextureVersion);
        if (!stale) return;
        _font = font;
        font?.RequestCharacters(_text);
        Rebuild();
        _dirty = false;
        _builtWidth = Width;
        _builtHeight = Height;
        _builtPivot = Pivot;
        _builtTextureVersion = font?.Texture.Version ?? 0;
    }

    private GlyphFont? ResolveFont()
    {
        if (_fontForSize == _fontSize && _font != null) return _font;
        var art = World.Art;
        _fontForSize = _fontSize;
        return art?.GetFont(_fontSize);
    }

    private void Rebuild()
    {
        switch (_overflow)
        {
            case LabelOverflow.ResizeFreely:
            {
                var size = Layout(float.PositiveInfinity, float.PositiveInfinity, naturalOnly: false);
                Width = size.X;
                Height = size.Y;
                break;
            }
            case LabelOverflow.ResizeHeight:
            {
                var size = Layout(Width, float.PositiveInfinity, naturalOnly: false);
                Height = size.Y;
                break;
            }
            default:
                Layout(Width, Height, naturalOnly: false);
                break;
        }
        // Positions depend on the rectangle, which a resize just changed.
        Place();
    }

    // Metrics of the current font in its own pixels (or the fallback's).
    private float _pixelSize, _ascent, _descent, _lineHeight;

    /// <summary>Breaks and measures the text for a box; returns the printed size. Glyphs are placed by <see cref="Place"/>.</summary>
    private Vector2 Layout(float boxWidth, float boxHeight, bool naturalOnly)
    {
        LoadMetrics();
        int n = Decode();
        float baseScale = _fontSize / _pixelSize;
        float scale = baseScale;
        int lines = BreakAt(scale, boxWidth, n);
        var size = Measure(lines, scale);

        if (!naturalOnly && _overflow == LabelOverflow.ShrinkContent && !Fits(size, boxWidth, boxHeight))
        {
            for (int px = _fontSize - 1; px >= 1; px--)
            {
                scale = px / _pixelSize;
                lines = BreakAt(scale, boxWidth, n);
                size = Measure(lines, scale);
                if (Fits(size, boxWidth, boxHeight)) break;
            }
        }
        else if (!naturalOnly && _overflow == LabelOverflow.ClampContent)
        {
            while (lines > 0 && Measure(lines, scale).Y > boxHeight + 1e-3f) lines--;
            size = Measure(lines, scale);
        }

        if (naturalOnly) return size;
        _lineCount = lines;
        _printedScale = scale / baseScale;
        _measured = size;
        _placeScale = scale;
        return size;
    }

    private float _placeScale;

    private static bool Fits(Vector2 size, float w, float h) => size.X <= w + 1e-3f && size.Y <= h + 1e-3f;

    private int BreakAt(float scale, float boxWidth, int n)
    {
        bool wrap = _overflow != LabelOverflow.ResizeFreely && !float.IsPositiveInfinity(boxWidth);
        float maxWidth = wrap ? boxWidth / scale : float.PositiveInfinity;
        int count = TextLineBreaker.Break(_codePoints.AsSpan(0, n), _advances.AsSpan(0, n), maxWidth, _spacingX / scale, ref _lines);
        if (_maxLines > 0 && count > _maxLines) count = _maxLines;
        return count;
    }

    private Vector2 Measure(int lines, float scale)
    {
        if (lines == 0) return Vector2.Zero;
        float w = 0f;
        for (int i = 0; i < lines; i++) w = MathF.Max(w, _lines[i].Width);
        float step = _lineHeight * scale + _lineSpacing;
        return new Vector2(w * scale, (lines - 1) * step + _lineHeight * scale);
    }

    private void LoadMetrics()
    {
        if (_font != null)
        {
            _pixelSize = _font.PixelSize;
            _ascent = _font.Ascent;
            _descent = _font.Descent;
            _lineHeight = _font.LineHeight;
        }
        else
        {
            _pixelSize = _fontSize;
            _ascent = 0.8f * _fontSize;
            _descent = 0.2f * _fontSize;
            _lineHeight = _fontSize;
        }
    }

    /// <summary>Code points and advances (font pixels) of the text; returns the count.</summary>
    private int Decode()
    {
        var text = _text;
        if (_codePoints.Length < text.Length)
        {
            Array.Resize(ref _codePoints, text.Length);
            Array.Resize(ref _advances, text.Length);
        }
        int n = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(text[i], text[i + 1]);
                i++;
            }
            if (cp == '\r') continue;
            _codePoints[n] = cp;
            _advances[n] = cp == '\n' ? 0f : Advance(cp);
            n++;
        }
        _decoded = n;
        return n;
    }

    private int _decoded;

    private float Advance(int cp)
    {
        if (_font != null && _font.TryGetGlyph(cp, out var g)) return g.Advance;
        return TextLineBreaker.IsWide(cp) ? _pixelSize : _pixelSize * 0.5f;
    }

    /// <summary>Turns the broken lines into glyph quads inside the widget's rectangle.</summary>
    private void Place()
    {
        _quadCount = 0;
        var r = LocalRect;
        float s = _placeScale;
        float step = _lineHeight * s + _lineSpacing;
        float blockHeight = _measured.Y;
        float top = _alignY switch
        {
            LabelAlignY.Top => r.YMax,
            LabelAlignY.Bottom => r.Y + blockHeight,
            _ => r.Y + (r.Height + blockHeight) * 0.5f,
        };
        if (_font == null) return;
        var tex = _font.Texture;
        float tw = tex.Width, th = tex.Height;
        float halfLeading = (_lineHeight - _ascent - _descent) * 0.5f;
        float spacing = _spacingX;
        for (int li = 0; li < _lineCount; li++)
        {
            var line = _lines[li];
            float lineWidth = line.Width * s;
            float x = _alignX switch
            {
                LabelAlignX.Left => r.X,
                LabelAlignX.Right => r.XMax - lineWidth,
                _ => r.X + (r.Width - lineWidth) * 0.5f,
            };
            float baseline = top - li * step - (halfLeading + _ascent) * s;
            for (int i = line.Start; i < line.End && i < _decoded; i++)
            {
                int cp = _codePoints[i];
                if (_font.TryGetGlyph(cp, out var g) && g.Width > 0 && g.Height > 0)
                {
                    if (_quadCount == _quads.Length) Array.Resize(ref _quads, _quads.Length * 2);
                    ref var q = ref _quads[_quadCount++];
                    q.X0 = x + g.OffsetX * s;
                    q.X1 = q.X0 + g.Width * s;
                    q.Y1 = baseline + g.OffsetY * s;
                    q.Y0 = q.Y1 - g.Height * s;
                    q.U0 = g.X / tw;
                    q.U1 = (g.X + g.Width) / tw;
                    q.V0 = g.Y / th;
                    q.V1 = (g.Y + g.Height) / th;
                }
                x += _advances[i] * s + spacing;
            }
        }
    }
}
