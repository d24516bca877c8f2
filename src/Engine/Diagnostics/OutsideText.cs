using System.Globalization;
using System.Text;

namespace ScratchCards.Engine.Diagnostics;

/// <summary>
/// Text that came from outside the game (a server's answer or error, a downloaded value) made fit for one log line:
/// control and invisible formatting characters are written as escapes, and a long text is cut to its start and its
/// length, so a hostile host can neither forge log lines nor flood the log. Printable text of any script is kept.
/// </summary>
public static class OutsideText
{
    /// <summary>How much of an outside text a log line keeps.</summary>
    public const int MaxLoggedChars = 256;

    /// <summary>The text escaped and, past <paramref name="maxChars"/>, cut: "start… (1234 chars)".</summary>
    public static string ForLog(string? text, int maxChars = MaxLoggedChars)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxChars);
        if (string.IsNullOrEmpty(text)) return "";
        if (text.Length <= maxChars) return Escape(text);
        int kept = KeptLength(text, maxChars);
        return string.Concat(Escape(text.AsSpan(0, kept)), "… (", text.Length.ToString(CultureInfo.InvariantCulture), " chars)");
    }

    /// <summary>The text with every control, formatting or separator character and every unpaired surrogate escaped.</summary>
    public static string Escape(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        // The usual case: nothing to escape, nothing allocated.
        return FirstEscaped(text) < 0 ? text : Escape(text.AsSpan());
    }

    /// <inheritdoc cref="Escape(string)"/>
    public static string Escape(ReadOnlySpan<char> text)
    {
        int first = FirstEscaped(text);
        if (first < 0) return text.ToString();
        var escaped = new StringBuilder(text.Length + 16);
        escaped.Append(text[..first]);
        for (int i = first; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                escaped.Append(c).Append(text[++i]);
                continue;
            }
            if (!NeedsEscape(c))
            {
                escaped.Append(c);
                continue;
            }
            escaped.Append(c switch
            {
                '\n' => @"\n",
                '\r' => @"\r",
                '\t' => @"\t",
                _ => @"\u" + ((int)c).ToString("X4", CultureInfo.InvariantCulture),
            });
        }
        return escaped.ToString();
    }

    /// <summary>At most <paramref name="maxChars"/> characters of the start, never ending on half of a surrogate pair.</summary>
    public static int KeptLength(ReadOnlySpan<char> text, int maxChars)
    {
        int kept = Math.Min(text.Length, maxChars);
        if (kept > 0 && kept < text.Length && char.IsHighSurrogate(text[kept - 1]) && char.IsLowSurrogate(text[kept])) kept--;
        return kept;
    }

    private static int FirstEscaped(ReadOnlySpan<char> text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
                continue;
            }
            if (NeedsEscape(c)) return i;
        }
        return -1;
    }

    // Controls (C0, DEL, C1), invisible formatting (bidi overrides, zero widths), line and paragraph separators,
    // and a surrogate left without its partner.
    private static bool NeedsEscape(char c) => char.GetUnicodeCategory(c) is UnicodeCategory.Control or UnicodeCategory.Format
        or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Surrogate;
}
