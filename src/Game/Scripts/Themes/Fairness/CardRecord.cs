using System.Text.Json.Serialization;

namespace ScratchCards.Scripts.Themes.Fairness;

/// <summary>
/// One settled card in the history: when it settled (local time), its theme and serial, the play mode, what it
/// showed (<see cref="CardShortForm"/>), what it paid in coins, dollar cents and scissors (before any win panel
/// doubles it), the configuration hash, the commitment shown before the first stroke and the revealed seed.
/// </summary>
public sealed record CardRecord(
    [property: JsonPropertyName("time")] string Time,
    [property: JsonPropertyName("theme")] int Theme,
    [property: JsonPropertyName("serial")] long Serial,
    [property: JsonPropertyName("mode")] string Mode,
    [property: JsonPropertyName("cells")] string Cells,
    [property: JsonPropertyName("coins")] int Coins,
    [property: JsonPropertyName("dollars")] int Dollars,
    [property: JsonPropertyName("scissors")] int Scissors,
    [property: JsonPropertyName("config")] string Config,
    [property: JsonPropertyName("commitment")] string Commitment,
    [property: JsonPropertyName("seed")] string Seed)
{
    public const string DollarMode = "dollar";
    public const string CoinMode = "coin";

    [JsonIgnore]
    public bool IsDollar => Mode == DollarMode;
}
