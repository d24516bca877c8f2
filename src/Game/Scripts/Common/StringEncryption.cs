using System.Security.Cryptography;
using System.Text;
using ScratchCards.Scripts.Ads;

namespace ScratchCards.Scripts.Common;

/// <summary>
/// The cipher of the ad configuration text: Base64 of DES-CBC (PKCS#7) over UTF-16LE text, with the UTF-16LE bytes
/// of the 4-character key as both key and IV. The key is passed in by the caller and never kept or logged here.
/// </summary>
public static class StringEncryption
{
    // Strict decoding: a wrong key whose garbage happens to end in valid padding must still fail, not yield junk text.
    private static readonly UnicodeEncoding Utf16 = new(bigEndian: false, byteOrderMark: false, throwOnInvalidBytes: true);

    /// <summary>Deciphers <paramref name="str"/>; returns it unchanged when any step fails, so plain text passes through.</summary>
    public static string Decrypt(string str, string encryptKey)
    {
        try
        {
            byte[] cipherText = Convert.FromBase64String(str);
            using DES des = CreateCipher(encryptKey);
            return Utf16.GetString(des.DecryptCbc(cipherText, des.IV, PaddingMode.PKCS7));
        }
        catch (Exception e) when (e is FormatException or CryptographicException or ArgumentException)
        {
            return str;
        }
    }

    /// <summary>Enciphers <paramref name="str"/> into the configuration format; returns it unchanged on failure.</summary>
    public static string Encrypt(string str, string encryptKey)
    {
        try
        {
            byte[] plainText = Utf16.GetBytes(str);
            using DES des = CreateCipher(encryptKey);
            return Convert.ToBase64String(des.EncryptCbc(plainText, des.IV, PaddingMode.PKCS7));
        }
        catch (Exception e) when (e is CryptographicException or ArgumentException)
        {
            return str;
        }
    }

    private static DES CreateCipher(string encryptKey)
    {
        if (AdKeyRules.EncryptKeyProblem(encryptKey) is { } problem)
        {
            throw new ArgumentException(problem, nameof(encryptKey));
        }
        // Four UTF-16 code units are the eight bytes DES takes as key and IV.
        byte[] key = Utf16.GetBytes(encryptKey);
        // DES is weak, but the format is fixed by the published configuration files.
#pragma warning disable CA5351
        DES des = DES.Create();
#pragma warning restore CA5351
        try
        {
            des.Key = key;
            des.IV = key;
            return des;
        }
        catch
        {
            des.Dispose();
            throw;
        }
    }
}
