/*
 * Turns the command line into one object that the rest of the program reads. Parse walks the
 * arguments once from left to right, and each recognised option sets its property, so when an
 * option is repeated the last one wins. Helpers check the text of the values, and the first
 * argument that does not fit ends the walk with an OptionsException whose message is meant for the
 * player. The setters are private, so a caller gets either a fully read set of options or an
 * exception.
 */
using System.Globalization;

namespace Jadde.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed class LaunchOptions
{
    /// <summary>
    /// The usage text and ParseSize's error message spell out 1280x720 by hand, so a change here
    /// must be repeated there.
    /// </summary>
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>Frames to run before quitting; 0 runs until the player quits.</summary>
    public int Frames { get; private set; }

    /// <summary>Where to save the last frame as PNG, if anywhere.</summary>
    public string? ScreenshotPath { get; private set; }

    public int Width { get; private set; } = DefaultWidth;

    public int Height { get; private set; } = DefaultHeight;

    /// <summary>True when the size came from the command line rather than the default.</summary>
    public bool SizeGiven { get; private set; }

    public string? DataDirectory { get; private set; }

    /// <summary>The scene to start in instead of the first of the build list.</summary>
    public string? Scene { get; private set; }

    public int Seed { get; private set; }

    /// <summary>The graphics quality level to start at (0 to 5), or null for the game's default.</summary>
    public int? Quality { get; private set; }

    public bool ShowHelp { get; private set; }

    /// <summary>Print the scenes a player reaches and quit.</summary>
    public bool ListScenes { get; private set; }

    /// <summary>Print the test and studio scenes (which --scene also starts) and quit.</summary>
    public bool ListTestScenes { get; private set; }

    /// <summary>A PNG to check for a picture (more than one colour) instead of running the game.</summary>
    public string? CheckImagePath { get; private set; }

    public const string Usage =
        """
        Usage: Jadde [options]
          --frames N         run N frames, then quit
          --screenshot FILE  save the last frame as a PNG file
          --size WxH         window size in pixels (default 1280x720)
          --data-dir DIR     keep the save and the log in DIR
          --scene NAME       start in the named scene
          --seed N           seed of the game's random numbers
          --quality N        start at graphics quality level N, 0 (lowest) to 5
          --list-scenes      print the scenes a player reaches, one a line
          --list-test-scenes print the test and studio scenes, one a line
          --check-image FILE exit 0 if the PNG shows a picture, 3 if it is one colour
          --help             show this text

        With --frames, the game exits with 3 when an error was logged during the run.
        """;

    /// <summary>Reads the arguments, or throws <see cref="OptionsException"/> saying what is wrong.</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        // The tick count makes runs differ unless --seed overwrites it in the loop below.
        var options = new LaunchOptions { Seed = Environment.TickCount };
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg, value = "";
            bool inlineValue = false;
            int equals = arg.IndexOf('=');
            // Splits at the first '=' only: "--scene=a=b" gives the name "--scene" and the value
            // "a=b". Requiring a position above 2 leaves "--=x" whole, and it then fails as an
            // unknown option.
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 2)
            {
                name = arg[..equals];
                value = arg[(equals + 1)..];
                inlineValue = true;
            }

            // Called only by the options that take a value, and once for each, because it moves
            // the loop's own index past the argument it uses. That argument is taken whatever it
            // looks like, which is what lets "--seed -5" work.
            string Value()
            {
                if (inlineValue) return value;
                if (i + 1 >= args.Count) throw new OptionsException($"{name} needs a value");
                return args[++i];
            }

            switch (name)
            {
                case "--frames":
                    // With a minimum of 1, a Frames of 0 can only mean that the option was absent.
                    options.Frames = ParseInt(name, Value(), min: 1);
                    break;
                case "--screenshot":
                    options.ScreenshotPath = NonEmpty(name, Value());
                    if (!options.ScreenshotPath.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                        throw new OptionsException($"{name} saves PNG files; give a name ending in .png");
                    break;
                case "--size":
                    (options.Width, options.Height) = ParseSize(Value());
                    // Reached only when ParseSize accepted the text, and set even if the given
                    // size equals the default.
                    options.SizeGiven = true;
                    break;
                case "--data-dir":
                    options.DataDirectory = NonEmpty(name, Value());
                    break;
                case "--scene":
                    options.Scene = NonEmpty(name, Value());
                    break;
                case "--seed":
                    // The lowest int as minimum switches the range check off, so negative seeds
                    // pass.
                    options.Seed = ParseInt(name, Value(), min: int.MinValue);
                    break;
                case "--quality":
                    options.Quality = ParseInt(name, Value(), min: 0);
                    // ParseInt checks only the lower bound, so the upper one is tested here: 5
                    // passes and 6 throws.
                    if (options.Quality > 5) throw new OptionsException($"--quality goes from 0 to 5, not {options.Quality}");
                    break;
                case "--list-scenes":
                    options.ListScenes = true;
                    break;
                case "--list-test-scenes":
                    options.ListTestScenes = true;
                    break;
                case "--check-image":
                    options.CheckImagePath = NonEmpty(name, Value());
                    break;
                case "--help" or "-h":
                    // Parsing goes on after this, so "--help --bogus" still ends in the unknown
                    // option error.
                    options.ShowHelp = true;
                    break;
                default:
                    throw new OptionsException($"unknown option '{arg}'");
            }
        }
        return options;
    }

    private static string NonEmpty(string name, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new OptionsException($"{name} needs a value") : value;

    /// <summary>
    /// Accepts a leading sign but no spaces, separators or hex. Text that overflows an int fails
    /// just like text that is no number, and the message names the minimum only when it is
    /// positive.
    /// </summary>
    private static int ParseInt(string name, string text, int min)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) || n < min)
            throw new OptionsException(min > 0 ? $"{name} needs a whole number of at least {min}, not '{text}'" : $"{name} needs a whole number, not '{text}'");
        return n;
    }

    /// <summary>
    /// Cuts at the first x: "800x600" has it at index 3, giving 800 and 600. Each side must be
    /// plain digits, so "x600", "800x" and "800x600x2" all fall through to the format error, while
    /// "100x100" is well formed and gets the range error instead.
    /// </summary>
    private static (int, int) ParseSize(string text)
    {
        const int MinWidth = 320, MinHeight = 240, MaxSide = 16384;
        int x = text.IndexOfAny(['x', 'X']);
        if (x > 0
            && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int h))
        {
            if (w < MinWidth || h < MinHeight || w > MaxSide || h > MaxSide)
                throw new OptionsException($"--size must be between {MinWidth}x{MinHeight} and {MaxSide}x{MaxSide}, not {text}");
            return (w, h);
        }
        throw new OptionsException($"--size takes WIDTHxHEIGHT, such as 1280x720, not '{text}'");
    }
}

/// <summary>A command line the game cannot run with.</summary>
public sealed class OptionsException(string message) : Exception(message);
