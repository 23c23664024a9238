/*
 * Turns the text of a timed script into a checked list of steps ordered by time. Load reads the
 * file and hands its text to Parse, which trims each line and passes the ones that matter to
 * ParseLine; that splits the line with Words and checks the arguments of its verb. Any bad line
 * ends the whole parse with a FormatException, so no partly read script is returned.
 * DevScriptRunner then takes the steps in list order.
 */
using System.Globalization;
using Tankfront.Engine.Inputs;

namespace Tankfront.Dev;

/// <summary>
/// A timed list of player actions for a scripted run (--script FILE), one step a line:
/// <c>at SECONDS VERB ARGS</c>. Blank lines and lines starting with # are skipped. Points are
/// window pixels from the top-left corner, as in a screenshot. A word in double quotes may hold
/// spaces ("+1000 EXP"). Any line that does not read exactly right is refused with its line
/// number, so a typo never silently skips a step.
/// </summary>
public sealed class DevScript
{
    public enum Verb
    {
        Click,
        ClickObject,
        Down,
        Up,
        Move,
        Key,
        Type,
        Cheat,
        Screenshot,
        Log,
        Quit,
    }

    /// <summary>One step; only the fields of its verb are set.</summary>
    public readonly record struct Step(int line, double at, Verb verb, Vector2 point, KeyCode key, bool down, string text);

    public const string Usage = """
        at SECONDS click X Y            press and release at a window pixel (top-left origin)
        at SECONDS click NAME           press and release over the middle of the named screen object
                                        (a name with spaces in double quotes: click "+1000 EXP")
        at SECONDS down X Y | up | move X Y
        at SECONDS key KEY down|up      hold or release a key (W, A, S, D, Space, Return, ...)
        at SECONDS type TEXT            type TEXT into the text field being edited ("quoted" keeps spaces)
        at SECONDS cheat kill-enemies   every enemy of the running battle dies, killed by the player
        at SECONDS cheat add-money      the running defense battle gets 99,999,999 money
        at SECONDS cheat place-defenses every locked slot of the defense battle opens, the types in turn
        at SECONDS cheat finish-laps    the laps left drop to none (a win) and the zombies on the board die
        at SECONDS cheat fast-forward   game time runs eight times as fast from here (the zombies walk in)
        at SECONDS screenshot FILE      write this frame to FILE as PNG
        at SECONDS log TEXT             write TEXT to the log
        at SECONDS quit                 end the run
        """;

    /// <summary>
    /// ParseLine accepts only these names. DevScriptRunner.Cheat handles any name it does not test
    /// for as finish-laps, so a name added here needs its own branch there.
    /// </summary>
    public static readonly string[] Cheats = ["kill-enemies", "add-money", "place-defenses", "finish-laps", "fast-forward"];

    /// <summary>
    /// Must stay sorted by time: the runner stops at the first step that is not yet due, so a late
    /// step placed early would hold back those behind it.
    /// </summary>
    public List<Step> Steps { get; } = new();

    /// <summary>Reads a script file; a missing or unreadable file is a <see cref="FormatException"/> too.</summary>
    public static DevScript Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new FormatException($"cannot read the script {path}: {e.Message}");
        }
        return Parse(text, path);
    }

    /// <summary>Parses the whole text, steps kept in time order (steps at one time in line order).</summary>
    public static DevScript Parse(string text, string source)
    {
        var script = new DevScript();
        string[] lines = text.Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            // Trim also removes the carriage return that splitting at '\n' leaves on files with
            // Windows line ends.
            string line = lines[n].Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            // Skipped lines still count and numbering starts at 1, so the number in an error
            // matches a text editor.
            script.Steps.Add(ParseLine(line, n + 1, source));
        }
        // A stable sort: List.Sort is not, so order by (time, line).
        script.Steps.Sort(static (a, b) => a.at != b.at ? a.at.CompareTo(b.at) : a.line.CompareTo(b.line));
        return script;
    }

    static Step ParseLine(string line, int n, string source)
    {
        // Builds the exception without throwing it; the throw at each call site lets the compiler
        // see that the path ends there.
        FormatException Bad(string why) => new($"{source}:{n}: {why}: \"{line}\"");

        var words = Words(line, out bool unclosed);
        if (unclosed) throw Bad("a double quote is not closed");
        string[] w = new string[words.Count];
        for (int i = 0; i < w.Length; i++) w[i] = words[i].text;
        if (w.Length < 3 || w[0] != "at") throw Bad("a step reads \"at SECONDS VERB ...\"");
        // AllowDecimalPoint alone refuses signs, exponents and thousands separators: "1.5" passes,
        // "-1" and "1e3" do not, so a time is never below zero. The finite check refuses NaN and
        // infinity. The invariant culture keeps the point as decimal mark on any machine.
        if (!double.TryParse(w[1], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double at) || !double.IsFinite(at))
            throw Bad($"\"{w[1]}\" is not a time in seconds");
        string verb = w[2];
        // The count of words after the verb; the first of them is w[3].
        int args = w.Length - 3;

        switch (verb)
        {
            case "click":
                if (args == 2) return new Step(n, at, Verb.Click, Point(w, 3, Bad), default, false, "");
                // An unquoted name may not start with a digit, so "click 300", a point lacking its
                // Y, is refused, while a quoted "300" is a name. Only a quoted word can be empty,
                // and for it the digit test is skipped, so w[3][0] is always there when read; the
                // length test then refuses the empty name.
                if (args == 1 && (words[3].quoted || !char.IsDigit(w[3][0])) && w[3].Length > 0)
                    return new Step(n, at, Verb.ClickObject, default, default, false, w[3]);
                throw Bad("click takes X Y, or the name of a screen object");
            case "down":
            case "move":
                if (args != 2) throw Bad($"{verb} takes X Y");
                return new Step(n, at, verb == "down" ? Verb.Down : Verb.Move, Point(w, 3, Bad), default, false, "");
            case "up":
                if (args != 0) throw Bad("up takes nothing");
                return new Step(n, at, Verb.Up, default, default, false, "");
            case "key":
                if (args != 2 || w[4] is not ("down" or "up")) throw Bad("key takes KEY down|up");
                // Enum.TryParse also reads numbers, so the digit test refuses "13" even where that
                // is the value of a defined key. Case does not matter: "space" and "Space" give
                // the same key.
                if (!Enum.TryParse(w[3], ignoreCase: true, out KeyCode key) || !Enum.IsDefined(key) || key == KeyCode.None || char.IsDigit(w[3][0]))
                    throw Bad($"\"{w[3]}\" is not a key");
                return new Step(n, at, Verb.Key, default, key, w[4] == "down", "");
            case "type":
                if (args == 0 || (args == 1 && w[3].Length == 0)) throw Bad("type takes a text");
                // The words are joined again with single spaces, so a run of spaces survives only
                // inside quotes: a, three spaces, b becomes "a b".
                return new Step(n, at, Verb.Type, default, default, false, string.Join(' ', w, 3, args));
            case "cheat":
                if (args != 1 || Array.IndexOf(Cheats, w[3]) < 0) throw Bad("cheat takes one of: " + string.Join(", ", Cheats));
                return new Step(n, at, Verb.Cheat, default, default, false, w[3]);
            case "screenshot":
                if (args != 1 || w[3].Length == 0) throw Bad("screenshot takes one file name (in double quotes if it has spaces)");
                // Made absolute while parsing, against the current directory of the process and
                // not the script's folder.
                return new Step(n, at, Verb.Screenshot, default, default, false, Path.GetFullPath(w[3]));
            case "log":
                if (args == 0) throw Bad("log takes a text");
                return new Step(n, at, Verb.Log, default, default, false, string.Join(' ', w, 3, args));
            case "quit":
                if (args != 0) throw Bad("quit takes nothing");
                return new Step(n, at, Verb.Quit, default, default, false, "");
            default:
                throw Bad($"unknown step \"{verb}\"");
        }
    }

    /// <summary>The words of a line, split at spaces; a double-quoted word keeps its spaces.</summary>
    static List<(string text, bool quoted)> Words(string line, out bool unclosed)
    {
        var words = new List<(string, bool)>();
        unclosed = false;
        int i = 0;
        while (i < line.Length)
        {
            if (char.IsWhiteSpace(line[i]))
            {
                i++;
                continue;
            }
            if (line[i] == '"')
            {
                // The next quote always closes the word, so a quoted word cannot contain one.
                // Reading resumes right behind it, without needing a space: "a"b gives the two
                // words a and b.
                int close = line.IndexOf('"', i + 1);
                if (close < 0)
                {
                    unclosed = true;
                    return words;
                }
                words.Add((line[(i + 1)..close], true));
                i = close + 1;
                continue;
            }
            // Runs to the next white space, so a quote in the middle of a word is plain text: 5"x
            // stays one word and does not count as unclosed.
            int start = i;
            while (i < line.Length && !char.IsWhiteSpace(line[i])) i++;
            words.Add((line[start..i], false));
        }
        return words;
    }

    static Vector2 Point(string[] w, int i, Func<string, FormatException> bad)
    {
        // Reads w[i] and w[i + 1], so callers check the argument count first. The number rules are
        // those of the time, which rules out negative coordinates; there is no upper bound check
        // against the window size.
        if (!float.TryParse(w[i], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float x) ||
            !float.TryParse(w[i + 1], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float y) ||
            !float.IsFinite(x) || !float.IsFinite(y))
            throw bad($"\"{w[i]} {w[i + 1]}\" is not a point X Y in pixels");
        return new Vector2(x, y);
    }
}
