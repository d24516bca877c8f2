namespace ScratchCards.Platform.Ads;

/// <summary>What the second network says an impression earned, in micro-units of <see cref="CurrencyCode"/>.</summary>
public sealed record AdValue(long ValueMicros, string CurrencyCode);
