/*
 * Plays one scripted payout per row on a SoakGame and checks which rule InvariantChecker reports
 * for it. The play's name selects both the callback that lands the credit and the way the balance
 * is touched.
 */
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Singletons;
using ScratchCards.Scripts.Common;
using UIEvent;

namespace ScratchCards.Game.Tests.Soak;

/// <summary>The soak's rules catch what they are there for: a credit paid twice, out of nowhere or never, a debit without an exchange.</summary>
public sealed class InvariantCheckerTests
{
    public static TheoryData<string, string?> Plays => new()
    {
        { "announced, paid once", null },
        { "announced, paid twice", "payout not announced or paid twice" },
        { "announced, never paid", "payout lost" },
        { "paid without an announcement", "payout not announced or paid twice" },
        { "debited without an exchange", "debit without an exchange" },
        { "written past the economy", "balance off the ledger" },
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void TheRulesCatchEveryPayoutThatIsNotExactlyOnce(string play, string? broken)
    {
        using var game = new SoakGame(SoakSetup.For(1));
        var checker = new InvariantChecker(game);
        GeneralMethod general = Singleton<GeneralMethod>.Instance;
        // With 50 coins paid twice, the first rise clears the pending credit and the second
        // matches nothing; a null callback leaves the 50 pending.
        CallBack<RewardsType, int>? pay = play switch
        {
            "announced, paid twice" => (_, coins) => { general.SetCoin(coins); general.SetCoin(coins); },
            "announced, never paid" => null,
            _ => (_, coins) => general.SetCoin(coins),
        };
        if (play == "paid without an announcement") general.SetCoin(50);
        else if (play == "written past the economy") game.Bed.Data.CurrentCoin += 7;
        else EventCenter.SendEvent(EventType.PlayIssueBonusAnimation, RewardsType.Coin, 50, pay);
        // The announced credit needs this time to land, or CheckSettled would call it lost.
        game.Host.StepSeconds(10f);
        if (play == "debited without an exchange") general.SetCoin(-20);

        checker.CheckSettled(0);

        string[] kinds = [.. checker.Failures.Select(f => f.Kind)];
        // Contains, because one play can break several rules: a double payment also leaves the
        // balance 50 above the ledger.
        if (broken is null) Assert.Empty(kinds);
        else Assert.Contains(broken, kinds);
    }
}
