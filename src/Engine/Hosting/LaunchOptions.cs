/*
 * Turns the argument list into one options object in a single left-to-right pass, then checks
 * options against each other once all are read, so their order does not matter. Value takes an
 * option's text from after the "=" or from the next argument, moving the loop index past it, and
 * the switch or ParseWindow converts it. The first problem found throws, so a caller gets a
 * complete object or none.
 */
using System.Globalization;

namespace StreetGrill.Engine.Hosting;

/// <summary>
/// The game's command line. <see cref="Parse"/> accepts "--name value" and "--name=value" and
/// rejects anything it does not know with a <see cref="LaunchOptionsException"/> naming the option.
/// </summary>
public sealed class LaunchOptions
{
    /// <summary>
    /// The least window size is typed out here, while ParseWindow tests the constants in
    /// WindowHostOptions; change them together.
    /// </summary>
    public const string Usage = """
        Usage: StreetGrill [options]
          --data DIR         folder for saves and the log (default: $XDG_DATA_HOME/streetgrill, else ~/.local/share/streetgrill)
          --headless         run without a window, on a fixed frame time (needs --frames)
          --frames N         stop after N frames (N >= 1)
          --screenshot FILE  save the last frame as a PNG (window only; the file must be writable)
          --window WxH       open the window at this size in pixels, e.g. 1280x720 (at least 480x640; not remembered)
          --seed N           seed for the game's random numbers
          --verbose          print every log line, full error details and the graphics and sound libraries' messages
          --help             show this help
        """;

    /// <summary>The data folder given with --data (as typed), or null for the default.</summary>
    public string? DataDir { get; private set; }

    /// <summary>
    /// When true, Frames is set and ScreenshotPath and WindowSize are null, unless Help is also
    /// set.
    /// </summary>
    public bool Headless { get; private set; }

    /// <summary>Frames to run, or null to run until the window is closed.</summary>
    public int? Frames { get; private set; }

    /// <summary>
    /// Kept as typed, ending in .png in upper or lower case, or null; Parse does not touch the
    /// disk.
    /// </summary>
    public string? ScreenshotPath { get; private set; }

    /// <summary>The window size given with --window, or null for the remembered or default one.</summary>
    public (int Width, int Height)? WindowSize { get; private set; }

    /// <summary>
    /// Null when not given, which differs from a seed of 0.
    /// </summary>
    public int? Seed { get; private set; }

    public bool Verbose { get; private set; }

    /// <summary>
    /// When true, the checks between options were skipped, so the other values may not fit
    /// together.
    /// </summary>
    public bool Help { get; private set; }

    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        var seen = new HashSet<string>();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            if (!arg.StartsWith("--", StringComparison.Ordinal) && arg != "-h")
                throw new LaunchOptionsException($"unexpected argument '{arg}' (options start with --)");
            string name = arg, inline = "";
            bool hasInline = false;
            // The first "=" splits, so "--data=a=b" gives the name "--data" and the value "a=b".
            int eq = arg.IndexOf('=');
            if (eq > 0)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
                hasInline = true;
            }
            if (name == "-h") name = "--help";
            // Add must run for each name, so it stands first; repeating --verbose or --help
            // changes nothing and is allowed, while a second --headless throws.
            if (!seen.Add(name) && name != "--verbose" && name != "--help")
                throw new LaunchOptionsException($"option {name} is given more than once");

            switch (name)
            {
                case "--headless": NoValue(name, hasInline); o.Headless = true; break;
                case "--verbose": NoValue(name, hasInline); o.Verbose = true; break;
                case "--help": NoValue(name, hasInline); o.Help = true; break;
                case "--data":
                    o.DataDir = Value(args, ref i, name, hasInline, inline, "a folder");
                    break;
                case "--screenshot":
                    var shot = Value(args, ref i, name, hasInline, inline, "a file name ending in .png");
                    if (!shot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                        throw new LaunchOptionsException($"option --screenshot needs a file name ending in .png, not '{shot}'");
                    o.ScreenshotPath = shot;
                    break;
                case "--window":
                    o.WindowSize = ParseWindow(Value(args, ref i, name, hasInline, inline, "a size such as 1280x720"));
                    break;
                case "--frames":
                    var frames = Value(args, ref i, name, hasInline, inline, "a whole number of frames (1 or more)");
                    // NumberStyles.None takes digits only, so "+5", "-1" and numbers too large for
                    // an int fail to parse; "0" parses and is stopped by the second test.
                    if (!int.TryParse(frames, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1)
                        throw new LaunchOptionsException($"option --frames needs a whole number of frames (1 or more), not '{frames}'");
                    o.Frames = n;
                    break;
                case "--seed":
                    var seed = Value(args, ref i, name, hasInline, inline, "a whole number");
                    // A sign is allowed, and "--seed -5" works because Value refuses only a next
                    // argument that starts with two dashes.
                    if (!int.TryParse(seed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int s))
                        throw new LaunchOptionsException($"option --seed needs a whole number, not '{seed}'");
                    o.Seed = s;
                    break;
                default:
                    throw new LaunchOptionsException($"unknown option '{name}'");
            }
        }
        // Returning before the checks below lets "--headless --help" succeed without --frames;
        // errors met in the loop have already thrown.
        if (o.Help) return o;
        if (o.Headless && o.Frames == null)
            throw new LaunchOptionsException("option --headless needs --frames N (a run without a window has no close button)");
        if (o.Headless && o.ScreenshotPath != null)
            throw new LaunchOptionsException("option --screenshot needs a window; it cannot be used with --headless");
        if (o.Headless && o.WindowSize != null)
            throw new LaunchOptionsException("option --window needs a window; it cannot be used with --headless");
        return o;
    }

    private static (int, int) ParseWindow(string text)
    {
        // For "1280x720" x is 4, giving "1280" and "720". "x720" fails on x > 0, "1280x" on its
        // empty height, and "1280x720x2" because "720x2" is not all digits.
        int x = text.IndexOfAny(new[] { 'x', 'X' });
        if (x > 0
            && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int h))
        {
            // Both limits are inclusive: 480x640 and 16384x16384 pass.
            if (w < WindowHostOptions.MinWidth || h < WindowHostOptions.MinHeight)
                throw new LaunchOptionsException(
                    $"option --window needs at least {WindowHostOptions.MinWidth}x{WindowHostOptions.MinHeight} (smaller windows do not read), not '{text}'");
            if (w > 16384 || h > 16384) throw new LaunchOptionsException($"option --window needs a size a screen can show, not '{text}'");
            return (w, h);
        }
        throw new LaunchOptionsException($"option --window needs a size such as 1280x720, not '{text}'");
    }

    /// <summary>
    /// Tests the flag, not the text, so "--verbose=" with nothing after it is refused too.
    /// </summary>
    private static void NoValue(string name, bool hasInline)
    {
        if (hasInline) throw new LaunchOptionsException($"option {name} takes no value");
    }

    // A following "--x" is the next option, not this one's value.
    private static string Value(IReadOnlyList<string> args, ref int i, string name, bool hasInline, string inline, string what)
    {
        string value;
        // An inline value may itself start with "--", as in "--data=--x". Otherwise ++i consumes
        // the next argument, so Parse's loop does not read it again as an option.
        if (hasInline) value = inline;
        else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) value = args[++i];
        else throw new LaunchOptionsException($"option {name} needs a value: {what}");
        // Catches "--data=" and blank text; a value that passes is returned untrimmed.
        if (value.Trim().Length == 0) throw new LaunchOptionsException($"option {name} needs a value: {what}");
        return value;
    }
}
