using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Pudo.Engine.Raylib;

/// <summary>
/// The sound device. Effects are sounds made from the clip's samples, each voice an alias of the
/// clip's sound so one effect can play several times at once; looping voices are streams of the
/// clip, which loop without a gap. Without a device the game runs silent (one note in the log).
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly Dictionary<AudioClip, ClipData> clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> voices = new();
    private bool paused;
    private bool open;

    private RaylibAudioOutput(bool available)
    {
        Available = available;
        open = available;
    }

    public bool Available { get; }

    /// <summary>Opens the default device; a silent output (and one note) when there is none.</summary>
    public static RaylibAudioOutput Open(Log log)
    {
        AlsaQuiet.Install();
        InitAudioDevice();
        if (IsAudioDeviceReady())
        {
            AttachAudioMixedProcessor(&LimitMix);
            return new RaylibAudioOutput(true);
        }
        log.Once("audio:none", LogLevel.Notice, "No audio device: the game runs silent.");
        return new RaylibAudioOutput(false);
    }

    public void Start(int voice, AudioClip clip, float volume, bool loop, float pitch)
    {
        if (!open || clip.Samples.Length == 0) return;
        Stop(voice);
        var data = ClipOf(clip);
        var v = new Voice { Clip = data, Loop = loop, Volume = volume, Pitch = pitch };
        if (loop)
        {
            if (!StartStream(v, looping: true, 0)) return;
        }
        else
        {
            v.Sound = data.FreeAliases.Count > 0 ? data.FreeAliases.Pop() : LoadSoundAlias(SoundOf(data, clip));
            SetSoundVolume(v.Sound, volume);
            SetSoundPitch(v.Sound, pitch);
            PlaySound(v.Sound);
        }
        voices[voice] = v;
        Apply(v);
    }

    private static bool StartStream(Voice v, bool looping, float at)
    {
        WavOf(v.Clip);
        fixed (byte* ext = ".wav\0"u8)
            v.Music = LoadMusicStreamFromMemory((sbyte*)ext, (byte*)v.Clip.Wav, v.Clip.WavLength);
        if (!IsMusicValid(v.Music)) return false;
        v.Streamed = true;
        v.Music.Looping = looping;
        SetMusicVolume(v.Music, v.Volume);
        SetMusicPitch(v.Music, v.Pitch);
        PlayMusicStream(v.Music);
        if (at > 0) SeekMusicStream(v.Music, at);
        return true;
    }

    public void PauseVoice(int voice, bool held)
    {
        if (!voices.TryGetValue(voice, out var v) || v.Held == held) return;
        v.Held = held;
        Apply(v);
    }

    /// <summary>Effects cannot seek, so a sought effect goes on as a stream from that point.</summary>
    public void Seek(int voice, float seconds)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        seconds = Math.Max(0, seconds);
        if (v.Streamed) { SeekMusicStream(v.Music, seconds); return; }
        StopSound(v.Sound);
        v.Clip.FreeAliases.Push(v.Sound);
        v.Sound = default;
        if (!StartStream(v, looping: false, seconds)) { voices.Remove(voice); return; }
        v.PausedNow = false;
        Apply(v);
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        if (v.Streamed)
        {
            StopMusicStream(v.Music);
            UnloadMusicStream(v.Music);
        }
        else
        {
            StopSound(v.Sound);
            v.Clip.FreeAliases.Push(v.Sound);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        v.Volume = volume;
        if (v.Streamed) SetMusicVolume(v.Music, volume); else SetSoundVolume(v.Sound, volume);
    }

    public void Pause(bool value)
    {
        if (paused == value) return;
        paused = value;
        foreach (var v in voices.Values) Apply(v);
    }

    public void Update()
    {
        if (!open || paused) return;
        foreach (var v in voices.Values)
            if (v.Streamed && !v.PausedNow) UpdateMusicStream(v.Music);
    }

    // A voice sounds unless the app is paused or the voice itself is held.
    private void Apply(Voice v)
    {
        bool pause = paused || v.Held;
        if (pause == v.PausedNow) return;
        v.PausedNow = pause;
        if (v.Streamed) { if (pause) PauseMusicStream(v.Music); else ResumeMusicStream(v.Music); }
        else { if (pause) PauseSound(v.Sound); else ResumeSound(v.Sound); }
    }

    private ClipData ClipOf(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var d)) return d;
        d = new ClipData(clip);
        clips[clip] = d;
        return d;
    }

    // A clip is made ready for the way it plays, once: effects as a sound in the device's format,
    // loops (the music) as a WAV for streaming. A track never pays for a full copy it never plays
    // as an effect (a minute of music in the device's format is over 20 MB).
    private static Sound SoundOf(ClipData d, AudioClip clip)
    {
        if (d.HasSound) return d.Sound;
        fixed (float* s = clip.Samples)
        {
            var wave = new Wave { SampleCount = (uint)clip.Samples.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 32, Channels = 1, Data = s };
            d.Sound = LoadSoundFromWave(wave);
        }
        d.HasSound = true;
        return d.Sound;
    }

    private static void WavOf(ClipData d)
    {
        if (d.Wav != null) return;
        // The stream reads its WAV from memory for as long as it plays, so it lives in native memory.
        var wav = EncodeWav(d.Source.Samples, d.Source.SampleRate);
        d.Wav = NativeMemory.Alloc((nuint)wav.Length);
        wav.CopyTo(new Span<byte>(d.Wav, wav.Length));
        d.WavLength = wav.Length;
    }

    /// <summary>A 16-bit mono PCM WAV file of the samples.</summary>
    public static byte[] EncodeWav(float[] samples, int sampleRate)
    {
        int dataBytes = samples.Length * 2;
        var b = new byte[44 + dataBytes];
        var w = new BinaryWriter(new MemoryStream(b));
        w.Write("RIFF"u8); w.Write(36 + dataBytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(sampleRate); w.Write(sampleRate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(dataBytes);
        foreach (float s in samples) w.Write((short)Math.Clamp(MathF.Round(s * 32767f), -32768, 32767));
        w.Flush();
        return b;
    }

    public void Dispose()
    {
        if (!open) return;
        foreach (var id in voices.Keys.ToList()) Stop(id);
        foreach (var d in clips.Values)
        {
            while (d.FreeAliases.Count > 0) UnloadSoundAlias(d.FreeAliases.Pop());
            if (d.HasSound) UnloadSound(d.Sound);
            if (d.Wav != null) NativeMemory.Free(d.Wav);
        }
        clips.Clear();
        DetachAudioMixedProcessor(&LimitMix);
        CloseAudioDevice();
        open = false;
    }

    // One device per process; the limiter's state belongs to the device's mixing thread.
    private static readonly MixLimiter Limiter = new();

    /// <summary>Runs on the device's thread over every mixed block: stereo float frames.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void LimitMix(void* buffer, uint frames)
        => Limiter.Process(new Span<float>(buffer, (int)frames * DeviceChannels), DeviceChannels);

    /// <summary>The library mixes for its device in two channels.</summary>
    private const int DeviceChannels = 2;

    private sealed class ClipData
    {
        public ClipData(AudioClip source) { Source = source; }
        public readonly AudioClip Source;
        public Sound Sound;
        public bool HasSound;
        public readonly Stack<Sound> FreeAliases = new();
        public void* Wav;
        public int WavLength;
    }

    private sealed class Voice
    {
        public ClipData Clip = null!;
        public bool Loop;
        public bool Streamed;
        public bool Held;
        public bool PausedNow;
        public float Volume;
        public float Pitch;
        public Sound Sound;
        public Music Music;
    }
}
