using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.Themes;

/// <summary>
/// What a theme's card rules play on: the cells band by band (the whole grid as one band on a card without bands),
/// the printed winning numbers or winning symbols (none when the card prints none) and where the result shows.
/// </summary>
public sealed record CardRulesViews<TCell>(TCell[][] Bands, CardResultViews Result) where TCell : Component
{
    public TCell[][] Bands { get; } = Bands is { Length: > 0 } ? Bands : throw new ArgumentException("A card has at least one band of cells.", nameof(Bands));

    public CardResultViews Result { get; } = Result ?? throw new ArgumentNullException(nameof(Result));

    public Text[] WinningNumbers { get; init; } = [];

    public Image[] WinningSymbols { get; init; } = [];

    /// <summary>These views, when they hold the <paramref name="bands"/> bands the rules play; a card of another shape fails as it is wired.</summary>
    public CardRulesViews<TCell> WithBands(int bands) => Bands.Length == bands
        ? this
        : throw new ArgumentException($"These rules play {bands} band(s) of cells; the card has {Bands.Length}.", nameof(bands));
}
