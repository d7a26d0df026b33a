namespace Pudo.Engine;

/// <summary>A mono clip of float samples in [-1, 1], made in code.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate = 44100)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public float Length => SampleRate == 0 ? 0 : (float)Samples.Length / SampleRate;

    /// <summary>Backend's own handle for the uploaded sound.</summary>
    internal object? BackendData { get; set; }
}

/// <summary>The mixer groups.</summary>
public enum AudioChannel { Music, Effect, Voice }
