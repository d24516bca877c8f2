using ScratchCards.AssetGen.Painting;

namespace ScratchCards.AssetGen.Art;

/// <summary>One card theme's look: its colour, its list icon motif and its card pictures (index = picture number).</summary>
public sealed record ThemeArt(int Number, Tone Color, Action<Canvas> Icon, IReadOnlyList<Action<Canvas>> Pictures)
{
    /// <summary>
    /// Picture counts follow the card rules: theme 1 five fruits, theme 5 seven gems, theme 2 eight with the special
    /// clover last (7), theme 7 eight, theme 8 eleven with the pays-double badge last (10), theme 9 the single and
    /// double reward (0, 1). Themes 3, 4 and 6 print scores or numbers; their eight pictures decorate the layout.
    /// </summary>
    public static readonly IReadOnlyList<ThemeArt> All =
    [
        new(1, Tone.Red, Motifs.Cherries, [Motifs.Cherries, Motifs.Lemon, Motifs.Orange, Motifs.Grapes, Motifs.Watermelon]),
        new(2, Tone.Green, Motifs.Clover,
            [Motifs.Horseshoe, Motifs.Bell, Motifs.Heart, Motifs.Star, Motifs.Coin, Motifs.Crown, Motifs.MoneyBag, Motifs.Clover]),
        new(3, Tone.Blue, Motifs.Trophy,
            [Motifs.Trophy, Motifs.Medal, Motifs.Basketball, Motifs.Star, Motifs.Bolt, Motifs.Crown, Motifs.Heart, Motifs.Coin]),
        new(4, Tone.Orange, Motifs.Dice(5),
            [Motifs.Dice(1), Motifs.Dice(2), Motifs.Dice(3), Motifs.Dice(4), Motifs.Dice(5), Motifs.Dice(6), Motifs.Ball(7, Tone.Red), Motifs.Coin]),
        new(5, Tone.Cyan, Motifs.Diamond,
            [Motifs.Diamond, Motifs.Ruby, Motifs.Emerald, Motifs.Sapphire, Motifs.Amethyst, Motifs.Topaz, Motifs.PinkGem]),
        new(6, Tone.Purple, Motifs.Seven,
            [Motifs.Ball(1, Tone.Red), Motifs.Ball(2, Tone.Orange), Motifs.Ball(3, Tone.Yellow), Motifs.Ball(4, Tone.Green),
             Motifs.Ball(5, Tone.Cyan), Motifs.Ball(6, Tone.Blue), Motifs.Ball(7, Tone.Purple), Motifs.Ball(8, Tone.Pink)]),
        new(7, Tone.Pink, Motifs.Star,
            [Motifs.Star, Motifs.Heart, Motifs.Moon, Motifs.Sun, Motifs.Bolt, Motifs.Clover, Motifs.Diamond, Motifs.Bell]),
        new(8, Tone.Of("#B8B0FF", "#4A3CC8", "#22166E", "#0E0838"), Motifs.Bell,
            [Motifs.Cherries, Motifs.Lemon, Motifs.Orange, Motifs.Grapes, Motifs.Watermelon, Motifs.Plum, Motifs.Bell, Motifs.Seven,
             Motifs.Horseshoe, Motifs.Star, Motifs.DoubleBadge]),
        new(9, Tone.Of("#9FF5E4", "#12A58C", "#075E50", "#022A24"), Motifs.Crown, [Motifs.Crown, Motifs.CrownDouble]),
    ];
}
