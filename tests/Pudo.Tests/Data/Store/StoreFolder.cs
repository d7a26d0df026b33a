/*
 * Keeps one temporary data directory while hosts are replaced on it, so that what one run stores
 * can be looked at in the next. Run opens a host on first use, and NewRun disposes the current
 * host before it opens another on the same directory.
 */
using Pudo.Engine;
using Pudo.Game.Data;
using Pudo.Tests.Support;

namespace Pudo.Tests.Data.Store;

/// <summary>A data folder that successive hosts (runs) share, with a known data key.</summary>
public sealed class StoreFolder : IDisposable
{
    public const string Key = "Qw3rTy6uIo9pAs2d";
    public readonly string Dir = Directory.CreateTempSubdirectory("pudo-store-").FullName;
    private TestHost? current;

    public TestHost Run => current ?? NewRun();

    public TestHost NewRun(string key = Key)
    {
        current?.Dispose();
        current = new TestHost(dataDir: Dir);
        current.Host.SetService(new BuildSettings(key, ""));
        return current;
    }

    public string PathOf(string name) => Path.Combine(Dir, name);

    public string[] Aside(string name) => Directory.GetFiles(Dir, name + ".bad-*");

    public IEnumerable<LogLine> Warnings => Run.Host.Log.Recent.Where(l => l.Level >= LogLevel.Warning);

    public void Dispose()
    {
        // The host goes before the directory it works in is deleted.
        current?.Dispose();
        Directory.Delete(Dir, true);
    }
}
