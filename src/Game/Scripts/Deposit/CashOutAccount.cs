using System.Text.RegularExpressions;

namespace ScratchCards.Scripts.Deposit;

/// <summary>
/// The account a player types for a cash-out: an e-mail address, a phone number or a user name / tag (letters of
/// any script, digits, ".", "_" and "-", with or without a leading "@" or "$"), which is what the services take.
/// Anything else is refused before any deduction, and the account is only ever logged masked.
/// </summary>
public static partial class CashOutAccount
{
    /// <summary>Longest account the field takes; no service's e-mail, phone or tag is longer.</summary>
    public const int MaxLength = 64;

    public const string RefusedMessage = "Please enter an e-mail, a phone number or a @username.";

    /// <summary>True when <paramref name="account"/> (trimmed) is an e-mail, a phone number or a tag a service could take.</summary>
    public static bool IsAcceptable(string? account)
    {
        if (account is null || account.Any(char.IsControl)) return false;
        string text = account.Trim();
        if (text.Length == 0 || text.Length > MaxLength) return false;
        return Email().IsMatch(text) || IsPhone(text) || Tag().IsMatch(text);
    }

    /// <summary>The account with all but its first two and last two characters hidden ("jo****om"); short ones wholly.</summary>
    public static string Mask(string? account)
    {
        string text = (account ?? "").Trim();
        const int Shown = 2;
        if (text.Length <= Shown * 2 + 2) return new string('*', text.Length);
        return string.Concat(text.AsSpan(0, Shown), new string('*', text.Length - Shown * 2), text.AsSpan(text.Length - Shown));
    }

    // 7 to 15 digits (the international maximum), an optional leading "+", and the usual separators.
    private static bool IsPhone(string text)
    {
        if (!PhoneCharacters().IsMatch(text)) return false;
        int digits = text.Count(char.IsAsciiDigit);
        return digits is >= 7 and <= 15;
    }

    [GeneratedRegex(@"^[A-Za-z0-9._%+\-]+@[A-Za-z0-9\-]+(\.[A-Za-z0-9\-]+)*\.[A-Za-z]{2,}$")]
    private static partial Regex Email();

    [GeneratedRegex(@"^\+?[0-9][0-9 ()\-.]*[0-9]$")]
    private static partial Regex PhoneCharacters();

    // At least three characters, one of them a letter: digits alone are a phone number or nothing.
    [GeneratedRegex(@"^[@$]?(?=[^\p{L}]*\p{L})[\p{L}\p{M}\p{Nd}._\-]{3,}$")]
    private static partial Regex Tag();
}
