/*
 * Lists the text styles used across the game's screens, each an immutable record that labels read
 * through TextStyle.ApplyTo. Several styles are copies of a base style with another colour, so a
 * new size or outline on the base reaches them as well. Static fields are set in the order they
 * are written, so a base must stay above its copies: moved below, it would still be null when
 * copied, and the class would fail to initialise.
 */
using ScratchCards.Engine.Graphics;

namespace ScratchCards.Layouts.Style;

/// <summary>The game's text styles, by what the text is.</summary>
public static class TextStyles
{
    /// <summary>The game's name on the title ticket.</summary>
    public static readonly TextStyle TicketName = new(84f, FontWeight.Bold, Palette.Gold, Palette.Wine, 4f);
    /// <summary>
    /// Outline colour without a width, so the default of 2 applies, as for Progress and WinCaption.
    /// </summary>
    public static readonly TextStyle Tagline = new(46f, FontWeight.Bold, Palette.Lilac, Palette.Night);
    public static readonly TextStyle Progress = new(46f, FontWeight.Bold, Palette.White, Palette.Night);
    /// <summary>
    /// No outline colour is given, so OutlineColor is set to null and the default width has nothing
    /// to colour.
    /// </summary>
    public static readonly TextStyle LoadingTip = new(36f, FontWeight.Regular, Palette.Lilac);

    public static readonly TextStyle LobbyTitle = new(88f, FontWeight.Bold, Palette.Gold, Palette.Plum, 4f);

    /// <summary>The balances in the lobby header: the coins, and the play mode's dollars or scissors.</summary>
    public static readonly TextStyle CoinCounter = new(58f, FontWeight.Bold, Palette.Gold);
    /// <summary>
    /// Takes size 58 and bold weight from CoinCounter, so both balances in the header keep the same
    /// height; only the colour differs.
    /// </summary>
    public static readonly TextStyle SecondCounter = CoinCounter with { Color = Palette.Mint };
    public static readonly TextStyle CardHeading = new(66f, FontWeight.Bold, Palette.Plum);
    public static readonly TextStyle CardBody = new(38f, FontWeight.Regular, Palette.Cocoa);
    public static readonly TextStyle CardAccent = new(40f, FontWeight.Bold, Palette.Plum.WithAlpha(0.8f));
    /// <summary>
    /// Cocoa at 0.7 alpha, so the footnote is fainter than CardBody, which uses the same ink at
    /// full strength.
    /// </summary>
    public static readonly TextStyle CardFootnote = new(36f, FontWeight.Regular, Palette.Cocoa.WithAlpha(0.7f));

    public static readonly TextStyle CardPrize = new(64f, FontWeight.Bold, Palette.Gold, Palette.Plum, 3f);
    public static readonly TextStyle CardLegend = new(34f, FontWeight.Regular, Palette.Cocoa);
    /// <summary>
    /// Same size as CardLegend, but bold and outlined.
    /// </summary>
    public static readonly TextStyle CardBand = new(34f, FontWeight.Bold, Palette.Gold, Palette.Plum, 2f);
    public static readonly TextStyle CellNumber = new(52f, FontWeight.Bold, Palette.Plum);
    public static readonly TextStyle CellPrize = new(28f, FontWeight.Regular, Palette.Cocoa);
    public static readonly TextStyle CalloutCoins = new(72f, FontWeight.Bold, Palette.Gold, Palette.Plum, 4f);
    /// <summary>
    /// Keeps CalloutCoins' size 72 and its Plum outline of width 4; the colour alone tells dollars
    /// from coins.
    /// </summary>
    public static readonly TextStyle CalloutDollars = CalloutCoins with { Color = Palette.Mint };
    public static readonly TextStyle CalloutScissors = CalloutCoins with { Color = Palette.White };
    /// <summary>
    /// Written out in full rather than copied, so changes to CalloutCoins do not reach it; it is
    /// also smaller, 60 against 72.
    /// </summary>
    public static readonly TextStyle CalloutNoWin = new(60f, FontWeight.Bold, Palette.Lilac, Palette.Night, 3f);
    /// <summary>
    /// Despite the name it is the same size as CellPrize, 28; what differs is the bold weight and
    /// the see-through Plum.
    /// </summary>
    public static readonly TextStyle CellPrizeSmall = new(28f, FontWeight.Bold, Palette.Plum.WithAlpha(0.85f));

    /// <summary>The dealt card's serial and commitment on the card's rim.</summary>
    public static readonly TextStyle CardFingerprint = new(26f, FontWeight.Bold, Palette.Gold);

    /// <summary>The win panels: the ribbon's title, the amounts, the captions and the button labels.</summary>
    public static readonly TextStyle WinTitle = new(88f, FontWeight.Bold, Palette.Gold, Palette.Wine, 5f);
    /// <summary>
    /// The largest style here, at 128; text that grows by a digit widens quickly, so check its
    /// label's room when changing the size.
    /// </summary>
    public static readonly TextStyle WinAmount = new(128f, FontWeight.Bold, Palette.Gold, Palette.Plum, 6f);
    public static readonly TextStyle WinDoubled = new(84f, FontWeight.Bold, Palette.Mint, Palette.Night, 4f);
    public static readonly TextStyle WinCaption = new(42f, FontWeight.Bold, Palette.Lilac, Palette.Night);
    public static readonly TextStyle WinButton = new(54f, FontWeight.Bold, Palette.White, Palette.Wine, 3f);
    public static readonly TextStyle WinPlainButton = new(44f, FontWeight.Bold, Palette.Lilac);

    /// <summary>The effects overlay: the rising "+amount" texts and the count on the flying scissors.</summary>
    public static readonly TextStyle FlyCoins = new(72f, FontWeight.Bold, Palette.Gold, Palette.Plum, 4f);
    /// <summary>
    /// Follows FlyCoins, not CalloutDollars: the values agree now, but restyling the callouts
    /// leaves the flying texts alone.
    /// </summary>
    public static readonly TextStyle FlyDollars = FlyCoins with { Color = Palette.Mint };
    /// <summary>
    /// Not the same as BonusLooks.ScissorsCount, whose outline is 3 wide instead of 4.
    /// </summary>
    public static readonly TextStyle ScissorsCount = new(64f, FontWeight.Bold, Palette.White, Palette.Plum, 4f);

    /// <summary>The floating tip's one line.</summary>
    public static readonly TextStyle Toast = new(48f, FontWeight.Regular, Palette.White);

    public static readonly TextStyle AdTitle = new(84f, FontWeight.Bold, Palette.White);
    public static readonly TextStyle AdPitch = new(72f, FontWeight.Regular, Palette.White);
    public static readonly TextStyle AdSource = new(48f, FontWeight.Regular, Palette.White);
    public static readonly TextStyle AdCountdown = new(44f, FontWeight.Regular, Palette.White);
    public static readonly TextStyle AdDebug = new(32f, FontWeight.Regular, Palette.White);
    /// <summary>
    /// Black, unlike the white of the other ad texts, because it has to be read on the light orange
    /// of PanelLooks.AdAction.
    /// </summary>
    public static readonly TextStyle AdAction = new(56f, FontWeight.Regular, Palette.Black);
    public static readonly TextStyle AdClose = new(48f, FontWeight.Regular, Palette.White);
}
