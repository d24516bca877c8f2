/*
 * Pins down the text cipher from three sides: what it encrypts it can decrypt, what it cannot
 * process comes back unchanged, and its output equals OpenSSL's DES-CBC. The OpenSSL comparison
 * matters because a round trip alone would still pass if both directions shared the same mistake.
 */
using System.Text;
using ScratchCards.Scripts.Common;

namespace ScratchCards.Game.Tests.Ads;

public sealed class StringEncryptionTests
{
    /// <summary>
    /// Four UTF-16 characters make 8 bytes, the length of a DES key; "abc" makes 6 and "abcde" 10,
    /// so those are refused.
    /// </summary>
    private const string Key = "k3Yz";

    /// <summary>
    /// "seven77" is 14 bytes in UTF-16 and needs 2 of padding, while "eight888" fills two 8-byte
    /// blocks exactly.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"timeout\":10000}")]
    [InlineData("seven77")]
    [InlineData("eight888")]
    [InlineData("中文 é 😀 \u0001")]
    public void EncryptThenDecryptGivesTheTextBack(string text)
    {
        string cipherText = StringEncryption.Encrypt(text, Key);

        Assert.NotEqual(text, cipherText);
        Assert.Equal(text, StringEncryption.Decrypt(cipherText, Key));
    }

    [Theory]
    [InlineData("{\"timeout\":10000,\"int_interval\":30}")] // plain JSON: not Base64
    [InlineData("not base64!")]
    [InlineData("abcd")] // 3 bytes: not whole cipher blocks
    [InlineData("AAAAAAAAAAAAAAAA")] // 12 bytes: not whole cipher blocks
    [InlineData("AAAAAAAAAAA=")] // one block of zeros: its padding is broken
    public void DecryptReturnsTextThatDoesNotDecipherUnchanged(string text)
    {
        Assert.Equal(text, StringEncryption.Decrypt(text, Key));
    }

    [Theory]
    [InlineData("Key2")]
    [InlineData("abc")]
    [InlineData("abcde")]
    [InlineData("")]
    [InlineData(null)]
    public void DecryptWithAnotherKeyReturnsTheInput(string? key)
    {
        // "Key2" has a valid length, so that case depends on the wrongly deciphered bytes failing
        // the padding check.
        string cipherText = StringEncryption.Encrypt("{\"timeout\":10000,\"int_interval\":30}", Key);

        Assert.Equal(cipherText, StringEncryption.Decrypt(cipherText, key!));
    }

    [Theory]
    [InlineData("abcde")]
    [InlineData(null)]
    public void EncryptWithABadKeyReturnsTheInput(string? key)
    {
        Assert.Equal("text", StringEncryption.Encrypt("text", key!));
    }

    [OpensslFact]
    public void MatchesOpensslDesCbc()
    {
        const string json = "{\"interstitial\":[{\"ad_source\":\"max\",\"ad_id\":\"unit/1\"}],\"note\":\"é中\"}";
        string keyHex = Convert.ToHexString(Encoding.Unicode.GetBytes(Key));
        string input = Path.Combine(Path.GetTempPath(), $"ads-cipher-{Guid.NewGuid():N}.bin");
        try
        {
            File.WriteAllBytes(input, Encoding.Unicode.GetBytes(json));

            string opensslText = Openssl.EncryptDesCbcBase64(input, keyHex);

            Assert.Equal(json, StringEncryption.Decrypt(opensslText, Key));
            // Equal text in this direction also requires the same IV and padding as OpenSSL on
            // each run.
            Assert.Equal(opensslText, StringEncryption.Encrypt(json, Key));
        }
        finally
        {
            File.Delete(input);
        }
    }
}
