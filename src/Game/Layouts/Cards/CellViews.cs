using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Layouts.Cards;

/// <summary>
/// The parts of one built cell that every kind has: the cell, its content (what a whole-cell pulse scales), its win
/// mark (hidden until the cell wins) and its prize label; each kind adds what it shows.
/// </summary>
public abstract record CellViews(View Root, View Content, FadeGroup WinMark, CellViews.PrizeLabel Prize)
{
    /// <summary>The label, the prize kind's picture and the amount beside it.</summary>
    public sealed record PrizeLabel(View Root, Image Icon, Text Value);

    /// <summary>A row of pictures over the prize; one picture for a one-symbol cell.</summary>
    public sealed record Icons(View Root, View Content, FadeGroup WinMark, PrizeLabel Prize, IReadOnlyList<Image> Pictures)
        : CellViews(Root, Content, WinMark, Prize);

    /// <summary>A number (in <see cref="Place"/>), or the reward picture centred in its place, with the prize.</summary>
    public sealed record Number(View Root, View Content, FadeGroup WinMark, PrizeLabel Prize, View Place, Text Value, Image Reward)
        : CellViews(Root, Content, WinMark, Prize);

    /// <summary>The player's score over the opponent's, with the prize.</summary>
    public sealed record Score(View Root, View Content, FadeGroup WinMark, PrizeLabel Prize, Text Yours, Text Theirs)
        : CellViews(Root, Content, WinMark, Prize);
}
