using System.Text;
using ScratchCards.Engine.Mathematics;

namespace ScratchCards.Engine.Widgets;

/// <summary>
/// Splits a text with <c>&lt;color=#RRGGBB&gt;</c> / <c>&lt;color=#RRGGBBAA&gt;</c> ... <c>&lt;/color&gt;</c> tags into the
/// plain text and its colour spans. Tags pair like brackets and nest; a tag without a partner, or one that is not
/// exactly of that form, is not markup and stays in the text as written.
/// </summary>
internal static class TextMarkup
{
    /// <summary>A stretch of the plain text; without <see cref="HasColor"/> it takes the label's own colour.</summary>
    internal readonly record struct Span(int Start, int Length, bool HasColor, Color Color);

    private readonly record struct Tag(int Position, int Length, bool IsOpen, Color Color, bool Paired);

    private const string OpenPrefix = "<color=#";
    private const string CloseTag = "</color>";

    public static string Parse(string markup, List<Span> spans)
    {
        spans.Clear();
        if (markup.IndexOf('<') < 0)
        {
            if (markup.Length > 0) spans.Add(new Span(0, markup.Length, false, default));
            return markup;
        }

        List<Tag> tags = FindPairedTags(markup);
        var plain = new StringBuilder(markup.Length);
        var colors = new Stack<Color>();
        int copied = 0;
        foreach (Tag tag in tags)
        {
            if (!tag.Paired) continue;
            AppendSpan(markup, copied, tag.Position, plain, spans, colors);
            if (tag.IsOpen) colors.Push(tag.Color);
            else colors.Pop();
            copied = tag.Position + tag.Length;
        }
        AppendSpan(markup, copied, markup.Length, plain, spans, colors);
        return plain.ToString();
    }

    private static List<Tag> FindPairedTags(string markup)
    {
        var tags = new List<Tag>();
        var open = new Stack<int>();
        for (int i = markup.IndexOf('<'); i >= 0 && i < markup.Length; i = markup.IndexOf('<', i + 1))
        {
            if (TryReadOpen(markup, i, out int length, out Color color))
            {
                open.Push(tags.Count);
                tags.Add(new Tag(i, length, true, color, false));
                i += length - 1;
            }
            else if (string.CompareOrdinal(markup, i, CloseTag, 0, CloseTag.Length) == 0)
            {
                bool paired = open.Count > 0;
                if (paired)
                {
                    int o = open.Pop();
                    tags[o] = tags[o] with { Paired = true };
                }
                tags.Add(new Tag(i, CloseTag.Length, false, default, paired));
                i += CloseTag.Length - 1;
            }
        }
        return tags;
    }

    private static bool TryReadOpen(string markup, int at, out int length, out Color color)
    {
        length = 0;
        color = default;
        if (string.CompareOrdinal(markup, at, OpenPrefix, 0, OpenPrefix.Length) != 0) return false;
        int hexStart = at + OpenPrefix.Length;
        int close = markup.IndexOf('>', hexStart);
        if (close < 0) return false;
        ReadOnlySpan<char> hex = markup.AsSpan(hexStart, close - hexStart);
        // Digits only: the number parser would also take spaces or a second '#'.
        foreach (char c in hex)
            if (!char.IsAsciiHexDigit(c)) return false;
        if (!Color.TryParseHex(hex, out color)) return false;
        length = close + 1 - at;
        return true;
    }

    private static void AppendSpan(string markup, int from, int to, StringBuilder plain, List<Span> spans, Stack<Color> colors)
    {
        if (to <= from) return;
        bool hasColor = colors.TryPeek(out Color color);
        spans.Add(new Span(plain.Length, to - from, hasColor, color));
        plain.Append(markup, from, to - from);
    }
}
