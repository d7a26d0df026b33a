namespace Pudo.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed class RunOptions
{
    public bool Headless { get; set; }
    public long? Frames { get; set; }
    /// <summary>Quit once this many rounds have been counted (and the main scene has loaded again).</summary>
    public long? Rounds { get; set; }
    /// <summary>The built-in player plays.</summary>
    public bool Autoplay { get; set; }
    public int? Seed { get; set; }
    /// <summary>The wall clock's start (UTC), when given.</summary>
    public DateTime? Clock { get; set; }
    public string? DataDir { get; set; }
    public string? InputFile { get; set; }
    public string? Screenshot { get; set; }
    /// <summary>Write the labelled sheet of every look here, then exit.</summary>
    public string? Gallery { get; set; }
    public bool Uncapped { get; set; }
    public string? Report { get; set; }
    /// <summary>Write every synthesised clip as WAV under this folder, then exit.</summary>
    public string? ExportSounds { get; set; }
    /// <summary>The language of this run only (never written to the settings), when given.</summary>
    public Pudo.Game.Lang.LanguageDataType? Language { get; set; }
    public bool Help { get; set; }
}
