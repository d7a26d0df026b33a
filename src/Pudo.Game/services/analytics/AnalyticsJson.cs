/*
 * Turns event parameters into one flat JSON object: ObjectText gives it as a string, while
 * WriteObject writes it into a writer the caller owns.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Pudo.Game.Services;

/// <summary>Parameter maps as JSON, in the order their keys were given.</summary>
internal static class AnalyticsJson
{
    public static string ObjectText(IEnumerable<KeyValuePair<string, object?>> values)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer flushes its pending bytes into the buffer, so this must end before
        // the buffer is read.
        using (var w = new Utf8JsonWriter(buffer)) WriteObject(w, values);
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    public static void WriteObject(Utf8JsonWriter w, IEnumerable<KeyValuePair<string, object?>> values)
    {
        w.WriteStartObject();
        foreach (var (key, value) in values)
        {
            switch (value)
            {
                case null: w.WriteNull(key); break;
                case string s: w.WriteString(key, s); break;
                case bool b: w.WriteBoolean(key, b); break;
                case int i: w.WriteNumber(key, i); break;
                case long l: w.WriteNumber(key, l); break;
                // WriteNumber throws on NaN and infinities, so these fall through to the
                // IFormattable case and become text: float.NaN gives "NaN" in quotes.
                case float f when float.IsFinite(f): w.WriteNumber(key, f); break;
                case double d when double.IsFinite(d): w.WriteNumber(key, d); break;
                case IFormattable x: w.WriteString(key, x.ToString(null, CultureInfo.InvariantCulture)); break;
                default: w.WriteString(key, value.ToString()); break;
            }
        }
        w.WriteEndObject();
    }
}
