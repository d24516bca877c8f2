using System.Security.Cryptography;

namespace ScratchCards.Scripts.Data.Report;

/// <summary>The signature of a message: MD5 of the signed header bytes as 32 uppercase hex digits.</summary>
public static class ReportSignature
{
    public static string Md5Upper(byte[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        // MD5 is what the report server checks; it signs, it does not protect anything secret.
#pragma warning disable CA5351
        return Convert.ToHexString(MD5.HashData(buffer));
#pragma warning restore CA5351
    }
}
