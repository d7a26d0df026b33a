/*
 * Checks the command line from both ends: CommandLine.TryParse for lines that must work, and
 * Program.TryPrepare for lines that must stop the program with exit code 2 and a message. Good
 * lines carry a predicate over the parsed RunOptions, and bad ones a piece of the expected reason.
 * The last two tests hold the usage text and the README table to the CommandLine.Options list, so
 * a new option has to be added to both.
 */
using Pudo.Desktop;

namespace Pudo.Tests.Desktop;

public class CommandLineTests
{
    /// <summary>
    /// A value may follow its option or an equals sign, and -7 counts as a value although it begins
    /// with a dash. Frames 0 is a real setting, distinct from null. A clock with an offset is
    /// turned into UTC: 19:00 at +09:00 is 10:00.
    /// </summary>
    public static TheoryData<string[], Func<RunOptions, bool>> GoodLines => new()
    {
        { [], o => !o.Headless && o.Frames == null && o.Seed == null && o.Report == null },
        { ["--headless", "--frames", "120"], o => o.Headless && o.Frames == 120 },
        { ["--frames=0"], o => o.Frames == 0 },
        { ["--seed", "-7", "--headless"], o => o.Seed == -7 && o.Headless },
        { ["--clock", "2026-12-24T10:00:00Z"], o => o.Clock == new DateTime(2026, 12, 24, 10, 0, 0, DateTimeKind.Utc) },
        { ["--clock", "2026-12-24T19:00:00+09:00"], o => o.Clock == new DateTime(2026, 12, 24, 10, 0, 0, DateTimeKind.Utc) },
        { ["--data-dir", "/tmp/p d", "--input", "in.txt", "--report", "r.json"], o => o.DataDir == "/tmp/p d" && o.InputFile == "in.txt" && o.Report == "r.json" },
        { ["--screenshot", "shot.PNG", "--uncapped"], o => o.Screenshot == "shot.PNG" && o.Uncapped },
        { ["--gallery", "looks.png"], o => o.Gallery == "looks.png" && !o.Headless },
        { ["--help"], o => o.Help },
        { ["--export-sounds", "out/sounds"], o => o.ExportSounds == "out/sounds" && !o.Headless },
        { ["--language", "zh-hant"], o => o.Language == Pudo.Game.Lang.LanguageDataType.ChinaTw },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void Good_command_lines_set_their_options(string[] args, Func<RunOptions, bool> check)
    {
        // The parser's own error is the assertion message, so a failing case says why it was
        // refused.
        Assert.True(CommandLine.TryParse(args, out var o, out var error), error);
        Assert.True(check(o));
    }

    /// <summary>
    /// After --frames, another option means that the value is missing, while -1 is taken as a value
    /// and then refused. Options that exclude each other are given in both orders, as the check
    /// must not depend on which comes first.
    /// </summary>
    [Theory]
    [InlineData("unknown option", "--fullscreen")]
    [InlineData("needs a value", "--frames")]
    [InlineData("needs a value", "--frames", "--headless")]
    [InlineData("--frames needs", "--frames", "-1")]
    [InlineData("--frames needs", "--frames", "ten")]
    [InlineData("--seed needs", "--seed", "1.5")]
    [InlineData("--clock needs", "--clock", "tomorrow")]
    [InlineData("--clock needs", "--clock", "12/24/2026")]
    [InlineData("cannot go with --headless", "--headless", "--screenshot", "a.png")]
    [InlineData("cannot go with --headless", "--screenshot", "a.png", "--headless")]
    [InlineData("ending in .png", "--screenshot", "a.jpg")]
    [InlineData("given twice", "--seed", "1", "--seed", "2")]
    [InlineData("takes no value", "--headless=yes")]
    [InlineData("--export-sounds needs a value", "--export-sounds")]
    [InlineData("cannot go with --headless", "--gallery", "g.png", "--headless")]
    [InlineData("--gallery needs a file name ending in .png", "--gallery", "g.bmp")]
    [InlineData("--language needs one of ja|en|zh-Hans|zh-Hant", "--language", "zh")]
    public void Bad_command_lines_exit_2_with_the_reason_and_the_usage(string reason, params string[] args)
    {
        var err = new StringWriter();
        Assert.False(Program.TryPrepare(args, err, out _, out _, out int code));
        Assert.Equal(2, code);
        Assert.Contains(reason, err.ToString());
        Assert.Contains("usage:", err.ToString());
    }

    [Fact]
    public void A_bad_input_file_is_a_bad_command_line()
    {
        var dir = Directory.CreateTempSubdirectory("pudo-cli");
        try
        {
            var file = Path.Combine(dir.FullName, "in.txt");
            File.WriteAllText(file, "0 tap\n5 jump\n");
            var err = new StringWriter();
            Assert.False(Program.TryPrepare(["--headless", "--input", file], err, out _, out _, out int code));
            Assert.Equal(2, code);
            Assert.Contains("line 2", err.ToString());

            // The writer still holds the first message, so only the exit code is checked for the
            // missing file.
            Assert.False(Program.TryPrepare(["--input", Path.Combine(dir.FullName, "missing.txt")], err, out _, out _, out code));
            Assert.Equal(2, code);
        }
        finally { dir.Delete(true); }
    }

    [Fact]
    public void The_usage_lists_every_option()
    {
        var usage = CommandLine.Usage();
        foreach (var o in CommandLine.Options) Assert.Contains(o.Name, usage);
    }

    [Fact]
    public void The_readme_table_and_the_program_know_the_same_options()
    {
        // Climbs from the test binaries to the directory that holds Pudo.sln; if none does, dir
        // ends up null and the assertion below fails.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Pudo.sln"))) dir = dir.Parent;
        Assert.NotNull(dir);
        // Each table row starts with a bar, a space and a backtick. Dropping those three
        // characters and cutting at the next space or backtick leaves the bare option name.
        var documented = File.ReadAllLines(Path.Combine(dir!.FullName, "README.md"))
            .Where(l => l.StartsWith("| `--", StringComparison.Ordinal))
            .Select(l => l[3..].Split(' ', '`')[0])
            .Order().ToList();
        // Both lists are sorted, so the order of the table is free, but a missing, extra or
        // repeated row fails.
        Assert.Equal(CommandLine.Options.Select(o => o.Name).Order().ToList(), documented);
    }
}
