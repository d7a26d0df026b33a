/*
 * Holds the songs as plain data that MusicRenderer.Render turns into loops; nothing is parsed
 * here, so a wrong chord name or step count throws only when that song is rendered. All five have
 * 16 chord bars and therefore need 128 melody steps. The melody strings are joined from pieces,
 * and the "|" closing a piece also keeps its last step apart from the first step of the next. Bass
 * and arpeggio steps are separated by spaces, whereas drum patterns use one character per
 * sixteenth. Properties left out take the defaults in Song, including two passes and no
 * transposition.
 */
namespace Pudo.Game.Sound.Synth;

/// <summary>The background tracks, one per full scene.</summary>
internal static class Songs
{
    /// <summary>Title page and the endless round: sunny and bouncy, in C.</summary>
    public static readonly Song Main = new()
    {
        Name = "main",
        Bpm = 124,
        Chords = "C | G | Am | F | C | G | F | G | Am | F | C | G | Am | F | Dm7,G | C",
        Melody =
            "E5 - G5 - C6 - B5 A5 | G5 - - - D5 - G5 - | A5 - C6 - E6 - D6 C6 | C6 - A5 - F5 - - - |" +
            "E5 G5 C6 - E6 - D6 C6 | B5 - D6 - G5 - - - | A5 - C6 - F6 - E6 D6 | D6 - - - B5 - . . |" +
            "C6 - B5 A5 E5 - A5 - | C6 - A5 - F5 - A5 C6 | E6 - D6 C6 G5 - C6 - | D6 - - - . . B5 C6 |" +
            "E6 - D6 C6 A5 - C6 - | F6 - E6 D6 C6 - A5 - | F5 - A5 - B5 - D6 - | C6 - - - - - . .",
        MelodyVoice = LineVoice.Lead,
        MelodyLevel = 0.3f,
        Bass = "R . R 5 8 . 5 .",
        Arp = ". . 0 . . . 1 . . . 2 . . . 1 .",
        ArpVoice = LineVoice.Pluck,
        ArpLevel = 0.2f,
        Kick = "x.....x.x.......",
        Snare = "....x.......x...",
        Hat = "..x...x...x...x.",
        Shaker = "x.xxx.xxx.xxx.xx",
        Clap = true,
    };

    /// <summary>Missions: a steady, hopeful march in G with an E-minor colour.</summary>
    public static readonly Song Mission = new()
    {
        Name = "mission",
        Bpm = 112,
        Chords = "Em | C | G | D | Em | C | D | D | C | D | Bm | Em | C | D | G | D",
        Melody =
            "B4 - E5 - G5 - F#5 E5 | G5 - - - E5 - G5 - | D5 - G5 - B5 - A5 G5 | F#5 - - - A5 - D5 - |" +
            "B4 - E5 - G5 - B5 - | C6 - B5 - G5 - E5 - | F#5 - A5 - D6 - C6 A5 | F#5 - - - - - . . |" +
            "E5 - G5 - C6 - - - | D6 - C6 - A5 - F#5 - | D5 - F#5 - B5 - A5 F#5 | G5 - - - E5 - - - |" +
            "E5 G5 C6 - E6 - D6 C6 | D6 - - - A5 - F#5 A5 | G5 - B5 - D6 - B5 G5 | F#5 - - - A5 - D5 -",
        MelodyVoice = LineVoice.Marimba,
        MelodyLevel = 0.42f,
        Bass = "R . R . 5 . R 8",
        Arp = "0 . 1 2 . 1 0 . 1 . 2 . 1 . 2 3",
        ArpVoice = LineVoice.Pluck,
        ArpLevel = 0.14f,
        PadLevel = 0.14f,
        Kick = "x.......x.x.....",
        Snare = "....x.......x...",
        Hat = "x.x.x.x.x.x.x.x.",
        Fill = "....x.......xxxx",
    };

    /// <summary>Gravity: slow and floating, soft bells over a warm pad.</summary>
    public static readonly Song Gravity = new()
    {
        Name = "gravity",
        Bpm = 96,
        Chords = "Fmaj7 | Em7 | Dm7 | Cmaj7 | Fmaj7 | Em7 | Dm7 | Gsus4,G | Bbmaj7 | Am7 | Gm7 | C | Bbmaj7 | Am7 | Dm7,Gm7 | Csus4,C",
        Melody =
            "A5 - - - C6 - E6 - | D6 - - - B5 - G5 - | A5 - - - F5 - A5 C6 | B5 - - - - - G5 - |" +
            "A5 - C6 - E6 - F6 - | E6 - D6 - B5 - - - | C6 - A5 - F5 - D5 - | C6 - - - B5 - - - |" +
            "D6 - - - F6 - D6 - | C6 - - - E6 - C6 - | Bb5 - - - D6 - G5 - | E6 - - - - - C6 - |" +
            "F6 - E6 - D6 - - - | C6 - - - A5 - E5 - | F5 - A5 - Bb5 - D6 - | F5 - - - E5 - - -",
        MelodyVoice = LineVoice.Bell,
        MelodyLevel = 0.34f,
        Bass = "R - - - 5 - 8 -",
        BassLevel = 0.36f,
        Arp = "0 1 2 3 2 1 0 1 2 3 2 1 0 1 2 1",
        ArpVoice = LineVoice.Pluck,
        ArpLevel = 0.1f,
        PadLevel = 0.2f,
        PadCutoff = 1600,
        Kick = "x.........x.....",
        Snare = "........x.......",
        Hat = "..x...x...x...x.",
        Shaker = "x.x.x.x.x.x.x.x.",
        Fill = "........x.....x.",
        DrumLevel = 0.38f,
        ReverbWet = 0.32f,
    };

    /// <summary>The gacha: quick and sparkling, a music box with a dancing beat, in G.</summary>
    public static readonly Song Gacha = new()
    {
        Name = "gacha",
        Bpm = 128,
        Chords = "G | Em | C | D | G | Em | Am,D | G | C | D | Bm | Em | C | D | C,D | G",
        Melody =
            "D5 G5 B5 G5 D6 - B5 - | E5 G5 B5 G5 E6 - B5 - | E5 G5 C6 E6 D6 C6 B5 A5 | A5 - F#5 - D5 - - - |" +
            "D5 G5 B5 D6 G6 - D6 - | E6 - D6 B5 G5 - E5 - | C6 - A5 - D6 - C6 A5 | B5 - G5 - G5 - . . |" +
            "E6 - D6 - C6 - G5 - | F#5 - A5 - D6 - - - | B5 - D6 - F#6 - D6 B5 | E6 - - - B5 - G5 - |" +
            "G5 C6 E6 - G6 - E6 - | F#6 - E6 - D6 - A5 - | E6 - C6 - F#6 - D6 - | G6 - - - D6 - B5 -",
        MelodyVoice = LineVoice.Bell,
        MelodyLevel = 0.36f,
        Bass = "R 8 R 8 5 8 R 8",
        BassLevel = 0.36f,
        Arp = "0 . 2 . 1 . 2 . 0 . 2 . 1 . 3 .",
        ArpVoice = LineVoice.Marimba,
        ArpLevel = 0.12f,
        Kick = "x...x...x...x...",
        Snare = "....x.......x...",
        Hat = "..o...o...o...o.",
        Shaker = "xxxxxxxxxxxxxxxx",
        Clap = true,
        DrumLevel = 0.46f,
    };

    /// <summary>Activity screens: festive and bright, in D.</summary>
    public static readonly Song Activity = new()
    {
        Name = "activity",
        Bpm = 116,
        Chords = "D | A | Bm | G | D | A | G,A | D | G | A | F#m | Bm | G | A | Em,A | D",
        Melody =
            "F#5 - A5 - D6 - A5 - | C#6 - - - E5 - A5 - | B5 - D6 - F#6 - E6 D6 | D6 - B5 - G5 - - - |" +
            "A5 - F#5 A5 D6 - E6 F#6 | E6 - C#6 - A5 - - - | B5 - D6 - C#6 - E6 - | D6 - - - - - . . |" +
            "B5 - D6 - G6 - F#6 E6 | E6 - C#6 - A5 - - - | A5 - C#6 - F#6 - E6 C#6 | D6 - - - B5 - - - |" +
            "G5 B5 D6 - G6 - F#6 E6 | E6 - - - C#6 - A5 - | G5 - B5 - A5 - C#6 - | D6 - - - - - A5 -",
        MelodyVoice = LineVoice.Pluck,
        // A plucked line dies away quickly: it needs more level than a held one to stay on top.
        MelodyLevel = 0.62f,
        Bass = "R . 5 . 8 . 5 .",
        BassLevel = 0.26f,
        Arp = "0 . 1 . 2 . 1 . 0 . 1 . 2 . 1 .",
        ArpVoice = LineVoice.Marimba,
        ArpLevel = 0.12f,
        Kick = "x.......x.......",
        Snare = "....x.......x...",
        Hat = "x.x.x.x.x.x.x.x.",
        Clap = true,
        DrumLevel = 0.42f,
    };

    /// <summary>
    /// Must stay below the songs: static fields are initialised in the order they are written, so
    /// placed above them this array would be filled with nulls. A new song has to be added here by
    /// hand to be part of the list. Loop length follows from tempo, bars and passes: Gravity at 96
    /// beats per minute has bars of 2.5 seconds, so 16 bars in two passes last 80 seconds, while
    /// Gacha at 128 lasts 60. The field is readonly but its elements are not, so code that reads
    /// the array must not write to it.
    /// </summary>
    public static readonly Song[] All = { Main, Mission, Gravity, Gacha, Activity };
}
