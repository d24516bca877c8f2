using ScratchCards.Scripts.Themes;

namespace ScratchCards.Layouts.Cards;

/// <summary>A theme's card: its printed face, and how the theme's card rules take the cells of the built face.</summary>
public sealed record ThemeCard(CardFace Face, Func<CardViews, CardFace, CardResultViews, ScratchItemBase> WireRules)
{
    public CardFace Face { get; } = Face ?? throw new ArgumentNullException(nameof(Face));

    public Func<CardViews, CardFace, CardResultViews, ScratchItemBase> WireRules { get; } = WireRules ?? throw new ArgumentNullException(nameof(WireRules));
}
