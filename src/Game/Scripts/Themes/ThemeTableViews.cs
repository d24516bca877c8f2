using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Scratch;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.Themes;

/// <summary>What a card table's layout hands its table: the dealt content, the top-prize label, the scratch surfaces, the scratchable layer and its still picture, and the theme's card rules.</summary>
public sealed record ThemeTableViews(View Content, Text TopPrize, ScratchSurface[] Surfaces, View Scratch, View Cover, ScratchItemBase Item)
{
    public View Content { get; } = Content ?? throw new ArgumentNullException(nameof(Content));

    public Text TopPrize { get; } = TopPrize ?? throw new ArgumentNullException(nameof(TopPrize));

    public ScratchSurface[] Surfaces { get; } = Surfaces is { Length: > 0 } ? Surfaces : throw new ArgumentException("A card table needs at least one scratch surface.", nameof(Surfaces));

    public View Scratch { get; } = Scratch ?? throw new ArgumentNullException(nameof(Scratch));

    public View Cover { get; } = Cover ?? throw new ArgumentNullException(nameof(Cover));

    public ScratchItemBase Item { get; } = Item ?? throw new ArgumentNullException(nameof(Item));

    /// <summary>Where the dealt card's fingerprint is shown; none on a table that shows none.</summary>
    public Text? Fingerprint { get; init; }
}
