/*
 * Gives the base store its readable JSON form: Parse turns file text into typed pairs and Format
 * turns the pairs back into text. A value's kind is not written beside it but follows from its
 * section, so both methods must use the same three section names. Neither method keeps anything
 * between calls.
 */
using System.Text;
using System.Text.Json;
using Pudo.Engine;

namespace Pudo.Game.Data;

/// <summary>
/// The plain preference store: flags, counters and the save record's backup copy, in
/// "preferences.json" of the data folder as {"ints":{…},"floats":{…},"strings":{…}}.
/// </summary>
public sealed class PlainPreferenceStore : PreferenceStore
{
    public const string DefaultFileName = "preferences.json";

    public PlainPreferenceStore(GameHost host, string fileName = DefaultFileName) : base(host, fileName) { Load(); }

    /// <summary>
    /// The list is filled before it is returned, so one bad value raises before the caller receives
    /// any pair. Sections may be missing or in any order.
    /// </summary>
    protected override IEnumerable<KeyValuePair<string, PreferenceValue>> Parse(string text)
    {
        using var doc = JsonDocument.Parse(text);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the file does not hold a JSON object");
        var list = new List<KeyValuePair<string, PreferenceValue>>();
        foreach (var section in root.EnumerateObject())
        {
            if (section.Value.ValueKind != JsonValueKind.Object) throw new FormatException("\"" + section.Name + "\" is not an object");
            foreach (var p in section.Value.EnumerateObject())
            {
                // A known section whose value fails its guard falls to the fourth arm: 1.5 under
                // "ints" fails TryGetInt32 and raises "not of its kind".
                PreferenceValue v = section.Name switch
                {
                    "ints" when p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out var i) => PreferenceValue.Of(i),
                    "floats" when p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetSingle(out var f) => PreferenceValue.Of(f),
                    "strings" when p.Value.ValueKind == JsonValueKind.String => PreferenceValue.Of(p.Value.GetString()!),
                    "ints" or "floats" or "strings" => throw new FormatException("the value of \"" + p.Name + "\" is not of its kind"),
                    _ => throw new FormatException("unknown section \"" + section.Name + "\""),
                };
                list.Add(new(p.Name, v));
            }
        }
        return list;
    }

    /// <summary>
    /// The text is rebuilt from all pairs, so the changed names are not consulted.
    /// </summary>
    protected override string Format(IReadOnlyCollection<KeyValuePair<string, PreferenceValue>> pairs, IReadOnlySet<string> changed)
    {
        using var ms = new MemoryStream();
        // Disposing the writer flushes its buffered text into the stream, so this block must close
        // before ToArray.
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            // The writer only moves forward, so the pairs are scanned once per section. With a = 1
            // and b = "x", "ints" gets a, "floats" is an empty object and "strings" gets b.
            foreach (var (section, kind) in new[] { ("ints", PreferenceKind.Int), ("floats", PreferenceKind.Float), ("strings", PreferenceKind.String) })
            {
                w.WriteStartObject(section);
                foreach (var (key, v) in pairs)
                {
                    if (v.Kind != kind) continue;
                    switch (kind)
                    {
                        case PreferenceKind.Int: w.WriteNumber(key, v.Int); break;
                        case PreferenceKind.Float: w.WriteNumber(key, v.Float); break;
                        default: w.WriteString(key, v.Text); break;
                    }
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(ms.ToArray());
    }
}
