using Pudo.Engine;
using Pudo.Engine.Raylib;
using Pudo.Game.App;
using Pudo.Game.Autoplay;

namespace Pudo.Desktop;

/// <summary>
/// One run of the desktop program: the host made from the options, the window or the headless
/// driver, the game installed, the loop run, then the report. Tests drive it in-process.
/// </summary>
public sealed class DesktopRun : IDisposable
{
    private readonly RunOptions options;
    private readonly TextWriter err;
    private readonly RaylibBackend? window;

    private DesktopRun(RunOptions options, TextWriter err, GameHost host, IFrameDriver driver, RaylibBackend? window)
    {
        this.options = options;
        this.err = err;
        this.window = window;
        Host = host;
        Driver = driver;
        Runner = new HostRunner(host, driver) { MaxFrames = options.Frames };
    }

    public GameHost Host { get; }
    public IFrameDriver Driver { get; }
    public HostRunner Runner { get; }
    public RunEnd? End { get; private set; }

    /// <summary>Makes the host and its driver and installs the game; null (with the reason on err) when the window cannot open.</summary>
    public static DesktopRun? Create(RunOptions options, InputScript? script, TextWriter err, Action<GameHost>? install = null)
    {
        var dataDir = DataFolder.Resolve(options.DataDir);
        try { Directory.CreateDirectory(dataDir); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            err.WriteLine("pudo: cannot use the data folder " + dataDir + ": " + ex.Message);
            return null;
        }

        var system = new SystemWallClock();
        IWallClock clock = options.Headless
            // Headless time moves exactly one frame per frame, from the real time or --clock.
            ? new ManualWallClock(options.Clock ?? system.UtcNow)
            : options.Clock is DateTime start ? new OffsetWallClock(start) : system;

        var host = new GameHost(new HostOptions
        {
            Seed = options.Seed,
            WallClock = clock,
            Headless = options.Headless,
            DataDirectory = dataDir,
            ConsoleLogLevel = LogLevel.Notice,
            // Headless runs never leave the machine: links are only recorded.
            Links = options.Headless ? new RecordingLinkOpener() : null,
        });
        if (!options.Headless) host.Links = new DesktopLinkOpener(host.Log);

        IFrameDriver driver;
        RaylibBackend? window = null;
        if (options.Headless)
        {
            var headless = new HeadlessBackend();
            host.Backend = headless;
            driver = headless;
        }
        else
        {
            window = RaylibBackend.TryOpen(host, new WindowSettings
            {
                Uncapped = options.Uncapped,
                ScreenshotPath = options.Screenshot,
            }, out var why);
            if (window == null)
            {
                err.WriteLine("pudo: cannot open the game window: " + why);
                host.Dispose();
                return null;
            }
            driver = window;
        }

        var run = new DesktopRun(options, err, host, driver, window);
        run.Runner.Input = script;
        if (options.Language != null) Pudo.Game.Lang.LanguageManager.SetRunLanguage(host, options.Language);
        try
        {
            (install ?? GameSetup.Install)(host);
            run.AddRoundsAndPlayer();
        }
        catch
        {
            run.Dispose();
            throw;
        }
        return run;
    }

    /// <summary>The built-in player, when --autoplay asked for it.</summary>
    public AutoPlayer? Player { get; private set; }

    private void AddRoundsAndPlayer()
    {
        RoundReport.Install(Host);
        if (options.Rounds is long rounds)
        {
            var limit = new RoundLimit(Host, rounds);
            Runner.StopConditions.Add(_ => limit.Reached);
        }
        if (options.Autoplay)
        {
            var player = new AutoPlayer(Host);
            Player = player;
            // After the scripted input of the frame, so both can play together.
            Runner.BeforeFrame += _ => player.Tick();
        }
    }

    /// <summary>Runs to the end and writes the report; the exit code (0 done, 1 failed).</summary>
    public int Execute()
    {
        int code = 0;
        try { End = Runner.Run(); }
        catch (Exception ex)
        {
            err.WriteLine("pudo: the run failed: " + ex);
            code = 1;
        }

        if (window != null && options.Screenshot != null && !window.ScreenshotWritten)
        {
            err.WriteLine("pudo: the screenshot was not written: " + (window.ScreenshotError ?? "no frame was drawn"));
            code = 1;
        }

        if (options.Report != null)
        {
            try { RunReport.Write(options.Report, RunReport.For(Host).Build(Host)); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                err.WriteLine("pudo: cannot write the report " + options.Report + ": " + ex.Message);
                code = 1;
            }
        }
        return code;
    }

    public void Dispose()
    {
        window?.Dispose();
        Host.Dispose();
    }
}
