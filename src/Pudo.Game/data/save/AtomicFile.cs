using System.Text;

namespace Pudo.Game.Data;

/// <summary>
/// Whole-file writes that a crash or a full disk cannot tear: the text goes to a temp file in the
/// same folder, is flushed to the disk, and only then replaces the file by a rename. Until the
/// rename the old file stays whole; after it the new one is.
/// </summary>
public static class AtomicFile
{
    public static string TempPathOf(string path) => path + ".tmp";

    /// <param name="beforeReplace">called between the flushed temp file and the rename (tests use it to cut a save short)</param>
    public static void WriteAllText(string path, string text, Action<string>? beforeReplace = null)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var temp = TempPathOf(path);
        var bytes = new UTF8Encoding(false).GetBytes(text);
        using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            fs.Write(bytes, 0, bytes.Length);
            fs.Flush(flushToDisk: true);
        }
        beforeReplace?.Invoke(path);
        File.Move(temp, path, overwrite: true);
    }
}
