/*
 * Tests AdsConfigGate.Check, which takes ad configuration text, plain or enciphered, and returns
 * an AdsConfigCheck with the problems found, the plain text and the parsed configuration.
 * Hand-written cases fix the wording and order of the problems, and seeded random edits look for
 * text that makes the check throw. The last test runs the shipped configuration through the same
 * gate with the key from the shipped settings. In the rejected cases a bad text gives one problem
 * starting with "text: ", while bad fields are listed together.
 */
using System.Text.Json;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;

namespace ScratchCards.Game.Tests.Ads;

public sealed class AdsConfigGateTests
{
    private const string Key = "k3Yz";

    /// <summary>
    /// The extra array and the first placement's weight and network show that properties the gate
    /// does not demand are accepted; the second placement leaves them out.
    /// </summary>
    private const string Valid =
        "{\"max_sdkkey\":\"x\",\"admob_appid\":\"y\",\"timeout\":10000,\"int_interval\":30,\"extra\":[1,2],"
        + "\"interstitial\":[{\"ad_weight\":1,\"ad_source\":\"max\",\"ad_network\":\"n\",\"ad_id\":\"A\"},"
        + "{\"ad_source\":\"admob\",\"ad_id\":\"B\"}],"
        + "\"rewarded\":[{\"ad_source\":\"admob\",\"ad_id\":\"C\"}]}";

    [Fact]
    public void EncipheredAndPlainTextGiveTheSameConfiguration()
    {
        AdsConfigCheck enciphered = AdsConfigGate.Check(StringEncryption.Encrypt(Valid, Key), Key);
        AdsConfigCheck plain = AdsConfigGate.Check(Valid, Key);

        Assert.True(enciphered.IsValid, string.Join("; ", enciphered.Problems));
        Assert.True(plain.IsValid, string.Join("; ", plain.Problems));
        Assert.Equal(Valid, enciphered.PlainText);
        Assert.Equal(Valid, plain.PlainText);
        Assert.Equal(10000, plain.Config.timeout);
        Assert.Equal(30, plain.Config.int_interval);
        Assert.Equal(["A", "B"], plain.Config.interstitial!.Select(p => p.ad_id));
        Assert.Equal("admob", plain.Config.interstitial![1].ad_source);
        Assert.Equal("C", enciphered.Config.rewarded!.Single().ad_id);
    }

    /// <summary>
    /// A row's second argument lists the expected problems in order, split by '|', and is empty for
    /// a valid text. Problems come in the order timeout, int_interval, interstitial, rewarded,
    /// whatever is wrong with the earlier ones: the row with timeout -5 yields five. An absent
    /// timeout reads as 0 and is refused, while an absent int_interval also reads as 0 but is
    /// allowed.
    /// </summary>
    [Theory]
    [InlineData("{\"timeout\":1,\"int_interval\":0,\"interstitial\":[],\"rewarded\":[]}", "")]
    [InlineData("{\"timeout\":0,\"int_interval\":0,\"interstitial\":[],\"rewarded\":[]}", "timeout: must be > 0 (is 0)")]
    [InlineData("{\"int_interval\":0,\"interstitial\":[],\"rewarded\":[]}", "timeout: must be > 0 (is 0)")]
    [InlineData("{\"timeout\":1,\"int_interval\":-1,\"interstitial\":[],\"rewarded\":[]}", "int_interval: must be >= 0 (is -1)")]
    [InlineData("{\"timeout\":1,\"rewarded\":[]}", "interstitial: missing")]
    [InlineData("{\"timeout\":1,\"interstitial\":[],\"rewarded\":null}", "rewarded: missing")]
    [InlineData("{\"timeout\":1,\"interstitial\":[],\"rewarded\":[{\"ad_source\":\"max\",\"ad_id\":\"A\"},{\"ad_source\":\"max\"}]}",
        "rewarded[1].ad_id: missing")]
    [InlineData("{\"timeout\":1,\"interstitial\":[{\"ad_source\":\"\",\"ad_id\":\"A\"},null],\"rewarded\":[]}",
        "interstitial[0].ad_source: missing|interstitial[1]: missing")]
    [InlineData("{\"timeout\":-5,\"int_interval\":-1,\"interstitial\":[{}]}",
        "timeout: must be > 0 (is -5)|int_interval: must be >= 0 (is -1)|interstitial[0].ad_source: missing|interstitial[0].ad_id: missing|rewarded: missing")]
    [InlineData("null", "text: not a JSON object")]
    public void NamesEveryProblem(string json, string expected)
    {
        AdsConfigCheck check = AdsConfigGate.Check(json, Key);

        // Splitting an empty string would give one empty problem instead of none, so that case is
        // handled apart.
        string[] problems = expected.Length == 0 ? [] : expected.Split('|');
        Assert.Equal(problems, check.Problems);
        Assert.Equal(problems.Length == 0, check.IsValid);
        // Config is null exactly when the check fails, so callers must look at IsValid before
        // reading it.
        Assert.Equal(check.IsValid, check.Config is not null);
    }

    /// <summary>
    /// Here the text as a whole is refused with a single problem, even where it is well-formed
    /// JSON: a number in quotes, a number beyond 32 bits or an object in place of a list stops the
    /// reading before the fields are checked one by one. Null must be reported in the same way as
    /// an empty text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"timeout\":\"10000\"}")]
    [InlineData("{\"timeout\":99999999999}")]
    [InlineData("{\"timeout\":1,\"interstitial\":{}}")]
    [InlineData(null)]
    public void RejectsTextThatIsNoConfigurationWithoutThrowing(string? text)
    {
        AdsConfigCheck check = AdsConfigGate.Check(text!, Key);

        Assert.False(check.IsValid);
        Assert.Null(check.Config);
        Assert.StartsWith("text: ", Assert.Single(check.Problems));
    }

    // The test runner cannot carry a lone surrogate in its case data, so "@" stands for it.
    [Theory]
    [InlineData("{\"timeout\":1,\"interstitial\":[],\"rewarded\":[],\"note\":\"@\"}", 0xD800)]
    [InlineData("{\"timeout\":1,\"interstitial\":[],\"rewarded\":[{\"ad_source\":\"max\",\"ad_id\":\"@x\"}]}", 0xDC00)]
    [InlineData("{\"timeout\":1,\"interstitial\":[],\"rewarded\":[]}@", 0xDBFF)]
    public void RejectsTextWithAnUnpairedSurrogate(string template, int surrogate)
    {
        // One char replaces one char, so the index of "@" in the template is also the position the
        // message must report. The last row puts the surrogate after the closing brace, outside
        // the JSON.
        string text = template.Replace('@', (char)surrogate);

        AdsConfigCheck check = AdsConfigGate.Check(text, Key);

        Assert.False(check.IsValid);
        Assert.Equal($"text: not readable text (an unpaired surrogate at position {template.IndexOf('@')})", Assert.Single(check.Problems));
    }

    [Fact]
    public void MutatedTextsAreAcceptedOrRejectedButNeverThrow()
    {
        // A fixed seed keeps every run on the same texts, so a failure can be replayed.
        var random = new Random(20261224);
        // The loop alternates between the two, giving 300 mutations of plain JSON and 300 of
        // enciphered text.
        string[] seeds = [Valid, StringEncryption.Encrypt(Valid, Key)];
        // Surrogate halves, JSON punctuation, the null character, the byte order mark and the
        // Base64 padding sign are likelier to reach the edge cases than random characters.
        char[] tricky = ['\uD800', '\uDBFF', '\uDC00', '\uDFFF', '\0', '"', '\\', '{', '[', ']', '}', ',', ':', '\uFEFF', '='];

        var outcomes = new HashSet<bool>();
        for (int i = 0; i < 600; i++)
        {
            string text = Mutate(seeds[i % seeds.Length], random, tricky);

            AdsConfigCheck check = AdsConfigGate.Check(text, Key);

            // Whatever the edits did, a text is valid exactly when no problem is listed.
            Assert.Equal(check.IsValid, check.Problems.Count == 0);
            outcomes.Add(check.IsValid);
        }
        // Mild mutations still pass, so the texts reach past the first check.
        Assert.Equal(2, outcomes.Count);
    }

    /// <summary>
    /// Applies one to five random edits: insert, replace, remove or cut off the tail. The order and
    /// number of the draws decide the texts, so changing either gives other texts for the same
    /// seed.
    /// </summary>
    private static string Mutate(string text, Random random, char[] tricky)
    {
        var chars = new List<char>(text);
        for (int edits = random.Next(1, 6); edits > 0; edits--)
        {
            // The position may equal the length, which Insert accepts as an append but replacing
            // and removing do not; those two therefore carry a guard.
            int at = random.Next(chars.Count + 1);
            // One edit in three takes any UTF-16 unit. The upper bound of Next is exclusive, so
            // the added 1 lets U+FFFF be drawn.
            char c = random.Next(3) == 0 ? (char)random.Next(char.MaxValue + 1) : tricky[random.Next(tricky.Length)];
            switch (random.Next(4))
            {
                case 0:
                    chars.Insert(at, c);
                    break;
                case 1 when at < chars.Count:
                    chars[at] = c;
                    break;
                case 2 when at < chars.Count:
                    chars.RemoveAt(at);
                    break;
                default:
                    // Also reached when a replace or remove draws the end position; the range is
                    // then empty and the text stays as it is.
                    chars.RemoveRange(at, chars.Count - at);
                    break;
            }
        }
        return new string([.. chars]);
    }

    [Fact]
    public void BundledConfigurationPassesWithTheConfiguredKey()
    {
        string assets = Path.Combine(AppContext.BaseDirectory, "assets");
        using JsonDocument settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(assets, "settings.json")));
        // Taking the key from the shipped settings proves that the two shipped files match each
        // other, which a key written here could not.
        string key = settings.RootElement.GetProperty("Ads").GetProperty("EncryptKey").GetString()!;
        string text = File.ReadAllText(Path.Combine(assets, "adsJson.json"));

        AdsConfigCheck check = AdsConfigGate.Check(text, key);

        Assert.True(check.IsValid, string.Join("; ", check.Problems));
        Assert.NotEqual(text, check.PlainText); // it ships enciphered
        foreach (IReadOnlyList<JsonValueData>? placements in new[] { check.Config.interstitial, check.Config.rewarded })
        {
            // Sorted and without duplicates, the sources of each list must be both networks and no
            // other.
            Assert.Equal(["admob", "max"], placements!.Select(p => p.ad_source).Distinct().Order());
        }
    }
}
