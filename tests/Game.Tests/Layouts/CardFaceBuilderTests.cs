/*
 * Builds card faces of several shapes and checks their geometry and the view references handed
 * back. The main test builds each face from Faces in a fixed-size holder, steps the scene, finds
 * the parts by name and compares their canvas rectangles. It then matches the returned CardViews
 * against those same views, so the names and the returned references cannot drift apart unnoticed.
 * A separate test covers descriptions that CardFace must refuse.
 */
using System.Numerics;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Game.Tests.TestSupport;
using ScratchCards.Layouts.Cards;

namespace ScratchCards.Game.Tests.Layouts;

public sealed class CardFaceBuilderTests : IDisposable
{
    private readonly GameTestBed _bed = new();

    /// <summary>
    /// The cases differ in what changes the layout: the grid size, the cell kind, the icons per
    /// cell, a row of winning numbers, and one or two scratch areas. Number and score cells carry 0
    /// icons, which is refused only for icon cells.
    /// </summary>
    public static TheoryData<string, CardFace> Faces => new()
    {
        { "3 x 3 icons", new CardFace(3, 3, CellKind.Icon, 1, null, "Match 3 icons to win that prize!", "TOP PRIZE $1,000", "cover_lucky", "card_lucky") },
        { "winning numbers over 4 x 5 numbers", new CardFace(4, 5, CellKind.Number, 0, new WinningArea(5, "WINNING NUMBERS"), "Match any winning number to win the prize shown under it.", "WIN UP TO $5,000", "cover_numbers", "card_numbers") },
        { "2 x 3 cells of three icons", new CardFace(2, 3, CellKind.Icon, 3, null, "Three of a kind in a cell wins.", "TOP PRIZE 10,000 COINS", "cover_triple", "card_triple") },
        { "2 x 3 score cells", new CardFace(2, 3, CellKind.Score, 0, null, "Beat their score to win that prize!", "WIN UP TO", "cover_duel", "card_duel") },
        { "2 x 4 cells under two scratch areas", new CardFace(2, 4, CellKind.Icon, 3, null, "Three of a kind in a cell wins.", "WIN UP TO", "cover_two", "card_two", Covers: 2) },
    };

    [Theory]
    [MemberData(nameof(Faces))]
    public void EveryCellIsThereInsideTheCardWithoutOverlapping(string name, CardFace face)
    {
        // The name only labels the case in the test results; the discard marks the parameter as
        // used.
        _ = name;
        View holder = _bed.Canvas.AddChild("Holder");
        holder.Rect.SizeDelta = new Vector2(960f, 1400f);
        CardViews built = CardFaceBuilder.Build(holder, face);
        View card = built.Root;
        _bed.Step();

        // Checked ahead of the geometry, so that an exception caught by the scene is reported as
        // itself and not as an odd rectangle.
        Assert.Empty(_bed.Scene.Faults);
        Rect bounds = card.Rect.CanvasBounds;
        List<View> cells = Named(card, CardFaceBuilder.CellName, face.CellCount);
        List<View> winning = Named(card, CardFaceBuilder.WinningName, face.Winning?.Count ?? 0);
        List<View> all = [.. cells, .. winning];
        foreach (View cell in all)
        {
            Rect r = cell.Rect.CanvasBounds;
            // A cell collapsed to nothing would pass the inside and overlap checks, hence the
            // minimum size.
            Assert.True(r.Width > 40f && r.Height > 40f, $"{cell.Name} is {r.Width} x {r.Height}.");
            Assert.True(Inside(r, bounds), $"{cell.Name} at {r} lies outside the card {bounds}.");
        }
        for (int i = 0; i < all.Count; i++)
            for (int j = i + 1; j < all.Count; j++)
            {
                // Compares each pair once. Cells may share an edge; only an overlap with a real
                // area counts.
                Rect overlap = all[i].Rect.CanvasBounds.Intersect(all[j].Rect.CanvasBounds);
                Assert.True(overlap.Width * overlap.Height < 0.01f, $"{all[i].Name} and {all[j].Name} overlap.");
            }

        // The cover lies over every scratch cell and leaves the winning numbers free.
        Rect cover = Assert.IsType<View>(card.FindDescendant(CardFaceBuilder.CoverName)).Rect.CanvasBounds;
        Assert.All(cells, c => Assert.True(Inside(c.Rect.CanvasBounds, cover), $"{c.Name} is not under the cover."));
        Assert.All(winning, w => Assert.Equal(0f, w.Rect.CanvasBounds.Intersect(cover).Height));
        // The scratch areas share the cover between them, one above the other, each over the cells.
        var areas = built.Surfaces.Select(a => a.View.Rect.CanvasBounds).ToList();
        Assert.Equal(face.Covers, areas.Count);
        // The summed area alone would also fit areas lying on each other, so the next check
        // demands that each one ends where the one below begins. Canvas y grows upwards, so the
        // bottom of the first (Y) is compared with the top of the second (YMax). With a single
        // area there are no pairs to compare.
        Assert.Equal(cover.Height * cover.Width, areas.Sum(a => a.Width * a.Height), 1f);
        Assert.All(areas.Zip(areas.Skip(1)), pair => Assert.True(pair.First.Y >= pair.Second.YMax - 0.5f, "The areas are not top to bottom."));

        // What the builder hands back is what it built: the cells in cell order, the winning row in print order, and
        // in each cell the parts its kind asks for.
        Assert.Equal(cells, built.Cells.Select(c => c.Root));
        // The winning row holds numbers or symbols, each directly inside its winning cell, so the
        // parents of both lists joined must equal the cells found by name. Without a winning area
        // both sides are empty.
        Assert.Equal(winning, built.WinningNumbers.Select(t => t.View.Parent).Concat(built.WinningSymbols.Select(i => i.View.Parent)));
        foreach (CellViews cell in built.Cells)
        {
            // Each arm also tests the face's kind, so a cell of the wrong type falls through to
            // the exception, which names it.
            View[] parts = cell switch
            {
                CellViews.Icons icons when face.Cell == CellKind.Icon => [.. icons.Pictures.Select(p => p.View)],
                CellViews.Number number when face.Cell == CellKind.Number => [number.Value.View, number.Reward.View],
                CellViews.Score score when face.Cell == CellKind.Score => [score.Yours.View, score.Theirs.View],
                _ => throw new Xunit.Sdk.XunitException($"{cell.Root.Name} is {cell.GetType().Name} on a card of {face.Cell} cells."),
            };
            if (cell is CellViews.Icons { Pictures.Count: var count }) Assert.Equal(face.IconsPerCell, count);
            // Whatever its kind, a cell also carries its content, win mark and prize, and they
            // must be its own descendants, not those of a neighbour.
            Assert.All([.. parts, cell.Content, cell.WinMark.View, cell.Prize.Icon.View, cell.Prize.Value.View],
                part => Assert.True(part.IsDescendantOf(cell.Root), $"{part.Path} is not inside {cell.Root.Name}."));
        }
        Assert.Equal(CardFaceBuilder.TopPrizeName, built.TopPrize.View.Name);
        Assert.Equal(face.Legend, built.Legend.Value);
        // A missing view or Text turns into null here and fails the comparison instead of raising
        // a null reference.
        Assert.Equal(face.TopPrize, card.FindDescendant(CardFaceBuilder.HeadingName)?.GetComponent<Text>()?.Value);
        Assert.Equal(face.Legend, card.FindDescendant(CardFaceBuilder.LegendName)?.GetComponent<Text>()?.Value);
    }

    [Theory]
    [InlineData(0, 3, CellKind.Icon, 1)]
    [InlineData(3, 0, CellKind.Icon, 1)]
    [InlineData(3, 3, CellKind.Icon, 0)]
    public void ADescriptionWithoutCellsOrIconsIsRefused(int columns, int rows, CellKind kind, int icons) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new CardFace(columns, rows, kind, icons, null, "", "", "", ""));

    public void Dispose() => _bed.Dispose();

    /// <summary>The views named 0..count-1, and none past them.</summary>
    private static List<View> Named(View card, Func<int, string> name, int count)
    {
        var views = new List<View>();
        for (int i = 0; i < count; i++)
            views.Add(Assert.IsType<View>(card.FindDescendant(name(i))));
        // Looks one index past the last; with a count of 0 this shows that the card has no view of
        // that name at all.
        Assert.Null(card.FindDescendant(name(count)));
        return views;
    }

    /// <summary>
    /// The margin of 0.01 absorbs float rounding where a cell sits right on the border.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.01f && inner.Y >= outer.Y - 0.01f && inner.XMax <= outer.XMax + 0.01f && inner.YMax <= outer.YMax + 0.01f;
}
