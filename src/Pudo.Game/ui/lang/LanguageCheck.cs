using System.Globalization;
using System.Text.RegularExpressions;

namespace Pudo.Game.Lang;

/// <summary>
/// Checks the word worksheets and the term table as a set: every id of a word table (and
/// every term) is in all four languages, no text is empty, every text is a usable format, and
/// each translation takes the same placeholders as the English one, so a format filled in one
/// language never loses or breaks a value in another. Answers the problems, one sentence each.
/// </summary>
public static partial class LanguageCheck
{
    /// <summary>Checks whichever language tables are among the parsed worksheets.</summary>
    public static List<string> Run(IReadOnlyDictionary<string, Array> parsed)
    {
        var problems = new List<string>();
        problems.AddRange(Words(Sheets(parsed, l => l.GameWordSheet)));
        problems.AddRange(Words(Sheets(parsed, l => l.UiWordSheet)));
        if (parsed.TryGetValue(LocalizePackage.TermSheet, out var terms) && terms is LocalizeTerm[] rows)
            problems.AddRange(Terms(rows));
        return problems;
    }

    /// <summary>One kind of word table (game or interface) in each language, by worksheet name; the English one first is not required.</summary>
    public static List<string> Words(IReadOnlyList<(string Sheet, IReadOnlyList<LanguageData> Rows)> tables)
    {
        var problems = new List<string>();
        if (tables.Count == 0) return problems;
        var byId = tables.Select(t => (t.Sheet, Ids: t.Rows.GroupBy(r => r.id).ToDictionary(g => g.Key, g => g.First().word ?? ""))).ToList();
        var reference = byId.FirstOrDefault(t => t.Sheet.Contains("English", StringComparison.Ordinal));
        if (reference.Sheet == null) reference = byId[0];

        var allIds = byId.SelectMany(t => t.Ids.Keys).Distinct().OrderBy(i => i).ToList();
        foreach (var id in allIds)
        {
            var have = byId.Where(t => t.Ids.ContainsKey(id)).Select(t => t.Sheet).ToList();
            foreach (var t in byId)
            {
                if (!t.Ids.TryGetValue(id, out var word))
                {
                    problems.Add(t.Sheet + ": id " + id + " is missing (it is in " + string.Join(", ", have) + ").");
                    continue;
                }
                problems.AddRange(TextProblems(t.Sheet + ": id " + id, word,
                    reference.Ids.TryGetValue(id, out var english) && t.Sheet != reference.Sheet ? english : null));
            }
        }
        return problems;
    }

    /// <summary>The term table: each term once, with a text in every language.</summary>
    public static List<string> Terms(IReadOnlyList<LocalizeTerm> rows)
    {
        var problems = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var row in rows)
        {
            var name = LocalizePackage.TermSheet + ": term \"" + row.term + "\"";
            if (string.IsNullOrEmpty(row.term)) { problems.Add(LocalizePackage.TermSheet + ": a row has no term."); continue; }
            if (!seen.Add(row.term)) { problems.Add(name + " appears more than once."); continue; }
            foreach (var language in new[] { LocalizePackage.Japanese, LocalizePackage.English, LocalizePackage.Chinese, LocalizePackage.ChineseTw })
                problems.AddRange(TextProblems(name + " in " + language, row.In(language) ?? "",
                    language == LocalizePackage.English ? null : row.English));
        }
        return problems;
    }

    /// <summary>The placeholder numbers a format uses ({0}, {1:N0}, ...), escaped braces aside.</summary>
    public static SortedSet<int> Placeholders(string text)
    {
        var set = new SortedSet<int>();
        foreach (Match m in PlaceholderPattern().Matches(text.Replace("{{", "").Replace("}}", "")))
            set.Add(int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
        return set;
    }

    private static IEnumerable<string> TextProblems(string what, string text, string? english)
    {
        if (string.IsNullOrWhiteSpace(text)) { yield return what + " has no text."; yield break; }
        var used = Placeholders(text);
        string? broken = null;
        try { _ = string.Format(CultureInfo.InvariantCulture, text, Enumerable.Repeat<object?>(1, used.Count == 0 ? 0 : used.Max + 1).ToArray()); }
        catch (FormatException) { broken = what + " is not a usable format: \"" + text + "\"."; }
        if (broken != null) { yield return broken; yield break; }
        if (english != null)
        {
            var wanted = Placeholders(english);
            if (!used.SetEquals(wanted))
                yield return what + " takes " + Show(used) + " where English takes " + Show(wanted) + ".";
        }
    }

    private static string Show(SortedSet<int> set) => set.Count == 0 ? "no values" : string.Join(" ", set.Select(i => "{" + i + "}"));

    private static List<(string, IReadOnlyList<LanguageData>)> Sheets(IReadOnlyDictionary<string, Array> parsed, Func<LanguageInfo, string> sheet)
    {
        var list = new List<(string, IReadOnlyList<LanguageData>)>();
        foreach (var l in LanguageTable.All)
            if (parsed.TryGetValue(sheet(l), out var rows) && rows is LanguageData[] words) list.Add((sheet(l), words));
        return list;
    }

    [GeneratedRegex(@"\{(\d+)(?:[,:][^{}]*)?\}")]
    private static partial Regex PlaceholderPattern();
}
