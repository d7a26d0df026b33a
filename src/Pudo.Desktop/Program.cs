/*
 * Starts the program and turns each outcome into an exit code. Main first has TryPrepare read the
 * command line and any input file, then serves help, sound export or the gallery, which return
 * before a DesktopRun is made. Otherwise it creates the run, hooks up the stop signals and returns
 * what Execute gives.
 */
using System.Runtime.InteropServices;
using Pudo.Engine;

namespace Pudo.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        if (!TryPrepare(args, Console.Error, out var options, out var script, out int exit)) return exit;
        // Reached only when the whole command line was good: "--help --bogus" ends with code 2
        // instead.
        if (options.Help) { Console.Out.Write(CommandLine.Usage()); return 0; }
        if (options.ExportSounds != null) return Pudo.Game.Sound.SoundExporter.Run(options.ExportSounds, Console.Out, Console.Error);
        if (options.Gallery != null) return Pudo.Game.Looks.Gallery.GalleryExport.Run(options.Gallery, Console.Out, Console.Error);

        DesktopRun? run;
        try { run = DesktopRun.Create(options, script, Console.Error); }
        catch (Exception ex)
        {
            Console.Error.WriteLine("pudo: could not start: " + ex.Message);
            return 1;
        }
        // Create has already written the reason when it returns null, so only the code is left to
        // give.
        if (run == null) return 1;
        using (run)
        {
            // Ctrl+C and SIGTERM end the run the normal way, so the scenes save and the report is written.
            Console.CancelKeyPress += (_, e) => { e.Cancel = true; run.Runner.Interrupt(); };
            // Declared inside the using block, so the handler is unregistered before the run it
            // refers to is disposed.
            using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, ctx => { ctx.Cancel = true; run.Runner.Interrupt(); });
            return run.Execute();
        }
    }

    /// <summary>Reads the command line and the input file; false with exit code 2 and the usage on <paramref name="err"/> when bad.</summary>
    public static bool TryPrepare(IReadOnlyList<string> args, TextWriter err, out RunOptions options, out InputScript? script, out int exitCode)
    {
        script = null;
        exitCode = 0;
        if (!CommandLine.TryParse(args, out options, out var error))
        {
            err.WriteLine("pudo: " + error);
            err.Write(CommandLine.Usage());
            exitCode = 2;
            return false;
        }
        // Without --input the script stays null.
        if (options.InputFile != null && !InputScript.TryLoad(options.InputFile, out script, out error))
        {
            err.WriteLine("pudo: " + error);
            err.Write(CommandLine.Usage());
            exitCode = 2;
            return false;
        }
        return true;
    }
}
