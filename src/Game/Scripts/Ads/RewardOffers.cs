using ScratchCards.Framework.Singletons;
using ScratchCards.Scripts.Common;

namespace ScratchCards.Scripts.Ads;

/// <summary>
/// What each rewarded request would pay if its ad is watched. The network's grant makes it owed at once (stored
/// through <see cref="OwedRewards"/>), so a game stopped between the grant and the payout still pays it.
/// </summary>
public sealed class RewardOffers : Singleton<RewardOffers>
{
    private readonly Dictionary<RewardAdsType, (string Key, int Amount)> _offers = [];

    public override bool Initialize() => true;

    public override void UnInitialize() => _offers.Clear();

    /// <summary>A request of <paramref name="adsType"/> goes out: a grant would owe <paramref name="amount"/> under <paramref name="key"/>.</summary>
    public void Offer(RewardAdsType adsType, string key, int amount) => _offers[adsType] = (key, amount);

    /// <summary>The reward of <paramref name="adsType"/>'s ad is granted: owed from now, once.</summary>
    public void Grant(RewardAdsType adsType)
    {
        if (_offers.Remove(adsType, out var offer)) OwedRewards.Owe(offer.Key, offer.Amount);
    }

    /// <summary>The request was answered without a reward: nothing is owed.</summary>
    public void Withdraw(RewardAdsType adsType) => _offers.Remove(adsType);
}
