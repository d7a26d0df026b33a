using Pudo.Engine;

namespace Pudo.Game.Sound;

/// <summary>
/// One sound source over the engine's audio voices: a clip, a volume, a mute flag, pitch,
/// loop and output group. A stopped source keeps its settings and can be played again.
/// </summary>
public sealed class SoundSource
{
    private readonly AudioSystem audio;
    private int voice;
    private float volume = 1f;
    private bool mute;
    private float startTime;
    private AudioClip? clip;
    private AudioChannel outputGroup;

    public SoundSource(AudioSystem audio, AudioChannel outputGroup)
    {
        this.audio = audio;
        this.outputGroup = outputGroup;
    }

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            Stop();
            clip = value;
        }
    }

    public bool Loop { get; set; }
    public float Pitch { get; set; } = 1f;

    public float Volume
    {
        get => volume;
        set { volume = Math.Clamp(value, 0f, 1f); Apply(); }
    }

    public bool Mute
    {
        get => mute;
        set { mute = value; Apply(); }
    }

    /// <summary>The mixer group the source plays through.</summary>
    public AudioChannel OutputGroup
    {
        get => outputGroup;
        set
        {
            outputGroup = value;
            if (voice != 0) audio.SetChannel(voice, value);
        }
    }

    /// <summary>Playing now (a paused or finished source is not).</summary>
    public bool IsPlaying => voice != 0 && audio.IsPlaying(voice);

    /// <summary>Playback position in seconds. A position set before <see cref="Play"/> is where it starts.</summary>
    public float Time
    {
        get => voice != 0 && audio.ClipOf(voice) != null ? audio.GetTime(voice) : startTime;
        set
        {
            startTime = Math.Max(0, value);
            if (voice != 0 && audio.ClipOf(voice) != null) audio.SetTime(voice, startTime);
        }
    }

    /// <summary>Plays the clip from the set position (or the start), replacing what this source played.</summary>
    public void Play()
    {
        if (clip == null) return;
        float from = startTime;
        StopVoice();
        voice = audio.Play(clip, outputGroup, mute ? 0f : volume, Loop, Pitch);
        if (from > 0) audio.SetTime(voice, from);
        startTime = 0;
    }

    /// <summary>Stops and plays again from the start, as the same voice when it is still known.</summary>
    public void Restart()
    {
        if (voice != 0 && audio.ClipOf(voice) != null)
        {
            startTime = 0;
            audio.Restart(voice);
            return;
        }
        Play();
    }

    public void Stop()
    {
        StopVoice();
        startTime = 0;
    }

    public void Pause()
    {
        if (voice != 0) audio.SetHeld(voice, true);
    }

    public void UnPause()
    {
        if (voice != 0) audio.SetHeld(voice, false);
    }

    private void StopVoice()
    {
        if (voice != 0) audio.Stop(voice);
        voice = 0;
    }

    private void Apply()
    {
        if (voice != 0) audio.SetVolume(voice, mute ? 0f : volume);
    }
}
