namespace StreetGrill.Engine.Logging;

/// <summary>The framework log. Messages may carry rich-text colour tags such as &lt;color=red&gt;name&lt;/color&gt;.</summary>
public static class Log
{
    /// <summary>Switches the whole log on or off (the developer configuration's log switch).</summary>
    public static bool Enabled { get; set; } = true;

    public static void Info(string message) { if (Enabled) Console.WriteLine(message); }

    public static void Warning(string message) { if (Enabled) Console.WriteLine("WARN " + message); }

    public static void Error(string message) { if (Enabled) Console.Error.WriteLine("ERROR " + message); }
}
