/*
 * Turns the text of a Song into one finished mono loop. Render parses the chords, melody and
 * patterns, then walks pass by pass and bar by bar, placing notes by time in seconds. Bass and
 * drums go into a dry buffer; pads, arpeggio, melody and bells go into a room buffer, which is
 * both heard directly and sent to the reverb. Sounds are rendered through a NoteCache that lives
 * for one Render call, so its keys need only tell notes of the same song apart. After the last
 * pass the order is fixed: sum, fold, reverb, remove offset, master.
 */
using System.Runtime.CompilerServices;
namespace Pudo.Game.Sound.Synth;

/// <summary>
/// Plays a <see cref="Song"/> into one seamless loop: everything that rings past the end
/// is folded back onto the start, and the room runs over the loop twice, so the seam
/// cannot be heard however long the track repeats.
/// </summary>
internal static class MusicRenderer
{
    /// <summary>
    /// The loudness aimed for, not promised: Mix.Master holds the gain back when peaks would go
    /// beyond 1.6 times the ceiling, and the knee then lowers them further.
    /// </summary>
    public const double TargetRms = 0.11;
    /// <summary>
    /// Bending starts at 0.7 × 0.72 = 0.504. The highest peak Master lets into the knee, 1.6 × 0.72
    /// = 1.152, comes out at about 0.719.
    /// </summary>
    public const float Ceiling = 0.72f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Render(Song song)
    {
        // The outer array is bars, the inner one the chords within a bar: "Dm7,G | C" gives two
        // bars holding two chords and one.
        var bars = song.Chords.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select(b => b.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
                .Select(Notation.Chord).ToArray())
            .ToArray();
        var melody = Notation.Tokens(song.Melody);
        // A bar is four beats, so eight eighth-note steps; 16 bars need 128 tokens. Held steps and
        // rests count, bar marks do not. Without this check a missing token would shift the rest
        // of the tune against the chords.
        if (melody.Count != bars.Length * 8)
            throw new FormatException(song.Name + ": melody has " + melody.Count + " steps for " + bars.Length + " bars");
        double beat = 60.0 / song.Bpm;
        double bar = beat * 4;
        double eighth = beat / 2, sixteenth = beat / 4;
        double passLength = bars.Length * bar;
        int loop = Dsp.Samples(passLength * song.Passes);
        // Four spare seconds catch notes ringing past the loop's end until FoldLoop moves them to
        // the start. NoteCache.Add cuts off whatever would reach beyond that.
        var dry = new float[loop + Dsp.Samples(4)];
        var room = new float[dry.Length];
        var bass = Notation.Tokens(song.Bass);
        var arp = Notation.Tokens(song.Arp);
        // Rests in the arpeggio draw no value while the drum loop draws one per step, so editing
        // the arpeggio pattern also shifts the later drum accents.
        var humanise = new Noise(0xC0FFEEu ^ (uint)song.Name.Length);
        var notes = new NoteCache();

        for (int pass = 0; pass < song.Passes; pass++)
        {
            double passStart = pass * passLength;
            for (int b = 0; b < bars.Length; b++)
            {
                double barStart = passStart + b * bar;
                var chords = bars[b];
                double chordLength = bar / chords.Length;
                for (int c = 0; c < chords.Length; c++)
                {
                    var pad = PadVoicing(chords[c], song.Transpose);
                    double padLength = chordLength * 0.96;
                    // Level stays out of the key because it is applied while mixing. The cutoff
                    // can stay out too, since it is constant for the song and the cache is not
                    // shared between songs.
                    notes.Add(room, barStart + c * chordLength, "pad " + string.Join(",", pad) + " " + padLength, song.PadLevel, padLength + 0.5,
                        d => Instruments.Pad(d, 0, pad.Select(n => Dsp.Hz(n)).ToArray(), padLength, 1f, song.PadCutoff));
                }
                (int Root, int[] Tones) ChordAt(double offset) => chords[Math.Min(chords.Length - 1, (int)(offset / chordLength))];

                // Bass in eighths.
                for (int s = 0; s < bass.Count && s < 8; s++)
                {
                    string tok = bass[s];
                    if (tok is "-" or ".") continue;
                    // A held bass note ends with the pattern, so it cannot tie into the next bar.
                    int hold = 1;
                    while (s + hold < bass.Count && bass[s + hold] == "-") hold++;
                    // In a bar with two chords, step 4 lies two beats in and 2 / 2 = 1, so steps 4
                    // to 7 follow the second chord.
                    var chord = ChordAt(s * eighth);
                    // 36 is C2 in the numbering of Notation.Note, so E minor with root 4 starts
                    // from 40.
                    int root = 36 + chord.Root + song.Transpose;
                    // The third comes from the chord itself, 3 semitones up for minor and 4 for
                    // major, but 5 for sus4. The fifth and octave are fixed, and any other token
                    // plays the root.
                    int note = tok switch
                    {
                        "3" => root + chord.Tones[1],
                        "5" => root + 7,
                        "8" => root + 12,
                        _ => root,
                    };
                    float vel = song.BassLevel * (s % 2 == 0 ? 1f : 0.85f);
                    double bassLength = hold * eighth * 0.85;
                    notes.Add(dry, barStart + s * eighth, "bass " + note + " " + bassLength, vel, bassLength + 0.1,
                        d => Instruments.Bass(d, 0, Dsp.Hz(note), bassLength, 1f));
                }

                // Arpeggio in sixteenths.
                for (int s = 0; s < arp.Count && s < 16; s++)
                {
                    if (!int.TryParse(arp[s], out int idx)) continue;
                    var chord = ChordAt(s * sixteenth);
                    var tones = PadVoicing(chord, song.Transpose);
                    // Triads have no index 3, so it becomes the root two octaves up: for C, voiced
                    // 60, 64, 67, index 2 gives 79 and index 3 gives 84. Seventh chords use their
                    // fourth tone instead.
                    int note = idx < tones.Length ? tones[idx] + 12 : tones[0] + 24;
                    float vel = song.ArpLevel * (0.85f + 0.15f * humanise.Unit()) * (s % 4 == 0 ? 1f : 0.8f);
                    // Only the second pass swaps the voice, and only for plucked arpeggios.
                    var voice = pass == 1 && song.ArpVoice == LineVoice.Pluck ? LineVoice.Marimba : song.ArpVoice;
                    PlayLine(notes, room, voice, barStart + s * sixteenth, note, sixteenth * 2, vel, s % 3);
                }

                // Drums.
                bool fill = b % 8 == 7;
                for (int s = 0; s < 16; s++)
                {
                    int at = Dsp.Samples(barStart + s * sixteenth);
                    float accent = (s % 4 == 0 ? 1f : s % 2 == 0 ? 0.8f : 0.65f) * (0.92f + 0.08f * humanise.Unit());
                    float level = song.DrumLevel * accent;
                    // A few takes of each drum, so repeats do not sound stamped out.
                    uint take = (uint)((pass * 7 + b * 3 + s) % 4) + 1;
                    double when = barStart + s * sixteenth;
                    if (Hit(song.Kick, s)) notes.Add(dry, when, "kick", level * 0.9f, 0.4, d => Instruments.Kick(d, 0, 1f));
                    // Without a fill pattern the last bar of eight keeps the normal snare.
                    string snare = fill && song.Fill.Length > 0 ? song.Fill : song.Snare;
                    if (Hit(snare, s))
                    {
                        // The take is in both key and seed, so no more than four versions get
                        // rendered. Steps 4 and 12 share one: take 1 in the first bar, take 4 in
                        // the second.
                        if (song.Clap) notes.Add(dry, when, "clap " + take, level * 0.55f, 0.3, d => Instruments.Clap(d, 0, 1f, take));
                        else notes.Add(dry, when, "snare " + take, level * 0.45f, 0.3, d => Instruments.Snare(d, 0, 1f, take));
                    }
                    char hat = At(song.Hat, s);
                    if (hat is 'x' or 'o') notes.Add(dry, when, "hat " + hat + take, level * 0.22f, 0.7, d => Instruments.Hat(d, 0, 1f, take + 10, hat == 'o'));
                    if (Hit(song.Shaker, s)) notes.Add(dry, when, "shaker " + take, level * 0.14f, 0.1, d => Instruments.Shaker(d, 0, 1f, take + 20));
                }
            }

            // The melody, and on later passes a bell an octave up on the notes that fall on the beat.
            double t = passStart;
            // Time advances in the loop header, so the steps skipped by continue still take up
            // their eighth.
            for (int s = 0; s < melody.Count; s++, t += eighth)
            {
                string tok = melody[s];
                if (tok is "-" or ".") continue;
                // Bar marks are already gone, so a note may be held across a bar line, though not
                // into the next pass.
                int hold = 1;
                while (s + hold < melody.Count && melody[s + hold] == "-") hold++;
                int note = Notation.Note(tok) + song.Transpose;
                double len = hold * eighth;
                PlayLine(notes, room, song.MelodyVoice, t, note, len * 0.94, song.MelodyLevel, 0);
                if (pass > 0 && s % 2 == 0)
                {
                    double bellLength = Math.Max(0.5, len);
                    notes.Add(room, t, "counter " + note + " " + bellLength, song.MelodyLevel * 0.3f, bellLength,
                        d => Instruments.Bell(d, 0, Dsp.Hz(note + 12), bellLength, 1f, 0.8, 0.25));
                }
            }
        }

        // Only bass and drums are in here at this point. The room buffer is added to dry and not
        // the other way round, because it must stay free of them as the reverb send.
        Mix.RemoveDc(dry);
        for (int i = 0; i < dry.Length; i++) dry[i] += room[i];
        // A sample at loop + 100 is added to sample 100. Both buffers fold to the same length, as
        // AddLooped writes one mix sample per send sample.
        var mix = Mix.FoldLoop(dry, loop);
        var send = Mix.FoldLoop(room, loop);
        // Reverb keeps its delay lines between calls, so a new one per song keeps other songs out
        // of the tail.
        new Reverb(0.75, 0.4).AddLooped(send, mix, song.ReverbWet);
        Mix.RemoveDc(mix);
        Mix.Master(mix, TargetRms, Ceiling);
        return mix;
    }

    private static bool Hit(string pattern, int step) => At(pattern, step) == 'x';

    /// <summary>
    /// Steps past the end read as rests, so an empty pattern is silent and a short one does not
    /// repeat.
    /// </summary>
    private static char At(string pattern, int step) => step < pattern.Length ? pattern[step] : '.';

    /// <summary>The chord's tones around middle C (from E3 up), moved by the song's transposition.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int[] PadVoicing((int Root, int[] Tones) chord, int transpose)
    {
        // Roots land between 52 and 63: C moves from 48 to 60, while G stays at 55. Transposition
        // comes after this choice, so it shifts the chords without changing their layout.
        int root = 48 + chord.Root;
        if (root < 52) root += 12;
        return chord.Tones.Select(t => root + t + transpose).ToArray();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PlayLine(NoteCache notes, float[] dst, LineVoice voice, double at, int note, double seconds, float amp, int take)
    {
        double f = Dsp.Hz(note);
        // Melody and arpeggio share a rendered note when all four parts match. Anything new that
        // alters the sound must join the key, or the first version rendered will be reused.
        string key = voice + " " + note + " " + seconds + " " + take;
        switch (voice)
        {
            case LineVoice.Lead:
                notes.Add(dst, at, key, amp, seconds + 0.1, d => Instruments.Lead(d, 0, f, seconds, 1f));
                break;
            case LineVoice.Bell:
                double ring = Math.Max(0.8, seconds + 0.4);
                notes.Add(dst, at, key, amp, ring, d => Instruments.Bell(d, 0, f, ring, 1f, 0.85, 0.3 + 0.2 * Math.Min(1, seconds)));
                break;
            case LineVoice.Marimba:
                double knock = Math.Max(0.5, seconds + 0.3);
                notes.Add(dst, at, key, amp, knock, d => Instruments.Marimba(d, 0, f, knock, 1f, 0.2));
                break;
            default:
                // The pluck rings at least 0.6 seconds however short its step is. Its seed mixes
                // note and take, which is what makes the takes differ.
                double pluck = Math.Max(0.6, seconds + 0.5);
                notes.Add(dst, at, key, amp, pluck, d => Instruments.Pluck(d, 0, f, pluck, 1f, (uint)(note * 7 + take + 1), 0.45, 0.995));
                break;
        }
    }

    /// <summary>
    /// Songs repeat the same notes over and over: each distinct note is rendered once and
    /// then mixed in wherever it plays, at its own loudness.
    /// </summary>
    private sealed class NoteCache
    {
        private readonly Dictionary<string, float[]> rendered = new(StringComparer.Ordinal);

        /// <summary>
        /// Callers render at full level from the start of the buffer; amp scales the copy being
        /// mixed. On a repeated key, seconds and render are ignored.
        /// </summary>
        public void Add(float[] dst, double at, string key, float amp, double seconds, Action<float[]> render)
        {
            if (!rendered.TryGetValue(key, out var note))
            {
                note = new float[Dsp.Samples(seconds)];
                render(note);
                rendered[key] = note;
            }
            int start = Dsp.Samples(at);
            // A start beyond the buffer makes this negative, and the loop then adds nothing.
            int n = Math.Min(note.Length, dst.Length - start);
            for (int i = 0; i < n; i++) dst[start + i] += amp * note[i];
        }
    }
}
