using ScratchCards.Engine.Diagnostics;

namespace ScratchCards.Engine.Tests.Diagnostics;

/// <summary>
/// Records the log lines that mention <c>marker</c> (a temp folder, a unique key) while it lives; other tests log
/// at the same time, so everything else is ignored.
/// </summary>
internal sealed class LogCapture : IDisposable
{
    private readonly string _marker;
    private readonly List<(LogLevel Level, string Text)> _lines = new();

    public LogCapture(string marker)
    {
        _marker = marker;
        Log.Written += OnWritten;
    }

    public IReadOnlyList<(LogLevel Level, string Text)> Lines
    {
        get
        {
            lock (_lines)
            {
                return _lines.ToArray();
            }
        }
    }

    public int Count(LogLevel level) => Lines.Count(line => line.Level == level);

    public void Dispose() => Log.Written -= OnWritten;

    private void OnWritten(LogLevel level, string text)
    {
        if (text.Contains(_marker, StringComparison.Ordinal))
        {
            lock (_lines)
            {
                _lines.Add((level, text));
            }
        }
    }
}
