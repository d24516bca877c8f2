/*
 * Turns install, session, ad and custom events into JSON text, returned with the header text that
 * was signed and its signature. Each build method first calls CreateBaseJson, which stamps and
 * signs the shared MainQuack record and returns a JSON object holding the header and the app
 * facts; the method then appends its own members and serialises the whole. That call changes
 * MainQuack, so building a message advances the signature chain even if the message is never
 * posted.
 */
using System.Text;

namespace ScratchCards.Scripts.Data.Report;

/// <summary>
/// Builds the report messages without sending anything. Every message starts with the signed header: the header
/// record is serialised right after its OS text and time stamp are set and before the rest is refreshed, so the
/// signature covers the previous message's signature, model, id and locale. Not thread-safe: one message at a time.
/// </summary>
public sealed class ReportMessageBuilder
{
    public const string Quack = "quack";
    public const string Start = "start";
    public const string Jungle = "jungle";
    public const string Eire = "eire";

    private const string Locale = "zh_CN";
    private const string UserAgent = "Mozilla/5.0 (Macintosh; Intel Mac OS X 10_15_7) AppleWebKit/537.36 (KHTML, like Gecko) Chrome/103.0.0.0 Safari/537.36";

    private readonly ReportFacts _facts;
    private readonly Func<long> _localTimeStamp;

    /// <param name="localTimeStamp">Whole seconds from 1970-01-01 to the local wall-clock time, without zone conversion.</param>
    public ReportMessageBuilder(ReportFacts facts, Func<long> localTimeStamp, MainQuack mainQuack)
    {
        ArgumentNullException.ThrowIfNull(facts);
        ArgumentNullException.ThrowIfNull(localTimeStamp);
        ArgumentNullException.ThrowIfNull(mainQuack);
        _facts = facts;
        _localTimeStamp = localTimeStamp;
        MainQuack = mainQuack;
    }

    /// <summary>
    /// The caller's own instance, not a copy: its wallet carries the last signature into the next
    /// message, so changing the record between builds alters what is signed.
    /// </summary>
    public MainQuack MainQuack { get; }

    public ReportMessage BuildInstall()
    {
        // One time stamp, taken before the header's own, for all six install times.
        long installTime = _localTimeStamp();
        (ReportJson json, string signedText, string signature) = CreateBaseJson();
        json.Add(Jungle, new ReportJson()
            .Add("whatnot", string.Empty)
            .Add("nco", UserAgent)
            .Add("stigmata", "shoddy")
            .Add("lamar", installTime)
            .Add("lability", installTime)
            .Add("narcosis", installTime)
            .Add("gall", installTime)
            .Add("leapt", installTime)
            .Add("szilard", installTime));
        return new ReportMessage(json.ToString(), signedText, signature);
    }

    public ReportMessage BuildSession()
    {
        (ReportJson json, string signedText, string signature) = CreateBaseJson();
        json.Add(Eire, "suburb");
        return new ReportMessage(json.ToString(), signedText, signature);
    }

    public ReportMessage BuildAds(MainAds ads)
    {
        (ReportJson json, string signedText, string signature) = CreateBaseJson();
        // The member names double as JSON keys through nameof, so renaming a MainAds member
        // changes the report that is sent.
        json.Add(nameof(ads.acetate), ads.acetate)
            .Add(nameof(ads.genial), ads.genial)
            .Add(nameof(ads.girl), ads.girl)
            .Add(nameof(ads.highroad), ads.highroad)
            .Add(nameof(ads.tolerant), ads.tolerant)
            .Add(nameof(ads.prospect), ads.prospect)
            .Add(nameof(ads.extrema), ads.extrema)
            .Add(Eire, "sluggish");
        return new ReportMessage(json.ToString(), signedText, signature);
    }

    public ReportMessage BuildUserDefinedEvent(string key, string? value, ReportEventType type)
    {
        (ReportJson json, string signedText, string signature) = CreateBaseJson();
        json.Add(Eire, key);
        // The type picks the member that carries the value: key "scratch", value "5" and type
        // Value give eire "scratch" and burdock|value "5". A type not listed here sends the key
        // alone.
        string? valueMember = type switch
        {
            ReportEventType.Action => "burdock|action",
            ReportEventType.Ad_Type => "burdock|ad_type",
            ReportEventType.Value => "burdock|value",
            _ => null,
        };
        if (valueMember is not null)
        {
            json.Add(valueMember, value);
        }
        return new ReportMessage(json.ToString(), signedText, signature);
    }

    private (ReportJson Json, string SignedText, string Signature) CreateBaseJson()
    {
        MainQuack.ackerman = _facts.OperatingSystem;
        MainQuack.stephen = _localTimeStamp();
        // Serialised before the four assignments below, so the header in the body is not the text
        // that was signed; the signed text is therefore returned beside the JSON.
        string signedText = MainQuack.ToReportJson().ToString();
        // TAB hashes the UTF-8 bytes of SignedText again for its wallet request header, so both
        // places must use the same encoding to agree.
        string signature = ReportSignature.Md5Upper(Encoding.UTF8.GetBytes(signedText));

        // If message 1 is signed A, its body carries A in wallet, and message 2 is signed over a
        // header that still holds A.
        MainQuack.wallet = signature;
        MainQuack.neva = _facts.DeviceModel;
        MainQuack.virgo = Locale;
        MainQuack.waterway = _facts.DeviceId;

        var json = new ReportJson()
            .Add(Quack, MainQuack.ToReportJson())
            .Add(Start, new ReportJson()
                .Add("upside", _facts.DeviceModel)
                .Add("blouse", "mcc")
                .Add("macro", "explore")
                .Add("globule", _facts.Version)
                .Add("reid", _facts.PackageId)
                .Add("live", string.Empty));
        return (json, signedText, signature);
    }
}
