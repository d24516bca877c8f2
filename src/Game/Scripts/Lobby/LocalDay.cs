using ScratchCards.Engine;
using ScratchCards.Framework.Singletons;
using ScratchCards.Scripts.Common;

namespace ScratchCards.Scripts.Lobby;

/// <summary>The local time stamps of the daily rules, all read from the one clock of the platform.</summary>
public static class LocalDay
{
    public const long DaySeconds = 24 * 60 * 60;

    /// <summary>The time stamp of now.</summary>
    public static long Now => Stamp(AppServices.Clock.Now);

    /// <summary>The time stamp of the coming local midnight (today 00:00 + 24 h).</summary>
    public static long NextMidnight => Stamp(AppServices.Clock.Now.Date.AddDays(1));

    public static int SecondsToMidnight => (int)(NextMidnight - Now);

    private static long Stamp(DateTime time) => Singleton<GeneralMethod>.GetInstance()!.DateToTimeStamp(time);
}
