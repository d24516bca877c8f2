using System.Text.Json;
using System.Text.Json.Serialization;

namespace ScratchCards.Scripts.Themes.Fairness;

/// <summary>The history as JSON: an array of <see cref="CardRecord"/>, newest first, as stored and as exported.</summary>
public static class CardHistoryJson
{
    private static readonly CardHistoryJsonContext Indented = new(new JsonSerializerOptions { WriteIndented = true });

    public static string Write(IEnumerable<CardRecord> records, bool indented = false) =>
        JsonSerializer.Serialize(records, (indented ? Indented : CardHistoryJsonContext.Default).IEnumerableCardRecord);

    /// <summary>The records of <paramref name="json"/>; false (with the reason) when it is not a history.</summary>
    public static bool TryRead(string json, out IReadOnlyList<CardRecord> records, out string problem)
    {
        try
        {
            CardRecord?[]? read = JsonSerializer.Deserialize(json, CardHistoryJsonContext.Default.CardRecordArray);
            if (read is null || read.Any(r => r is null || r.Cells is null || r.Seed is null || r.Commitment is null || r.Config is null || r.Mode is null))
            {
                records = [];
                problem = "not an array of card records";
                return false;
            }
            records = read!;
            problem = "";
            return true;
        }
        catch (JsonException e)
        {
            records = [];
            problem = e.Message;
            return false;
        }
    }
}

/// <summary>The history's readers and writers, generated at build time with the serializer's default options.</summary>
[JsonSerializable(typeof(IEnumerable<CardRecord>))]
[JsonSerializable(typeof(CardRecord?[]))]
internal sealed partial class CardHistoryJsonContext : JsonSerializerContext;
