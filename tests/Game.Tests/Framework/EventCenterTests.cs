/*
 * Pins down how the static EventCenter delivers events: payloads of none to five values, the order
 * of handlers, the type check on each event and what happens when handlers change during a send.
 * Handlers write short marks into _calls, and the tests compare that list with the expected
 * sequence. An event takes its handler type from its first subscriber and keeps it until its last
 * handler is removed.
 */
using ScratchCards.Framework.Events;
using ScratchCards.Game.Tests.TestSupport;
using UIEvent;

namespace ScratchCards.Game.Tests.Framework;

public sealed class EventCenterTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so every test starts with its own
    /// bed and an empty _calls.
    /// </summary>
    private readonly GameTestBed _bed = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// CoinChange gets two handlers, so "1:7" before "1b:7" is what proves the order within one
    /// event.
    /// </summary>
    [Fact]
    public void EveryArityDeliversItsPayloadToItsHandlersInSubscriptionOrder()
    {
        EventCenter.AddEvent(EventType.ScratchCardFinish, () => _calls.Add("0"));
        EventCenter.AddEvent<int>(EventType.CoinChange, a => _calls.Add($"1:{a}"));
        EventCenter.AddEvent<int>(EventType.CoinChange, a => _calls.Add($"1b:{a}"));
        EventCenter.AddEvent<bool, int>(EventType.OpenLobbyTheme, (a, b) => _calls.Add($"2:{a},{b}"));
        EventCenter.AddEvent<string, string, int>(EventType.UserDefinedEventRepoat, (a, b, c) => _calls.Add($"3:{a},{b},{c}"));
        EventCenter.AddEvent<int, int, int, int>(EventType.RewardTypeIsCoin, (a, b, c, d) => _calls.Add($"4:{a}{b}{c}{d}"));
        EventCenter.AddEvent<int, int, int, int, int>(EventType.RewardTypeIsDollar, (a, b, c, d, e) => _calls.Add($"5:{a}{b}{c}{d}{e}"));

        EventCenter.SendEvent(EventType.ScratchCardFinish);
        EventCenter.SendEvent(EventType.CoinChange, 7);
        EventCenter.SendEvent(EventType.OpenLobbyTheme, true, 3);
        EventCenter.SendEvent(EventType.UserDefinedEventRepoat, "scratch", "5", 3);
        EventCenter.SendEvent(EventType.RewardTypeIsCoin, 1, 2, 3, 4);
        EventCenter.SendEvent(EventType.RewardTypeIsDollar, 1, 2, 3, 4, 5);
        EventCenter.SendEvent(EventType.RestGame); // nobody listens: nothing happens

        Assert.Equal(["0", "1:7", "1b:7", "2:True,3", "3:scratch,5,3", "4:1234", "5:12345"], _calls);
    }

    /// <summary>
    /// The expected message names the event, then the refused type, then the type already there.
    /// The float send afterwards shows that the failed subscription left the first handler working.
    /// </summary>
    [Fact]
    public void ASecondHandlerTypeOnOneEventIsRefusedAndTheFirstStays()
    {
        CallBack<float> onFloat = v => _calls.Add($"float:{v}");
        EventCenter.AddEvent(EventType.CoinChange, onFloat);

        var refused = Assert.Throws<InvalidOperationException>(() => EventCenter.AddEvent<int>(EventType.CoinChange, v => _calls.Add("int")));

        Assert.Equal(
            "尝试为事件{0}添加不同类型的委托，要添加的类型{1}和类型{2}不一致，添加失败".Replace("{0}", "CoinChange")
                .Replace("{1}", "ScratchCards.Framework.Events.CallBack`1[System.Int32]")
                .Replace("{2}", "ScratchCards.Framework.Events.CallBack`1[System.Single]"),
            refused.Message);
        EventCenter.SendEvent(EventType.CoinChange, 2.5f);
        Assert.Equal(["float:2.5"], _calls);
    }

    /// <summary>
    /// The same two types in swapped order, (int, bool) against (bool, int), count as a mismatch.
    /// The send throws before any handler runs, and the removal throws because of its type alone,
    /// although that lambda was never subscribed. The last send proves that the original handler
    /// survived both.
    /// </summary>
    [Fact]
    public void ArgumentOrderIsPartOfTheTypeForSendsAndRemovals()
    {
        CallBack<bool, int> handler = (a, b) => _calls.Add("ran");
        EventCenter.AddEvent(EventType.OpenLobbyTheme, handler);

        var send = Assert.Throws<InvalidOperationException>(() => EventCenter.SendEvent(EventType.OpenLobbyTheme, 3, true));
        var remove = Assert.Throws<InvalidOperationException>(() => EventCenter.RemoveEvent<int, bool>(EventType.OpenLobbyTheme, (a, b) => { }));

        Assert.Equal("广播失败，尝试为事件{0}进行广播".Replace("{0}", "OpenLobbyTheme"), send.Message);
        Assert.Equal(
            "移除监听错误，尝试为事件{0}移除不同类型的委托，当前委托为：{1},移除的类型为{2}".Replace("{0}", "OpenLobbyTheme")
                .Replace("{1}", "ScratchCards.Framework.Events.CallBack`2[System.Boolean,System.Int32]")
                .Replace("{2}", "ScratchCards.Framework.Events.CallBack`2[System.Int32,System.Boolean]"),
            remove.Message);
        Assert.Empty(_calls);
        EventCenter.SendEvent(EventType.OpenLobbyTheme, true, 3);
        Assert.Equal(["ran"], _calls);
    }

    /// <summary>
    /// A send works with the handlers present when it started. In the first send "second" still
    /// runs although "first" has just removed it, and "late" has to wait. By the second send only
    /// "late" is left.
    /// </summary>
    [Fact]
    public void ChangesMadeByHandlersDuringASendCountFromTheNextSend()
    {
        // Declared as null first, because the lambda below names the variable in order to remove
        // itself, and C# wants it assigned before it is captured.
        CallBack? first = null;
        CallBack late = () => _calls.Add("late");
        CallBack second = () => _calls.Add("second");
        first = () =>
        {
            _calls.Add("first");
            EventCenter.RemoveEvent(EventType.RestGame, first!);   // itself
            EventCenter.RemoveEvent(EventType.RestGame, second);   // another handler of the same event
            EventCenter.AddEvent(EventType.RestGame, late);
        };
        EventCenter.AddEvent(EventType.RestGame, first);
        EventCenter.AddEvent(EventType.RestGame, second);

        EventCenter.SendEvent(EventType.RestGame);
        Assert.Equal(["first", "second"], _calls);

        _calls.Clear();
        EventCenter.SendEvent(EventType.RestGame);
        Assert.Equal(["late"], _calls);
    }

    /// <summary>
    /// Subscriptions are counted, not merged: payload 1 arrives twice, one removal takes out one of
    /// the two, and payload 2 arrives once.
    /// </summary>
    [Fact]
    public void AHandlerAddedTwiceRunsTwiceAndOneRemovalLeavesOne()
    {
        CallBack<int> handler = v => _calls.Add($"h{v}");
        EventCenter.AddEvent(EventType.AddCards, handler);
        EventCenter.AddEvent(EventType.AddCards, handler);

        EventCenter.SendEvent(EventType.AddCards, 1);
        EventCenter.RemoveEvent(EventType.AddCards, handler);
        EventCenter.SendEvent(EventType.AddCards, 2);

        Assert.Equal(["h1", "h1", "h2"], _calls);
    }

    [Fact]
    public void RemovingTheLastHandlerDropsTheEntrySoAnyTypeMaySubscribeAgain()
    {
        CallBack<int> onInt = v => _calls.Add("int");
        EventCenter.AddEvent(EventType.CoinChange, onInt);
        EventCenter.RemoveEvent(EventType.CoinChange, onInt);

        Assert.False(EventCenter.EventDic.ContainsKey(EventType.CoinChange));
        // A string sent to what was an int event would throw if the int entry were still there.
        // Without an entry, both this send and the removal below do nothing.
        EventCenter.SendEvent(EventType.CoinChange, "no entry, no type check");
        EventCenter.RemoveEvent(EventType.CoinChange, onInt); // no entry: nothing to take out

        EventCenter.AddEvent<string>(EventType.CoinChange, v => _calls.Add(v));
        EventCenter.SendEvent(EventType.CoinChange, "string now");
        Assert.Equal(["string now"], _calls);
    }

    [Fact]
    public void RemovingAHandlerThatIsNotSubscribedLeavesTheOthers()
    {
        CallBack kept = () => _calls.Add("kept");
        EventCenter.AddEvent(EventType.RestGame, kept);

        // This lambda is a new delegate of the matching type, so its removal passes the type
        // check, finds nothing and does not throw.
        EventCenter.RemoveEvent(EventType.RestGame, () => _calls.Add("never added"));
        EventCenter.SendEvent(EventType.RestGame);

        Assert.Equal(["kept"], _calls);
    }
}
