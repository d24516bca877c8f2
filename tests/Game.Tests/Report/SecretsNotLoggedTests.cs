/*
 * Plays the start of a game whose settings hold recognisable secrets, then searches the captured
 * log lines for them. The run loads ads data under a wrong key and then the right one, reports an
 * install, asks for a reward ad and presses Escape, so that several paths get a chance to log.
 * Checks that expected lines are present come before the search, because an empty log would pass
 * it.
 */
using ScratchCards.Engine.Input;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Singletons;
using ScratchCards.Game.Tests.TestSupport;
using ScratchCards.Layouts;
using ScratchCards.Scripts.Ads;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;
using UIEvent;

namespace ScratchCards.Game.Tests.Report;

public sealed class SecretsNotLoggedTests
{
    private const string CipherKey = "Zq9X";
    private const string AppToken = "TOKENsecret1";
    /// <summary>
    /// The prefix has 16 characters and the filling 70, which makes 86; the test cuts the key to
    /// the length under test, so the 85 case loses the last k.
    /// </summary>
    private static readonly string MediationKey = "MEDIATIONsecret-" + new string('k', 70);

    [Theory]
    [InlineData(86)]
    [InlineData(85)]
    public void NoLogLineCarriesTheCipherKeyTheMediationKeyOrTheAppToken(int mediationKeyLength)
    {
        using var server = new LocalHttpServer();
        using var bed = new GameTestBed(new()
        {
            ["Ads:EncryptKey"] = CipherKey,
            ["Ads:MediationSdkKey"] = MediationKey[..mediationKeyLength],
            ["Attribution:AppToken"] = AppToken,
            ["Attribution:Network"] = "Facebook Installs",
            ["Report:Host"] = server.BaseUrl,
        });
        LayoutRegistry.RegisterAll(bed.Templates);
        string source = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "adsJson.json"));
        // The asset is encrypted with the default key while this bed runs on CipherKey, so it is
        // decrypted here and encrypted anew below.
        string plain = StringEncryption.Decrypt(source, (string)GameTestBed.DefaultSettings["Ads:EncryptKey"]!);

        TAB tab = MonoSingleton<TAB>.Instance;
        AdsManager ads = Singleton<AdsManager>.Instance;
        Assert.False(ads.LoadAdsJsonData(StringEncryption.Encrypt(plain, "Wr0n")));
        Assert.True(ads.LoadAdsJsonData(StringEncryption.Encrypt(plain, CipherKey)));
        tab.InstallReport();
        bed.StepSeconds(3.5f);
        EventCenter.SendEvent(EventType.OpenRewardAdsChannel, RewardAdsType.Bubble);
        bed.Step(2);
        bed.Host.PressKey(Key.Escape);
        Assert.True(bed.StepUntil(() => server.Requests.Count >= 2));

        Assert.Contains(bed.Logs, l => l.Text.StartsWith("AttributionChangedDelegate", StringComparison.Ordinal));
        Assert.Equal(mediationKeyLength == 86, bed.Logs.Any(l => l.Text == "max init success"));
        foreach (string secret in new[] { CipherKey, MediationKey[..mediationKeyLength], AppToken })
        {
            Assert.DoesNotContain(bed.Logs, l => l.Text.Contains(secret, StringComparison.Ordinal));
        }
    }
}
