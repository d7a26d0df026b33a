/*
 * Runs the desktop program headless for three frames with a language flag, then checks that the
 * language holds for the run and leaves no setting behind. The storage is asked while the run is
 * alive, the file on disk once it is disposed.
 */
using Pudo.Desktop;
using Pudo.Engine;
using Pudo.Game.Data;
using Pudo.Game.Lang;

namespace Pudo.Tests.Lang;

public class RunLanguageTests
{
    [Theory]
    [InlineData("ja", LanguageDataType.Japan)]
    [InlineData("zh-Hant", LanguageDataType.ChinaTw)]
    public void The_language_flag_holds_for_the_run_and_writes_no_setting(string code, LanguageDataType expected)
    {
        var dir = Directory.CreateTempSubdirectory("pudo-lang");
        try
        {
            Assert.True(Program.TryPrepare(["--headless", "--frames", "3", "--data-dir", dir.FullName, "--language", code], TextWriter.Null, out var options, out _, out _));
            using (var run = DesktopRun.Create(options, null, TextWriter.Null)!)
            {
                // One step above Error keeps log lines up to Error off the console.
                run.Host.Log.ConsoleLevel = LogLevel.Error + 1;
                Assert.Equal(0, run.Execute());
                // LanguageManager and LocalizePackage are reached through statics, so the run's
                // host has to be current while they are read.
                using var scope = run.Host.MakeCurrent();
                Assert.Equal(expected, LanguageManager.Instance.Language);
                Assert.Equal(LanguageTable.Of(expected).PackageName, LocalizePackage.CurrentLanguage);
                Assert.False(MirelStorageManager.Exists(MirelStorageFilename.Settings_Data, Const.LanguageDataTypeTag));
            }
            // Checked after the run is disposed, so a save made on closing is caught too; no file
            // at all also passes.
            var settings = Path.Combine(dir.FullName, MirelStorageFilename.Settings_Data + MirelStorageManager.Extension);
            Assert.False(File.Exists(settings) && File.ReadAllText(settings).Contains(Const.LanguageDataTypeTag), "the run's language reached the settings file");
        }
        finally { dir.Delete(true); }
    }
}
