/*
 * Maps each EventType to one delegate in the static EventDic, which all callers share. The typed
 * AddEvent and RemoveEvent overloads forward to AddHandler and RemoveHandler, which check the
 * delegate type before they change the table. The first handler added fixes an event's signature
 * until its last handler is removed. SendEvent looks the delegate up, casts it to the type its own
 * arguments imply and calls the handlers before it returns.
 */
using System.Globalization;
using UIEvent;

namespace ScratchCards.Framework.Events;

/// <summary>
/// The game's typed publish/subscribe bus. Each event holds one combined handler of one exact type. Combined
/// delegates are immutable, so a running send keeps the list it started with: subscriptions and removals made by
/// its handlers count from the next send. A successful send allocates nothing.
/// </summary>
public static class EventCenter
{
    /// <summary>
    /// {1} is the type being added and {2} the type already held; RemoveTypeMismatch has them the
    /// other way round, held type first.
    /// </summary>
    private const string AddTypeMismatch = "尝试为事件{0}添加不同类型的委托，要添加的类型{1}和类型{2}不一致，添加失败";
    private const string RemoveWithoutHandler = "移除监听错误，事件{0}没有对应的委托";
    private const string RemoveTypeMismatch = "移除监听错误，尝试为事件{0}移除不同类型的委托，当前委托为：{1},移除的类型为{2}";
    private const string SendTypeMismatch = "广播失败，尝试为事件{0}进行广播";

    /// <summary>An entry exists only while it holds at least one handler.</summary>
    internal static readonly Dictionary<EventType, Delegate?> EventDic = [];

    public static void AddEvent(EventType eventType, CallBack callback) => AddHandler(eventType, callback);

    public static void AddEvent<T>(EventType eventType, CallBack<T> callback) => AddHandler(eventType, callback);

    public static void AddEvent<T1, T2>(EventType eventType, CallBack<T1, T2> callback) => AddHandler(eventType, callback);

    public static void AddEvent<T1, T2, T3>(EventType eventType, CallBack<T1, T2, T3> callback) => AddHandler(eventType, callback);

    public static void AddEvent<T1, T2, T3, T4>(EventType eventType, CallBack<T1, T2, T3, T4> callback) => AddHandler(eventType, callback);

    public static void AddEvent<T1, T2, T3, T4, T5>(EventType eventType, CallBack<T1, T2, T3, T4, T5> callback) => AddHandler(eventType, callback);

    public static void RemoveEvent(EventType eventType, CallBack callback) => RemoveHandler(eventType, callback);

    public static void RemoveEvent<T>(EventType eventType, CallBack<T> callback) => RemoveHandler(eventType, callback);

    public static void RemoveEvent<T1, T2>(EventType eventType, CallBack<T1, T2> callback) => RemoveHandler(eventType, callback);

    public static void RemoveEvent<T1, T2, T3>(EventType eventType, CallBack<T1, T2, T3> callback) => RemoveHandler(eventType, callback);

    public static void RemoveEvent<T1, T2, T3, T4>(EventType eventType, CallBack<T1, T2, T3, T4> callback) => RemoveHandler(eventType, callback);

    public static void RemoveEvent<T1, T2, T3, T4, T5>(EventType eventType, CallBack<T1, T2, T3, T4, T5> callback) => RemoveHandler(eventType, callback);

    /// <summary>
    /// An event without an entry is ignored, so a sender need not know whether anyone listens. An
    /// exception from a handler reaches the sender, and the handlers after it in the list are not
    /// called.
    /// </summary>
    public static void SendEvent(EventType eventType)
    {
        if (!EventDic.TryGetValue(eventType, out Delegate? stored)) return;
        // The cast comes before the call, so on a mismatch no handler has run.
        if (stored is not CallBack callback) throw SendFailed(eventType);
        callback();
    }

    /// <summary>
    /// T comes from the argument's static type and has to match exactly. With a
    /// CallBack&lt;float&gt; stored, SendEvent(e, 1) infers int and throws, while SendEvent(e, 1f)
    /// gets through. For a variable of a derived type, name the handler's base type explicitly.
    /// </summary>
    public static void SendEvent<T>(EventType eventType, T arg)
    {
        if (!EventDic.TryGetValue(eventType, out Delegate? stored)) return;
        if (stored is not CallBack<T> callback) throw SendFailed(eventType);
        callback(arg);
    }

    /// <summary>
    /// The order of the types counts too: (1, "a") matches CallBack&lt;int, string&gt; but not
    /// CallBack&lt;string, int&gt;.
    /// </summary>
    public static void SendEvent<T1, T2>(EventType eventType, T1 arg1, T2 arg2)
    {
        if (!EventDic.TryGetValue(eventType, out Delegate? stored)) return;
        if (stored is not CallBack<T1, T2> callback) throw SendFailed(eventType);
        callback(arg1, arg2);
    }

    public static void SendEvent<T1, T2, T3>(EventType eventType, T1 arg1, T2 arg2, T3 arg3)
    {
        if (!EventDic.TryGetValue(eventType, out Delegate? stored)) return;
        if (stored is not CallBack<T1, T2, T3> callback) throw SendFailed(eventType);
        callback(arg1, arg2, arg3);
    }

    public static void SendEvent<T1, T2, T3, T4>(EventType eventType, T1 arg1, T2 arg2, T3 arg3, T4 arg4)
    {
        if (!EventDic.TryGetValue(eventType, out Delegate? stored)) return;
        if (stored is not CallBack<T1, T2, T3, T4> callback) throw SendFailed(eventType);
        callback(arg1, arg2, arg3, arg4);
    }

    public static void SendEvent<T1, T2, T3, T4, T5>(EventType eventType, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5)
    {
        if (!EventDic.TryGetValue(eventType, out Delegate? stored)) return;
        if (stored is not CallBack<T1, T2, T3, T4, T5> callback) throw SendFailed(eventType);
        callback(arg1, arg2, arg3, arg4, arg5);
    }

    /// <summary>Forgets every subscription (a fresh game for tests).</summary>
    internal static void ResetState() => EventDic.Clear();

    private static void AddHandler(EventType eventType, Delegate callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        // Throws on a type mismatch before the table is written, so a refused handler leaves the
        // entry unchanged.
        Delegate? stored = Add(eventType, callback);
        // Combine with null returns the callback itself, which covers the first handler.
        // Duplicates are kept: a handler added twice runs twice per send and needs two removals.
        EventDic[eventType] = Delegate.Combine(stored, callback);
    }

    /// <summary>
    /// Removing a callback of the right type that is not in the list leaves the handlers as they
    /// were; one of another type throws.
    /// </summary>
    private static void RemoveHandler(EventType eventType, Delegate callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!Remove(eventType, callback, out Delegate? stored)) return;
        // Delegate.Remove takes out the last occurrence and yields null for an emptied list.
        EventDic[eventType] = Delegate.Remove(stored, callback);
        // The line above may have stored null. Dropping that entry lets a later AddEvent choose a
        // new signature, and lets SendEvent return quietly, where a null would fail its cast and
        // throw.
        Remove(eventType);
    }

    /// <summary>The adding check: returns what the entry holds now.</summary>
    private static Delegate? Add(EventType eventType, Delegate callback)
    {
        if (!EventDic.TryGetValue(eventType, out Delegate? stored) || stored is null) return null;
        // A combined delegate keeps the type of its parts, so this one comparison speaks for the
        // whole list.
        if (stored.GetType() != callback.GetType())
            throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, AddTypeMismatch, eventType, callback.GetType(), stored.GetType()));
        return stored;
    }

    /// <summary>The removing check: false when the event has no entry (nothing to take out).</summary>
    private static bool Remove(EventType eventType, Delegate callback, out Delegate? stored)
    {
        if (!EventDic.TryGetValue(eventType, out stored)) return false;
        // Guards the rule on EventDic: AddHandler stores no null, and RemoveHandler drops an
        // emptied entry before it returns.
        if (stored is null) throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, RemoveWithoutHandler, eventType));
        if (stored.GetType() != callback.GetType())
            throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, RemoveTypeMismatch, eventType, stored.GetType(), callback.GetType()));
        return true;
    }

    /// <summary>Drops an entry that no longer holds a handler.</summary>
    private static void Remove(EventType eventType)
    {
        // Acts only on a null entry, so it can be called after each removal, whether or not
        // handlers remain.
        if (EventDic.TryGetValue(eventType, out Delegate? stored) && stored is null) EventDic.Remove(eventType);
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that the throw stands in SendEvent and the
    /// compiler knows callback is assigned after the check.
    /// </summary>
    private static InvalidOperationException SendFailed(EventType eventType) =>
        new(string.Format(CultureInfo.InvariantCulture, SendTypeMismatch, eventType));
}
