using System.Globalization;
using System.Numerics;

namespace Pudo.Engine;

public enum ScriptedInputKind { Tap, Key, Back }

/// <summary>One timed input of a script: on frame <see cref="Frame"/> of the host loop.</summary>
public readonly record struct ScriptedInput(long Frame, ScriptedInputKind Kind, Vector2? Point = null, string? Key = null);

/// <summary>
/// Timed input read from a file, one event a line, '#' starting a comment:
/// <c>&lt;frame&gt; tap</c> (the centre of the play area), <c>&lt;frame&gt; tap &lt;x&gt; &lt;y&gt;</c>
/// (a point of the 540×960 reference space), <c>&lt;frame&gt; key &lt;NAME&gt;</c>, <c>&lt;frame&gt; back</c>.
/// A tap presses on its frame and releases on the next.
/// </summary>
public sealed class InputScript
{
    private readonly ScriptedInput[] events;
    private int next;

    public InputScript(IEnumerable<ScriptedInput> events)
    {
        // Stable by frame, so events of one frame keep the file's order.
        this.events = events.Select((e, i) => (e, i)).OrderBy(p => p.e.Frame).ThenBy(p => p.i).Select(p => p.e).ToArray();
    }

    public IReadOnlyList<ScriptedInput> Events => events;

    /// <summary>Reads a script; a bad line gives a message naming the line and nothing else.</summary>
    public static bool TryParse(string text, out InputScript? script, out string? error)
    {
        script = null;
        error = null;
        var list = new List<ScriptedInput>();
        var lines = text.Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            string line = lines[n];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0) continue;
            if (!TryParseLine(parts, out var e, out var why))
            {
                error = "line " + (n + 1) + ": " + why + " (\"" + lines[n].Trim() + "\")";
                return false;
            }
            list.Add(e);
        }
        script = new InputScript(list);
        return true;
    }

    public static bool TryLoad(string path, out InputScript? script, out string? error)
    {
        script = null;
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = "cannot read input file " + path + ": " + ex.Message;
            return false;
        }
        if (!TryParse(text, out script, out error)) { error = path + ", " + error; return false; }
        return true;
    }

    private static bool TryParseLine(string[] p, out ScriptedInput e, out string why)
    {
        e = default;
        why = "";
        if (!long.TryParse(p[0], NumberStyles.None, CultureInfo.InvariantCulture, out long frame))
        {
            why = "the frame must be a whole number of 0 or more";
            return false;
        }
        if (p.Length < 2) { why = "an event (tap, key or back) must follow the frame"; return false; }
        switch (p[1].ToLowerInvariant())
        {
            case "tap" when p.Length == 2:
                e = new ScriptedInput(frame, ScriptedInputKind.Tap);
                return true;
            case "tap" when p.Length == 4:
                if (!TryCoord(p[2], ScreenState.ReferenceWidth, out float x) || !TryCoord(p[3], ScreenState.ReferenceHeight, out float y))
                {
                    why = "tap coordinates must be numbers inside the 540×960 reference space";
                    return false;
                }
                e = new ScriptedInput(frame, ScriptedInputKind.Tap, new Vector2(x, y));
                return true;
            case "tap":
                why = "tap takes no coordinates or both x and y";
                return false;
            case "key" when p.Length == 3:
                var name = KeyNames.Canonical(p[2].StartsWith("KEY_", StringComparison.OrdinalIgnoreCase) ? p[2][4..] : p[2]);
                if (name == null) { why = "unknown key name " + p[2]; return false; }
                e = new ScriptedInput(frame, ScriptedInputKind.Key, Key: name);
                return true;
            case "key":
                why = "key takes one key name, e.g. ESCAPE";
                return false;
            case "back" when p.Length == 2:
                e = new ScriptedInput(frame, ScriptedInputKind.Back);
                return true;
            case "back":
                why = "back takes nothing after it";
                return false;
            default:
                why = "unknown event " + p[1] + " (tap, key or back)";
                return false;
        }
    }

    private static bool TryCoord(string s, float max, out float v)
        => float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v) && float.IsFinite(v) && v >= 0 && v <= max;

    /// <summary>Hands the events of <paramref name="frame"/> to the input (called just before that frame runs).</summary>
    public void Apply(InputState input, long frame)
    {
        while (next < events.Length && events[next].Frame < frame) next++; // frames already past
        while (next < events.Length && events[next].Frame == frame)
        {
            var e = events[next++];
            switch (e.Kind)
            {
                case ScriptedInputKind.Tap: input.InjectPress(e.Point); break;
                case ScriptedInputKind.Key: input.PressKey(e.Key!); break;
                case ScriptedInputKind.Back: input.PressBack(); break;
            }
        }
    }
}
