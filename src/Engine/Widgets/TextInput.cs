using System.Numerics;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Input;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Engine.Widgets;

/// <summary>
/// A single-line text field. A click focuses it (one field at a time, <see cref="Focused"/>); a press anywhere else
/// leaves it. While focused it takes the typed characters and the editing keys at a caret; Enter leaves the field and
/// raises <see cref="Submitted"/>, Escape just leaves it. The text is drawn clipped to the rectangle and scrolled so
/// that the caret stays in view. A background goes on the same view as an <see cref="Image"/> added before it.
/// </summary>
public sealed class TextInput : Component, IDrawable, IHitTarget, IPointerClickHandler, ITextContent, IFocusable
{
    private const float BlinkPeriod = 1f; // caret visible for the first half
    private const float CaretWidth = 3f;

    private readonly System.Text.StringBuilder _run = new();
    private string _text = "";
    private int _characterLimit;
    private int _caret;
    private float _blink;
    private float _scroll;
    private bool _scrollDirty = true;
    private float _scrollWidth;
    private ITextMeasurer? _scrollMeasurer;
    private string _placeholder = "";
    private Color _placeholderColor = new(0.55f, 0.55f, 0.55f);
    private Color _color = Color.Black;
    private float _fontSize = 40f;
    private FontWeight _weight;
    private float _padding = 16f;

    /// <summary>The field that takes the keyboard, or null.</summary>
    public static TextInput? Focused
    {
        get => _focused;
        private set => _focused = value;
    }

    // Per thread, as the running scene is: hosts side by side on other threads (tests) never share a focus.
    [ThreadStatic] private static TextInput? _focused;

    public event Action<string>? ValueChanged;
    public event Action<string>? Submitted;

    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    /// <summary>Most characters the field holds (0: no limit). Lowering it cuts the text.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            if (_characterLimit > 0 && _text.Length > _characterLimit) SetText(_text, notify: true);
        }
    }

    /// <summary>Where the next typed character goes (0.. text length).</summary>
    public int CaretPosition
    {
        get => _caret;
        set => MoveCaret(Math.Clamp(value, 0, _text.Length));
    }

    public string Placeholder
    {
        get => _placeholder;
        set => SetDrawn(ref _placeholder, value);
    }

    public Color PlaceholderColor
    {
        get => _placeholderColor;
        set => SetDrawn(ref _placeholderColor, value);
    }

    public Color Color
    {
        get => _color;
        set => SetDrawn(ref _color, value);
    }

    public float FontSize
    {
        get => _fontSize;
        set => SetDrawn(ref _fontSize, value);
    }

    public FontWeight Weight
    {
        get => _weight;
        set
        {
            _weight = value;
            MarkChanged();
        }
    }


    /// <summary>Space between the rectangle's sides and the text.</summary>
    public float Padding
    {
        get => _padding;
        set => SetDrawn(ref _padding, value);
    }

    public bool Interactable { get; set; } = true;

    public bool IsInteractable => Interactable && FadeGroup.AllowsInteraction(View);

    public bool CanFocus => IsInteractable;

    public bool IsFocused => Focused == this;

    public bool IsHitTarget => true;

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    public void Focus()
    {
        if (Focused == this || !IsActiveAndEnabled) return;
        Focused = this;
        _caret = _text.Length;
        _blink = 0f;
        _scrollDirty = true;
        MarkChanged();
    }

    public void Unfocus()
    {
        if (Focused != this) return;
        Focused = null;
        MarkChanged();
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (IsInteractable) Focus();
    }

    protected internal override void OnDisabled() => Unfocus();

    protected internal override void OnTick(float deltaTime)
    {
        if (Focused != this || Scene is not { } scene) return;
        // The dispatcher tells nobody about a press that misses every field, so look at the pointer directly.
        if (scene.Pointer.WasPressedThisFrame && !IsSelfOrBelow(scene.PointerDispatcher.PressedView))
        {
            Unfocus();
            return;
        }
        _blink = (_blink + scene.Clock.UnscaledDeltaTime) % BlinkPeriod;
        // The caret blinks: a focused field is drawn anew every frame.
        MarkChanged();

        // In the order typed: a fast "ab", Backspace between two frames leaves "a".
        IReadOnlyList<KeyStroke> strokes = scene.Keyboard.Strokes;
        for (int i = 0; i < strokes.Count && Focused == this; i++)
        {
            if (!strokes[i].IsKey)
            {
                _run.Append(strokes[i].Character);
                if (i + 1 < strokes.Count && !strokes[i + 1].IsKey) continue;
                Insert(_run.ToString());
                _run.Clear();
            }
            else if (strokes[i].Key == Key.Escape)
            {
                // Leaving the field is all the back key does while the field has it; the loop ends here.
                Unfocus();
                scene.Keyboard.TryConsume(Key.Escape);
            }
            else Apply(strokes[i].Key);
        }
    }

    private void Apply(Key key)
    {
        switch (key)
        {
            case Key.Backspace when _caret > 0: Remove(PreviousStop(_caret), _caret); break;
            case Key.Delete when _caret < _text.Length: Remove(_caret, NextStop(_caret)); break;
            case Key.Left: MoveCaret(PreviousStop(_caret)); break;
            case Key.Right: MoveCaret(NextStop(_caret)); break;
            case Key.Home: MoveCaret(0); break;
            case Key.End: MoveCaret(_text.Length); break;
            case Key.Enter:
                Unfocus();
                Submitted?.Invoke(_text);
                break;
        }
    }

    public void Draw(IRenderer renderer, in DrawContext context)
    {
        Rect rect = View.Rect.LocalRect;
        bool empty = _text.Length == 0;
        bool caretShown = Focused == this && _blink < BlinkPeriod * 0.5f;
        string shown = empty ? Placeholder : _text;
        if (shown.Length == 0 && !caretShown) return;

        float innerWidth = MathF.Max(0f, rect.Width - 2f * Padding);
        if (_scrollDirty || innerWidth != _scrollWidth || !ReferenceEquals(_scrollMeasurer, Widgets.Text.Measurer)) UpdateScroll(innerWidth);
        float left = rect.X + Padding - (empty ? 0f : _scroll);
        float top = rect.Center.Y + FontSize * 0.5f;
        Matrix3x2 matrix = context.LocalToCanvas;

        renderer.PushClip(View.Rect.CanvasBounds);
        Color color = empty ? PlaceholderColor : Color;
        color = color.WithAlpha(color.A * context.Opacity);
        if (shown.Length > 0 && color.A > 0f) renderer.DrawText(Weight, shown, new Vector2(left, top), FontSize, matrix, color);
        if (caretShown)
        {
            float caretX = empty ? rect.X + Padding : left + Measure(0, _caret);
            renderer.DrawRectangle(new Rect(caretX, top - FontSize, CaretWidth, FontSize), matrix, Color.WithAlpha(Color.A * context.Opacity));
        }
        renderer.PopClip();
    }

    private void SetText(string value, bool notify)
    {
        value ??= "";
        if (_characterLimit > 0 && value.Length > _characterLimit) value = value[..CutAt(value, _characterLimit)];
        if (value == _text) return;
        _text = value;
        _caret = Math.Min(_caret, _text.Length);
        _scrollDirty = true;
        MarkChanged();
        if (notify) ValueChanged?.Invoke(_text);
    }

    private void Insert(string typed)
    {
        if (_characterLimit > 0)
        {
            int room = _characterLimit - _text.Length;
            if (room <= 0) return;
            if (typed.Length > room) typed = typed[..CutAt(typed, room)];
        }
        if (typed.Length == 0) return;
        string text = _text.Insert(_caret, typed);
        _caret += typed.Length;
        _blink = 0f;
        SetText(text, notify: true);
    }

    private void Remove(int from, int to)
    {
        _caret = from;
        _blink = 0f;
        SetText(_text.Remove(from, to - from), notify: true);
    }

    private void MoveCaret(int caret)
    {
        if (caret == _caret) return;
        _caret = caret;
        _blink = 0f;
        _scrollDirty = true;
        MarkChanged();
    }

    // The caret never stops between the two halves of a surrogate pair.
    private int PreviousStop(int index) =>
        index >= 2 && char.IsLowSurrogate(_text[index - 1]) && char.IsHighSurrogate(_text[index - 2]) ? index - 2 : Math.Max(0, index - 1);

    private int NextStop(int index) =>
        index + 1 < _text.Length && char.IsHighSurrogate(_text[index]) && char.IsLowSurrogate(_text[index + 1]) ? index + 2 : Math.Min(_text.Length, index + 1);

    private static int CutAt(string text, int length) =>
        length > 0 && char.IsHighSurrogate(text[length - 1]) ? length - 1 : length;

    private bool IsSelfOrBelow(View? view) => view is not null && (view == View || view.IsDescendantOf(View));

    private float Measure(int start, int end) =>
        end <= start ? 0f : Widgets.Text.Measurer.Measure(Weight, _text.AsSpan(start, end - start), FontSize).X;

    /// <summary>Shifts the text left just enough to keep the caret inside, and no further than the text's end needs.</summary>
    private void UpdateScroll(float innerWidth)
    {
        _scrollDirty = false;
        _scrollWidth = innerWidth;
        _scrollMeasurer = Widgets.Text.Measurer;
        float visible = MathF.Max(0f, innerWidth - CaretWidth);
        float caretX = Measure(0, _caret);
        float textWidth = Measure(0, _text.Length);
        if (caretX - _scroll > visible) _scroll = caretX - visible;
        if (caretX < _scroll) _scroll = caretX;
        _scroll = Math.Clamp(_scroll, 0f, MathF.Max(0f, textWidth - visible));
    }
}
