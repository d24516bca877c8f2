namespace ScratchCards.Game.Tests.Ads;

/// <summary>A fact that needs the openssl command line; skipped, saying why, where it is not installed.</summary>
public sealed class OpensslFactAttribute : FactAttribute
{
    public OpensslFactAttribute()
    {
        if (Openssl.Path is null)
        {
            Skip = "openssl is not on PATH: the cross-check against an independent DES implementation cannot run.";
        }
    }
}
