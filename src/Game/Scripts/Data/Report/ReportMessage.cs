namespace ScratchCards.Scripts.Data.Report;

/// <summary>
/// One built message: the body to post, the header text that was signed (its UTF-8 bytes are the signed buffer)
/// and the signature, which is both the "wallet" member and the "wallet" request header.
/// </summary>
public sealed record ReportMessage(string Text, string SignedText, string Signature);
