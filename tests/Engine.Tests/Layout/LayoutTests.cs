/*
 * Checks where Stack, Grid and DataList place child views, and when they do so again. Most cases
 * are tables of text: AddChildren turns a short notation into children, and AssertPlaced compares
 * their bounds with expected "x,y,width,height" rectangles, measured from the container's lower
 * left corner with y pointing up. Tests of a single arrangement call ArrangeIfChanged themselves;
 * tests of later changes pass a HeadlessHost to Container and step it, so that the frame loop does
 * the arranging. Auto, Share and Fixed add one child with the given kind of length.
 */
using System.Numerics;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.Layout;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Engine.Tests.Layout;

public sealed class LayoutTests
{
    /// <summary>
    /// In the first row, padding 10 leaves 380 by 280 of 400 by 300. The fixed row sits at y 300 -
    /// 10 - 100 = 190 and the share gets the other 180. In the second, 420 - 20 spacing = 400 is
    /// split 1 to 3 into 100 and 300, the latter starting at 100 + 20 = 120. An inactive child
    /// costs no spacing either: 210 - 10 leaves 100 for each of two. Fixed lengths are not shrunk
    /// to fit: 80 and 40 run past a width of 50.
    /// </summary>
    public static TheoryData<string, StackDirection, CrossAlignment, Padding, float, Vector2, string, string> StackCases => new()
    {
        // name, direction, alignment, padding, spacing, container size, children ("f" fixed, "s" share, "c" cross length, "-" inactive), expected rects
        { "rows: padding, a fixed row, the rest shared", StackDirection.Rows, CrossAlignment.Stretch, Padding.All(10f), 0f, new(400f, 300f), "f100 s1", "10,190,380,100 10,10,380,180" },
        { "columns: spacing, shares by weight", StackDirection.Columns, CrossAlignment.Stretch, default, 20f, new(420f, 100f), "s1 s3", "0,0,100,100 120,0,300,100" },
        { "rows: centred across at their own width", StackDirection.Rows, CrossAlignment.Center, default, 10f, new(200f, 200f), "f40c50 f40c50", "75,160,50,40 75,110,50,40" },
        { "columns: start is the top, end the bottom", StackDirection.Columns, CrossAlignment.Start, Padding.Symmetric(0f, 10f), 0f, new(100f, 120f), "s1c30 s1c30", "0,80,50,30 50,80,50,30" },
        { "rows: start is the left", StackDirection.Rows, CrossAlignment.Start, default, 0f, new(100f, 100f), "s1c30", "0,0,30,100" },
        { "an inactive child takes no place", StackDirection.Rows, CrossAlignment.Stretch, default, 10f, new(100f, 210f), "s1 -s1 s1", "0,110,100,100 - 0,0,100,100" },
        { "fixed lengths past the space leave the shares nothing", StackDirection.Columns, CrossAlignment.Stretch, default, 0f, new(100f, 50f), "f80 s1 f40", "0,0,80,50 80,0,0,50 80,0,40,50" },
        { "padding and spacing with shares", StackDirection.Columns, CrossAlignment.Stretch, new Padding(5f, 10f, 15f, 20f), 10f, new(140f, 100f), "s1 s1 f20", "5,10,40,70 55,10,40,70 105,10,20,70" },
    };

    /// <summary>
    /// In the last stack case the padding reads left 5, bottom 10, right 15, top 20. The width left
    /// to the shares is 140 - 5 - 15 - 2 x 10 - 20 = 80, so 40 each, and the height is 100 - 10 -
    /// 20 = 70.
    /// </summary>
    [Theory]
    [MemberData(nameof(StackCases))]
    public void AStackPlacesItsChildren(string name, StackDirection direction, CrossAlignment alignment, Padding padding, float spacing, Vector2 size, string children, string expected)
    {
        // The name only labels the case in the test results.
        _ = name;
        View container = Container(size);
        Stack stack = Stack.On(container, direction, padding, spacing, alignment);
        View[] views = AddChildren(container, children);

        stack.ArrangeIfChanged();

        AssertPlaced(container, views, expected);
    }

    /// <summary>
    /// With padding 10 and spacing 20, a cell of the 2 x 2 grid is (220 - 20 - 20) / 2 = 90 wide
    /// and high, and the second column starts at 10 + 90 + 20 = 120. Three children in a grid of 2
    /// x 1 need a second row, so the cells are 100 high and not 200.
    /// </summary>
    public static TheoryData<string, int, int, Padding, float, Vector2, int, string> GridCases => new()
    {
        { "3 x 3 fills row by row from the top left", 3, 3, default, 0f, new(300f, 300f), 4, "0,200,100,100 100,200,100,100 200,200,100,100 0,100,100,100" },
        { "padding and spacing between equal cells", 2, 2, Padding.All(10f), 20f, new(220f, 220f), 4, "10,120,90,90 120,120,90,90 10,10,90,90 120,10,90,90" },
        { "more children than cells add rows", 2, 1, default, 0f, new(200f, 200f), 3, "0,100,100,100 100,100,100,100 0,0,100,100" },
    };

    [Theory]
    [MemberData(nameof(GridCases))]
    public void AGridPlacesItsChildrenInEqualCells(string name, int columns, int rows, Padding padding, float spacing, Vector2 size, int count, string expected)
    {
        _ = name;
        View container = Container(size);
        Grid grid = Grid.On(container, columns, rows, padding, spacing);
        // The children carry share lengths only because the notation needs one; the grid's cells
        // come out equal from its columns and rows.
        View[] views = AddChildren(container, string.Join(' ', Enumerable.Repeat("s1", count)));

        grid.ArrangeIfChanged();

        AssertPlaced(container, views, expected);
    }

    [Fact]
    public void NestedContainersArrangeTogetherInOnePass()
    {
        View container = Container(new Vector2(300f, 200f));
        Stack columns = Stack.On(container, StackDirection.Columns);
        View[] halves = AddChildren(container, "f100 s1");
        Grid.On(halves[1], 2, 2);
        View[] cells = AddChildren(halves[1], "s1 s1 s1 s1");

        // Only the outer stack is asked to arrange, and the inner grid has to follow in the same
        // call. The grid's half starts at x 100, and the cells are measured from the outer
        // container, so their x values include that 100.
        columns.ArrangeIfChanged();

        AssertPlaced(container, cells, "100,100,100,100 200,100,100,100 100,0,100,100 200,0,100,100");
    }

    [Fact]
    public void ItArrangesOnlyWhenSomethingChanged()
    {
        var host = new HeadlessHost();
        View container = Container(new Vector2(200f, 100f), host);
        Stack.On(container, StackDirection.Columns);
        View[] views = AddChildren(container, "s1 s1");
        host.Step();
        AssertPlaced(container, views, "0,0,100,100 100,0,100,100");

        // A hand-moved child stays where it was put while nothing of the stack changes: no arranging every frame.
        views[0].Rect.SetAnchor(Vector2.Zero);
        views[0].Rect.SizeDelta = new Vector2(10f, 10f);
        host.Step(3);
        Assert.Equal(10f, views[0].Rect.Size.X);

        // A new container size is a change, so the hand-set size of the first child is
        // overwritten.
        container.Rect.SizeDelta = new Vector2(300f, 100f);
        host.Step();
        AssertPlaced(container, views, "0,0,150,100 150,0,150,100");

        // This child gets no LayoutElement and still takes an equal share: 300 / 3 = 100.
        View third = container.AddChild("Third");
        host.Step();
        AssertPlaced(container, [.. views, third], "0,0,100,100 100,0,100,100 200,0,100,100");

        third.SetActive(false);
        host.Step();
        AssertPlaced(container, views, "0,0,150,100 150,0,150,100");

        // A length changed on a child's LayoutElement must be noticed too: 50 fixed leaves 250 to
        // the share.
        views[1].GetComponent<LayoutElement>()!.Length = LayoutLength.Fixed(50f);
        host.Step();
        AssertPlaced(container, views, "0,0,250,100 250,0,50,100");
    }

    /// <summary>
    /// Each build action fills the container, with a Share child last to take what the measured
    /// ones leave. "ABCD" at size 20 is 4 x 0.55 x 20 = 44 wide. "AAAA AAAA" at size 10 is 49.5
    /// wide, too much for 30, so it wraps into two lines, 20 high. The nested stack is 5 + 30 + 10
    /// + 0 + 10 + 30 + 5 = 90 high: its share counts as nothing, but the spacing on both sides of
    /// it counts.
    /// </summary>
    public static TheoryData<string, StackDirection, CrossAlignment, Vector2, Action<View>, string> AutoCases => new()
    {
        // The headless measurer gives a character 0.55 of the font size across and a line the font size high.
        { "rows: a label's line height, the rest shared", StackDirection.Rows, CrossAlignment.Stretch, new(200f, 100f),
            c => { Label(Auto(c), "ABCD", 20f); Share(c); }, "0,80,200,20 0,0,200,80" },
        { "rows: wrapped text is as tall as its lines at the row's width", StackDirection.Rows, CrossAlignment.Stretch, new(30f, 100f),
            c => { Label(Auto(c), "AAAA AAAA", 10f).Wrap = true; Share(c); }, "0,80,30,20 0,0,30,80" },
        { "columns: a label's widest line", StackDirection.Columns, CrossAlignment.Stretch, new(200f, 50f),
            c => { Label(Auto(c), "AB\nABCD", 20f); Share(c); }, "0,0,44,50 44,0,156,50" },
        { "columns: an image's sprite size, centred across at its height", StackDirection.Columns, CrossAlignment.Center, new(200f, 100f),
            c => { Auto(c).AddComponent<Image>().Sprite = new Sprite("icon", new Texture("atlas", 64, 64), new Rect(0f, 0f, 30f, 40f)); Share(c); }, "0,30,30,40 30,0,170,100" },
        { "rows: an image without a sprite takes nothing", StackDirection.Rows, CrossAlignment.Stretch, new(100f, 100f),
            c => { Auto(c).AddComponent<Image>(); Share(c); }, "0,100,100,0 0,0,100,100" },
        { "rows: a nested stack's items, padding and spacing; its shares take nothing", StackDirection.Rows, CrossAlignment.Stretch, new(100f, 200f),
            c => { View inner = Auto(c); Stack.On(inner, StackDirection.Rows, Padding.All(5f), 10f); Fixed(inner, 30f); Share(inner); Fixed(inner, 30f); Share(c); },
            "0,110,100,90 0,0,100,110" },
        { "columns: a nested row stack is as wide as its widest label", StackDirection.Columns, CrossAlignment.Stretch, new(200f, 100f),
            c => { View inner = Auto(c); Stack.On(inner, StackDirection.Rows); Label(Auto(inner), "AB", 20f); Label(Auto(inner), "ABCD", 10f); Share(c); },
            "0,0,22,100 22,0,178,100" },
        { "rows: an empty label takes nothing, a label over a plate measures as the label", StackDirection.Rows, CrossAlignment.Stretch, new(100f, 100f),
            c => { Label(Auto(c), "", 20f); View plate = Auto(c); plate.AddComponent<Image>(); Label(plate, "A", 30f); Share(c); },
            "0,100,100,0 0,70,100,30 0,0,100,70" },
    };

    [Theory]
    [MemberData(nameof(AutoCases))]
    public void AnAutoChildTakesItsContentsLength(string name, StackDirection direction, CrossAlignment alignment, Vector2 size, Action<View> build, string expected)
    {
        _ = name;
        View container = Container(size);
        Stack stack = Stack.On(container, direction, alignment: alignment);
        build(container);

        stack.ArrangeIfChanged();

        // Only direct children are compared; views inside a nested stack show just through the
        // length they give their parent.
        AssertPlaced(container, [.. container.Children], expected);
    }

    [Fact]
    public void ContentThatChangesRearrangesTheStacksSizedByIt()
    {
        var host = new HeadlessHost();
        View container = Container(new Vector2(200f, 100f), host);
        Stack.On(container, StackDirection.Columns);
        View inner = Auto(container);
        Stack.On(inner, StackDirection.Columns);
        Text label = Label(Auto(inner), "AB", 20f);
        View image = Auto(inner);
        // Without a sprite the image measures nothing, so at first the inner stack is as wide as
        // "AB" at size 20: 2 x 11 = 22.
        Image picture = image.AddComponent<Image>();
        View rest = Share(container);
        host.Step();
        AssertPlaced(container, [inner, rest], "0,0,22,100 22,0,178,100");

        // Through the nested stack, a longer amount widens the outer column; so do a sprite, a larger font, a hidden part.
        label.Value = "ABCD";
        // Two frames are allowed for a change of content to pass through the inner stack to the
        // outer one. The widths that follow are 44 for the label, 44 + 20 with the sprite, 22 + 20
        // at font size 10, and 22 with the image hidden.
        host.Step(2);
        AssertPlaced(container, [inner, rest], "0,0,44,100 44,0,156,100");
        picture.Sprite = new Sprite("icon", new Texture("atlas", 64, 64), new Rect(0f, 0f, 20f, 20f));
        host.Step(2);
        AssertPlaced(container, [inner, rest], "0,0,64,100 64,0,136,100");
        label.FontSize = 10f;
        host.Step(2);
        AssertPlaced(container, [inner, rest], "0,0,42,100 42,0,158,100");
        image.SetActive(false);
        host.Step(2);
        AssertPlaced(container, [inner, rest], "0,0,22,100 22,0,178,100");
    }

    [Fact]
    public void ADataListMakesOneViewPerItemAndRemakesThemWhenSet()
    {
        var host = new HeadlessHost();
        View container = Container(new Vector2(300f, 100f), host);
        Stack.On(container, StackDirection.Columns);
        DataList<string> list = container.AddComponent<DataList<string>>();
        // The index in the name shows that the builder is handed each item's position as well as
        // the item.
        list.Builder = (item, index) => new View($"{index}:{item}");

        list.SetItems(["red", "green", "blue"]);
        host.Step();
        Assert.Equal(["0:red", "1:green", "2:blue"], list.ItemViews.Select(v => v.Name));
        AssertPlaced(container, [.. list.ItemViews], "0,0,100,100 100,0,100,100 200,0,100,100");

        list.SetItems(["gold", "silver"]);
        host.Step();
        // The container's own children are checked here, not ItemViews, so a view left over from
        // the first list would be found.
        Assert.Equal(["0:gold", "1:silver"], container.Children.Select(v => v.Name));
        AssertPlaced(container, [.. list.ItemViews], "0,0,150,100 150,0,150,100");
    }

    /// <summary>
    /// Anchor and pivot at zero make SizeDelta the container's actual size. Without a host the
    /// scene belongs to a new one that the caller cannot step, so the caller has to arrange by
    /// hand.
    /// </summary>
    private static View Container(Vector2 size, HeadlessHost? host = null)
    {
        View root = (host ?? new HeadlessHost()).Scene.CreateRoot("Canvas");
        root.Rect.Stretch();
        View container = root.AddChild("Container");
        container.Rect.SetAnchor(Vector2.Zero);
        container.Rect.Pivot = Vector2.Zero;
        container.Rect.SizeDelta = size;
        return container;
    }

    private static View Auto(View stack) => Item(stack, LayoutLength.Auto);

    private static View Share(View stack) => Item(stack, LayoutLength.Share());

    private static View Fixed(View stack, float length) => Item(stack, LayoutLength.Fixed(length));

    private static View Item(View stack, LayoutLength length)
    {
        // The count is read before the child is added, so names start at Child0.
        View view = stack.AddChild($"Child{stack.Children.Count}");
        view.AddComponent<LayoutElement>().Length = length;
        return view;
    }

    private static Text Label(View view, string value, float fontSize)
    {
        Text text = view.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Value = value;
        return text;
    }

    /// <summary>
    /// Reads items parted by spaces: an optional "-" for inactive, "f" or "s" with a number that
    /// must be present, then optionally "c" and a cross length. "f40c50" splits at the "c" into
    /// "f40" and "50": fixed length 40, cross length 50. A first letter other than "f" makes a
    /// share. Numbers are read in the invariant culture, so the machine's locale does not matter.
    /// </summary>
    private static View[] AddChildren(View parent, string children)
    {
        string[] items = children.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var views = new View[items.Length];
        for (int i = 0; i < items.Length; i++)
        {
            string item = items[i];
            View view = parent.AddChild($"Child{i}");
            // A child the layout never touches stays 1 by 1, a size that no expected rectangle
            // has, so it cannot pass by chance.
            view.Rect.SizeDelta = new Vector2(1f, 1f);
            if (item.StartsWith('-'))
            {
                view.SetActive(false);
                item = item[1..];
            }
            string[] parts = item.Split('c');
            float value = float.Parse(parts[0][1..], System.Globalization.CultureInfo.InvariantCulture);
            LayoutElement element = view.AddComponent<LayoutElement>();
            element.Length = parts[0][0] == 'f' ? LayoutLength.Fixed(value) : LayoutLength.Share(value);
            if (parts.Length > 1) element.CrossLength = float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            views[i] = view;
        }
        return views;
    }

    /// <summary>
    /// Views and rectangles are matched by position and must be equal in number. An inactive child
    /// still needs an entry, "-", which is skipped. Bounds are in canvas units, so the container's
    /// corner is subtracted first.
    /// </summary>
    private static void AssertPlaced(View container, View[] views, string expected)
    {
        string[] rects = expected.Split(' ');
        Assert.Equal(rects.Length, views.Length);
        Vector2 origin = container.Rect.CanvasBounds.Min;
        for (int i = 0; i < views.Length; i++)
        {
            if (rects[i] == "-") continue;
            float[] r = rects[i].Split(',').Select(v => float.Parse(v, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            Rect bounds = views[i].Rect.CanvasBounds;
            var actual = new Rect(bounds.X - origin.X, bounds.Y - origin.Y, bounds.Width, bounds.Height);
            Assert.True(Near(actual, new Rect(r[0], r[1], r[2], r[3])), $"{views[i].Name}: expected {rects[i]}, placed at {actual}.");
        }
    }

    /// <summary>
    /// Text widths such as 4 x 0.55 x 20 are not exact in floating point, so each of the four
    /// values may be off by less than 0.01.
    /// </summary>
    private static bool Near(Rect a, Rect b) =>
        MathF.Abs(a.X - b.X) < 0.01f && MathF.Abs(a.Y - b.Y) < 0.01f && MathF.Abs(a.Width - b.Width) < 0.01f && MathF.Abs(a.Height - b.Height) < 0.01f;
}
