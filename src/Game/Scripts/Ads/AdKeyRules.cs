using ScratchCards.Platform.Ads;

namespace ScratchCards.Scripts.Ads;

/// <summary>
/// The lengths the two ad keys must have, in one place for the game's start and the configuration tool. A problem
/// names the setting and the lengths expected and found, never the key: the value is the secret.
/// </summary>
public static class AdKeyRules
{
    public const int EncryptKeyLength = 4;

    /// <summary>What is wrong with the cipher key, or null when it has the right length.</summary>
    public static string? EncryptKeyProblem(string key) =>
        LengthProblem(AdsManager.EncryptKeySetting, key, EncryptKeyLength);

    /// <summary>What is wrong with the mediation network's key, or null when it has the right length.</summary>
    public static string? MediationSdkKeyProblem(string key) =>
        LengthProblem(AdsManager.MediationSdkKeySetting, key, MediationNetwork.SdkKeyLength);

    private static string? LengthProblem(string setting, string key, int length)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key.Length == length ? null : $"the setting {setting} must be {length} characters (it has {key.Length})";
    }
}
