namespace Pudo.Game.Sound.Synth;

/// <summary>The instrument that plays a melody line.</summary>
internal enum LineVoice { Lead, Bell, Marimba, Pluck }

/// <summary>
/// One background track written out: tempo, a chord per bar (two when split by a comma),
/// a melody in eighth-note steps ("C5" a note, "-" held, "." rest, "|" between bars for
/// reading only) and one-bar patterns for bass, arpeggio and drums. The whole song is one
/// seamless loop; a second pass can add a counter-line so minutes of play stay fresh.
/// </summary>
internal sealed class Song
{
    public required string Name { get; init; }
    public required double Bpm { get; init; }
    public required string Chords { get; init; }
    public required string Melody { get; init; }
    public LineVoice MelodyVoice { get; init; } = LineVoice.Lead;
    public float MelodyLevel { get; init; } = 0.32f;
    /// <summary>Bass per bar in eighths: R root, 3 third, 5 fifth, 8 octave, "-" held, "." rest.</summary>
    public string Bass { get; init; } = "R . R 5 8 . 5 .";
    public float BassLevel { get; init; } = 0.42f;
    /// <summary>Arpeggio per bar in sixteenths: chord-tone index 0–3 ("." rest).</summary>
    public string Arp { get; init; } = "0 . 1 . 2 . 1 . 0 . 1 . 2 . 3 .";
    public LineVoice ArpVoice { get; init; } = LineVoice.Pluck;
    public float ArpLevel { get; init; } = 0.16f;
    public float PadLevel { get; init; } = 0.12f;
    public double PadCutoff { get; init; } = 1300;
    /// <summary>Drums per bar in sixteenths: x hit, o open hat, "." nothing.</summary>
    public string Kick { get; init; } = "x.....x.x.......";
    public string Snare { get; init; } = "....x.......x...";
    public string Hat { get; init; } = "..x...x...x...x.";
    public string Shaker { get; init; } = "";
    /// <summary>The last bar of each eight plays this snare line instead, leading into the next phrase.</summary>
    public string Fill { get; init; } = "....x.......x.xx";
    public bool Clap { get; init; }
    public float DrumLevel { get; init; } = 0.5f;
    public int Passes { get; init; } = 2;
    public float ReverbWet { get; init; } = 0.22f;
    /// <summary>Semitones the whole song is moved by.</summary>
    public int Transpose { get; init; }
}

/// <summary>Reads the note and chord names the songs are written in.</summary>
internal static class Notation
{
    private static readonly int[] Steps = { 9, 11, 0, 2, 4, 5, 7 }; // A B C D E F G

    /// <summary>"C5" → 72, "F#4" → 66, "Bb3" → 58.</summary>
    public static int Note(string token)
    {
        int pc = Steps[char.ToUpperInvariant(token[0]) - 'A'];
        int i = 1;
        if (i < token.Length && token[i] == '#') { pc++; i++; }
        else if (i < token.Length && token[i] == 'b') { pc--; i++; }
        int octave = int.Parse(token.AsSpan(i), System.Globalization.CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + pc;
    }

    /// <summary>A chord's root (0–11) and its tones as semitones above the root.</summary>
    public static (int Root, int[] Tones) Chord(string name)
    {
        int root = Steps[char.ToUpperInvariant(name[0]) - 'A'];
        int i = 1;
        if (i < name.Length && name[i] == '#') { root++; i++; }
        else if (i < name.Length && name[i] == 'b') { root--; i++; }
        string q = name.Substring(i);
        int[] tones = q switch
        {
            "" => new[] { 0, 4, 7 },
            "m" => new[] { 0, 3, 7 },
            "7" => new[] { 0, 4, 7, 10 },
            "m7" => new[] { 0, 3, 7, 10 },
            "maj7" => new[] { 0, 4, 7, 11 },
            "sus4" => new[] { 0, 5, 7 },
            "add9" => new[] { 0, 4, 7, 14 },
            "6" => new[] { 0, 4, 7, 9 },
            _ => throw new FormatException("Unknown chord quality: " + name),
        };
        return ((root + 12) % 12, tones);
    }

    /// <summary>Splits a pattern into its steps, ignoring bar marks and spaces where steps are single characters.</summary>
    public static List<string> Tokens(string line)
        => line.Split(new[] { ' ', '|', '\n', '\r', '\t' }, StringSplitOptions.RemoveEmptyEntries).ToList();
}
