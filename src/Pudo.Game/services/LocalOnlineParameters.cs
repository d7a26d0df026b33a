using System.Globalization;
using System.Text.Json;
using Pudo.Engine;

namespace Pudo.Game.Services;

/// <summary>
/// The desktop's online parameters: nothing is fetched, so every key takes its built-in default
/// unless "online-params.json" in the data folder (one JSON object, key → text; numbers are
/// taken as their text) gives another value. The file is read once, as data only; a malformed
/// one is reported once and ignored as a whole.
/// </summary>
public sealed class LocalOnlineParameters : IOnlineParameters
{
    public const string FileName = "online-params.json";

    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    public LocalOnlineParameters(GameHost host)
    {
        var folder = host.Options.DataDirectory;
        if (!string.IsNullOrEmpty(folder)) Read(host.Log, Path.Combine(folder, FileName));
    }

    /// <summary>An empty service (tests script values with <see cref="Set"/>).</summary>
    public LocalOnlineParameters() { }

    public string? Find(string key) => values.TryGetValue(key, out var v) ? v : null;

    public void Set(string key, string value) => values[key] = value;

    public void Remove(string key) => values.Remove(key);

    private void Read(Log log, string path)
    {
        if (!File.Exists(path)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("it does not hold a JSON object");
            var read = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                read[p.Name] = p.Value.ValueKind switch
                {
                    JsonValueKind.String => p.Value.GetString()!,
                    JsonValueKind.Number => p.Value.GetRawText(),
                    _ => throw new FormatException("the value of \"" + p.Name + "\" is not a text"),
                };
            }
            foreach (var (k, v) in read) values[k] = v;
            log.Info("Online parameters: " + read.Count.ToString(CultureInfo.InvariantCulture) + " value(s) from " + FileName + ".");
        }
        catch (Exception ex) when (ex is JsonException or FormatException or IOException or UnauthorizedAccessException)
        {
            log.Once("online-params-malformed", LogLevel.Warning, "The online parameter file " + FileName + " is ignored: " + ex.Message);
        }
    }
}
