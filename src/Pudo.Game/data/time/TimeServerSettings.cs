using System.Text.Json;
using Pudo.Engine;

namespace Pudo.Game.Data;

/// <summary>
/// The network time servers, tried in order. None by default: a desktop has no reachability
/// query, so "no server set" stands for "no network" and the time check stays off line
/// without sending anything. Servers come from the environment variable PUDO_TIME_SERVERS
/// (comma-separated) or else from "time-servers.json" in the data folder
/// (<c>{"servers": ["host", "host:port"]}</c>); tests set them on the host.
/// </summary>
public sealed class TimeServerSettings
{
    public const string FileName = "time-servers.json";
    public const string ServersVariable = "PUDO_TIME_SERVERS";

    public TimeServerSettings(IEnumerable<TimeServer>? servers = null)
    {
        Servers = (servers ?? Array.Empty<TimeServer>()).ToArray();
    }

    public IReadOnlyList<TimeServer> Servers { get; }

    /// <summary>The settings of this host: its own when set, else read once from the environment and the data folder.</summary>
    public static TimeServerSettings For(GameHost host)
    {
        var s = host.GetService<TimeServerSettings>();
        if (s != null) return s;
        s = Load(Environment.GetEnvironmentVariable(ServersVariable), host.Options.DataDirectory, host.Log);
        host.SetService(s);
        return s;
    }

    /// <summary>
    /// Reads the servers from the variable's value (when not empty) or the data folder's file.
    /// A bad entry or a broken file is reported and left out; it never stops the game.
    /// </summary>
    public static TimeServerSettings Load(string? variable, string? dataDirectory, Log log)
    {
        var entries = new List<string>();
        if (!string.IsNullOrWhiteSpace(variable))
        {
            entries.AddRange(variable.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        }
        else if (dataDirectory != null)
        {
            var path = Path.Combine(dataDirectory, FileName);
            if (File.Exists(path)) ReadFile(path, entries, log);
        }

        var servers = new List<TimeServer>();
        foreach (var e in entries)
        {
            if (TimeServer.TryParse(e, out var server)) servers.Add(server);
            else log.Warning("Time server \"" + e + "\" is not a host name or host:port; it is left out.");
        }
        return new TimeServerSettings(servers);
    }

    private static void ReadFile(string path, List<string> entries, Log log)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            if (doc.RootElement.ValueKind == JsonValueKind.Object
                && doc.RootElement.TryGetProperty("servers", out var list)
                && list.ValueKind == JsonValueKind.Array)
            {
                foreach (var item in list.EnumerateArray())
                {
                    if (item.ValueKind == JsonValueKind.String) entries.Add(item.GetString()!);
                    else log.Warning("The time server file " + path + " lists a value that is not text; it is left out.");
                }
                return;
            }
            log.Warning("The time server file " + path + " must be an object with a \"servers\" list; the time check stays off line.");
        }
        catch (JsonException ex)
        {
            log.Warning("The time server file " + path + " is not valid JSON (" + ex.Message + "); the time check stays off line.");
        }
        catch (IOException ex)
        {
            log.Warning("The time server file " + path + " cannot be read (" + ex.Message + "); the time check stays off line.");
        }
        catch (UnauthorizedAccessException ex)
        {
            log.Warning("The time server file " + path + " cannot be read (" + ex.Message + "); the time check stays off line.");
        }
    }
}
