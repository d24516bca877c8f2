using ScratchCards.Engine.Widgets;
using ScratchCards.Scripts.Common;

namespace ScratchCards.Scripts.Themes;

/// <summary>What a cell's prize label shows: the prize kind's picture and the amount, which counts.</summary>
public sealed record PrizeItemViews(Image Image, TextValueChangedAnimation Value)
{
    public Image Image { get; } = Image ?? throw new ArgumentNullException(nameof(Image));

    public TextValueChangedAnimation Value { get; } = Value ?? throw new ArgumentNullException(nameof(Value));
}
