using ScratchCards.AssetGen.Painting;
using ScratchCards.Layouts.Cards;

namespace ScratchCards.AssetGen.Art;

/// <summary>
/// One card theme's look, by the recipe name the game's theme catalogue gives it: its colour, its list icon motif and
/// its card pictures (index = picture number).
/// </summary>
public sealed record ThemeArt(string Name, Tone Color, Action<Canvas> Icon, IReadOnlyList<Action<Canvas>> Pictures)
{
    /// <summary>
    /// Picture counts follow the card rules: theme 1 five fruits, theme 5 seven gems, theme 2 eight with the special
    /// clover last (7), theme 7 eight, theme 8 eleven with the pays-double badge last (10), theme 9 the single and
    /// double reward (0, 1). Themes 3, 4 and 6 print scores or numbers; their eight pictures decorate the layout.
    /// </summary>
    public static readonly IReadOnlyList<ThemeArt> All =
    [
        new("fruit", Tone.Red, Motifs.Cherries, [Motifs.Cherries, Motifs.Lemon, Motifs.Orange, Motifs.Grapes, Motifs.Watermelon]),
        new("clover", Tone.Green, Motifs.Clover,
            [Motifs.Horseshoe, Motifs.Bell, Motifs.Heart, Motifs.Star, Motifs.Coin, Motifs.Crown, Motifs.MoneyBag, Motifs.Clover]),
        new("trophy", Tone.Blue, Motifs.Trophy,
            [Motifs.Trophy, Motifs.Medal, Motifs.Basketball, Motifs.Star, Motifs.Bolt, Motifs.Crown, Motifs.Heart, Motifs.Coin]),
        new("dice", Tone.Orange, Motifs.Dice(5),
            [Motifs.Dice(1), Motifs.Dice(2), Motifs.Dice(3), Motifs.Dice(4), Motifs.Dice(5), Motifs.Dice(6), Motifs.Ball(7, Tone.Red), Motifs.Coin]),
        new("gems", Tone.Cyan, Motifs.Diamond,
            [Motifs.Diamond, Motifs.Ruby, Motifs.Emerald, Motifs.Sapphire, Motifs.Amethyst, Motifs.Topaz, Motifs.PinkGem]),
        new("balls", Tone.Purple, Motifs.Seven,
            [Motifs.Ball(1, Tone.Red), Motifs.Ball(2, Tone.Orange), Motifs.Ball(3, Tone.Yellow), Motifs.Ball(4, Tone.Green),
             Motifs.Ball(5, Tone.Cyan), Motifs.Ball(6, Tone.Blue), Motifs.Ball(7, Tone.Purple), Motifs.Ball(8, Tone.Pink)]),
        new("stars", Tone.Pink, Motifs.Star,
            [Motifs.Star, Motifs.Heart, Motifs.Moon, Motifs.Sun, Motifs.Bolt, Motifs.Clover, Motifs.Diamond, Motifs.Bell]),
        new("bells", Tone.Of("#B8B0FF", "#4A3CC8", "#22166E", "#0E0838"), Motifs.Bell,
            [Motifs.Cherries, Motifs.Lemon, Motifs.Orange, Motifs.Grapes, Motifs.Watermelon, Motifs.Plum, Motifs.Bell, Motifs.Seven,
             Motifs.Horseshoe, Motifs.Star, Motifs.DoubleBadge]),
        new("crown", Tone.Of("#9FF5E4", "#12A58C", "#075E50", "#022A24"), Motifs.Crown, [Motifs.Crown, Motifs.CrownDouble]),
    ];

    /// <summary>Every theme of the game's catalogue, in its order, with the recipe its line names.</summary>
    public static IEnumerable<(ThemeEntry Theme, ThemeArt Art)> OfCatalogue() =>
        ThemeCatalogue.All.Select(theme => (theme, Named(theme.Art)));

    private static ThemeArt Named(string name) => All.FirstOrDefault(art => art.Name == name)
        ?? throw new InvalidOperationException($"The theme catalogue names the art recipe \"{name}\", which does not exist.");
}
