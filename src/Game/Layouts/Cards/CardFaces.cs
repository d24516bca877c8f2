namespace ScratchCards.Layouts.Cards;

/// <summary>The printed card of each theme, as data; the cell counts are the ones the bundled tuning was made for.</summary>
public static class CardFaces
{
    public const string TopPrizeHeading = "WIN UP TO";
    public const string WinningSymbolsHeading = "WINNING SYMBOLS";

    public static readonly CardFace Theme1 = new(2, 3, CellKind.Icon, 3, null,
        "Find 3 matching fruits in one box to win the prize shown in that box!", TopPrizeHeading, "ui_cover_1", "ui_card_1");

    // Two lucky rows where each clover wins, and a big box where three alike win one prize.
    public static readonly CardFace Theme2 = new(4, 5, CellKind.Icon, 1, null,
        "A clover in a lucky row wins its prize. 3 alike in the big box win that prize!", TopPrizeHeading, "ui_cover_2", "ui_card_2",
        Bands: [new(1, "LUCKY ROW 1"), new(1, "LUCKY ROW 2"), new(3, "MATCH 3 ALIKE")]);

    public static readonly CardFace Theme3 = new(2, 3, CellKind.Score, 0, null,
        "Beat their score: when YOU beat THEM in a box, you win that box's prize!", TopPrizeHeading, "ui_cover_3", "ui_card_3");

    public static readonly CardFace Theme4 = new(2, 5, CellKind.Number, 0, new WinningArea(2, "WINNING NUMBERS"),
        "Match either winning number to win the prize shown beside it!", TopPrizeHeading, "ui_cover_4", "ui_card_4");

    // Two scratch areas, as on a real two-panel ticket: both must come off before the card is done.
    public static readonly CardFace Theme5 = new(2, 4, CellKind.Icon, 3, null,
        "Find 3 matching gems in one box to win the prize shown in that box!", TopPrizeHeading, "ui_cover_5", "ui_card_5", Covers: 2);

    public static readonly CardFace Theme6 = new(2, 5, CellKind.Number, 0, new WinningArea(1, "LUCKY NUMBER"),
        "Find your number: match the lucky number to win the prize beside it!", TopPrizeHeading, "ui_cover_6", "ui_card_6");

    public static readonly CardFace Theme7 = new(3, 3, CellKind.Icon, 1, new WinningArea(2, WinningSymbolsHeading, Symbols: true),
        "Match a winning symbol to win the prize shown. Row 2 pays x2, row 3 pays x5!", TopPrizeHeading, "ui_cover_7", "ui_card_7",
        Bands: [new(1, "ROW 1 - PRIZE x1"), new(1, "ROW 2 - PRIZE x2"), new(1, "ROW 3 - PRIZE x5")]);

    public static readonly CardFace Theme8 = new(4, 3, CellKind.Icon, 1, new WinningArea(3, WinningSymbolsHeading, Symbols: true),
        "Match a winning symbol to win its prize. 2X pays double if 2X is a winning symbol!", TopPrizeHeading, "ui_cover_8", "ui_card_8");

    // Twelve cells, as the tuning and the configuration gate count them.
    public static readonly CardFace Theme9 = new(3, 4, CellKind.Number, 0, null,
        "Find a crown to win the prize under it. A crown x2 wins double!", TopPrizeHeading, "ui_cover_9", "ui_card_9");
}
