using System.Text;

namespace Pudo.Game.Sound;

/// <summary>Writes every synthesised clip as a 16-bit mono WAV file at DIR/&lt;resource path&gt;.wav.</summary>
public static class SoundExporter
{
    /// <summary>
    /// The desktop program's export: every clip written, one line each on <paramref name="output"/>;
    /// the exit code (0 done, 1 when the folder cannot be written, with the reason on <paramref name="error"/>).
    /// </summary>
    public static int Run(string directory, TextWriter output, TextWriter error)
    {
        try
        {
            var files = ExportAll(directory, output);
            output.WriteLine(files.Count + " clips written to " + Path.GetFullPath(directory));
            return 0;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine("pudo: cannot export the sounds to " + directory + ": " + ex.Message);
            return 1;
        }
    }

    /// <summary>Exports all clips; returns the files written. Reports progress lines to <paramref name="log"/>.</summary>
    public static List<string> ExportAll(string directory, TextWriter? log = null)
    {
        var written = new List<string>();
        string root = Path.GetFullPath(directory);
        // A folder that cannot be made fails before any rendering.
        Directory.CreateDirectory(root);
        // The long tracks take a while each: render them side by side before writing in order.
        Parallel.ForEach(SoundLibrary.Entries, e => SoundLibrary.Samples(e.Path));
        foreach (var entry in SoundLibrary.Entries)
        {
            var samples = SoundLibrary.Samples(entry.Path)!;
            string file = Path.Combine(root, entry.Path.Replace('/', Path.DirectorySeparatorChar) + ".wav");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            WriteWav(file, samples, SoundLibrary.SampleRate);
            written.Add(file);
            log?.WriteLine(entry.Path + ".wav  " + (samples.Length / (double)SoundLibrary.SampleRate).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + " s");
        }
        return written;
    }

    /// <summary>Writes samples in [-1, 1] as 16-bit PCM (through a temp file, so a cut-off export leaves no torn file).</summary>
    public static void WriteWav(string file, float[] samples, int sampleRate)
    {
        string temp = file + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write))
        using (var w = new BinaryWriter(stream, Encoding.ASCII))
        {
            int dataBytes = samples.Length * 2;
            w.Write(Encoding.ASCII.GetBytes("RIFF"));
            w.Write(36 + dataBytes);
            w.Write(Encoding.ASCII.GetBytes("WAVE"));
            w.Write(Encoding.ASCII.GetBytes("fmt "));
            w.Write(16);
            w.Write((short)1);
            w.Write((short)1);
            w.Write(sampleRate);
            w.Write(sampleRate * 2);
            w.Write((short)2);
            w.Write((short)16);
            w.Write(Encoding.ASCII.GetBytes("data"));
            w.Write(dataBytes);
            foreach (float s in samples)
                w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * 32767f));
            w.Flush();
            stream.Flush(true);
        }
        File.Move(temp, file, true);
    }
}
