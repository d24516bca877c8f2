using System.Globalization;
using ScratchCards.Engine.Layout;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Layouts.Style;
using static ScratchCards.Layouts.LayoutKit;

namespace ScratchCards.Layouts.Cards;

/// <summary>
/// Builds a <see cref="CardFace"/> into views, from the top down: the top-prize label, the winning numbers, the cells
/// under their cover, the legend. Cells are named (<see cref="CellName"/>, <see cref="WinningName"/>), and the parts a
/// card fills in are named too, so that a card component finds them without knowing the layout.
/// </summary>
public static class CardFaceBuilder
{
    public const string RootName = "Card";
    public const string TopPrizeName = "TopPrize";
    public const string CellsName = "Cells";
    public const string CoverName = "Cover";
    public const string LegendName = "Legend";
    public const string ValueName = "Value";
    public const string PrizeName = "Prize";

    public static string CellName(int index) => "Cell" + index.ToString(CultureInfo.InvariantCulture);

    public static string WinningName(int index) => "Winning" + index.ToString(CultureInfo.InvariantCulture);

    public static string IconName(int index) => "Icon" + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>The card, filling <paramref name="parent"/>.</summary>
    public static View Build(View parent, CardFace face)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(face);
        View card = Stretched(parent, RootName);
        Picture(card, Art(face.Art), PanelLooks.Card);

        View content = Stretched(card, "Content");
        Rows(content, Padding.All(48f), 24f);
        Label(Item(content, TopPrizeName, LayoutLength.Fixed(110f)), face.TopPrize, TextStyles.CardPrize);
        if (face.Winning is { } winning) WinningNumbers(Item(content, "WinningArea", LayoutLength.Fixed(220f)), winning);

        View play = Item(content, "PlayArea", LayoutLength.Share());
        View cells = Stretched(play, CellsName);
        Grid.On(cells, face.Columns, face.Rows, spacing: 16f);
        for (int i = 0; i < face.CellCount; i++) Cell(cells, CellName(i), face);
        // Over the cells, as printed; the card's scratch surface takes its place.
        Picture(Stretched(play, CoverName), Art(face.Cover), PanelLooks.CardCover);

        Label(Item(content, LegendName, LayoutLength.Fixed(90f)), face.Legend, TextStyles.CardLegend).Wrap = true;
        return card;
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
            Label(cell, ValueName, "", TextStyles.CellNumber);
        }
    }

    private static void Cell(View cells, string name, CardFace face)
    {
        View cell = cells.AddChild(name);
        Panel(cell, PanelLooks.CardCell);
        View inside = Stretched(cell, "Content", Padding.All(8f));
        if (face.Cell == CellKind.Number)
        {
            Rows(inside);
            Label(Item(inside, ValueName, LayoutLength.Share(2f)), "", TextStyles.CellNumber);
            Label(Item(inside, PrizeName, LayoutLength.Share()), "", TextStyles.CellPrize);
            return;
        }
        Columns(inside, spacing: 4f);
        for (int i = 0; i < face.IconsPerCell; i++)
        {
            // Empty until the card deals its symbols.
            Image icon = Item(inside, IconName(i), LayoutLength.Share()).AddComponent<Image>();
            icon.Color = Engine.Mathematics.Color.Clear;
            icon.PreserveAspect = true;
        }
    }
}
