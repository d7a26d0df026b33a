using System.Text;
using System.Text.Json;
using Pudo.Engine;

namespace Pudo.Game.Services;

/// <summary>
/// Writes each event as one JSON line ({"service", "name", "parameters", "body"?, "utc"}) to
/// "analytics.jsonl" in the data folder. When the file would pass 5 MB it is moved to
/// "analytics.1.jsonl" (replacing the one before) and a new file begins. Each line goes to
/// the disk in one append, so a crash can at worst cut the last line short; a write that
/// fails is reported once and the game goes on without analytics.
/// </summary>
public sealed class JsonLinesAnalyticsSink : IAnalyticsSink
{
    public const string FileName = "analytics.jsonl";
    public const string RotatedFileName = "analytics.1.jsonl";
    public const long DefaultRotateBytes = 5L * 1024 * 1024;

    private readonly Log? log;
    private bool failed;

    public JsonLinesAnalyticsSink(string directory, Log? log = null, long rotateBytes = DefaultRotateBytes)
    {
        Directory = directory;
        Path = System.IO.Path.Combine(directory, FileName);
        RotatedPath = System.IO.Path.Combine(directory, RotatedFileName);
        RotateBytes = rotateBytes;
        this.log = log;
    }

    public string Directory { get; }
    public string Path { get; }
    public string RotatedPath { get; }
    public long RotateBytes { get; }

    public void Write(AnalyticsEvent e)
    {
        if (failed) return;
        try
        {
            var line = ToLine(e);
            System.IO.Directory.CreateDirectory(Directory);
            var info = new FileInfo(Path);
            if (info.Exists && info.Length > 0 && info.Length + line.Length > RotateBytes)
                File.Move(Path, RotatedPath, overwrite: true);
            using var fs = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
            fs.Write(line, 0, line.Length);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            failed = true;
            log?.Warning("Analytics events cannot be written to " + Path + " (" + ex.Message + "); they are dropped for the rest of the run.");
        }
    }

    /// <summary>The event as one line of UTF-8 JSON, newline included.</summary>
    public static byte[] ToLine(AnalyticsEvent e)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("service", e.Service.ToString());
            w.WriteString("name", e.Name);
            w.WritePropertyName("parameters");
            AnalyticsJson.WriteObject(w, e.Parameters);
            if (e.Body != null) w.WriteString("body", e.Body);
            w.WriteString("utc", DateTime.SpecifyKind(e.Utc.ToUniversalTime(), DateTimeKind.Utc).ToString("O", System.Globalization.CultureInfo.InvariantCulture));
            w.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }
}
