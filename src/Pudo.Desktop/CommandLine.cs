/*
 * Turns the argument list into a RunOptions and builds the usage text, both from the Options
 * table. TryParse walks the arguments once: it looks each flag up, settles its value and hands it
 * to the row's Apply, which writes into the options. The rules between options run after that
 * walk. The first problem ends the parse and comes back as a message; nothing here prints it. No
 * state is kept between calls.
 */
using System.Globalization;
using System.Text;

namespace Pudo.Desktop;

/// <summary>
/// The desktop program's options, as one table: each row names a flag, whether it takes a
/// value, its help line and how it sets the options. New flags are new rows.
/// </summary>
public static class CommandLine
{
    /// <summary>One option: <see cref="Apply"/> returns an error message, or null when the value is good.</summary>
    public sealed record Option(string Name, string? ValueName, string Help, Func<RunOptions, string?, string?> Apply);

    /// <summary>
    /// Row order is only the order of the help lines. Names must be unique, because the lookup
    /// returns the first match. A row with a ValueName gets a non-null value, though perhaps an
    /// empty one ("--seed="), which is why the rows may write v!; a row without one gets null.
    /// </summary>
    public static readonly IReadOnlyList<Option> Options =
    [
        new("--headless", null, "no window, no audio: fixed 1/60 s frames as fast as the machine goes",
            (o, _) => { o.Headless = true; return null; }),
        new("--frames", "N", "quit after N frames",
            (o, v) => TryLong(v!, 0, out var n) ? Set(() => o.Frames = n) : "--frames needs a whole number of 0 or more"),
        new("--rounds", "N", "quit when the N-th round has been counted and the main scene it reloads has loaded",
            (o, v) => TryLong(v!, 1, out var n) ? Set(() => o.Rounds = n) : "--rounds needs a whole number of 1 or more"),
        new("--seed", "N", "seed every random draw of the run",
            (o, v) => int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? Set(() => o.Seed = n) : "--seed needs a whole number"),
        new("--clock", "ISO-8601", "start the wall clock at that time (local time unless it has an offset or Z)",
            (o, v) => TryClock(v!, out var t) ? Set(() => o.Clock = t) : "--clock needs an ISO-8601 time, e.g. 2026-12-24T10:00:00Z"),
        new("--data-dir", "DIR", "where save files and preference stores live",
            (o, v) => string.IsNullOrWhiteSpace(v) ? "--data-dir needs a folder" : Set(() => o.DataDir = v)),
        new("--autoplay", null, "a built-in player starts rounds, plays them and declines every offer",
            (o, _) => { o.Autoplay = true; return null; }),
        new("--input", "FILE", "replay timed input from a file",
            (o, v) => string.IsNullOrWhiteSpace(v) ? "--input needs a file" : Set(() => o.InputFile = v)),
        new("--screenshot", "FILE", "window mode: save a PNG of the window at exit, once any fade has finished",
            (o, v) => v!.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? Set(() => o.Screenshot = v) : "--screenshot needs a file name ending in .png"),
        new("--gallery", "FILE", "window mode: write one labelled PNG sheet of every avatar, background, block set and pet look, then exit",
            (o, v) => v!.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? Set(() => o.Gallery = v) : "--gallery needs a file name ending in .png"),
        new("--uncapped", null, "window mode without the 60 fps cap and without vsync",
            (o, _) => { o.Uncapped = true; return null; }),
        new("--report", "FILE", "at exit write the JSON run report",
            (o, v) => string.IsNullOrWhiteSpace(v) ? "--report needs a file" : Set(() => o.Report = v)),
        new("--export-sounds", "DIR", "write every synthesised clip as a WAV file at DIR/<resource path>.wav, then exit",
            (o, v) => string.IsNullOrWhiteSpace(v) ? "--export-sounds needs a folder" : Set(() => o.ExportSounds = v)),
        new("--language", Pudo.Game.Lang.LanguageTable.Codes, "use that language for this run only (nothing is written to the settings)",
            (o, v) => Pudo.Game.Lang.LanguageTable.TryParseCode(v, out var l) ? Set(() => o.Language = l) : "--language needs one of " + Pudo.Game.Lang.LanguageTable.Codes),
        new("--help", null, "show this help",
            (o, _) => { o.Help = true; return null; }),
    ];

    /// <summary>Rules between options, checked after every flag was read.</summary>
    private static readonly IReadOnlyList<Func<RunOptions, string?>> Checks =
    [
        o => o.Headless && o.Screenshot != null ? "--screenshot needs the window; it cannot go with --headless" : null,
        o => o.Headless && o.Gallery != null ? "--gallery is a window-mode option; it cannot go with --headless" : null,
    ];

    /// <summary>
    /// On false, error holds the message and options may be partly filled, so use the options only
    /// after true. On true, error is null.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, out RunOptions options, out string? error)
    {
        options = new RunOptions();
        error = null;
        // Holds table names rather than raw arguments, so "--frames 5 --frames=6" counts as a
        // repeat.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? inline = null;
            int eq = arg.IndexOf('=');
            // Splits at the first '=' only: "--report=a=b.json" gives the value "a=b.json". With
            // eq > 2 at least one character must follow the dashes, so "--=x" stays whole and ends
            // as an unknown option.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2) { inline = arg[(eq + 1)..]; arg = arg[..eq]; }
            var opt = Find(arg);
            if (opt == null) { error = "unknown option " + args[i]; return false; }
            if (!seen.Add(opt.Name)) { error = opt.Name + " is given twice"; return false; }
            string? value = null;
            if (opt.ValueName != null)
            {
                // An inline value is taken as it stands, so "--report=--x" passes where "--report
                // --x" is a missing value. Otherwise the next argument is used, and ++i keeps the
                // loop from reading it again as a flag. A single dash is no flag, so "--seed -5"
                // works.
                if (inline != null) value = inline;
                else if (i + 1 < args.Count && !IsOption(args[i + 1])) value = args[++i];
                else { error = opt.Name + " needs a value (" + opt.ValueName + ")"; return false; }
            }
            else if (inline != null) { error = opt.Name + " takes no value"; return false; }
            // Applied at once: when a later argument fails, the earlier ones have already been
            // written.
            error = opt.Apply(options, value);
            if (error != null) return false;
        }
        // Waiting until all flags are read makes the result independent of their order:
        // "--headless --screenshot a.png" fails the same way reversed.
        foreach (var check in Checks)
        {
            error = check(options);
            if (error != null) return false;
        }
        return true;
    }

    public static string Usage()
    {
        var sb = new StringBuilder();
        sb.AppendLine("usage: dotnet run --project src/Pudo.Desktop -c Release -- [options]");
        sb.AppendLine("Without options the game window opens (540x960, resizable; F11 full screen).");
        sb.AppendLine();
        // The longest label plus two spaces, so the help column lines up however long a new row's
        // label is.
        int width = Options.Max(o => Label(o).Length) + 2;
        foreach (var o in Options) sb.AppendLine("  " + Label(o).PadRight(width) + o.Help);
        sb.AppendLine();
        sb.AppendLine("--frames and --rounds together: whichever comes first.");
        sb.AppendLine("Exit codes: 0 done, 1 failed, 2 bad command line.");
        return sb.ToString();
    }

    /// <summary>
    /// Used both to measure the column and to print it, so the two cannot disagree.
    /// </summary>
    private static string Label(Option o) => o.ValueName == null ? o.Name : o.Name + " " + o.ValueName;

    /// <summary>
    /// Exact, case-sensitive match: "--Frames" and the abbreviation "--frame" both find nothing.
    /// </summary>
    private static Option? Find(string name)
    {
        foreach (var o in Options) if (o.Name == name) return o;
        return null;
    }

    // A value may not look like a flag, so "--frames --headless" is a missing value, not a value.
    private static bool IsOption(string s) => s.StartsWith("--", StringComparison.Ordinal);

    /// <summary>
    /// Lets a row assign inside a conditional expression: it runs the assignment straight away and
    /// returns null, which Apply's callers read as success.
    /// </summary>
    private static string? Set(Action set) { set(); return null; }

    /// <summary>
    /// NumberStyles.None takes digits only, so "-1", "+5", " 5" and "1,000" fail, as does a number
    /// too big for a long. When the number is merely below min, v still holds it, so check the
    /// result first.
    /// </summary>
    private static bool TryLong(string s, long min, out long v)
        => long.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out v) && v >= min;

    /// <summary>
    /// Converts to UTC: "2026-12-24T10:00:00+02:00" gives 08:00 UTC, while a time without an offset
    /// is read in the machine's zone. The dash test counts from the first character, so leading
    /// spaces are refused even though the parser allows them.
    /// </summary>
    private static bool TryClock(string s, out DateTime utc)
    {
        utc = default;
        if (!DateTimeOffset.TryParse(s, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal | DateTimeStyles.AllowWhiteSpaces, out var t))
            return false;
        // Must look like ISO-8601 (a date with dashes), not any text the parser happens to accept.
        if (s.Length < 10 || s[4] != '-' || s[7] != '-') return false;
        utc = t.UtcDateTime;
        return true;
    }
}
