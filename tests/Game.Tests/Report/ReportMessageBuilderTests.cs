/*
 * Checks the text and signature of each kind of report message without a server or a game. The
 * builder gets fixed facts, a counting clock and an empty MainQuack, so whole messages can be
 * written out as constants. That MainQuack carries the last signature from one message to the
 * next, which makes the order of Build calls part of the result.
 */
using System.Text;
using System.Text.Json;
using ScratchCards.Scripts.Data.Report;

namespace ScratchCards.Game.Tests.Report;

public sealed class ReportMessageBuilderTests
{
    /// <summary>
    /// The model holds quotes, a slash and a non-ASCII letter, so each message that carries it also
    /// shows the escaping: the slash stays, the others change.
    /// </summary>
    private static readonly ReportFacts Facts = new("Linux 6.1", "Model \"X\"/é", "dev-id", "1.2.3", "com.example.cards");

    private const string StartBlock =
        "\"start\":{\"upside\":\"Model \\\"X\\\"/\\u00E9\",\"blouse\":\"mcc\",\"macro\":\"explore\","
        + "\"globule\":\"1.2.3\",\"reid\":\"com.example.cards\",\"live\":\"\"}";

    /// <summary>
    /// Each reading returns the current value and then adds one, so a stamp tells how many readings
    /// came before it. xUnit makes a new instance per test case, which starts the count again.
    /// </summary>
    private long _now = 1_700_000_000;

    private ReportMessageBuilder NewBuilder() => new(Facts, () => _now++, new MainQuack());

    [Fact]
    public void FirstMessageSignsTheBareHeaderAndCarriesTheSignature()
    {
        ReportMessage message = NewBuilder().BuildSession();

        Assert.Equal(
            "{\"ackerman\":\"Linux 6.1\",\"stephen\":1700000000,\"wallet\":null,\"neva\":null,\"waterway\":null,\"virgo\":null}",
            message.SignedText);
        Assert.Equal(ReportSignature.Md5Upper(Encoding.UTF8.GetBytes(message.SignedText)), message.Signature);
        Assert.Equal(
            "{\"quack\":{\"ackerman\":\"Linux 6.1\",\"stephen\":1700000000,\"wallet\":\"" + message.Signature
            + "\",\"neva\":\"Model \\\"X\\\"/\\u00E9\",\"waterway\":\"dev-id\",\"virgo\":\"zh_CN\"},"
            + StartBlock + ",\"eire\":\"suburb\"}",
            message.Text);
    }

    /// <summary>
    /// The second signed text holds the first message's signature and the facts that were null the
    /// first time; its stamp is one higher.
    /// </summary>
    [Fact]
    public void NextMessageSignsThePreviousSignatureModelIdAndLocale()
    {
        ReportMessageBuilder builder = NewBuilder();
        ReportMessage first = builder.BuildSession();

        ReportMessage second = builder.BuildUserDefinedEvent("homepage", "", ReportEventType.Null);

        Assert.Equal(
            "{\"ackerman\":\"Linux 6.1\",\"stephen\":1700000001,\"wallet\":\"" + first.Signature
            + "\",\"neva\":\"Model \\\"X\\\"/\\u00E9\",\"waterway\":\"dev-id\",\"virgo\":\"zh_CN\"}",
            second.SignedText);
        Assert.NotEqual(first.Signature, second.Signature);
        using JsonDocument body = JsonDocument.Parse(second.Text);
        Assert.Equal(second.Signature, body.RootElement.GetProperty("quack").GetProperty("wallet").GetString());
        // The builder keeps the newest signature, ready to be signed into the next message.
        Assert.Equal(second.Signature, builder.MainQuack.wallet);
    }

    /// <summary>
    /// The clock is read once for all six times, giving 1700000000, and again for the header,
    /// giving 1700000001. Reading it per member, or after the header, would change these numbers.
    /// </summary>
    [Fact]
    public void InstallCarriesSixEqualTimesTakenBeforeTheHeader()
    {
        ReportMessage message = NewBuilder().BuildInstall();

        Assert.Contains("\"stephen\":1700000001,", message.SignedText);
        Assert.EndsWith(
            "," + StartBlock + ",\"jungle\":{\"whatnot\":\"\",\"nco\":\"Mozilla/5.0 (Macintosh; Intel Mac OS X 10_15_7) "
            + "AppleWebKit/537.36 (KHTML, like Gecko) Chrome/103.0.0.0 Safari/537.36\",\"stigmata\":\"shoddy\","
            + "\"lamar\":1700000000,\"lability\":1700000000,\"narcosis\":1700000000,\"gall\":1700000000,"
            + "\"leapt\":1700000000,\"szilard\":1700000000}}",
            message.Text);
    }

    /// <summary>
    /// The null argument must stay in the body as a null member, not be left out, and the line
    /// break must be escaped.
    /// </summary>
    [Fact]
    public void AdRevenueCarriesTheAdMembersThenSluggish()
    {
        var ads = new MainAds(1234, "max", "unit-1", null, "inter", "US", "placement\n1");

        ReportMessage message = NewBuilder().BuildAds(ads);

        Assert.EndsWith(
            "," + StartBlock + ",\"acetate\":1234,\"genial\":\"max\",\"girl\":\"unit-1\",\"highroad\":null,"
            + "\"tolerant\":\"inter\",\"prospect\":\"US\",\"extrema\":\"placement\\n1\",\"eire\":\"sluggish\"}",
            message.Text);
    }

    /// <summary>
    /// For type Null the value is dropped even though "v 1" is passed.
    /// </summary>
    [Theory]
    [InlineData(ReportEventType.Null, "")]
    [InlineData(ReportEventType.Action, ",\"burdock|action\":\"v 1\"")]
    [InlineData(ReportEventType.Ad_Type, ",\"burdock|ad_type\":\"v 1\"")]
    [InlineData(ReportEventType.Value, ",\"burdock|value\":\"v 1\"")]
    public void CustomEventCarriesItsValueUnderTheTypesMember(ReportEventType type, string valueMember)
    {
        ReportMessage message = NewBuilder().BuildUserDefinedEvent("ad_click", "v 1", type);

        Assert.EndsWith("," + StartBlock + ",\"eire\":\"ad_click\"" + valueMember + "}", message.Text);
    }

    /// <summary>
    /// The two characters after the event prefix are written as escapes here, so the check doesn't
    /// depend on how this source is encoded.
    /// </summary>
    [Fact]
    public void LogTextsKeepTheirOddCharacters()
    {
        string dots = new('.', 38);
        Assert.Equal(dots + "Encrypt(buffer)" + dots + "ABC", ReportLogTexts.Encrypt("ABC"));
        Assert.Equal("UserDefinedEventRepoat\u00A3\u00BA  scratch_12", ReportLogTexts.UserDefinedEvent("scratch", "12"));
    }
}
