using System.Text.Json.Serialization;
using ScratchCards.Layouts.Cards;

namespace ScratchCards.Scripts.Data;

// The record keeps the configuration text's own (all lower-case) name.
#pragma warning disable CS8981

/// <summary>
/// The game configuration text, read by member name. Every member is required; the gate
/// (<see cref="GameConfigGate"/>) checks a text completely before any of it is used. The theme tables are the
/// catalogue's: each is read from its theme's table key into its theme's record.
/// </summary>
public sealed class lottery
{
    public BubbleConfig bubbleConfig { get; set; } = new();
    public ThemeRefreshConfig levelRefreshConfig { get; set; } = new();
    public GeneralConfig generalConfig { get; set; } = new();
    public DepositConfig depositConfig { get; set; } = new();
    public BonusConfig bonusConfig { get; set; } = new();
    public InterstitialConfig interstitialConfig { get; set; } = new();

    /// <summary>Every theme's tables in catalogue order: theme n at n - 1.</summary>
    [JsonIgnore]
    public IReadOnlyList<ThemeConfig> Themes { get; internal set; } = [];

    [JsonIgnore] public ThemeConfig1 theme1Config => (ThemeConfig1)Themes[0];
    [JsonIgnore] public ThemeConfig2 theme2Config => (ThemeConfig2)Themes[1];
    [JsonIgnore] public ThemeConfig3 theme3Config => (ThemeConfig3)Themes[2];
    [JsonIgnore] public ThemeConfig4 theme4Config => (ThemeConfig4)Themes[3];
    [JsonIgnore] public ThemeConfig5 theme5Config => (ThemeConfig5)Themes[4];
    [JsonIgnore] public ThemeConfig6 theme6Config => (ThemeConfig6)Themes[5];
    [JsonIgnore] public ThemeConfig7 theme7Config => (ThemeConfig7)Themes[6];
    [JsonIgnore] public ThemeConfig8 theme8Config => (ThemeConfig8)Themes[7];
    [JsonIgnore] public ThemeConfig9 theme9Config => (ThemeConfig9)Themes[8];

    /// <summary>
    /// The text's members in its own order, each with the record it is read into: the theme tables, the last theme
    /// first, sit between the general tuning and the deposit tables.
    /// </summary>
    internal static IEnumerable<ConfigSection> Sections() =>
    [
        new(nameof(bubbleConfig), typeof(BubbleConfig)),
        new(nameof(levelRefreshConfig), typeof(ThemeRefreshConfig)),
        new(nameof(generalConfig), typeof(GeneralConfig)),
        .. ThemeCatalogue.InTextOrder.Select(theme => new ConfigSection(theme.TableKey, theme.Tables)),
        new(nameof(depositConfig), typeof(DepositConfig)),
        new(nameof(bonusConfig), typeof(BonusConfig)),
        new(nameof(interstitialConfig), typeof(InterstitialConfig)),
    ];

    /// <summary>The theme tables in the text's own order, the last theme first.</summary>
    public IEnumerable<ThemeConfig> ThemeConfigs() => ThemeCatalogue.InTextOrder.Select(theme => Themes[theme.Number - 1]);
}
