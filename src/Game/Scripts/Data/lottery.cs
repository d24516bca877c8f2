namespace ScratchCards.Scripts.Data;

// The record keeps the configuration text's own (all lower-case) name.
#pragma warning disable CS8981

/// <summary>
/// The game configuration text, read by member name. Every member is required; the gate
/// (<see cref="GameConfigGate"/>) checks a text completely before any of it is used.
/// </summary>
public sealed class lottery
{
    public BubbleConfig bubbleConfig { get; set; } = new();
    public ThemeRefreshConfig levelRefreshConfig { get; set; } = new();
    public GeneralConfig generalConfig { get; set; } = new();
    public ThemeConfig9 theme9Config { get; set; } = new();
    public ThemeConfig8 theme8Config { get; set; } = new();
    public ThemeConfig7 theme7Config { get; set; } = new();
    public ThemeConfig6 theme6Config { get; set; } = new();
    public ThemeConfig5 theme5Config { get; set; } = new();
    public ThemeConfig4 theme4Config { get; set; } = new();
    public ThemeConfig3 theme3Config { get; set; } = new();
    public ThemeConfig2 theme2Config { get; set; } = new();
    public ThemeConfig1 theme1Config { get; set; } = new();
    public DepositConfig depositConfig { get; set; } = new();
    public BonusConfig bonusConfig { get; set; } = new();
    public InterstitialConfig interstitialConfig { get; set; } = new();

    /// <summary>The nine theme tables in the text's own order, theme 9 first.</summary>
    public IEnumerable<ThemeConfig> ThemeConfigs() =>
    [
        theme9Config, theme8Config, theme7Config, theme6Config, theme5Config, theme4Config, theme3Config, theme2Config,
        theme1Config,
    ];
}
