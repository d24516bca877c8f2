using ScratchCards.Scripts.Lobby;

namespace ScratchCards.Game.Tests.Lobby;

/// <summary>A countdown shows hours, minutes and seconds, two digits each, and never a negative time.</summary>
public sealed class CountDownFormatTests
{
    [Theory]
    [InlineData(-5, "00:00:00")]
    [InlineData(0, "00:00:00")]
    [InlineData(59, "00:00:59")]
    [InlineData(60, "00:01:00")]
    [InlineData(3599, "00:59:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(3601, "01:00:01")]
    [InlineData(86400, "24:00:00")]
    [InlineData(360000, "100:00:00")]
    public void SecondsShowAsHoursMinutesAndSeconds(long seconds, string shown) => Assert.Equal(shown, CountDown.Format(seconds));
}
