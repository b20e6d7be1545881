/*
 * Turns the argument list into one CommandLineResult: options to run with, a request for help, or
 * the first error found. Parse walks the arguments from left to right, splits a flag from its '='
 * value, and hands the current LaunchOptions to a helper that returns either an updated copy or an
 * error text. The names of accepted flags are collected on the way and checked against each other
 * only after the loop, so the order of flags does not affect which combinations are allowed.
 * Refused option text comes back as a result, not as an exception.
 */
using System.Globalization;
using ParcelRelay.Game.Shell.Kit;

namespace ParcelRelay.Launch;

/// <summary>
/// Reads the game's command line. Flags take their value as the next argument or after '='
/// (`--size 800x600`, `--size=800x600`); a flag given twice keeps its last value; `--help`
/// anywhere shows the usage.
/// </summary>
public static class CommandLineParser
{
    public const string ProgramName = "ParcelRelay";
    public const int MinimumSide = 64;
    public const int MaximumSide = 16384;

    /// <summary>
    /// The window size, frame count and exit codes in this text are typed by hand; they repeat the
    /// constants in LaunchOptions and ExitCodes and must be changed together with them.
    /// </summary>
    public const string Usage =
        "Usage: " + ProgramName + " [options]\n" +
        "\n" +
        "Options:\n" +
        "  --fullscreen            start in full screen (F11 toggles it)\n" +
        "  --size WxH              window size in pixels (default 1280x720)\n" +
        "  --data-dir DIR          keep preferences and screenshots in DIR\n" +
        "  --mute                  play no sound\n" +
        "  --screenshot FILE       save one frame as PNG to FILE and quit\n" +
        "  --at SECONDS            game time of that frame (default 0, the first frame)\n" +
        "  --screenshot-tour DIR   visit every level in turn, save a picture of each as DIR/NAME.png, quit\n" +
        "  --level NAME            start at that level with a made-up trip (any case, e.g. Checkout);\n" +
        "                          kept in memory unless --data-dir is given\n" +
        "  --headless              run without a window\n" +
        "  --frames N              frames to run with --headless (default 600)\n" +
        "  --help                  show this text\n" +
        "\n" +
        "Keys: F11 full screen, F12 screenshot into the data folder, Escape back.\n" +
        "Exit codes: 0 done, 1 window or graphics could not start, 2 bad command line.\n";

    public static string UsageHint => $"Try '{ProgramName} --help' for the list of options.";

    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        // Asking for help is never an error, whatever else is on the line.
        if (args.Contains("--help") || args.Contains("-h"))
        {
            // The match is on the whole argument, so "--help=x" does not get here and ends as an
            // unknown option, while "--size --help" shows the usage.
            return CommandLineResult.Help();
        }
        var options = new LaunchOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var (name, inlineValue) = Split(args[i]);
            // TakeValue moves i onto a value it takes from the next argument, so the loop does not
            // read that value as an option: for "--size 800x600" at 0, i becomes 1 and the loop
            // goes on at 2.
            string? error;
            (options, error) = name switch
            {
                "--fullscreen" => Flag(options with { FullScreen = true }, name, inlineValue),
                "--mute" => Flag(options with { Mute = true }, name, inlineValue),
                "--headless" => Flag(options with { Headless = true }, name, inlineValue),
                "--size" or "--data-dir" or "--screenshot" or "--at" or "--frames" or "--level" or "--screenshot-tour" =>
                    WithValue(options, name, TakeValue(args, ref i, inlineValue)),
                _ => (options, $"unknown option '{args[i]}'"),
            };
            if (error is not null)
            {
                return CommandLineResult.Fail(error);
            }
            // The name is stored without its value, so "--at=2" counts as "--at" in Conflict.
            seen.Add(name);
        }
        var conflict = Conflict(seen);
        return conflict is null ? CommandLineResult.Run(options) : CommandLineResult.Fail(conflict);
    }

    private static (string Name, string? Value) Split(string arg)
    {
        // Only the first '=' splits, so "--data-dir=a=b" keeps "a=b" as its value. An argument
        // without the leading "--" stays whole.
        var equals = arg.StartsWith("--", StringComparison.Ordinal) ? arg.IndexOf('=', StringComparison.Ordinal) : -1;
        return equals > 0 ? (arg[..equals], arg[(equals + 1)..]) : (arg, null);
    }

    /// <summary>
    /// The caller passes options with the switch already set; on an error Parse drops that copy.
    /// "--mute=" is refused too, because its inline value is empty, not null.
    /// </summary>
    private static (LaunchOptions, string?) Flag(LaunchOptions options, string name, string? inlineValue) =>
        inlineValue is null ? (options, null) : (options, $"option '{name}' takes no value");

    private static string? TakeValue(IReadOnlyList<string> args, ref int i, string? inlineValue)
    {
        if (inlineValue is not null)
        {
            // An empty inline value is returned as it is, so "--size=" is refused by WithValue and
            // does not swallow the next argument.
            return inlineValue;
        }
        // A following "--" argument is left to be read as an option, so such a value can only be
        // given after '='. A single dash passes: "--at -1" reaches ParseAt, which refuses the
        // negative time.
        if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            return args[++i];
        }
        return null;
    }

    private static (LaunchOptions, string?) WithValue(LaunchOptions options, string name, string? value)
    {
        if (string.IsNullOrWhiteSpace(value))
        {
            return (options, $"option '{name}' needs a value");
        }
        // The last arm stands for "--frames". A new flag with a value needs its name in Parse and
        // its own arm here, or its value would be read as a frame count.
        return name switch
        {
            "--size" => ParseSize(options, value),
            "--data-dir" => (options with { DataDir = value }, null),
            "--screenshot" => (options with { ScreenshotPath = value }, null),
            "--screenshot-tour" => (options with { TourFolder = value }, null),
            "--at" => ParseAt(options, value),
            "--level" => ParseLevel(options, value),
            _ => ParseFrames(options, value),
        };
    }

    private static (LaunchOptions, string?) ParseSize(LaunchOptions options, string value)
    {
        // "800x" gives an empty second part, which fails as a number, and "1x2x3" gives three
        // parts; both end in the error below.
        var parts = value.Split('x', 'X');
        if (parts.Length == 2 && TryParseSide(parts[0], out var width) && TryParseSide(parts[1], out var height))
        {
            return (options with { Width = width, Height = height }, null);
        }
        return (options, $"bad window size '{value}': expected WxH with each side from {MinimumSide} to {MaximumSide}, e.g. 1280x720");
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so signs and spaces fail, as does a number too large
    /// for int. Both limits are themselves allowed.
    /// </summary>
    private static bool TryParseSide(string text, out int side) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out side)
        && side >= MinimumSide && side <= MaximumSide;

    private static (LaunchOptions, string?) ParseAt(LaunchOptions options, string value)
    {
        // The invariant culture keeps '.' as the decimal point on every machine. The float style
        // also reads exponents ("1e2" is 100), and the finite check is needed because "NaN" and
        // "Infinity" parse successfully.
        if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            && float.IsFinite(seconds) && seconds >= 0f)
        {
            return (options with { ScreenshotAt = seconds }, null);
        }
        return (options, $"bad time '{value}' for '--at': expected seconds of 0 or more, e.g. 1.5");
    }

    private static (LaunchOptions, string?) ParseLevel(LaunchOptions options, string value) =>
        LevelSession.TryFind(value, out var level)
            ? (options with { Level = level }, null)
            : (options, $"unknown level '{value}': expected one of {LevelSession.LevelNames}");

    private static (LaunchOptions, string?) ParseFrames(LaunchOptions options, string value)
    {
        if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames > 0)
        {
            return (options with { HeadlessFrames = frames }, null);
        }
        return (options, $"bad frame count '{value}' for '--frames': expected a whole number above 0");
    }

    /// <summary>
    /// Looks only at which flags were given, and the first broken rule is the one reported:
    /// "--headless --at 2" is told that '--at' needs '--screenshot FILE'.
    /// </summary>
    private static string? Conflict(HashSet<string> seen)
    {
        if (seen.Contains("--at") && !seen.Contains("--screenshot"))
        {
            return "option '--at' needs '--screenshot FILE'";
        }
        if (seen.Contains("--frames") && !seen.Contains("--headless"))
        {
            return "option '--frames' needs '--headless'";
        }
        if (seen.Contains("--headless") && seen.Contains("--screenshot"))
        {
            return "option '--screenshot' needs a window and cannot be used with '--headless'";
        }
        if (seen.Contains("--headless") && seen.Contains("--screenshot-tour"))
        {
            return "option '--screenshot-tour' needs a window and cannot be used with '--headless'";
        }
        // "--at" needs no mention here: without "--screenshot" the first rule has already refused
        // it, and with "--screenshot" this one does.
        if (seen.Contains("--screenshot-tour") && (seen.Contains("--screenshot") || seen.Contains("--level")))
        {
            return "option '--screenshot-tour' visits every level itself and takes no '--screenshot' or '--level'";
        }
        return null;
    }
}
