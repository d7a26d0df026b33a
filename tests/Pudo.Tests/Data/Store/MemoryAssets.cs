using Pudo.Game.Data;

namespace Pudo.Tests.Data.Store;

/// <summary>Data assets held in memory, encrypted like the shipped ones, counting every read.</summary>
public sealed class MemoryAssets : IWorksheetAssets
{
    public const string Key = StoreFolder.Key;
    public readonly Dictionary<string, string> Texts = new();
    public readonly Dictionary<string, int> Reads = new();

    public MemoryAssets() { Put("DownloadDate", "2026/12/23\n"); }

    /// <summary>Stores the plain text encrypted under <paramref name="key"/> (the test key by default).</summary>
    public MemoryAssets Put(string name, string plain, string key = Key)
    {
        Texts[name] = AesForm.Encrypt(plain, key);
        return this;
    }

    public MemoryAssets PutRaw(string name, string stored)
    {
        Texts[name] = stored;
        return this;
    }

    public int ReadsOf(string name) => Reads.TryGetValue(name, out var n) ? n : 0;

    public string? Read(string name)
    {
        Reads[name] = ReadsOf(name) + 1;
        return Texts.TryGetValue(name, out var t) ? t : null;
    }
}
