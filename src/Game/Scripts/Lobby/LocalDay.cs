using System.Globalization;
using ScratchCards.Engine;
using ScratchCards.Framework.Singletons;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;

namespace ScratchCards.Scripts.Lobby;

/// <summary>The local time stamps of the daily rules, all read from the one clock of the platform.</summary>
public static class LocalDay
{
    public const long DaySeconds = 24 * 60 * 60;

    /// <summary>The time stamp of now.</summary>
    public static long Now => Stamp(AppServices.Clock.Now);

    /// <summary>
    /// The time stamp of the local midnight after <paramref name="stamp"/>. Taken from the stamp itself, not from the
    /// clock: in the last half second of a day "now" already rounds to the coming midnight, whose successor is next.
    /// </summary>
    public static long MidnightAfter(long stamp) => Stamp(General.TimeStampToDate(stamp).Date.AddDays(1));

    public static int SecondsToMidnight
    {
        get
        {
            long now = Now;
            return (int)(MidnightAfter(now) - now);
        }
    }

    /// <summary>
    /// True once the stored next midnight has passed, or lies more than a day ahead (a clock once set forward): the
    /// day's progress is due its clearing.
    /// </summary>
    public static bool HasTurnedOver(string? storedMidnight, long now)
    {
        long midnight = long.TryParse(storedMidnight, NumberStyles.Integer, CultureInfo.InvariantCulture, out long stored) ? stored : 0L;
        return now >= midnight || midnight - now > DaySeconds;
    }

    /// <summary>Whether the day kept in the game data has turned over by now.</summary>
    public static bool HasDayTurnedOver => HasTurnedOver(Singleton<GameData>.Instance.NowDate24Time, Now);

    private static long Stamp(DateTime time) => General.DateToTimeStamp(time);

    private static GeneralMethod General => Singleton<GeneralMethod>.Instance;
}
