namespace ScratchCards.Platform.Ads;

/// <summary>What a watched rewarded ad grants; the game only cares that the ad was closed.</summary>
public sealed record AdReward(string Label, int Amount)
{
    public static readonly AdReward Sample = new("reward", 1);
}
