using System.Globalization;
using System.Numerics;
using ScratchCards.Engine;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Layout;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Scratch;
using ScratchCards.Engine.Widgets;
using ScratchCards.Layouts.Style;
using ScratchCards.Scripts.Common;
using static ScratchCards.Layouts.LayoutKit;

namespace ScratchCards.Layouts.Cards;

/// <summary>
/// Builds a <see cref="CardFace"/> into views, from the top down: the heading and the top-prize label, the winning
/// numbers, the cells under their cover, the legend. The cover is printed twice: a still picture ("Cover") shown
/// while the card is dealt, and the scratch surfaces ("Scratch", one per scratch area) that take its place. Cells
/// are named (<see cref="CellName"/>, <see cref="WinningName"/>) for reading a tree; the builder hands back what it
/// made as <see cref="CardViews"/>, which the card's components are wired from.
/// </summary>
public static class CardFaceBuilder
{
    public const string RootName = "Card";
    public const string HeadingName = "Heading";
    public const string TopPrizeName = "TopPrize";
    public const string WinMarkName = "WinMark";
    public const string CellsName = "Cells";
    public const string CoverName = "Cover";
    public const string ScratchName = "Scratch";
    public const string LegendName = "Legend";
    public const string ValueName = "Value";
    public const string PrizeName = "Prize";
    public const string PrizeIconName = "PrizeIcon";
    public const string IconsName = "Icons";
    public const string SymbolName = "Symbol";
    public const string CaptionName = "Caption";
    public const string NumberName = "Number";
    public const string RewardName = "Reward";
    public const string YoursName = "Yours";
    public const string TheirsName = "Theirs";
    public const string YoursCaption = "YOU";
    public const string TheirsCaption = "THEM";

    /// <summary>The size the face art is painted for; a card is laid out to fit it.</summary>
    public static readonly Vector2 ArtSize = new(900f, 1300f);

    // The prize kind's place, and the coin's picture size it starts at (the label sets each kind's own).
    private static readonly Vector2 PrizeKindSize = new(84f, 84f);
    private static readonly Vector2 PrizeIconSize = new(82f, 77f);

    // How much smaller the prize label of a one-symbol cell is drawn.
    private const float SmallPrizeScale = 0.45f;

    // Brush radius in canvas units: a fingertip on a phone-sized card.
    private const float BrushRadius = 46f;

    public static string CellName(int index) => "Cell" + index.ToString(CultureInfo.InvariantCulture);

    public static string WinningName(int index) => "Winning" + index.ToString(CultureInfo.InvariantCulture);

    public static string IconName(int index) => "Icon" + index.ToString(CultureInfo.InvariantCulture);

    public static string ScratchAreaName(int index) => ScratchName + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>The card, filling <paramref name="parent"/>, and what it is made of.</summary>
    public static CardViews Build(View parent, CardFace face)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(face);
        View card = Stretched(parent, RootName);
        Picture(card, ThemeArt(face.Art), PanelLooks.Card);

        // The margins and the header follow the frame and the header band of the painted face.
        View content = Stretched(card, "Content");
        Rows(content, new Padding(64f, 62f, 64f, 64f), 8f);
        View header = Item(content, "Header", LayoutLength.Fixed(210f));
        Rows(header, new Padding(150f, 8f, 150f, 8f));
        Label(Item(header, HeadingName, LayoutLength.Share()), face.TopPrize, TextStyles.Tagline);
        Text topPrize = Label(Item(header, TopPrizeName, LayoutLength.Share(1.6f)), "", TextStyles.CardPrize);
        Item(content, "Gap", LayoutLength.Fixed(28f));
        (Text[] numbers, Image[] symbols) = face.Winning is { } winning
            ? WinningNumbers(Item(content, "WinningArea", LayoutLength.Fixed(220f)), winning)
            : ([], []);

        View play = Item(content, "PlayArea", LayoutLength.Share());
        View grid = Stretched(play, CellsName, Padding.All(10f));
        var cells = new List<CellViews>(face.CellCount);
        if (face.Bands is null) CellGrid(grid, face, 0, face.Rows, cells);
        else Bands(grid, face, cells);
        Sprite? cover = ThemeArt(face.Cover);
        // Over the cells, as printed: the still cover for the deal, then the surfaces that scratch off.
        View still = Stretched(play, CoverName);
        Areas(still, face.Covers, (band, _) => Picture(band, cover, PanelLooks.CardCover));
        View scratch = Stretched(play, ScratchName);
        var surfaces = new ScratchSurface[face.Covers];
        Areas(scratch, face.Covers, (band, i) =>
        {
            band.Name = ScratchAreaName(i);
            ScratchSurface surface = band.AddComponent<ScratchSurface>();
            surface.CoverArt = cover;
            surface.CoverColor = Palette.Silver;
            surface.BrushRadius = BrushRadius;
            surfaces[i] = surface;
        });

        Text legend = Label(Item(content, LegendName, LayoutLength.Fixed(100f)), face.Legend, TextStyles.CardLegend);
        legend.Wrap = true;
        return new CardViews(card, topPrize, cells, numbers, symbols, scratch, surfaces, still, legend);
    }

    /// <summary>A picture of the "themeInfo" atlas, else of the "Sprites/" folder.</summary>
    public static Sprite? ThemeArt(string name) =>
        AppServices.Assets.GetAtlasSprite(GeneralMethod.ThemeInfoAtlasName, name) ?? Art(name);

    // Equal bands from the top down.
    private static void Areas(View holder, int count, Action<View, int> fill)
    {
        Rows(holder);
        for (int i = 0; i < count; i++) fill(Item(holder, CoverName + i.ToString(CultureInfo.InvariantCulture), LayoutLength.Share()), i);
    }

    // Each band a caption over its own grid, the grid's share of the height its share of the rows.
    private static void Bands(View grid, CardFace face, List<CellViews> cells)
    {
        Rows(grid, spacing: 6f);
        int first = 0;
        for (int b = 0; b < face.Bands!.Count; b++)
        {
            CellBand band = face.Bands[b];
            string name = "Band" + b.ToString(CultureInfo.InvariantCulture);
            Label(Item(grid, name + CaptionName, LayoutLength.Fixed(44f)), band.Caption, TextStyles.CardBand);
            CellGrid(Item(grid, name, LayoutLength.Share(band.Rows)), face, first, band.Rows, cells);
            first += band.Rows * face.Columns;
        }
    }

    private static void CellGrid(View holder, CardFace face, int first, int rows, List<CellViews> cells)
    {
        Grid.On(holder, face.Columns, rows, spacing: 16f);
        for (int i = first; i < first + (face.Columns * rows); i++) cells.Add(Cell(holder, CellName(i), face));
    }

    private static (Text[] Numbers, Image[] Symbols) WinningNumbers(View area, WinningArea winning)
    {
        Rows(area, spacing: 12f);
        Label(Item(area, "Heading", LayoutLength.Fixed(56f)), winning.Heading, TextStyles.CardAccent);
        View row = Item(area, "Numbers", LayoutLength.Share());
        Grid.On(row, winning.Count, 1, spacing: 16f);
        var numbers = new List<Text>(winning.Count);
        var symbols = new List<Image>(winning.Count);
        for (int i = 0; i < winning.Count; i++)
        {
            View cell = row.AddChild(WinningName(i));
            Panel(cell, PanelLooks.WinningCell);
            if (winning.Symbols) symbols.Add(EmptyPicture(Stretched(cell, SymbolName, Padding.All(12f))));
            else numbers.Add(Label(cell, ValueName, "", TextStyles.CellNumber));
        }
        return ([.. numbers], [.. symbols]);
    }

    private static CellViews Cell(View cells, string name, CardFace face)
    {
        View cell = cells.AddChild(name);
        Panel(cell, PanelLooks.CardCell);
        FadeGroup mark = WinMark(cell);
        View inside = Stretched(cell, "Content", Padding.All(8f));
        Rows(inside, spacing: 4f);
        if (face.Cell == CellKind.Number) return NumberCell(cell, mark, inside, face.Columns <= 2);
        if (face.Cell == CellKind.Score) return ScoreCell(cell, mark, inside);
        View icons = Item(inside, IconsName, LayoutLength.Share(2f));
        Columns(icons, spacing: 4f);
        var pictures = new Image[face.IconsPerCell];
        for (int i = 0; i < pictures.Length; i++) pictures[i] = EmptyPicture(Item(icons, IconName(i), LayoutLength.Share()));
        // A cell of one symbol is small: its label shrinks so that the largest prize fits beside its kind.
        CellViews.PrizeLabel prize = PrizeLabel(Item(inside, PrizeName, LayoutLength.Share()), face.IconsPerCell == 1 ? SmallPrizeScale : 1f);
        return new CellViews.Icons(cell, inside, mark, prize, pictures);
    }

    // Over the cell's plate, under its content: a glow a little beyond the cell and a gold frame, hidden until it wins.
    private static FadeGroup WinMark(View cell)
    {
        View mark = Stretched(cell, WinMarkName);
        FadeGroup fade = mark.AddComponent<FadeGroup>();
        fade.BlocksPointer = false;
        Panel(Stretched(mark, "Glow", Padding.All(-14f)), PanelLooks.WinMarkGlow);
        Panel(Stretched(mark, "Frame"), PanelLooks.WinMarkFrame);
        mark.SetActive(false);
        return fade;
    }

    // Empty until the card deals its pictures.
    private static Image EmptyPicture(View view)
    {
        Image picture = view.AddComponent<Image>();
        picture.Color = Engine.Mathematics.Color.Clear;
        picture.PreserveAspect = true;
        return picture;
    }

    // A wide cell prints its number beside the prize, a tall one above it; the reward symbol takes the number's place.
    private static CellViews.Number NumberCell(View cell, FadeGroup mark, View inside, bool wide)
    {
        if (wide) Columns(inside, spacing: 6f);
        View number = Item(inside, NumberName, wide ? LayoutLength.Share() : LayoutLength.Share(2f));
        Text value = Label(Stretched(number, ValueName), "", TextStyles.CellNumber);
        // Centred at the picture's own size, which the cell fits into the number's place (see CellWiring).
        Image reward = Node(number, RewardName, Center, Vector2.Zero, Vector2.Zero).AddComponent<Image>();
        reward.PreserveAspect = true;
        reward.View.SetActive(false);
        CellViews.PrizeLabel prize = PrizeLabel(Item(inside, PrizeName, wide ? LayoutLength.Share(1.6f) : LayoutLength.Share()), 1f);
        return new CellViews.Number(cell, inside, mark, prize, number, value, reward);
    }

    // The two scores, the player's first, as "YOU 7" over "THEM 6", then the prize.
    private static CellViews.Score ScoreCell(View cell, FadeGroup mark, View inside)
    {
        Text yours = Score(Item(inside, YoursName, LayoutLength.Share()), YoursCaption);
        Text theirs = Score(Item(inside, TheirsName, LayoutLength.Share()), TheirsCaption);
        CellViews.PrizeLabel prize = PrizeLabel(Item(inside, PrizeName, LayoutLength.Share()), 1f);
        return new CellViews.Score(cell, inside, mark, prize, yours, theirs);
    }

    private static Text Score(View row, string caption)
    {
        Columns(row, spacing: 6f);
        Label(Item(row, CaptionName, LayoutLength.Share()), caption, TextStyles.CellPrize, TextAlign.MiddleRight);
        return Label(Item(row, ValueName, LayoutLength.Share()), "", TextStyles.CellNumber, TextAlign.MiddleLeft);
    }

    // The kind of prize as a picture beside its amount; the picture's size is the prize kind's own.
    private static CellViews.PrizeLabel PrizeLabel(View prize, float scale)
    {
        Columns(prize, spacing: 6f);
        View holder = Item(prize, "PrizeKind", LayoutLength.Fixed(PrizeKindSize.X * scale));
        // The label sets the kind's own picture size; the holder's scale makes it fit a small cell.
        View scaled = Node(holder, "PrizeKindScale", Center, Vector2.Zero, PrizeKindSize);
        scaled.Rect.LocalScale = new Vector2(scale);
        Image kind = Node(scaled, PrizeIconName, Center, Vector2.Zero, PrizeIconSize).AddComponent<Image>();
        kind.PreserveAspect = true;
        kind.Color = Engine.Mathematics.Color.Clear;
        // A dollar amount beside a number is wider than its share of the cell: it shrinks rather than run out of it.
        Text amount = Label(Item(prize, ValueName, LayoutLength.Share()), "", scale < 1f ? TextStyles.CellPrizeSmall : TextStyles.CardAccent, TextAlign.MiddleLeft);
        amount.ShrinkToFit = true;
        return new CellViews.PrizeLabel(prize, kind, amount);
    }
}
