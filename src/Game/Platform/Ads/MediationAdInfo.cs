namespace ScratchCards.Platform.Ads;

/// <summary>The mediation network's record of one shown ad; <see cref="Revenue"/> is in US dollars.</summary>
public sealed record MediationAdInfo(string AdUnitIdentifier, string NetworkName, string NetworkPlacement, double Revenue);
