using ScratchCards.Framework.Tools;

namespace ScratchCards.Scripts.Themes;

/// <summary>
/// The pace of a card's waits, a player's setting kept across starts: turbo plays the deal, the result waits and the
/// count-ups in a quarter of their time, in the same order and with the same callbacks.
/// </summary>
public static class CardPace
{
    public const string TurboKey = "TurboKey";
    public const float TurboScale = 0.25f;

    public static bool Turbo
    {
        get => ExtString.GetInt(TurboKey, 0) > 0;
        set => ExtString.SetInt(TurboKey, value ? 1 : 0);
    }

    /// <summary>How long a wait of <paramref name="seconds"/> lasts at the current pace.</summary>
    public static float Seconds(float seconds) => Turbo ? seconds * TurboScale : seconds;
}
