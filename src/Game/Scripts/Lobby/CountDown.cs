using System.Collections;
using System.Globalization;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Tasks;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Events;

namespace ScratchCards.Scripts.Lobby;

/// <summary>
/// A countdown on a text, stepped once a second by its owner's waiting task. Each step shows what is left to the
/// target by the clock, never below zero, so a paused window or a clock that jumps shows the right time at once.
/// </summary>
public sealed class CountDown
{
    private readonly Component _owner;
    private readonly Text _text;
    private readonly Func<long, string> _format;
    private readonly WaitForSeconds _second = Wait.Seconds(1f);
    private TaskHandle? _task;
    private CallBack? _callback;
    private long _target;
    private long _shown = -1;

    /// <param name="format">How the seconds left read; "hh:mm:ss" (<see cref="Format"/>) when not given.</param>
    public CountDown(Component owner, Text text, Func<long, string>? format = null)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(text);
        _owner = owner;
        _text = text;
        _format = format ?? Format;
    }

    public bool IsRunning => _task is { IsRunning: true };

    /// <summary>Counts <paramref name="second"/> seconds down from now; nothing when it is not positive.</summary>
    public void Start(int second, CallBack? callback)
    {
        if (second <= 0) return;
        Stop();
        _target = LocalDay.Now + second;
        _callback = callback;
        _shown = -1;
        Show(second);
        // A hidden owner runs no tasks; it shows the time now and starts again when it comes up.
        if (_owner.IsActiveAndEnabled) _task = _owner.StartTask(Run());
    }

    public void Stop()
    {
        _owner.StopTask(_task);
        _task = null;
    }

    /// <summary>"hh:mm:ss" of <paramref name="seconds"/>; hours go past 24 when they must.</summary>
    public static string Format(long seconds)
    {
        long r = Math.Max(0L, seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", r / 3600, r % 3600 / 60, r % 60);
    }

    private IEnumerator Run()
    {
        while (true)
        {
            long left = _target - LocalDay.Now;
            Show(left);
            if (left <= 0)
            {
                _task = null;
                _callback?.Invoke();
                yield break;
            }
            yield return _second;
        }
    }

    private void Show(long left)
    {
        left = Math.Max(0L, left);
        if (left == _shown) return;
        _shown = left;
        _text.Value = _format(left);
    }
}
