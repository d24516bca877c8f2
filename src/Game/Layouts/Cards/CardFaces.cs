namespace ScratchCards.Layouts.Cards;

/// <summary>The printed card of each theme, as data; the cell counts are the ones the bundled tuning was made for.</summary>
public static class CardFaces
{
    public const string TopPrizeHeading = "WIN UP TO";

    public static readonly CardFace Theme1 = new(2, 3, CellKind.Icon, 3, null,
        "Find 3 matching fruits in one box to win the prize shown in that box!", TopPrizeHeading, "ui_cover_1", "ui_card_1");

    // Two scratch areas, as on a real two-panel ticket: both must come off before the card is done.
    public static readonly CardFace Theme5 = new(2, 4, CellKind.Icon, 3, null,
        "Find 3 matching gems in one box to win the prize shown in that box!", TopPrizeHeading, "ui_cover_5", "ui_card_5", Covers: 2);

    /// <summary>The face of theme <paramref name="themeNumber"/>, or null for a theme without a printed card yet.</summary>
    public static CardFace? ForTheme(int themeNumber) => themeNumber switch
    {
        1 => Theme1,
        5 => Theme5,
        _ => null,
    };
}
