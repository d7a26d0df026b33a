using Pudo.Engine;

namespace Pudo.Game.Data;

/// <summary>
/// Where this run's save files live: the host's data folder, or, for a host made without one
/// (tests and tools that never meant to touch the disk), memory that ends with the host.
/// </summary>
public sealed class SaveFolder
{
    private readonly Dictionary<string, string> memory = new(StringComparer.Ordinal);
    private bool noticed;

    /// <summary>Tests: called between the flushed temp file and the replace of every write.</summary>
    internal Action<string>? BeforeReplace { get; set; }

    private static GameHost Host => GameHost.Current;
    private static string? Directory => Host.Options.DataDirectory;
    private bool InMemory => string.IsNullOrEmpty(Directory);

    public string PathOf(string fileName) => InMemory ? fileName : System.IO.Path.Combine(Directory!, fileName);

    public bool Exists(string path) => InMemory ? memory.ContainsKey(path) : File.Exists(path);

    public string ReadAllText(string path)
    {
        if (!InMemory) return File.ReadAllText(path);
        return memory.TryGetValue(path, out var text) ? text : throw new FileNotFoundException("No such save file.", path);
    }

    public void WriteAllText(string path, string text)
    {
        if (InMemory)
        {
            if (!noticed)
            {
                noticed = true;
                Host.Log.Notice("No data folder is set: save files are kept in memory for this run.");
            }
            BeforeReplace?.Invoke(path);
            memory[path] = text;
            return;
        }
        AtomicFile.WriteAllText(path, text, BeforeReplace);
    }

    /// <summary>
    /// Keeps a copy that no later save touches, named "&lt;path&gt;.bad-&lt;UTC stamp&gt;": the file at
    /// <paramref name="path"/> byte for byte, or <paramref name="text"/> when given. Returns its path.
    /// </summary>
    public string KeepAside(string path, string? text = null)
    {
        var stamp = Host.WallClock.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", System.Globalization.CultureInfo.InvariantCulture);
        var aside = path + ".bad-" + stamp;
        for (int n = 2; Exists(aside); n++) aside = path + ".bad-" + stamp + "-" + n;
        if (text != null) WriteAllText(aside, text);
        else if (InMemory) memory[aside] = ReadAllText(path);
        else File.Copy(path, aside);
        return aside;
    }
}
