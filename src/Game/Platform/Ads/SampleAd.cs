namespace ScratchCards.Platform.Ads;

/// <summary>What the sample-ad overlay shows: who serves it, its format and unit, and how long it runs.</summary>
public sealed record SampleAd(string Network, AdFormat Format, string AdUnit, float Seconds, bool ShowDebugInfo);
