using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Pudo.Game.Data;

/// <summary>
/// Checks the shipped data assets as the game will read them: every worksheet decrypts with
/// the data key and parses into its record type, no worksheet repeats an id, the export stamp
/// is there, and the spawn sets cover every score from 0 upward. Answers the problems found,
/// each a sentence naming the worksheet; none means the data is sound.
/// </summary>
public static class WorksheetCheck
{
    public static List<string> Run(string dataFolder, string key)
    {
        var problems = new List<string>();
        var parsed = new Dictionary<string, Array>(StringComparer.Ordinal);
        var names = Directory.Exists(dataFolder)
            ? Directory.GetFiles(dataFolder).Select(Path.GetFileName).OfType<string>().OrderBy(n => n, StringComparer.Ordinal).ToList()
            : new List<string>();

        foreach (var name in names)
        {
            string text;
            try { text = AesForm.Decrypt(File.ReadAllText(Path.Combine(dataFolder, name)).Trim(), key); }
            catch (AesFormException ex) { problems.Add(name + ": does not decrypt (" + ex.Message + ")."); continue; }

            if (name == SpreadsheetDataManager.DownloadDateAsset)
            {
                if (text.Trim().Length == 0) problems.Add(name + ": the export stamp is empty.");
                continue;
            }
            if (!WorksheetCatalog.RecordTypes.TryGetValue(name, out var type))
            {
                problems.Add(name + ": no record type is listed for this worksheet.");
                continue;
            }
            try { parsed[name] = JsonHelper.GetJsonArray(text, type); }
            catch (JsonException ex) { problems.Add(name + ": does not parse as " + type.Name + " (" + ex.Message + ")."); continue; }
            CheckIds(name, parsed[name], problems);
        }

        if (!names.Contains(SpreadsheetDataManager.DownloadDateAsset)) problems.Add(SpreadsheetDataManager.DownloadDateAsset + ": missing.");
        foreach (var sheet in WorksheetCatalog.RecordTypes.Keys)
            if (!names.Contains(sheet)) problems.Add(sheet + ": missing.");

        if (parsed.TryGetValue(Const.SpawnSetDataSheet, out var sets) && parsed.TryGetValue(Const.SpawnDataSheet, out var steps))
            problems.AddRange(SpawnCoverage(sets.Cast<SpawnSetData>().ToList(), steps.Cast<SpawnData>().ToList()));
        problems.AddRange(Lang.LanguageCheck.Run(parsed));
        return problems;
    }

    private static void CheckIds(string name, Array rows, List<string> problems)
    {
        var idField = rows.GetType().GetElementType()!.GetField("id", BindingFlags.Public | BindingFlags.Instance);
        if (idField == null) return;
        var seen = new HashSet<object>();
        foreach (var row in rows)
        {
            var id = idField.GetValue(row)!;
            if (!seen.Add(id)) problems.Add(name + ": id " + Convert.ToString(id, CultureInfo.InvariantCulture) + " appears more than once.");
        }
    }

    /// <summary>
    /// The score ranges no spawn set can serve. A set serves its range only when it has weight and
    /// its group has steps: otherwise the weighted draw or the first step would come up empty.
    /// </summary>
    public static List<string> SpawnCoverage(IReadOnlyList<SpawnSetData> sets, IReadOnlyList<SpawnData> steps)
    {
        var problems = new List<string>();
        var groups = steps.Select(s => s.group).ToHashSet();
        var ranges = new List<(long Min, long Max)>();
        foreach (var s in sets)
        {
            if (!groups.Contains(s.group)) { problems.Add(Const.SpawnSetDataSheet + ": set " + s.id + " has no steps (no " + Const.SpawnDataSheet + " row of group " + s.group + ")."); continue; }
            if (!(s.ratio > 0f)) continue;
            long max = s.selectableScoreMax == 0 ? long.MaxValue : s.selectableScoreMax;
            if (max <= s.selectableScoreMin) { problems.Add(Const.SpawnSetDataSheet + ": set " + s.id + " can never be chosen (its score range is empty)."); continue; }
            ranges.Add((Math.Max(0, s.selectableScoreMin), max));
        }
        ranges.Sort();
        long covered = 0; // every score below this is served
        foreach (var (min, max) in ranges)
        {
            if (covered == long.MaxValue) break;
            if (min > covered) problems.Add(Const.SpawnSetDataSheet + ": no spawn set for scores " + covered + " to " + (min - 1) + ".");
            covered = Math.Max(covered, max);
        }
        if (covered != long.MaxValue) problems.Add(Const.SpawnSetDataSheet + ": no spawn set for scores " + covered + " and up.");
        return problems;
    }
}
