using System.Globalization;
using System.Text;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Engine.Logging;

/// <summary>
/// The framework log. Messages may carry rich-text mark-up such as &lt;color=red&gt;name&lt;/color&gt;: the console
/// shows it as ANSI colours when it is a terminal and strips it otherwise; the log file is always plain text with a
/// timestamp and level; sinks and <see cref="LogCapture"/> receive the message with its mark-up.
/// Logging never throws, whatever fails underneath.
/// </summary>
public static class Log
{
    private static readonly object FileLock = new();
    private static readonly object SinkLock = new();
    private static Action<LogLevel, string>[] _sinks = Array.Empty<Action<LogLevel, string>>();
    private static StreamWriter? _file;
    private static string? _filePath;

    /// <summary>Switches the whole log on or off (the developer configuration's log switch).</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Whether lines are written to the console; the file, sinks and captures are not affected.</summary>
    public static bool ConsoleEnabled { get; set; } = true;

    /// <summary>
    /// The least level the console shows (Info by default; the desktop game shows warnings and errors unless asked to
    /// be verbose). The file, sinks and captures get every level, debug included.
    /// </summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    /// <summary>
    /// Whether a line of that level would go anywhere: lets callers skip building a costly debug line nobody reads.
    /// </summary>
    public static bool IsEnabled(LogLevel level)
    {
        if (!Enabled) return false;
        if (ConsoleEnabled && level >= ConsoleLevel) return true;
        return _file != null || _sinks.Length > 0 || LogCapture.Current != null;
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);

    /// <summary>The open log file, or null.</summary>
    public static string? FilePath
    {
        get { lock (FileLock) return _filePath; }
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>
    /// Starts writing every line also to <paramref name="path"/> (plain text, flushed per line so a crash keeps it).
    /// The file of the previous run is kept as path + ".1". Returns false, after a warning on the console,
    /// when the file cannot be created.
    /// </summary>
    public static bool OpenFile(string path)
    {
        try
        {
            string full = Path.GetFullPath(path);
            lock (FileLock)
            {
                CloseFileLocked();
                string? dir = Path.GetDirectoryName(full);
                if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
                if (File.Exists(full)) File.Move(full, full + ".1", overwrite: true);
                var stream = new FileStream(full, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
                _file = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
                _filePath = full;
            }
            return true;
        }
        catch (Exception e)
        {
            WriteConsole(LogLevel.Warning, "Cannot open the log file " + path + ": " + e.Message);
            return false;
        }
    }

    /// <summary>Stops writing to the log file and closes it. Does nothing when none is open.</summary>
    public static void CloseFile()
    {
        lock (FileLock) CloseFileLocked();
    }

    /// <summary>Adds a receiver of every line written while the log is enabled (level and text with mark-up).</summary>
    public static void AddSink(Action<LogLevel, string> sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        lock (SinkLock)
        {
            var next = new Action<LogLevel, string>[_sinks.Length + 1];
            Array.Copy(_sinks, next, _sinks.Length);
            next[^1] = sink;
            _sinks = next;
        }
    }

    /// <summary>Removes a receiver added with <see cref="AddSink"/>; false when it was not there.</summary>
    public static bool RemoveSink(Action<LogLevel, string> sink)
    {
        lock (SinkLock)
        {
            int at = Array.IndexOf(_sinks, sink);
            if (at < 0) return false;
            var next = new Action<LogLevel, string>[_sinks.Length - 1];
            Array.Copy(_sinks, 0, next, 0, at);
            Array.Copy(_sinks, at + 1, next, at, _sinks.Length - at - 1);
            _sinks = next;
            return true;
        }
    }

    /// <summary>The console form of a line: level prefix, then the message coloured or stripped.</summary>
    internal static string FormatConsole(LogLevel level, string message, bool color)
    {
        if (!color)
        {
            string plain = RichText.Strip(message);
            return level switch
            {
                LogLevel.Warning => "WARN " + plain,
                LogLevel.Error => "ERROR " + plain,
                LogLevel.Debug => "DEBUG " + plain,
                _ => plain,
            };
        }
        string ansi = RichText.ToAnsi(message);
        return level switch
        {
            LogLevel.Warning => "\u001b[33mWARN\u001b[0m " + ansi,
            LogLevel.Error => "\u001b[31mERROR\u001b[0m " + ansi,
            LogLevel.Debug => "\u001b[2mDEBUG\u001b[0m " + ansi,
            _ => ansi,
        };
    }

    /// <summary>The file form of a line: local timestamp, level, plain message.</summary>
    internal static string FormatFile(LogLevel level, string message, DateTime time)
    {
        string name = level switch
        {
            LogLevel.Warning => "WARN ",
            LogLevel.Error => "ERROR",
            LogLevel.Debug => "DEBUG",
            _ => "INFO ",
        };
        return time.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture) + " " + name + " " + RichText.Strip(message);
    }

    private static void Write(LogLevel level, string? message)
    {
        if (!Enabled) return;
        message ??= string.Empty;

        if (ConsoleEnabled && level >= ConsoleLevel) WriteConsole(level, message);

        if (_file != null)
        {
            try
            {
                string line = FormatFile(level, message, WallClock.Now);
                lock (FileLock) _file?.WriteLine(line);
            }
            catch
            {
                // A full disk or a vanished file must not take the game down; the console still has the line.
            }
        }

        var sinks = _sinks;
        for (int i = 0; i < sinks.Length; i++)
        {
            try { sinks[i](level, message); }
            catch { /* a faulty sink must not stop the others or the caller */ }
        }

        var capture = LogCapture.Current;
        capture?.Add(level, message);
    }

    private static void WriteConsole(LogLevel level, string message)
    {
        try
        {
            if (level == LogLevel.Error) Console.Error.WriteLine(FormatConsole(level, message, ConsoleColors.Error));
            else Console.Out.WriteLine(FormatConsole(level, message, ConsoleColors.Out));
        }
        catch
        {
            // A closed pipe or console must not take the game down.
        }
    }

    private static void CloseFileLocked()
    {
        try { _file?.Dispose(); }
        catch { /* closing a file on a failing disk */ }
        _file = null;
        _filePath = null;
    }

    /// <summary>Whether each console stream gets colours, decided once.</summary>
    private static class ConsoleColors
    {
        public static readonly bool Out = Decide(() => Console.IsOutputRedirected);
        public static readonly bool Error = Decide(() => Console.IsErrorRedirected);

        private static bool Decide(Func<bool> redirected)
        {
            try
            {
                if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("NO_COLOR"))) return false;
                if (Environment.GetEnvironmentVariable("TERM") == "dumb") return false;
                // The classic Windows console shows escape codes raw; Windows Terminal understands them.
                if (OperatingSystem.IsWindows() && Environment.GetEnvironmentVariable("WT_SESSION") == null) return false;
                return !redirected();
            }
            catch
            {
                return false;
            }
        }
    }
}
