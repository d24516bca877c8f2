/*
 * Checks that an ad key of the wrong length is reported when the game starts, and again when an
 * enciphered configuration is refused because of it. Each test builds an AdsTestBed with its own
 * settings, reaches the ad manager through the Ads property and then reads the collected log. The
 * expected messages give the setting's name and both lengths, and a search of the whole log proves
 * that the key's value is not in it.
 */
using ScratchCards.Engine.Diagnostics;

namespace ScratchCards.Game.Tests.Ads;

public sealed class AdKeyRulesTests
{
    private const string GoodCipherKey = "Zq9X";
    /// <summary>
    /// The prefix has 16 characters and the filler 70, which makes the required 86; the rows below
    /// cut it to 85 or extend it to 87.
    /// </summary>
    private static readonly string GoodMediationKey = "MEDIATIONsecret-" + new string('k', 70);

    public static TheoryData<string, string, string[]> Keys => new()
    {
        { GoodCipherKey, GoodMediationKey, [] },
        { "secret5", GoodMediationKey,
            ["the setting Ads:EncryptKey must be 4 characters (it has 7); an enciphered ad configuration cannot be read, so no ads will load"] },
        { GoodCipherKey, GoodMediationKey[..85],
            ["the setting Ads:MediationSdkKey must be 86 characters (it has 85); the mediation network cannot start, so no ads will load"] },
        { "", GoodMediationKey + "x",
            ["the setting Ads:EncryptKey must be 4 characters (it has 0); an enciphered ad configuration cannot be read, so no ads will load",
             "the setting Ads:MediationSdkKey must be 86 characters (it has 87); the mediation network cannot start, so no ads will load"] },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void AWrongLengthKeyIsReportedAtStartByNameAndLengthNeverByValue(string cipherKey, string mediationKey, string[] expected)
    {
        using var ads = new AdsTestBed(new() { ["Ads:EncryptKey"] = cipherKey, ["Ads:MediationSdkKey"] = mediationKey });

        // No configuration is loaded in this test, so the errors come from starting up alone.
        _ = ads.Ads;

        Assert.Equal(expected, ads.Bed.LogsAt(LogLevel.Error));
        // An empty key is left out of the search because Contains is true for an empty string in
        // any text, which would fail the last row.
        Assert.DoesNotContain(ads.Bed.Logs, l => l.Text.Contains(mediationKey, StringComparison.Ordinal)
            || (cipherKey.Length > 0 && l.Text.Contains(cipherKey, StringComparison.Ordinal)));
    }

    [Fact]
    public void AnEncipheredConfigurationRefusedForAMalformedKeyBlamesTheKeyNotTheText()
    {
        using var ads = new AdsTestBed(new() { ["Ads:EncryptKey"] = "secret5" });
        string bundled = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "adsJson.json"));

        Assert.False(ads.Ads.LoadAdsJsonData(bundled));

        // Last() picks the refusal, since the start has already logged an error of its own for
        // this key.
        Assert.Equal("Ad configuration rejected: text: cannot be deciphered: the setting Ads:EncryptKey must be 4 characters (it has 7)",
            ads.Bed.LogsAt(LogLevel.Error).Last());
        Assert.DoesNotContain(ads.Bed.Logs, l => l.Text.Contains("secret5", StringComparison.Ordinal));
    }
}
