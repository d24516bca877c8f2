using System.Globalization;
using System.Numerics;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Scratch;
using ScratchCards.Engine.Skeletal;
using ScratchCards.Engine.Widgets;
using ScratchCards.Layouts.Style;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Themes;
using static ScratchCards.Layouts.LayoutKit;

namespace ScratchCards.Layouts.Cards;

/// <summary>
/// The card table of a theme: its printed card (the theme's <see cref="CardFace"/>), the theme's card rules and
/// cells, the result overlay over the card and the foil dust of the brush. Built under any parent view, so the
/// theme screen can hold the tables of every theme and show one; the card shrinks to fit a smaller parent.
/// </summary>
public static class ThemeTableLayout
{
    public const string ContentName = "Content";
    public const string OverlayName = "LoseOrWin";
    public const string DustName = "Dust";
    public const string WinPicture = "result_win";
    public const string LosePicture = "result_lose";

    private static readonly Vector2 OverlaySize = new(640f, 640f);

    public static string TableName(int themeNumber) => "ThemeInfo" + themeNumber.ToString(CultureInfo.InvariantCulture);

    /// <summary>The card table of theme <paramref name="themeNumber"/>, filling <paramref name="parent"/>, hidden until shown.</summary>
    public static ThemeInfo Build(View parent, int themeNumber)
    {
        ArgumentNullException.ThrowIfNull(parent);
        CardFace face = CardFaces.ForTheme(themeNumber)
            ?? throw new ArgumentOutOfRangeException(nameof(themeNumber), themeNumber, "This theme has no printed card.");
        View table = Stretched(parent, TableName(themeNumber));
        // Hidden while it is wired, so that every component comes up with its references set.
        table.SetActive(false);
        // The fit scales the card to the screen; the deal animates the content inside it.
        View fit = Node(table, "Fit", new Vector2(0.5f, 0.5f), Vector2.Zero, CardFaceBuilder.ArtSize);
        fit.AddComponent<FitInParent>();
        View content = Stretched(fit, ContentName);
        View card = CardFaceBuilder.Build(content, face);
        ScratchSurface[] surfaces = CardFaceBuilder.ScratchAreas(card);

        ScratchItemBase item = themeNumber switch
        {
            1 => WithCells<ScratchItem1, SymbolsType1>(card, face, (i, cells) => i.symbolsType1s = cells),
            2 => WithSymbols<ScratchItem2, SymbolsType2>(card, face, (i, bands) =>
                (i.singleSymbolsItems01, i.singleSymbolsItems02, i.pluralSymbolsItems) = (bands[0], bands[1], bands[2])),
            3 => CellWiring.ScoreDuel(card, face),
            4 => CellWiring.NumberMatch<ScratchItem4, SymbolsType4>(card, face, (i, cells, winning) => (i.symbolsType4s, i.numbersText) = (cells, winning)),
            5 => WithCells<ScratchItem5, SymbolsType5>(card, face, (i, cells) => i.symbolsType5s = cells),
            6 => CellWiring.NumberMatch<ScratchItem6, SymbolsType6>(card, face, (i, cells, winning) => (i.symbolsType6s, i._valueText) = (cells, winning[0])),
            7 => WithSymbols<ScratchItem7, SymbolsType7>(card, face, (i, bands) =>
                (i.firstSymbolsType7s, i.secondSymbolsType7s, i.thirdSymbolsType7s) = (bands[0], bands[1], bands[2])),
            8 => WithSymbols<ScratchItem8, SymbolsType8>(card, face, (i, bands) => i.symbolsType8s = bands[0]),
            9 => CellWiring.RewardSymbols(card, face),
            _ => throw new ArgumentOutOfRangeException(nameof(themeNumber), themeNumber, "This theme has no card rules."),
        };
        item._loseOrWin = ResultOverlay(content);
        Stretched(content, DustName).AddComponent<ScratchDust>().Attach(surfaces, Palette.Gold, Palette.White);

        ThemeInfo info = table.AddComponent<ThemeInfo>();
        info.Bind(new ThemeTableViews(content, card.FindDescendant(CardFaceBuilder.TopPrizeName)!.GetComponent<Text>()!, surfaces,
            card.FindDescendant(CardFaceBuilder.ScratchName)!, card.FindDescendant(CardFaceBuilder.CoverName)!, item));
        return info;
    }

    private static TItem WithCells<TItem, TCell>(View card, CardFace face, Action<TItem, TCell[]> assign)
        where TItem : ScratchItemBase, new()
        where TCell : SymbolsType1, new()
    {
        var cells = new TCell[face.CellCount];
        for (int i = 0; i < cells.Length; i++) cells[i] = IconCell<TCell>(card.FindDescendant(CardFaceBuilder.CellName(i))!, face);
        TItem item = card.AddComponent<TItem>();
        assign(item, cells);
        return item;
    }

    // Cells of one symbol each, handed over band by band; the printed winning symbols go to a winning-symbol card.
    private static TItem WithSymbols<TItem, TCell>(View card, CardFace face, Action<TItem, TCell[][]> assign)
        where TItem : ScratchItemBase, new()
        where TCell : SymbolsType7, new()
    {
        TCell[][] bands = [.. face.BandCells().Select(band =>
            Enumerable.Range(band.First, band.Count).Select(i => SymbolCell<TCell>(card.FindDescendant(CardFaceBuilder.CellName(i))!)).ToArray())];
        TItem item = card.AddComponent<TItem>();
        assign(item, bands);
        if (item is WinningSymbolsItem symbols && face.Winning is { } winning)
        {
            symbols.images = [.. Enumerable.Range(0, winning.Count).Select(i =>
                card.FindDescendant(CardFaceBuilder.WinningName(i))!.FindDescendant(CardFaceBuilder.SymbolName)!.GetComponent<Image>()!)];
        }
        return item;
    }

    private static TCell SymbolCell<TCell>(View cell) where TCell : SymbolsType7, new()
    {
        TCell symbol = cell.AddComponent<TCell>();
        View icon = cell.FindDescendant(CardFaceBuilder.IconName(0))!;
        symbol._icon = icon.GetComponent<Image>();
        symbol.symbolsAnimation = icon.AddComponent<SymbolsAnimation>();
        symbol.symbolsAnimation.pulseRect = icon;
        symbol._defaultColor = Palette.White;
        symbol._targetColor = Palette.Cream;
        symbol._prizeItem = CellWiring.Prize(cell);
        return symbol;
    }

    private static TCell IconCell<TCell>(View cell, CardFace face) where TCell : SymbolsType1, new()
    {
        TCell symbols = cell.AddComponent<TCell>();
        symbols._icons = new Image[face.IconsPerCell];
        symbols.animations = new SymbolsAnimation[face.IconsPerCell];
        for (int i = 0; i < face.IconsPerCell; i++)
        {
            View icon = cell.FindDescendant(CardFaceBuilder.IconName(i))!;
            symbols._icons[i] = icon.GetComponent<Image>()!;
            symbols.animations[i] = CellWiring.Pulse(icon);
        }
        symbols.defaultColor = Palette.White;
        symbols.targetColor = Palette.Cream;
        symbols._prizeItem = CellWiring.Prize(cell);
        return symbols;
    }

    // The two results as skeletal clips: the win bursts in and rocks, the loss drops in and settles.
    private static SkeletonAnimation ResultOverlay(View content)
    {
        View overlay = Node(content, OverlayName, new Vector2(0.5f, 0.5f), new Vector2(0f, -60f), OverlaySize);
        overlay.AddComponent<FadeGroup>();
        SkeletonAnimation skeleton = overlay.AddComponent<SkeletonAnimation>();
        skeleton.AddAnimation(ScratchItemBase.WinAnimation, Clip(Art(WinPicture), 1.6f,
            t => new Vector2(Pop(t / 0.35f)), t => 6f * MathF.Sin(t * 9f) * MathF.Max(0f, 1f - t / 1.6f)));
        skeleton.AddAnimation(ScratchItemBase.LoseAnimation, Clip(Art(LosePicture), 1.2f,
            t => new Vector2(Pop(t / 0.3f) * 0.9f), null, t => new Vector2(0f, 80f * MathF.Max(0f, 1f - t / 0.3f))));
        return skeleton;
    }

    private static SkeletalClip Clip(Sprite? picture, float duration, Func<float, Vector2> scale, Func<float, float>? rotation,
        Func<float, Vector2>? offset = null) =>
        picture is null
            ? SkeletalClip.Procedural(duration, scale, rotation, offset)
            : SkeletalClip.Posed(picture, duration, scale, rotation, offset);

    // From small to a little too big and back to its size, over the first part of the clip.
    private static float Pop(float x) => x >= 1f ? 1f : 0.3f + 0.7f * x + 0.25f * MathF.Sin(x * MathF.PI);
}
