/*
 * Turns the argument list into a DesktopOptions record; nothing is printed or ended here, even for
 * --help. Parse walks the arguments once: Split parts a flag from a value joined to it by an
 * equals sign, the switch picks the option, and the local Value supplies the joined value or
 * consumes the next argument. The helpers below check the text and throw when it does not fit. The
 * options are replaced by a changed copy at each flag, so the last value of a repeated flag wins,
 * except that screenshot times add up.
 */
using System.Globalization;
using CritterPop.Game.Settings;

namespace CritterPop.Desktop;

/// <summary>Reads the program's flags. Anything it does not understand is a <see cref="CommandLineException"/>.</summary>
public static class CommandLine
{
    /// <summary>
    /// Kept in step with the switch in Parse by hand. The smallest window size is typed out here,
    /// while WithWindowSize checks against WindowPlace's constants, so a change there has to be
    /// repeated in this text.
    /// </summary>
    public const string Usage =
        """
        Usage: CritterPop [options]

          --help                        show this text and exit
          --version                     show the game's version and exit
          --data-dir DIR                keep the save file, log and screenshots in DIR
                                        (default: $CRITTERPOP_DATA_DIR, else the user's data folder)
          --seed N                      seed the game's random numbers with N
          --windowed WxH                open a window of W by H pixels, at least 270x480 (default:
                                        as it was left, or as big as fits the screen)
          --fullscreen                  start in fullscreen (F11 or Alt+Enter toggles it)
          --screenshot-dir DIR          write screenshots (F12) to DIR (default: the data folder's screenshots/)
          --screenshot-at S[,S...]      write a screenshot S seconds after the first frame (several allowed)
          --autoplay                    let the game play itself through real taps
          --quit-after SECONDS          end the program after SECONDS
          --cache-dir DIR               keep the painted art's cache in DIR
                                        (default: $CRITTERPOP_CACHE_DIR, else the user's cache folder)
          --no-art-cache                paint all art afresh, without reading or writing the cache
          --no-layer-cache              draw every frame step by step, keeping nothing that did
                                        not change in layers
          --start-level N               start in level N instead of the main menu
          --start-arcade N              start in arcade stage N instead of the main menu
          --no-pause                    levels never pause (on Esc, P or losing focus)
          --verbose                     print the log's info lines on the console too
                                        (warnings and errors always; everything is in player.log)
        """;

    /// <summary>
    /// The largest width or height accepted, itself included.
    /// </summary>
    private const int MaxWindowSide = 16384;

    /// <summary>
    /// An empty list gives the default options. Reading does not stop at --help, so a bad flag
    /// after it still throws.
    /// </summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            var (flag, inlineValue) = Split(arg);
            // Moves i forward when it takes the next argument, so the loop does not read that
            // value as a flag. It must therefore be called at most once per flag, and only for
            // flags that need a value. The next argument is taken even if it starts with a dash,
            // which lets "--seed -5" work.
            string Value() => inlineValue ?? (i + 1 < args.Count ? args[++i] : throw new CommandLineException(flag + " needs a value."));

            options = flag switch
            {
                "--help" or "-h" or "-?" => options with { ShowHelp = true },
                "--version" => options with { ShowVersion = true },
                "--data-dir" => options with { DataDirectory = Folder(flag, Value()) },
                "--seed" => options with { Seed = Integer(flag, Value(), int.MinValue) },
                "--windowed" => WithWindowSize(options, Value()),
                "--fullscreen" => options with { Fullscreen = true },
                "--screenshot-dir" => options with { ScreenshotDirectory = Folder(flag, Value()) },
                "--screenshot-at" => options with { ScreenshotTimes = [.. options.ScreenshotTimes, .. Times(flag, Value())] },
                "--autoplay" => options with { Autoplay = true },
                "--verbose" => options with { Verbose = true },
                "--no-pause" => options with { NoPause = true },
                "--quit-after" => options with { QuitAfterSeconds = Seconds(flag, Value()) },
                "--cache-dir" => options with { CacheDirectory = Folder(flag, Value()) },
                "--no-art-cache" => options with { NoArtCache = true },
                "--no-layer-cache" => options with { NoLayerCache = true },
                "--start-level" => options with { StartLevel = Integer(flag, Value(), 1) },
                "--start-arcade" => options with { StartArcade = Integer(flag, Value(), 1) },
                _ => throw new CommandLineException(arg.StartsWith('-') ? "Unknown option " + flag + "." : "Unexpected argument \"" + arg + "\"."),
            };

            // The whole or-list is one pattern tested against flag, so the null check covers all
            // of it: --fullscreen=1 is refused and a bare --fullscreen passes.
            if (inlineValue != null && flag is "--help" or "-h" or "-?" or "--version" or "--fullscreen" or "--autoplay" or "--verbose" or "--no-pause" or "--no-art-cache" or "--no-layer-cache")
            {
                throw new CommandLineException(flag + " takes no value.");
            }
        }

        // Checked after the loop so that the order of the two flags does not matter.
        if (options.StartLevel != null && options.StartArcade != null)
        {
            throw new CommandLineException("--start-level and --start-arcade cannot be used together.");
        }

        // Sorting numbers compiles code of its own at its first use: a start with no screenshots to take skips it.
        return options.ScreenshotTimes.Count == 0 ? options : options with { ScreenshotTimes = [.. options.ScreenshotTimes.Distinct().Order()] };
    }

    private static (string Flag, string? Value) Split(string arg)
    {
        // Splits at the first equals sign, so --data-dir=/a=b keeps "/a=b" as its value. Requiring
        // a position above 2 leaves "--=x" whole, as it has no name. "--seed=" yields an empty
        // value rather than null, so the next argument is not taken and Integer rejects it.
        var equals = arg.IndexOf('=', StringComparison.Ordinal);
        return arg.StartsWith("--", StringComparison.Ordinal) && equals > 2 ? (arg[..equals], arg[(equals + 1)..]) : (arg, null);
    }

    private static string Folder(string flag, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new CommandLineException(flag + " needs a folder.") : value;

    private static int Integer(string flag, string value, int min)
    {
        // Digits with an optional sign in front; spaces, separators and numbers too big for an int
        // fail here.
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
        {
            throw new CommandLineException(flag + " needs a whole number, not \"" + value + "\".");
        }

        // The bound is inclusive: with a min of 1, level 1 passes and 0 is refused. The seed
        // passes int.MinValue, which rules nothing out.
        return number >= min ? number : throw new CommandLineException(flag + " must be at least " + min + ", not " + number + ".");
    }

    private static double Seconds(string flag, string value)
    {
        // The invariant culture makes "1.5" mean the same under every locale. "NaN" and "Infinity"
        // parse as doubles, so the finite check is what turns them away.
        if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !double.IsFinite(seconds) || seconds < 0)
        {
            throw new CommandLineException(flag + " needs a number of seconds (0 or more), not \"" + value + "\".");
        }

        return seconds;
    }

    private static IEnumerable<double> Times(string flag, string value)
    {
        // Empty entries are kept on purpose, so "1,,2" or a trailing comma is refused instead of
        // quietly skipped, while "1, 2" is trimmed and accepted.
        var parts = value.Split(',', StringSplitOptions.TrimEntries);
        return parts.Length == 0 || parts.Any(p => p.Length == 0)
            ? throw new CommandLineException(flag + " needs seconds separated by commas, not \"" + value + "\".")
            : parts.Select(p => Seconds(flag, p)).ToList();
    }

    private static DesktopOptions WithWindowSize(DesktopOptions options, string value)
    {
        // Lowercasing first lets "540X960" through. NumberStyles.None takes digits alone, so signs
        // and spaces are refused.
        var parts = value.ToLowerInvariant().Split('x');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height))
        {
            throw new CommandLineException("--windowed needs a size like 540x960, not \"" + value + "\".");
        }

        // Both ends of the range are allowed for each side.
        if (width is < WindowPlace.MinWidth or > MaxWindowSide || height is < WindowPlace.MinHeight or > MaxWindowSide)
        {
            throw new CommandLineException("--windowed must be between " + WindowPlace.MinWidth + "x" + WindowPlace.MinHeight + " (the game's smallest window) and " + MaxWindowSide + "x" + MaxWindowSide + " pixels, not " + value + ".");
        }

        // Clearing Fullscreen makes the later of --fullscreen and --windowed decide: "--fullscreen
        // --windowed 540x960" opens a window, while the reverse order starts in fullscreen and
        // keeps the size.
        return options with { WindowWidth = width, WindowHeight = height, Fullscreen = false };
    }
}
