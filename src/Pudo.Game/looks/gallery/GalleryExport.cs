using Pudo.Engine;
using Pudo.Game.Lang;

namespace Pudo.Game.Looks.Gallery;

/// <summary>
/// Paints every look of the catalogue and writes the labelled sheet as a PNG. Runs on a host
/// of its own with a throwaway data folder, so the player's save and settings are never read
/// or written.
/// </summary>
public static class GalleryExport
{
    public static int Run(string path, TextWriter output, TextWriter err)
    {
        string dir = Path.Combine(Path.GetTempPath(), "pudo-gallery-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = new GameHost(new HostOptions { Seed = 1, DataDirectory = dir, ConsoleLogLevel = LogLevel.Error, Headless = true });
            host.Backend = new HeadlessBackend();
            using (host.MakeCurrent())
            {
                // Names in English: the sheet's letters are Latin.
                LanguageManager.SetRunLanguage(host, LanguageDataType.English);
                LanguageSetup.Install(host);
                LookRegistry.Register(host.Resources);
                var image = GallerySheet.Compose(host);
                PngWriter.Write(path, image);
                output.WriteLine("pudo: wrote the look sheet " + Path.GetFullPath(path) + " (" + image.Width + "x" + image.Height + ")");
            }
            return 0;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            err.WriteLine("pudo: cannot write the look sheet " + path + ": " + ex.Message);
            return 1;
        }
        finally
        {
            try { if (Directory.Exists(dir)) Directory.Delete(dir, true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }
}
