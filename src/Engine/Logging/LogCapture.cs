namespace StreetGrill.Engine.Logging;

/// <summary>
/// Collects the log lines written by the code that runs inside it (same thread or async flow), so
/// tests running in parallel only see their own lines. Lines are captured only while the log is enabled.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private static readonly AsyncLocal<LogCapture?> CurrentCapture = new();

    private readonly List<LogLine> _lines = new();
    private readonly LogCapture? _outer;
    private bool _disposed;

    private LogCapture(LogCapture? outer) => _outer = outer;

    /// <summary>Lines captured so far, mark-up included.</summary>
    public IReadOnlyList<LogLine> Lines
    {
        get { lock (_lines) return _lines.ToArray(); }
    }

    internal static LogCapture? Current => CurrentCapture.Value;

    /// <summary>Starts capturing; dispose to stop (the capture that was active before becomes active again).</summary>
    public static LogCapture Start()
    {
        var capture = new LogCapture(CurrentCapture.Value);
        CurrentCapture.Value = capture;
        return capture;
    }

    /// <summary>Captured lines of one level, mark-up included.</summary>
    public List<string> TextsOf(LogLevel level)
    {
        var result = new List<string>();
        lock (_lines)
        {
            for (int i = 0; i < _lines.Count; i++)
            {
                if (_lines[i].Level == level) result.Add(_lines[i].Text);
            }
        }
        return result;
    }

    internal void Add(LogLevel level, string text)
    {
        // Code may log from a worker thread that inherited the flow; keep the list consistent.
        lock (_lines) _lines.Add(new LogLine(level, text));
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (ReferenceEquals(CurrentCapture.Value, this)) CurrentCapture.Value = _outer;
    }
}
