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
/// are named (<see cref="CellName"/>, <see cref="WinningName"/>), and the parts a card fills in are named too, so
/// that a card component finds them without knowing the layout.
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

    // How much smaller the prize label of a one-symbol cell is drawn.
    private const float SmallPrizeScale = 0.45f;

    // Brush radius in canvas units: a fingertip on a phone-sized card.
    private const float BrushRadius = 46f;

    public static string CellName(int index) => "Cell" + index.ToString(CultureInfo.InvariantCulture);

    public static string WinningName(int index) => "Winning" + index.ToString(CultureInfo.InvariantCulture);

    public static string IconName(int index) => "Icon" + index.ToString(CultureInfo.InvariantCulture);

    public static string ScratchAreaName(int index) => ScratchName + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>The card, filling <paramref name="parent"/>.</summary>
    public static View Build(View parent, CardFace face)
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
        Label(Item(header, TopPrizeName, LayoutLength.Share(1.6f)), "", TextStyles.CardPrize);
        Item(content, "Gap", LayoutLength.Fixed(28f));
        if (face.Winning is { } winning) WinningNumbers(Item(content, "WinningArea", LayoutLength.Fixed(220f)), winning);

        View play = Item(content, "PlayArea", LayoutLength.Share());
        View cells = Stretched(play, CellsName, Padding.All(10f));
        if (face.Bands is null) CellGrid(cells, face, 0, face.Rows);
        else Bands(cells, face);
        Sprite? cover = ThemeArt(face.Cover);
        // Over the cells, as printed: the still cover for the deal, then the surfaces that scratch off.
        Areas(Stretched(play, CoverName), face.Covers, (band, _) => Picture(band, cover, PanelLooks.CardCover));
        Areas(Stretched(play, ScratchName), face.Covers, (band, i) =>
        {
            band.Name = ScratchAreaName(i);
            ScratchSurface surface = band.AddComponent<ScratchSurface>();
            surface.CoverArt = cover;
            surface.CoverColor = Palette.Silver;
            surface.BrushRadius = BrushRadius;
        });

        Label(Item(content, LegendName, LayoutLength.Fixed(100f)), face.Legend, TextStyles.CardLegend).Wrap = true;
        return card;
    }

    /// <summary>The scratch surfaces of a built card, top area first.</summary>
    public static ScratchSurface[] ScratchAreas(View card)
    {
        ArgumentNullException.ThrowIfNull(card);
        View scratch = card.FindDescendant(ScratchName) ?? throw new ArgumentException("The view is not a built card.", nameof(card));
        return [.. scratch.Children.Select(c => c.GetComponent<ScratchSurface>()!)];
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
    private static void Bands(View cells, CardFace face)
    {
        Rows(cells, spacing: 6f);
        int first = 0;
        for (int b = 0; b < face.Bands!.Count; b++)
        {
            CellBand band = face.Bands[b];
            string name = "Band" + b.ToString(CultureInfo.InvariantCulture);
            Label(Item(cells, name + CaptionName, LayoutLength.Fixed(44f)), band.Caption, TextStyles.CardBand);
            CellGrid(Item(cells, name, LayoutLength.Share(band.Rows)), face, first, band.Rows);
            first += band.Rows * face.Columns;
        }
    }

    private static void CellGrid(View holder, CardFace face, int first, int rows)
    {
        Grid.On(holder, face.Columns, rows, spacing: 16f);
        for (int i = first; i < first + (face.Columns * rows); i++) Cell(holder, CellName(i), face);
    }

    private static void WinningNumbers(View area, WinningArea winning)
    {
        Rows(area, spacing: 12f);
        Label(Item(area, "Heading", LayoutLength.Fixed(56f)), winning.Heading, TextStyles.CardAccent);
        View numbers = Item(area, "Numbers", LayoutLength.Share());
        Grid.On(numbers, winning.Count, 1, spacing: 16f);
        for (int i = 0; i < winning.Count; i++)
        {
            View cell = numbers.AddChild(WinningName(i));
            Panel(cell, PanelLooks.WinningCell);
            if (winning.Symbols) EmptyPicture(Stretched(cell, SymbolName, Padding.All(12f)));
            else Label(cell, ValueName, "", TextStyles.CellNumber);
        }
    }

    private static void Cell(View cells, string name, CardFace face)
    {
        View cell = cells.AddChild(name);
        Panel(cell, PanelLooks.CardCell);
        WinMark(cell);
        View inside = Stretched(cell, "Content", Padding.All(8f));
        Rows(inside, spacing: 4f);
        if (face.Cell == CellKind.Number)
        {
            NumberCell(inside, face.Columns <= 2);
            return;
        }
        if (face.Cell == CellKind.Score)
        {
            ScoreCell(inside);
            return;
        }
        View icons = Item(inside, IconsName, LayoutLength.Share(2f));
        Columns(icons, spacing: 4f);
        for (int i = 0; i < face.IconsPerCell; i++)
        {
            EmptyPicture(Item(icons, IconName(i), LayoutLength.Share()));
        }
        // A cell of one symbol is small: its label shrinks so that the largest prize fits beside its kind.
        PrizeLabel(Item(inside, PrizeName, LayoutLength.Share()), face.IconsPerCell == 1 ? SmallPrizeScale : 1f);
    }

    // Over the cell's plate, under its content: a glow a little beyond the cell and a gold frame, hidden until it wins.
    private static void WinMark(View cell)
    {
        View mark = Stretched(cell, WinMarkName);
        mark.AddComponent<FadeGroup>().BlocksPointer = false;
        Panel(Stretched(mark, "Glow", Padding.All(-14f)), PanelLooks.WinMarkGlow);
        Panel(Stretched(mark, "Frame"), PanelLooks.WinMarkFrame);
        mark.SetActive(false);
    }

    // Empty until the card deals its pictures.
    private static void EmptyPicture(View view)
    {
        Image picture = view.AddComponent<Image>();
        picture.Color = Engine.Mathematics.Color.Clear;
        picture.PreserveAspect = true;
    }

    // A wide cell prints its number beside the prize, a tall one above it; the reward symbol takes the number's place.
    private static void NumberCell(View inside, bool wide)
    {
        if (wide) Columns(inside, spacing: 6f);
        View number = Item(inside, NumberName, wide ? LayoutLength.Share() : LayoutLength.Share(2f));
        Label(Stretched(number, ValueName), "", TextStyles.CellNumber);
        // Centred at the picture's own size, which the cell fits into the number's place (see CellWiring).
        Image reward = Node(number, RewardName, Center, Vector2.Zero, Vector2.Zero).AddComponent<Image>();
        reward.PreserveAspect = true;
        reward.View.SetActive(false);
        PrizeLabel(Item(inside, PrizeName, wide ? LayoutLength.Share(1.6f) : LayoutLength.Share()), 1f);
    }

    // The two scores, the player's first, as "YOU 7" over "THEM 6", then the prize.
    private static void ScoreCell(View inside)
    {
        Score(Item(inside, YoursName, LayoutLength.Share()), YoursCaption);
        Score(Item(inside, TheirsName, LayoutLength.Share()), TheirsCaption);
        PrizeLabel(Item(inside, PrizeName, LayoutLength.Share()), 1f);
    }

    private static void Score(View row, string caption)
    {
        Columns(row, spacing: 6f);
        Label(Item(row, CaptionName, LayoutLength.Share()), caption, TextStyles.CellPrize, TextAlign.MiddleRight);
        Label(Item(row, ValueName, LayoutLength.Share()), "", TextStyles.CellNumber, TextAlign.MiddleLeft);
    }

    // The kind of prize as a picture beside its amount; the picture's size is the prize kind's own.
    private static void PrizeLabel(View prize, float scale)
    {
        Columns(prize, spacing: 6f);
        View holder = Item(prize, "PrizeKind", LayoutLength.Fixed(84f * scale));
        // The label sets the kind's own picture size; the holder's scale makes it fit a small cell.
        View scaled = Node(holder, "PrizeKindScale", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(84f, 84f));
        scaled.Rect.LocalScale = new Vector2(scale);
        Image kind = Node(scaled, PrizeIconName, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(82f, 77f)).AddComponent<Image>();
        kind.PreserveAspect = true;
        kind.Color = Engine.Mathematics.Color.Clear;
        // A dollar amount beside a number is wider than its share of the cell: it shrinks rather than run out of it.
        Label(Item(prize, ValueName, LayoutLength.Share()), "", scale < 1f ? TextStyles.CellPrizeSmall : TextStyles.CardAccent, TextAlign.MiddleLeft).ShrinkToFit = true;
    }
}
