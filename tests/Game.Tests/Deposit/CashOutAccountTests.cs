/*
 * Feeds typed accounts to CashOutAccount and checks which it accepts, then how its mask writes
 * them for the log. The rows call static methods on plain strings, so no lobby is started and the
 * cases don't depend on one another.
 */
using ScratchCards.Scripts.Deposit;

namespace ScratchCards.Game.Tests.Deposit;

/// <summary>Which typed accounts a cash-out service could take, and how an account reads in the log.</summary>
public sealed class CashOutAccountTests
{
    /// <summary>
    /// Spaces around an account are tolerated, but a trailing line break is not. Letters from other
    /// scripts pass in a tag, yet not before the @ of an email.
    /// </summary>
    [Theory]
    [InlineData("player@example.com", true)]
    [InlineData("  first.last+cash@mail.example.org ", true)]
    [InlineData("+1 (555) 010-2000", true)]
    [InlineData("+44 20-7946-0958", true)]
    [InlineData("5550102000", true)]
    [InlineData("@lucky_player", true)]
    [InlineData("$LuckyTag", true)]
    [InlineData("Lucky-Player7", true)]
    [InlineData("$1cash", true)]
    [InlineData("José.Pérez", true)]
    [InlineData("@Łucja_Żak", true)]
    [InlineData("ivan.petrov-99", true)]
    [InlineData("@用户名", true)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData("ab", false)]
    [InlineData("12345", false)]
    [InlineData("player@", false)]
    [InlineData("player@example", false)]
    [InlineData("two words", false)]
    [InlineData("a'; DROP TABLE x;--", false)]
    [InlineData("player@exa\nmple.com", false)]
    [InlineData("lucky\u0007player", false)]
    [InlineData("lucky_player\n", false)]
    [InlineData("$123456", false)]
    [InlineData("@@lucky", false)]
    [InlineData("lucky\u202Eplayer", false)]
    [InlineData("名前@example.com", false)]
    public void AcceptsWhatAServiceCouldTake(string account, bool acceptable) =>
        Assert.Equal(acceptable, CashOutAccount.IsAcceptable(account));

    [Fact]
    public void ALongerTextThanAnyServiceTakesIsRefused() =>
        Assert.False(CashOutAccount.IsAcceptable(new string('a', CashOutAccount.MaxLength - 12) + "@example.com" + "x"));

    /// <summary>
    /// The mask keeps the length: 18 characters become 2 + 14 stars + 2. Four characters are
    /// starred whole, since two at both ends would reveal them all.
    /// </summary>
    [Theory]
    [InlineData("player@example.com", "pl**************om")]
    [InlineData("+15550102000", "+1********00")]
    [InlineData("@abc", "****")]
    [InlineData("", "")]
    public void TheMaskKeepsOnlyTheEnds(string account, string masked) => Assert.Equal(masked, CashOutAccount.Mask(account));
}
