namespace ScratchCards.Platform.Ads;

/// <summary>Why a load or a show failed, as the networks report it.</summary>
public sealed record AdError(int Code, string Message)
{
    public static readonly AdError NoFill = new(204, "No fill");
    public static readonly AdError NotInitialized = new(-1, "SDK not initialised");
    public static readonly AdError NotReady = new(-2, "Ad not ready");
    public static readonly AdError ShowFailed = new(-23, "Sample ad failed to display");
}
