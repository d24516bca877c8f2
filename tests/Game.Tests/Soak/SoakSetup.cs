using System.Globalization;
using ScratchCards.Engine;
using ScratchCards.Game.Tests.Ads;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Themes;

namespace ScratchCards.Game.Tests.Soak;

/// <summary>
/// What one seed decides before the first step: the play mode, how the stand-in networks serve, and what a returning
/// player holds (a balance that affords a cash-out, scissors for whole gift sets, a bubble tier). Rates are 0 or 1
/// only, so that a seed replays the same ads (the stand-ins draw from an unseeded generator).
/// </summary>
internal sealed record SoakSetup(int Seed, bool Dollar, bool AdsFill, bool AdsFail, float AdSeconds, bool HasPlacements,
    int Coins, int Cents, int Scissors, int Theme, int Cards)
{
    public static SoakSetup For(int seed)
    {
        var random = new Random(seed);
        bool returning = random.Next(2) == 0;
        return new SoakSetup(
            seed,
            Dollar: random.Next(4) != 0,
            AdsFill: random.Next(4) != 0,
            AdsFail: random.Next(5) == 0,
            AdSeconds: 1 + random.Next(8),
            HasPlacements: random.Next(6) != 0,
            Coins: returning ? random.Next(200_000) : 0,
            Cents: returning ? random.Next(200_000) : 0,
            Scissors: returning ? random.Next(30) : 0,
            Theme: returning ? random.Next(9) : 0,
            Cards: returning ? random.Next(6) : 0);
    }

    /// <summary>
    /// Stores what the returning player holds, before the game reads it: balances, and the day's progress up to theme
    /// index <see cref="Theme"/> with <see cref="Cards"/> of its cards, the day ending at the coming midnight.
    /// </summary>
    public void StoreReturningPlayer(DateTime now)
    {
        if (Coins == 0 && Cents == 0 && Scissors == 0) return;
        AppServices.Preferences.SetInt(GameData.CurrentCoinKey, Coins);
        AppServices.Preferences.SetFloat(GameData.CurrentDollarKey, Cents);
        AppServices.Preferences.SetInt(GameData.CurrentScissorsKey, Scissors);
        AppServices.Preferences.SetInt(GameData.UnLockedThemeKey, Theme);
        AppServices.Preferences.SetInt(ScratchItemBase.ThemeItemKeyPrefix + (Theme + 1).ToString(CultureInfo.InvariantCulture), Cards);
        // A local time stamp: wall-clock seconds since 1970-01-01 00:00, no time zone.
        long midnight = (long)(now.Date.AddDays(1) - new DateTime(1970, 1, 1)).TotalSeconds;
        AppServices.Preferences.SetString(GameData.NowDate24TimeKey, midnight.ToString(CultureInfo.InvariantCulture));
    }

    public Dictionary<string, string?> Settings()
    {
        var settings = new Dictionary<string, string?>();
        foreach (string network in new[] { "Max", "Admob" })
        {
            foreach (string format in new[] { "Interstitial", "Rewarded" })
            {
                string prefix = $"Ads:{network}:{format}:";
                settings[prefix + "FillRate"] = AdsFill ? "1" : "0";
                settings[prefix + "FailRate"] = AdsFail ? "1" : "0";
                settings[prefix + "LoadSeconds"] = "0.5";
                settings[prefix + "ShowSeconds"] = AdSeconds.ToString(CultureInfo.InvariantCulture);
            }
        }
        return settings;
    }

    /// <summary>Both networks in both walks, with a short interstitial interval so that interstitials come often.</summary>
    public string AdsConfig() => HasPlacements
        ? AdsTestBed.Config(["max:soak-int-1", "admob:soak-int-2"], ["admob:soak-rew-1", "max:soak-rew-2"], interval: 5)
        : AdsTestBed.Config([], []);

    public override string ToString() =>
        $"seed {Seed}: {(Dollar ? "dollar" : "coin")} mode, ads {(HasPlacements ? $"{(AdsFill ? "fill" : "never fill")}{(AdsFail ? ", fail to show" : "")}, {AdSeconds} s" : "without placements")}" +
        (Coins + Cents + Scissors > 0 ? $", holding {Coins} coins, {Cents} cents, {Scissors} scissors, on theme {Theme + 1} with {Cards} cards" : "");
}
