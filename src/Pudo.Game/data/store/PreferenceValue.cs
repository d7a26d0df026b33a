/*
 * Carries one preference as a kind plus its payload, and converts it to and from tagged text. The
 * Of overloads set the unused fields to zero or null, so the record equality that PreferenceStore
 * uses to skip unchanged sets depends only on kind and payload.
 */
using System.Globalization;

namespace Pudo.Game.Data;

public enum PreferenceKind { Int, Float, String }

/// <summary>One stored preference: an int32, a float or a text.</summary>
public readonly record struct PreferenceValue(PreferenceKind Kind, int Int, float Float, string? Text)
{
    public static PreferenceValue Of(int v) => new(PreferenceKind.Int, v, 0, null);
    public static PreferenceValue Of(float v) => new(PreferenceKind.Float, 0, v, null);
    public static PreferenceValue Of(string v) => new(PreferenceKind.String, 0, 0, v);

    /// <summary>"i:5", "f:1.5" or "s:text": the form kept inside an encrypted value.</summary>
    public string ToTagged() => Kind switch
    {
        PreferenceKind.Int => "i:" + Int.ToString(CultureInfo.InvariantCulture),
        PreferenceKind.Float => "f:" + Float.ToString("R", CultureInfo.InvariantCulture),
        _ => "s:" + Text,
    };

    /// <summary>
    /// Reverses ToTagged. On false, value is the default, which reads as an Int of 0, so check the
    /// return.
    /// </summary>
    public static bool TryParseTagged(string tagged, out PreferenceValue value)
    {
        value = default;
        // "s:" passes and gives an empty text; "i:" passes here but fails the number parse.
        if (tagged == null || tagged.Length < 2 || tagged[1] != ':') return false;
        // Later colons stay in the body: "s:a:b" gives "a:b".
        var body = tagged.Substring(2);
        switch (tagged[0])
        {
            case 'i':
                if (!int.TryParse(body, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i)) return false;
                value = Of(i);
                return true;
            case 'f':
                if (!float.TryParse(body, NumberStyles.Float, CultureInfo.InvariantCulture, out var f)) return false;
                value = Of(f);
                return true;
            case 's':
                value = Of(body);
                return true;
            default:
                return false;
        }
    }
}
