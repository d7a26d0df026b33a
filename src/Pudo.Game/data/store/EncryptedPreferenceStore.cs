using System.Text;
using System.Text.Json;
using Pudo.Engine;

namespace Pudo.Game.Data;

/// <summary>
/// The encrypted preference store: item stocks, badges and activity state, in
/// "preferences-encrypted.json" of the data folder as {"key":"…"}, each value the encrypted
/// text form (under the data key) of its kind and value, so neither can be read or edited by
/// hand. A value that does not decrypt makes the whole file count as damaged.
/// </summary>
public sealed class EncryptedPreferenceStore : PreferenceStore
{
    public const string DefaultFileName = "preferences-encrypted.json";

    private readonly string key;
    // Cipher texts as last read or written: values that did not change keep theirs, so a save
    // encrypts only what changed.
    private readonly Dictionary<string, string> cipherOf = new(StringComparer.Ordinal);

    public EncryptedPreferenceStore(GameHost host, string dataKey, string fileName = DefaultFileName) : base(host, fileName)
    {
        key = dataKey;
        Load();
    }

    protected override IEnumerable<KeyValuePair<string, PreferenceValue>> Parse(string text)
    {
        using var doc = JsonDocument.Parse(text);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the file does not hold a JSON object");
        var list = new List<KeyValuePair<string, PreferenceValue>>();
        foreach (var p in root.EnumerateObject())
        {
            if (p.Value.ValueKind != JsonValueKind.String) throw new FormatException("the value of \"" + p.Name + "\" is not a text");
            var cipher = p.Value.GetString()!;
            if (!PreferenceValue.TryParseTagged(AesForm.Decrypt(cipher, key), out var v))
                throw new FormatException("the value of \"" + p.Name + "\" is not a stored value");
            cipherOf[p.Name] = cipher;
            list.Add(new(p.Name, v));
        }
        return list;
    }

    protected override string Format(IReadOnlyCollection<KeyValuePair<string, PreferenceValue>> pairs, IReadOnlySet<string> changed)
    {
        var keep = new HashSet<string>(StringComparer.Ordinal);
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var (name, v) in pairs)
            {
                if (changed.Contains(name) || !cipherOf.TryGetValue(name, out var cipher))
                    cipherOf[name] = cipher = AesForm.Encrypt(v.ToTagged(), key);
                keep.Add(name);
                w.WriteString(name, cipher);
            }
            w.WriteEndObject();
        }
        foreach (var gone in cipherOf.Keys.Where(k => !keep.Contains(k)).ToList()) cipherOf.Remove(gone);
        return Encoding.UTF8.GetString(ms.ToArray());
    }
}
