using System.Numerics;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Layout;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Engine.Widgets;

/// <summary>
/// A label: text with <c>&lt;color=#RRGGBB&gt;</c> runs and "\n" line breaks, optionally word-wrapped to the rectangle
/// width, aligned in its rectangle. The layout is kept until the text, the font settings, the rectangle size or the
/// measurer change, so drawing a steady label allocates nothing.
/// </summary>
public sealed class Text : Component, IDrawable, ITextContent, IContentSize
{
    private const int MaxOutlineSamples = 20;

    private static ITextMeasurer _measurer = ApproximateTextMeasurer.Instance;

    private readonly List<TextMarkup.Span> _spans = [];
    private readonly List<Line> _lines = [];
    private readonly List<Run> _runs = [];
    private string _value = "";
    private string _plain = "";
    private float _fontSize = 40f;
    // The size the lines are laid out and drawn at: the font size, or less where a line must shrink to fit.
    private float _size = 40f;
    private bool _shrinkToFit;
    private float _largestSize = float.PositiveInfinity;
    // How many sizes between the enlarged and the own size a wrapped text tries before it settles.
    private const int FitSteps = 8;
    // What an enlarged text keeps clear of its box's edges, as a share of its own size (at least a few units).
    private const float EnlargedMargin = 0.15f;
    private const float MinEnlargedMargin = 6f;
    private FontWeight _weight;
    private float _lineSpacing = 1f;
    private bool _wrap;
    private TextAlign _alignment = TextAlign.MiddleCenter;
    private int _outlineSamples = 1;
    private Color _color = Color.White;
    private Color? _outlineColor;
    private float _outlineWidth = 2f;
    private bool _layoutDirty = true;
    private Vector2 _layoutSize;
    private float _layoutScale = 1f;
    private ITextMeasurer? _layoutMeasurer;

    /// <summary>Measures lines for every label and text input. Headless: a fixed advance; the window host sets its renderer.</summary>
    public static ITextMeasurer Measurer
    {
        get => _measurer;
        set => _measurer = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The text as set, colour tags included.</summary>
    public string Value
    {
        get => _value;
        set
        {
            value ??= "";
            if (ReferenceEquals(value, _value) || value == _value) return;
            _value = value;
            _plain = TextMarkup.Parse(value, _spans);
            _layoutDirty = true;
            LayoutElement.ContentChanged(View);
            MarkChanged();
        }
    }

    /// <summary>The text without its colour tags, as it is drawn.</summary>
    public string PlainText => _plain;

    string ITextContent.Text => _value;

    /// <summary>Colour of the untagged text; its alpha also fades the tagged runs.</summary>
    public Color Color
    {
        get => _color;
        set => SetDrawn(ref _color, value);
    }

    public float FontSize
    {
        get => _fontSize;
        set => SetLayout(ref _fontSize, MathF.Max(0f, value));
    }

    /// <summary>
    /// A text that does not wrap is drawn smaller when its widest line would run past the rectangle, so that a long
    /// amount still fits its box; never larger than <see cref="FontSize"/>.
    /// </summary>
    public bool ShrinkToFit
    {
        get => _shrinkToFit;
        set => SetLayout(ref _shrinkToFit, value);
    }

    /// <summary>
    /// The most a larger text size may grow the text to (never below <see cref="FontSize"/>); unbounded by default.
    /// A <see cref="TextSizeGroup"/> sets it to keep labels side by side at one size.
    /// </summary>
    public float LargestSize
    {
        get => _largestSize;
        set => SetLayout(ref _largestSize, MathF.Max(0f, value));
    }

    /// <summary>The size the text is drawn at: <see cref="FontSize"/>, or less where it shrinks to fit.</summary>
    public float DrawnFontSize
    {
        get
        {
            EnsureLayout();
            return _size;
        }
    }

    public FontWeight Weight
    {
        get => _weight;
        set => SetLayout(ref _weight, value);
    }

    /// <summary>Distance between line tops as a multiple of the font size.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => SetLayout(ref _lineSpacing, value);
    }

    public bool Wrap
    {
        get => _wrap;
        set => SetLayout(ref _wrap, value);
    }

    public TextAlign Alignment
    {
        get => _alignment;
        set => SetLayout(ref _alignment, value);
    }

    /// <summary>When set, the text is drawn over offset copies of itself in this colour (a box outline).</summary>
    public Color? OutlineColor
    {
        get => _outlineColor;
        set
        {
            _outlineColor = value;
            MarkChanged();
        }
    }

    /// <summary>How far the outline reaches out from the glyphs, in canvas units.</summary>
    public float OutlineWidth
    {
        get => _outlineWidth;
        set => SetDrawn(ref _outlineWidth, value);
    }

    /// <summary>Copies per side of the outline box (1: the eight neighbours), where the back end draws the outline as copies; 1..20.</summary>
    public int OutlineSamples
    {
        get => _outlineSamples;
        set
        {
            _outlineSamples = Math.Clamp(value, 1, MaxOutlineSamples);
            MarkChanged();
        }
    }

    /// <summary>Height of the lines as laid out at the rectangle's width: what a box that grows with its text must give it.</summary>
    public float PreferredHeight
    {
        get
        {
            if (_plain.Length == 0) return 0f;
            EnsureLayout();
            return LinesHeight();
        }
    }

    /// <summary>The lines' size at the font size, wrapped (when the text wraps) at <paramref name="maxWidth"/>.</summary>
    public Vector2 ContentSize(float maxWidth)
    {
        if (_plain.Length == 0) return Vector2.Zero;
        _size = _fontSize * (View?.Scene?.TextScale ?? 1f);
        BuildLines(maxWidth);
        float widest = 0f;
        foreach (Line line in _lines) widest = MathF.Max(widest, line.Width);
        Vector2 size = new(widest, LinesHeight());
        // The lines were laid out for the measure, not for the rectangle.
        _layoutDirty = true;
        return size;
    }

    public void Draw(IRenderer renderer, in DrawContext context)
    {
        if (_plain.Length == 0) return;
        EnsureLayout();
        Vector2 origin = View.Rect.LocalRect.Min;
        Matrix3x2 matrix = context.LocalToCanvas;

        for (int i = 0; i < _runs.Count; i++)
        {
            Run run = _runs[i];
            Color color = RunColor(run);
            color = color.WithAlpha(color.A * context.Opacity);
            ReadOnlySpan<char> text = _plain.AsSpan(run.Start, run.Length);
            if (color.A <= 0f) continue;
            // Like a shadow effect, the outline follows the alpha of the glyphs it surrounds.
            Color around = OutlineColor is { } outline && OutlineWidth > 0f ? outline.WithAlpha(outline.A * color.A) : Color.Clear;
            if (around.A > 0f) renderer.DrawOutlinedText(_weight, text, origin + run.Offset, _size, matrix, color, around, OutlineWidth, _outlineSamples);
            else renderer.DrawText(_weight, text, origin + run.Offset, _size, matrix, color);
        }
    }

    private Color RunColor(in Run run) => run.HasColor ? run.Color.WithAlpha(run.Color.A * Color.A) : Color;

    private void SetLayout<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _layoutDirty = true;
        LayoutElement.ContentChanged(View);
        MarkChanged();
    }

    private void EnsureLayout()
    {
        Vector2 size = View.Rect.Size;
        float scale = View.Scene?.TextScale ?? 1f;
        if (!_layoutDirty && size == _layoutSize && scale == _layoutScale && ReferenceEquals(_layoutMeasurer, _measurer)) return;
        _layoutDirty = false;
        _layoutSize = size;
        _layoutScale = scale;
        _layoutMeasurer = _measurer;
        _size = MathF.Min(_fontSize * scale, MathF.Max(_fontSize, _largestSize));
        BuildLines(size.X);
        float margin = scale > 1f ? MathF.Max(MinEnlargedMargin, _fontSize * EnlargedMargin) : 0f;
        if (!_wrap && size.X > 0f && (_shrinkToFit || scale > 1f))
        {
            float widest = 0f;
            foreach (Line line in _lines) widest = MathF.Max(widest, line.Width);
            float widthFit = widest > size.X ? _size * size.X / widest : _size;
            // Enlarged lines keep to the box's height too, and off its edges, but larger text never makes a label
            // smaller than its own size: only shrink-to-fit labels go below it, and only for their width.
            float roomFit = widest > 0f ? _size * MathF.Max(0f, size.X - (2f * margin)) / widest : _size;
            float heightFit = MathF.Max(_fontSize, (size.Y - (2f * margin)) / (((_lines.Count - 1) * _lineSpacing) + 1f));
            float grown = MathF.Max(_fontSize, MathF.Min(roomFit, heightFit));
            float fitted = _shrinkToFit ? MathF.Min(widthFit, grown) : MathF.Min(MathF.Max(_fontSize, widthFit), grown);
            if (fitted < _size)
            {
                _size = fitted;
                BuildLines(size.X);
            }
        }
        else if (_wrap && scale > 1f)
        {
            // Wrapped text grows only as far as its lines still fit the box's height.
            float step = _fontSize * (scale - 1f) / FitSteps;
            for (int i = 0; i < FitSteps && LinesHeight() > size.Y - (2f * margin); i++)
            {
                _size -= step;
                BuildLines(size.X);
            }
        }
        PlaceRuns(size);
    }

    private float Width(int start, int end) => end <= start ? 0f : _measurer.Measure(_weight, _plain.AsSpan(start, end - start), _size).X;

    private void BuildLines(float maxWidth)
    {
        _lines.Clear();
        bool wrap = _wrap && maxWidth > 0f;
        int paragraphStart = 0;
        while (true)
        {
            int newline = _plain.IndexOf('\n', paragraphStart);
            int paragraphEnd = newline < 0 ? _plain.Length : newline;
            if (wrap) WrapParagraph(paragraphStart, paragraphEnd, maxWidth);
            else AddLine(paragraphStart, paragraphEnd);
            if (newline < 0) break;
            paragraphStart = newline + 1;
        }
    }

    /// <summary>Greedy word wrap; a word wider than the line is broken between characters.</summary>
    private void WrapParagraph(int start, int end, float maxWidth)
    {
        if (start == end)
        {
            AddLine(start, end);
            return;
        }
        int lineStart = start;
        while (lineStart < end)
        {
            int lineEnd = lineStart;
            int next = lineStart;
            while (next < end)
            {
                int wordEnd = next;
                while (wordEnd < end && _plain[wordEnd] != ' ') wordEnd++;
                if (Width(lineStart, wordEnd) <= maxWidth)
                {
                    lineEnd = wordEnd;
                    next = wordEnd;
                    while (next < end && _plain[next] == ' ') next++;
                    continue;
                }
                if (lineEnd == lineStart) lineEnd = next = BreakWord(lineStart, wordEnd, maxWidth);
                break;
            }
            AddLine(lineStart, lineEnd);
            lineStart = next;
        }
    }

    private int BreakWord(int start, int end, float maxWidth)
    {
        int fit = start + 1; // at least one character per line, or the wrap would never end
        while (fit < end && Width(start, fit + 1) <= maxWidth) fit++;
        return fit;
    }

    private void AddLine(int start, int end) => _lines.Add(new Line(start, end, Width(start, end)));

    private void PlaceRuns(Vector2 size)
    {
        _runs.Clear();
        int horizontal = (int)_alignment % 3, vertical = (int)_alignment / 3;
        float lineHeight = _size * _lineSpacing;
        float blockHeight = LinesHeight();
        float top = vertical switch
        {
            0 => size.Y,
            1 => (size.Y + blockHeight) * 0.5f,
            _ => blockHeight,
        };

        int span = 0;
        for (int l = 0; l < _lines.Count; l++)
        {
            Line line = _lines[l];
            float x = horizontal switch
            {
                0 => 0f,
                1 => (size.X - line.Width) * 0.5f,
                _ => size.X - line.Width,
            };
            float y = top - l * lineHeight;
            while (span < _spans.Count && _spans[span].Start + _spans[span].Length <= line.Start) span++;
            for (int s = span; s < _spans.Count && _spans[s].Start < line.End; s++)
            {
                TextMarkup.Span sp = _spans[s];
                int runStart = Math.Max(sp.Start, line.Start), runEnd = Math.Min(sp.Start + sp.Length, line.End);
                if (runEnd <= runStart) continue;
                _runs.Add(new Run(runStart, runEnd - runStart, new Vector2(x + Width(line.Start, runStart), y), sp.HasColor, sp.Color));
            }
        }
    }

    private float LinesHeight() => (_lines.Count - 1) * _size * _lineSpacing + _size;

    private readonly record struct Line(int Start, int End, float Width);

    /// <summary>One stretch of one colour on one line; <see cref="Offset"/> is its top-left from the rectangle's lower-left.</summary>
    private readonly record struct Run(int Start, int Length, Vector2 Offset, bool HasColor, Color Color);
}
