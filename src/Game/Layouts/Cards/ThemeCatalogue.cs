using ScratchCards.Scripts.Data;

namespace ScratchCards.Layouts.Cards;

/// <summary>
/// Every theme of the game, in lobby order, theme n on line n: how many there are and what each one is. The
/// configuration gate, the game data, the theme screen, the simulator and the art generator all count from here, so a
/// theme that plays by existing rules is its card, its art recipe, its tuning and one line below.
/// </summary>
public static class ThemeCatalogue
{
    public static readonly IReadOnlyList<ThemeEntry> All =
    [
        new ThemeEntry<ThemeConfig1>(1, "theme1Config", CardFaces.Theme1, ThemeCards.Theme1, "fruit"),
        new ThemeEntry<ThemeConfig2>(2, "theme2Config", CardFaces.Theme2, ThemeCards.Theme2, "clover"),
        new ThemeEntry<ThemeConfig3>(3, "theme3Config", CardFaces.Theme3, ThemeCards.Theme3, "trophy"),
        new ThemeEntry<ThemeConfig4>(4, "theme4Config", CardFaces.Theme4, ThemeCards.Theme4, "dice"),
        new ThemeEntry<ThemeConfig5>(5, "theme5Config", CardFaces.Theme5, ThemeCards.Theme5, "gems"),
        new ThemeEntry<ThemeConfig6>(6, "theme6Config", CardFaces.Theme6, ThemeCards.Theme6, "balls"),
        new ThemeEntry<ThemeConfig7>(7, "theme7Config", CardFaces.Theme7, ThemeCards.Theme7, "stars"),
        new ThemeEntry<ThemeConfig8>(8, "theme8Config", CardFaces.Theme8, ThemeCards.Theme8, "bells"),
        new ThemeEntry<ThemeConfig9>(9, "theme9Config", CardFaces.Theme9, ThemeCards.Theme9, "crown"),
    ];

    /// <summary>How many themes the game has: card tables, lobby rows, configuration tables.</summary>
    public static int Count => All.Count;

    /// <summary>The themes' numbers, 1 to <see cref="Count"/>.</summary>
    public static IEnumerable<int> Numbers => All.Select(theme => theme.Number);

    /// <summary>Theme <paramref name="number"/> (from 1), or null for a number the catalogue has no theme for.</summary>
    public static ThemeEntry? ForTheme(int number) => number >= 1 && number <= All.Count ? All[number - 1] : null;

    /// <summary>
    /// The theme tables in the configuration text's own order: the last theme first. The gate walks and reports them
    /// in that order.
    /// </summary>
    public static IEnumerable<ThemeEntry> InTextOrder => All.Reverse();
}
