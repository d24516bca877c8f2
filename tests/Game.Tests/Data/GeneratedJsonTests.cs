using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using ScratchCards.Platform.Attribution;
using ScratchCards.Scripts.Themes.Fairness;

namespace ScratchCards.Game.Tests.Data;

/// <summary>
/// The writers generated at build time write, byte for byte, what the reflection-based serializer wrote before them:
/// stored card histories and exported files keep their form, and the attribution lines in the log read the same.
/// </summary>
public sealed class GeneratedJsonTests
{
    private static readonly JsonSerializerOptions Reflection = new() { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };
    private static readonly JsonSerializerOptions ReflectionIndented = new(Reflection) { WriteIndented = true };

    private static readonly CardRecord[] History =
    [
        new("2026-12-25T10:00:00Z", 3, 42, "dollar", "1,2,\"3\"", 0, 150, 1, "ab12", "cd34", "ef56"),
        new("2026-12-24T09:30:00Z", 1, 7, "coin", "<a&b>", 1000, 0, 0, "ab12", "0099", "1188"),
    ];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCardHistoryIsWrittenAsBefore(bool indented)
    {
        string expected = JsonSerializer.Serialize<IEnumerable<CardRecord>>(History, indented ? ReflectionIndented : Reflection);
        Assert.Equal(expected, CardHistoryJson.Write(History, indented));
        Assert.True(CardHistoryJson.TryRead(expected, out IReadOnlyList<CardRecord> read, out _));
        Assert.Equal(History, read);
    }

    [Fact]
    public void AttributionRecordsAreWrittenAsBefore()
    {
        var info = new AttributionInfo("Organic", null, "90526b32");
        var session = new AttributionSession("Session tracked", "2026-12-25T22:26:49Z", "90526b32", false,
            new Dictionary<string, string> { ["custom"] = "é \"quoted\"", ["b"] = "2" });
        Assert.Equal(JsonSerializer.Serialize(info, Reflection), info.ToJson());
        Assert.Equal(JsonSerializer.Serialize(session, Reflection), session.ToJson());
    }
}
