/*
 * Holds the privacy policy as one constant string, which PrivacyPolicyPanelLayout puts into a
 * single wrapped label. Body is joined from its pieces at compile time, with each section title
 * set between Heading and End. It takes no values from the running game, so a change in what is
 * saved, sent or shown needs a matching edit here.
 */
namespace ScratchCards.Layouts.UI;

/// <summary>The privacy policy the game shows: what it keeps on this computer, what its reports send, and the stand-ins for ads and install attribution.</summary>
public static class PrivacyPolicyText
{
    /// <summary>
    /// Opens a coloured run inside the text itself, so the label has to read such tags or they
    /// would show as letters. Each use needs End after the title, or the colour would run on into
    /// the paragraph.
    /// </summary>
    public const string Heading = "<color=#7A2BD8>";
    public const string End = "</color>";

    /// <summary>
    /// Newlines mark structure only: one after a section title, two after a paragraph, none at the
    /// very end; the label's wrapping breaks the lines within a paragraph. A piece that runs on
    /// into the next ends in a space, since joining adds none. The "few seconds" of an ad agree
    /// with the defaults in AdFormatSettings, 5 for an interstitial and 8 for a rewarded ad, which
    /// the game's settings can change.
    /// </summary>
    public const string Body =
        "This policy explains what Scratch Cards keeps, what it sends and why. The game needs no account: you never "
        + "give us your name, e-mail address or payment details to play.\n\n"
        + Heading + "What stays on your computer" + End + "\n"
        + "Your progress is saved in the game's data folder (on Linux ~/.local/share/ScratchCards): your coins, cash "
        + "balance and scissors, how many cards of each theme you scratched today, your bonus gifts, the cash-out items "
        + "you exchanged, whether the music is off and whether the rating request and the guide were shown. The same "
        + "folder holds a random installation id, made at the first start, and the game's log file. Nothing in it "
        + "leaves your computer except as described below. Deleting the folder resets the game.\n\n"
        + Heading + "What the reports send" + End + "\n"
        + "When a report server is set up, the game sends short signed messages to it: one when the game is first "
        + "installed, one for each session, one for each ad watched with the revenue the ad network reported, and "
        + "events such as the cards scratched, the screens reached and the ads shown. Each message carries the installation id, "
        + "your operating system and device model, the game's version and package name, and the local time. Of your "
        + "balance only the milestone reached is sent (for example that the cash balance passed $10.00); what you type, "
        + "such as the account of a cash-out, is never sent. Without a report server (the default), nothing is sent "
        + "at all.\n\n"
        + Heading + "Ads" + End + "\n"
        + "The ads in this game are sample ads built into the game itself: they show a stand-in screen for a few "
        + "seconds, and no ad network is contacted. They do not track you, read your files or use your data.\n\n"
        + Heading + "Install attribution" + End + "\n"
        + "Whether the game plays with coins or with a cash balance depends on where it was installed from. The stand-in "
        + "for the attribution service reads this from the game's settings on your computer; it does not contact any "
        + "service and sends nothing.\n\n"
        + Heading + "Cash-out" + End + "\n"
        + "Cash-outs are part of the game: the amount is taken from your in-game balance and the exchange is recorded "
        + "on your computer. No money is moved and no payment service is contacted.\n\n"
        + Heading + "Children" + End + "\n"
        + "The game collects no personal information, from children or anyone else.\n\n"
        + Heading + "Contact" + End + "\n"
        + "Questions about this policy? Write to us through Contact us in the settings menu. If this policy changes, "
        + "the new text comes with the game's next update.";
}
