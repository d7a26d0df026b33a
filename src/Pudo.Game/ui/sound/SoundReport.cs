using System.Text.Json.Nodes;
using Pudo.Engine;

namespace Pudo.Game.Sound;

/// <summary>
/// The run report's "sounds" member: how many times each effect and voice line started
/// playing, by clip name. A request dropped on the way (missing clip, the quiet frames after
/// a resume) never started and is not counted; a restart at an effect's limit is a start.
/// Kept on the host, so the counts outlive the sound manager, which goes with the scenes
/// before the report is written.
/// </summary>
public sealed class SoundReport
{
    public const string Member = "sounds";

    private readonly Dictionary<string, int> started = new(StringComparer.Ordinal);
    private bool registered;

    public static SoundReport Of(GameHost host) => host.State<SoundReport>();

    public IReadOnlyDictionary<string, int> Started => started;

    /// <summary>Adds the member to the host's run report (once per host).</summary>
    public static void Register(GameHost host)
    {
        var report = Of(host);
        if (report.registered) return;
        report.registered = true;
        RunReport.For(host).AddContributor((_, root) => root[Member] = report.ToJson());
    }

    internal void CountStart(string clipName)
    {
        started.TryGetValue(clipName, out int n);
        started[clipName] = n + 1;
    }

    public JsonObject ToJson()
    {
        var o = new JsonObject();
        foreach (var (name, count) in started.OrderBy(p => p.Key, StringComparer.Ordinal)) o[name] = count;
        return o;
    }
}
