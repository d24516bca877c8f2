using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Layouts.Cards;
using ScratchCards.Scripts.Data.Validation;

namespace ScratchCards.Scripts.Data;

/// <summary>
/// The one gate every game configuration text passes before any of it is used, downloaded or bundled: decode, parse,
/// then every rule the card tables, the lobby and the ad triggers rely on. Because it holds, those can trust the
/// configuration at run time.
/// </summary>
public static class GameConfigGate
{
    /// <summary>
    /// Cells of theme 9's card. Its single and double winners land on the cells at their positions, so together they
    /// must fit; the card template uses the same number.
    /// </summary>
    public const int Theme9CellCount = 12;

    /// <summary>
    /// Longest list a text may hold. A card reads a few dozen entries at most and the tabs fewer; a longer list is a
    /// damaged or hostile text, and every entry would cost each deal.
    /// </summary>
    public const int MaxListEntries = 1000;

    private const string TextMember = "configuration text";

    // Strict: a byte that is not UTF-8 is a damaged text, not a replacement character.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static readonly JsonDocumentOptions DocumentOptions = new() { AllowDuplicateProperties = false };

    private static readonly JsonSerializerOptions SerializerOptions = new()
    {
        RespectNullableAnnotations = true,
        AllowDuplicateProperties = false,
        TypeInfoResolver = ConfigJsonContext.Default,
    };

    /// <summary>
    /// Checks a configuration text completely: Base64 (standard alphabet, with padding) of UTF-8 JSON holding one
    /// object. Never throws; any input, null included, gets a verdict.
    /// </summary>
    public static GameConfigCheck Check(string? configurationText)
    {
        if (string.IsNullOrWhiteSpace(configurationText))
        {
            return Reject("", "is empty");
        }

        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(configurationText);
        }
        catch (FormatException)
        {
            return Reject("", "is not Base64 (standard alphabet, with padding)");
        }

        string text;
        try
        {
            text = StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return Reject("", "does not decode to UTF-8 text");
        }

        var problems = new ProblemList();
        var config = Parse(text, problems);
        if (config is not null)
        {
            LotteryRules.Check(config, problems);
        }

        return problems.Count == 0 && config is not null
            ? GameConfigCheck.Accepted(config, text)
            : GameConfigCheck.Rejected(text, problems.ToArray());
    }

    private static lottery? Parse(string text, ProblemList problems)
    {
        try
        {
            using var document = JsonDocument.Parse(text, DocumentOptions);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problems.Add(TextMember, $"must be one JSON object (is {ConfigShape.KindName(root.ValueKind)})");
                return null;
            }

            // The shape walk names every missing or mistyped member; the serializer would stop at the first.
            ConfigShape.Check(root, problems);
            return problems.Count == 0 ? Read(root) : null;
        }
        catch (JsonException exception)
        {
            // The parser's message quotes the offending characters.
            problems.Add(TextMember, "is not valid JSON: " + OutsideText.ForLog(exception.Message));
            return null;
        }
    }

    // The shape walk has passed: every section is an object of the lists its record declares.
    private static lottery? Read(JsonElement root)
    {
        var config = root.Deserialize((JsonTypeInfo<lottery>)SerializerOptions.GetTypeInfo(typeof(lottery)));
        if (config is not null)
        {
            config.Themes = [.. ThemeCatalogue.All.Select(theme => theme.ReadTables(root.GetProperty(theme.TableKey), SerializerOptions))];
        }

        return config;
    }

    private static GameConfigCheck Reject(string decodedText, string problem) =>
        GameConfigCheck.Rejected(decodedText, [$"{TextMember}: {problem}"]);
}
