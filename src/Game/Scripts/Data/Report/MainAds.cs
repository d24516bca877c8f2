namespace ScratchCards.Scripts.Data.Report;

/// <summary>One watched ad as the ad revenue report carries it; <c>acetate</c> is the revenue in micro-dollars.</summary>
public readonly record struct MainAds(
    long acetate,
    string? genial,
    string? girl,
    string? highroad,
    string? tolerant,
    string? prospect,
    string? extrema);
