namespace ScratchCards.Scripts.Data.Report;

/// <summary>The report client's log lines; kept exactly as the game has always written them, odd characters included.</summary>
public static class ReportLogTexts
{
    public const string EncryptPrefix = "......................................Encrypt(buffer)......................................";

    public const string UserDefinedEventPrefix = "UserDefinedEventRepoat£º  ";

    /// <summary>Stands between the response body and the response code.</summary>
    public const string ResponseSeparator = "..........................................................";

    public static string Encrypt(string signature) => EncryptPrefix + signature;

    public static string UserDefinedEvent(string key, string? value) => UserDefinedEventPrefix + key + "_" + value;
}
