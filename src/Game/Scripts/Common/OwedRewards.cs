using ScratchCards.Framework.Singletons;
using ScratchCards.Framework.Tools;

namespace ScratchCards.Scripts.Common;

/// <summary>
/// Winnings the player is owed and not yet paid, kept in the preference store from the moment they are owed (a
/// card's settle, a rewarded ad's grant) until the credit that pays them lowers them in the same store batch. A
/// game stopped at any instant therefore holds every win either as owed or as paid and marked so; what a run left
/// owed is paid once at the next start.
/// </summary>
public static class OwedRewards
{
    public const string CardCoinsKey = "OwedCardCoinsKey";
    public const string CardScissorsKey = "OwedCardScissorsKey";
    public const string CardDollarsKey = "OwedCardDollarsKey";

    /// <summary>Which win panel (a <c>RewardAdsType</c>) the owed card dollars wait for.</summary>
    public const string CardPanelKey = "OwedCardPanelKey";

    public const string BubbleDollarsKey = "OwedBubbleDollarsKey";

    // What each owed amount is paid as, in the order a left-over is paid.
    private static readonly (string Key, RewardsType Type)[] Owed =
    [
        (CardCoinsKey, RewardsType.Coin),
        (CardScissorsKey, RewardsType.Scissors),
        (CardDollarsKey, RewardsType.Dollar),
        (BubbleDollarsKey, RewardsType.Dollar),
    ];

    /// <summary>Adds <paramref name="amount"/> to what is owed under <paramref name="key"/>; the caller's batch holds it with what made it owed.</summary>
    public static void Owe(string key, int amount)
    {
        if (amount <= 0) return;
        ExtString.SetInt(key, (int)Math.Min((long)ExtString.GetInt(key) + amount, int.MaxValue));
    }

    /// <summary>Credits <paramref name="value"/> as <paramref name="type"/> and lowers what is owed under <paramref name="key"/> by it, as one save.</summary>
    public static bool Pay(string key, RewardsType type, int value)
    {
        using (ExtString.Batch())
        {
            bool paid = Credit(type, value);
            if (paid) Lower(key, value);
            return paid;
        }
    }

    /// <summary>
    /// Pays what an earlier run left owed, once and without its panel (that run's card and its ad are gone; an ad it
    /// watched is in the amount already), as one save.
    /// </summary>
    public static void PayLeftOwed()
    {
        if (!Array.Exists(Owed, owed => ExtString.HasKey(owed.Key)) && !ExtString.HasKey(CardPanelKey)) return;
        using (ExtString.Batch())
        {
            foreach (var (key, type) in Owed)
            {
                int amount = ExtString.GetInt(key);
                if (amount > 0) Credit(type, amount);
                ExtString.DeleteSelfKey(key);
            }
            ExtString.DeleteSelfKey(CardPanelKey);
        }
    }

    private static bool Credit(RewardsType type, int value)
    {
        GeneralMethod general = Singleton<GeneralMethod>.Instance;
        return type switch
        {
            // In coin mode a dollar amount is paid as coins.
            RewardsType.Dollar => general.SetDollar(value),
            RewardsType.Coin => general.SetCoin(value),
            RewardsType.Scissors => general.SetScissorsCount(value),
            _ => false,
        };
    }

    private static void Lower(string key, int value)
    {
        int left = ExtString.GetInt(key) - value;
        if (left > 0)
        {
            ExtString.SetInt(key, left);
            return;
        }
        // Nothing owed any more: the key goes, so the file holds only what is really owed.
        ExtString.DeleteSelfKey(key);
        if (key == CardDollarsKey) ExtString.DeleteSelfKey(CardPanelKey);
    }
}
