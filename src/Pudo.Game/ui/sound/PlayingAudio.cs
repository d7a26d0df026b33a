namespace Pudo.Game.Sound;

/// <summary>One playing effect or voice line.</summary>
public sealed class PlayingAudio
{
    public PlayingAudio(string name, SoundSource audioSource, float uniqueVolume, Action? callBack)
    {
        this.name = name;
        this.audioSource = audioSource;
        this.uniqueVolume = uniqueVolume;
        this.callBack = callBack;
    }

    /// <summary>The clip's name (what the per-effect limit counts).</summary>
    public readonly string name;
    public readonly SoundSource audioSource;
    /// <summary>This sound's own factor on top of its channel volume.</summary>
    public float uniqueVolume;
    /// <summary>Runs once the sound has finished.</summary>
    public readonly Action? callBack;
}
