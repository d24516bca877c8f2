using System.Globalization;
using System.Numerics;
using ScratchCards.Engine.Layout;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Skeletal;
using ScratchCards.Engine.Templates;
using ScratchCards.Engine.Widgets;
using ScratchCards.Layouts.Style;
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
    public const string FingerprintName = "Fingerprint";
    public const string LosePicture = "result_lose";
    public const string CoinPicture = "result_win_coin";
    public const string DollarPicture = "result_win_dollar";
    public const string ScissorsPicture = "result_win_scissors";
    public const string CalloutName = "Callout";

    // A little below the card's middle, over its cells.
    private static readonly Vector2 OverlaySize = new(640f, 640f);
    private static readonly Vector2 OverlayPosition = new(0f, -60f);
    // Hung from the card's upper rim, 2 units inside it.
    private static readonly Vector2 FingerprintSize = new(520f, 40f);
    private static readonly Vector2 FingerprintPosition = new(0f, -FingerprintSize.Y * 0.5f - 2f);
    // Over the card's rules at its foot: the cells that won stay in sight.
    private static readonly Vector2 CalloutSize = new(840f, 150f);
    private static readonly Vector2 CalloutPosition = new(0f, 96f);

    /// <summary>The folder of the card tables' templates, for looking at a table on its own.</summary>
    public const string TemplateFolder = "Prefabs/Theme/";

    public static string TableName(int themeNumber) => "ThemeInfo" + themeNumber.ToString(CultureInfo.InvariantCulture);

    public static string TemplatePath(int themeNumber) => TemplateFolder + TableName(themeNumber);

    /// <summary>Registers the card table of every theme; an instance fills its parent, hidden until shown.</summary>
    public static void Register(TemplateRegistry templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        foreach (int theme in ThemeCatalogue.Numbers)
        {
            templates.Register(TemplatePath(theme), () =>
            {
                var table = new View(TableName(theme));
                table.Rect.Stretch();
                return Fill(table, theme).View;
            });
        }
    }

    /// <summary>The card table of theme <paramref name="themeNumber"/>, filling <paramref name="parent"/>, hidden until shown.</summary>
    public static ThemeInfo Build(View parent, int themeNumber)
    {
        ArgumentNullException.ThrowIfNull(parent);
        return Fill(Stretched(parent, TableName(themeNumber)), themeNumber);
    }

    private static ThemeInfo Fill(View table, int themeNumber)
    {
        ThemeCard theme = ThemeCards.ForTheme(themeNumber)
            ?? throw new ArgumentOutOfRangeException(nameof(themeNumber), themeNumber, "This theme has no card.");
        CardFace face = theme.Face;
        // Hidden while it is wired, so that every component comes up with its references set.
        table.SetActive(false);
        // The fit scales the card to the screen; the deal animates the content inside it.
        View fit = Node(table, "Fit", Center, Vector2.Zero, CardFaceBuilder.ArtSize);
        fit.AddComponent<FitInParent>();
        View content = Stretched(fit, ContentName);
        CardViews card = CardFaceBuilder.Build(content, face);
        SkeletonAnimation overlay = ResultOverlay(content);
        ResultCallout callout = Callout(content, overlay, card.Legend);
        ScratchItemBase item = theme.WireRules(card, face, new CardResultViews(overlay, callout));
        item.Theme = themeNumber;
        Stretched(content, DustName).AddComponent<ScratchDust>().Attach(card.Surfaces, Palette.Gold, Palette.White);
        // On the card's upper rim, clear of the cells and of the result call-out: the card carries its fingerprint from
        // the first frame of its deal.
        View stamp = Node(content, FingerprintName, Top, FingerprintPosition, FingerprintSize);
        Panel(stamp, LobbyLooks.CardStamp);
        Text fingerprint = Label(stamp, "Text", "", TextStyles.CardFingerprint);

        var info = new ThemeInfo(new ThemeTableViews(content, card.TopPrize, card.Surfaces, card.Scratch, card.Cover, item)
        {
            Fingerprint = fingerprint,
        });
        table.AddComponent(info);
        return info;
    }

    // The two results as skeletal clips: the win bursts in and rocks, the loss drops in and settles. The clips carry
    // no picture: the call-out puts the badge of what the card paid on the overlay.
    private static SkeletonAnimation ResultOverlay(View content)
    {
        View overlay = Node(content, OverlayName, Center, OverlayPosition, OverlaySize);
        overlay.AddComponent<FadeGroup>();
        SkeletonAnimation skeleton = overlay.AddComponent<SkeletonAnimation>();
        skeleton.AddAnimation(ScratchItemBase.WinAnimation, SkeletalClip.Procedural(1.6f,
            t => new Vector2(Pop(t / 0.35f)), t => 6f * MathF.Sin(t * 9f) * MathF.Max(0f, 1f - t / 1.6f)));
        skeleton.AddAnimation(ScratchItemBase.LoseAnimation, SkeletalClip.Procedural(1.2f,
            t => new Vector2(Pop(t / 0.3f) * 0.9f), null, t => new Vector2(0f, 80f * MathF.Max(0f, 1f - t / 0.3f))));
        return skeleton;
    }

    // A ribbon of one row per currency paid (icon, then amount), or the "no win" line.
    private static ResultCallout Callout(View content, SkeletonAnimation badge, Text rules)
    {
        View callout = Node(content, CalloutName, Bottom, CalloutPosition, CalloutSize);
        Panel(callout, PanelLooks.ResultCallout);
        View rows = Stretched(callout, "Rows", new Padding(24f, 0f, 24f, 0f));
        Columns(rows, spacing: 24f, alignment: CrossAlignment.Center);
        Gap(rows, 1f);
        ResultCalloutViews.Row Row(string name, string icon, Vector2 iconSize, TextStyle style)
        {
            // The call-out sizes the rows it shows; the gaps at both ends centre them.
            View row = Item(rows, name, LayoutLength.Fixed(ResultCallout.RowWidth), 110f);
            Columns(row, spacing: 10f, alignment: CrossAlignment.Center);
            Image picture = Item(row, "Icon", LayoutLength.Fixed(iconSize.X), iconSize.Y).AddComponent<Image>();
            picture.Sprite = Commom(icon);
            picture.PreserveAspect = true;
            Text amount = Label(Item(row, "Amount", LayoutLength.Share(), 110f), "", style, TextAlign.MiddleLeft);
            amount.ShrinkToFit = true;
            return new ResultCalloutViews.Row(row, amount);
        }
        ResultCalloutViews.Row coin = Row("Coin", "ui_common_gold2", new Vector2(88f, 88f), TextStyles.CalloutCoins);
        ResultCalloutViews.Row dollar = Row("Dollar", "ui_banner_qian", new Vector2(110f, 88f), TextStyles.CalloutDollars);
        ResultCalloutViews.Row scissors = Row("Scissors", "ui_common_jiandao", new Vector2(88f, 88f), TextStyles.CalloutScissors);
        Gap(rows, 1f);
        View noWin = Label(callout, "NoWin", ResultCallout.NoWinText, TextStyles.CalloutNoWin).View;
        var component = callout.AddComponent(new ResultCallout(new ResultCalloutViews(coin, dollar, scissors, noWin, badge,
            Art(CoinPicture), Art(DollarPicture), Art(ScissorsPicture), Art(LosePicture), rules)));
        component.Hide();
        return component;
    }

    // From small to a little too big and back to its size, over the first part of the clip.
    private static float Pop(float x) => x >= 1f ? 1f : 0.3f + 0.7f * x + 0.25f * MathF.Sin(x * MathF.PI);
}
