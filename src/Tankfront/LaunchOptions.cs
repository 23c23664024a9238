/*
 * Turns the argument array into a LaunchOptions object, or into null with an error text. Parse
 * walks the arguments once, splits off or fetches each option's value and checks it in a switch;
 * the first mistake ends the parsing. Fields that no argument names keep their defaults, and a
 * repeated option takes its last value.
 */
using System.Globalization;

namespace Tankfront.App;

/// <summary>The command line: where data lives, how long to run, what to capture, window size, first scene.</summary>
public sealed class LaunchOptions
{
    public const string Usage = """
        usage: Tankfront [options]
          --data-dir DIR      keep saves, settings and the log in DIR
          --frames N          run N frames, then quit (N >= 1)
          --screenshot FILE   write the last frame to FILE as PNG
          --size WxH          window size in pixels, e.g. 540x960 (the default)
          --scene N           start in scene N (0 is the home screen)
          --script FILE       play the timed steps of FILE as the player (see README)
          --seed N            seed the random source with N (default: the clock)
          --help              show this text
        """;

    public string? dataDir;
    /// <summary>
    /// 0 means the option was not given, since Parse refuses 0 on the command line.
    /// </summary>
    public int frames;
    public string? screenshot;
    public int width = 540;
    public int height = 960;
    /// <summary>Whether --size was given: its shape is then the player's choice of orientation.</summary>
    public bool sizeGiven;
    public int scene;
    public string? script;
    /// <summary>
    /// Null means not given, which keeps an explicit seed of 0 distinct.
    /// </summary>
    public int? seed;
    public bool help;

    /// <summary>Parses the arguments; on a mistake returns null and says what was wrong.</summary>
    public static LaunchOptions? Parse(string[] args, out string? error)
    {
        var o = new LaunchOptions();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string? value = null;
            // Only the first '=' splits, so "--data-dir=a=b" gives the folder "a=b". Arguments
            // that don't begin with "--" are left whole.
            int eq = a.IndexOf('=');
            if (a.StartsWith("--", StringComparison.Ordinal) && eq > 0)
            {
                value = a[(eq + 1)..];
                a = a[..eq];
            }
            if (a is "--help" or "-h")
            {
                // Parsing goes on after this, so a mistake in a later argument still returns null
                // instead of the help request.
                o.help = true;
                continue;
            }
            // Runs before a value is fetched, so an unknown option is reported as such and not as
            // one lacking a value. A new option must be added both here and in the switch below.
            if (a is not ("--data-dir" or "--frames" or "--screenshot" or "--size" or "--scene" or "--script" or "--seed"))
            {
                error = $"unknown option \"{args[i]}\"";
                return null;
            }
            if (value is null)
            {
                // A following argument that begins with "--" counts as the next option, not as a
                // value; such a value has to be written with '='. A single dash passes, so "--seed
                // -5" works.
                if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    error = $"{a} needs a value";
                    return null;
                }
                // Moves the loop past the value, so it isn't read as an option on the next turn.
                value = args[++i];
            }
            switch (a)
            {
                case "--data-dir":
                    // Trimming serves only this test; the value is stored with its spaces.
                    if (value.Trim().Length == 0) { error = "--data-dir needs a folder"; return null; }
                    o.dataDir = value;
                    break;
                case "--screenshot":
                    if (value.Trim().Length == 0) { error = "--screenshot needs a file name"; return null; }
                    o.screenshot = value;
                    break;
                case "--script":
                    if (value.Trim().Length == 0) { error = "--script needs a file name"; return null; }
                    o.script = value;
                    break;
                case "--frames":
                    // NumberStyles.None accepts digits alone, so signs, spaces and separators are
                    // refused, as is the empty value of "--frames=".
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out o.frames) || o.frames < 1)
                    {
                        error = $"--frames takes a whole number of at least 1, not \"{value}\"";
                        return null;
                    }
                    break;
                case "--scene":
                    // Signs are refused, so the number can't be negative; whether such a scene
                    // exists is not checked here.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out o.scene))
                    {
                        error = $"--scene takes a scene number, not \"{value}\"";
                        return null;
                    }
                    break;
                case "--seed":
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                    {
                        error = $"--seed takes a whole number, not \"{value}\"";
                        return null;
                    }
                    o.seed = seed;
                    break;
                case "--size":
                    // A failed parse may overwrite the default width and height, which does no
                    // harm because the object is then not returned.
                    if (!TryParseSize(value, out o.width, out o.height))
                    {
                        error = $"--size takes WIDTHxHEIGHT between 64 and 8192, such as 540x960, not \"{value}\"";
                        return null;
                    }
                    o.sizeGiven = true;
                    break;
            }
        }
        return o;
    }

    static bool TryParseSize(string s, out int w, out int h)
    {
        // Both outputs need a value before the early return, and h also when the width fails and
        // its own parse is skipped.
        w = h = 0;
        int x = s.IndexOfAny(new[] { 'x', 'X' });
        // Refuses text with no separator (-1) and text with nothing before it (0). "540x" fails
        // below on the empty height, and "540x960x2" because "960x2" is not a number.
        if (x <= 0) return false;
        return int.TryParse(s[..x], NumberStyles.None, CultureInfo.InvariantCulture, out w)
            && int.TryParse(s[(x + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out h)
            && w is >= 64 and <= 8192 && h is >= 64 and <= 8192;
    }
}
