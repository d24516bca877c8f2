using System.Globalization;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.Networking;

namespace ScratchCards.Scripts.Data.Report;

/// <summary>The report client's log lines; kept exactly as the game has always written them, odd characters included.</summary>
public static class ReportLogTexts
{
    public const string EncryptPrefix = "......................................Encrypt(buffer)......................................";

    public const string UserDefinedEventPrefix = "UserDefinedEventRepoat£º  ";

    /// <summary>Stands between the response body and the response code.</summary>
    public const string ResponseSeparator = "..........................................................";

    /// <summary>A longer answer is logged as its start and its length, so that a huge one cannot flood the log.</summary>
    public const int LoggedBodyChars = 512;

    public static string Encrypt(string signature) => EncryptPrefix + signature;

    public static string UserDefinedEvent(string key, string? value) => UserDefinedEventPrefix + key + "_" + value;

    /// <summary>The answer's body as logged (escaped): whole when short, else its first characters and how long it was.</summary>
    public static string Body(WebReply reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        string body = reply.Body;
        if (!reply.Oversized && body.Length <= LoggedBodyChars) return OutsideText.Escape(body);
        int kept = OutsideText.KeptLength(body, LoggedBodyChars);
        string length = reply.Oversized
            ? reply.DeclaredLength is { } declared ? Bytes(declared) : "more than " + Bytes(reply.BodyBytes)
            : Bytes(reply.BodyBytes);
        return string.Concat(OutsideText.Escape(body.AsSpan(0, kept)), "… (", length, ")");
    }

    private static string Bytes(long count) => count.ToString(CultureInfo.InvariantCulture) + " bytes";
}
