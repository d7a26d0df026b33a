namespace Pudo.Engine;

/// <summary>
/// Sound requests of one host. Each playing sound is a voice with an id. Whether a voice is
/// still playing follows the clip's length on real time, the same with or without a device,
/// so the rules (per-effect limits, finished-sound walks) behave the same headless.
/// </summary>
public sealed class AudioSystem
{
    private readonly GameHost host;
    private readonly Dictionary<int, Voice> voices = new();
    private readonly List<int> finished = new();
    private readonly Dictionary<string, int> started = new(StringComparer.Ordinal);
    private readonly float[] groupVolume = { 1f, 1f, 1f };
    private int nextId;
    private bool paused;

    internal AudioSystem(GameHost host, IAudioOutput output)
    {
        this.host = host;
        Output = output;
    }

    public IAudioOutput Output { get; set; }

    /// <summary>Effects and voices that started playing, by clip name.</summary>
    public IReadOnlyDictionary<string, int> StartedCounts => started;

    /// <summary>Every request in order (kept for tests; bounded).</summary>
    public List<AudioRequest> History { get; } = new();

    public float GetGroupVolume(AudioChannel c) => groupVolume[(int)c];

    public void SetGroupVolume(AudioChannel c, float v)
    {
        groupVolume[(int)c] = Math.Clamp(v, 0, 1);
        foreach (var (id, voice) in voices)
            if (voice.Channel == c) Output.SetVolume(id, voice.Volume * groupVolume[(int)c]);
    }

    public int Play(AudioClip clip, AudioChannel channel, float volume = 1f, bool loop = false, float pitch = 1f)
    {
        int id = ++nextId;
        var v = new Voice(clip, channel, volume, loop, pitch, host.Time.RealtimeSinceStartup);
        voices[id] = v;
        if (channel != AudioChannel.Music)
        {
            started.TryGetValue(clip.Name, out int n);
            started[clip.Name] = n + 1;
        }
        Record(new AudioRequest(host.Time.FrameCount, "play", clip.Name, channel, volume, loop));
        Output.Start(id, clip, volume * groupVolume[(int)channel], loop, pitch);
        return id;
    }

    public void Stop(int id)
    {
        if (!voices.Remove(id, out var v)) return;
        Record(new AudioRequest(host.Time.FrameCount, "stop", v.Clip.Name, v.Channel, 0, v.Loop));
        Output.Stop(id);
    }

    /// <summary>Starts a voice again from its beginning.</summary>
    public void Restart(int id)
    {
        if (!voices.TryGetValue(id, out var v)) return;
        v.StartedAt = host.Time.RealtimeSinceStartup;
        v.PausedFor = 0;
        Output.Stop(id);
        Output.Start(id, v.Clip, v.Volume * groupVolume[(int)v.Channel], v.Loop, v.Pitch);
        if (v.Channel != AudioChannel.Music)
        {
            started.TryGetValue(v.Clip.Name, out int n);
            started[v.Clip.Name] = n + 1;
        }
        Record(new AudioRequest(host.Time.FrameCount, "restart", v.Clip.Name, v.Channel, v.Volume, v.Loop));
    }

    public void SetVolume(int id, float volume)
    {
        if (!voices.TryGetValue(id, out var v)) return;
        v.Volume = volume;
        Output.SetVolume(id, volume * groupVolume[(int)v.Channel]);
    }

    public float GetVolume(int id) => voices.TryGetValue(id, out var v) ? v.Volume : 0;

    public bool IsPlaying(int id)
    {
        if (!voices.TryGetValue(id, out var v)) return false;
        if (v.Loop) return true;
        return Elapsed(v) < v.Clip.Length / Math.Max(0.01f, v.Pitch);
    }

    public AudioClip? ClipOf(int id) => voices.TryGetValue(id, out var v) ? v.Clip : null;

    public void StopAll()
    {
        foreach (var id in voices.Keys.ToList()) Stop(id);
    }

    internal void OnPause(bool value)
    {
        if (paused == value) return;
        paused = value;
        double now = host.Time.RealtimeSinceStartup;
        foreach (var v in voices.Values)
        {
            if (value) v.PausedAt = now;
            else v.PausedFor += now - v.PausedAt;
        }
        Output.Pause(value);
    }

    /// <summary>End of frame: forget voices that ran out.</summary>
    internal void EndFrame()
    {
        if (voices.Count == 0) { Output.Update(); return; }
        finished.Clear();
        foreach (var (id, v) in voices)
            if (!v.Loop && !IsPlaying(id)) finished.Add(id);
        foreach (var id in finished) { voices.Remove(id); Output.Stop(id); }
        Output.Update();
    }

    private double Elapsed(Voice v)
    {
        double now = paused ? v.PausedAt : host.Time.RealtimeSinceStartup;
        return now - v.StartedAt - v.PausedFor;
    }

    private void Record(AudioRequest r)
    {
        if (History.Count >= 2000) History.RemoveRange(0, 1000);
        History.Add(r);
    }

    private sealed class Voice
    {
        public Voice(AudioClip clip, AudioChannel channel, float volume, bool loop, float pitch, double at)
        {
            Clip = clip; Channel = channel; Volume = volume; Loop = loop; Pitch = pitch; StartedAt = at;
        }
        public AudioClip Clip;
        public AudioChannel Channel;
        public float Volume;
        public bool Loop;
        public float Pitch;
        public double StartedAt;
        public double PausedAt;
        public double PausedFor;
    }
}

public readonly record struct AudioRequest(long Frame, string Kind, string Clip, AudioChannel Channel, float Volume, bool Loop);

/// <summary>Where sound goes: a device, or nowhere.</summary>
public interface IAudioOutput
{
    bool Available { get; }
    void Start(int voice, AudioClip clip, float volume, bool loop, float pitch);
    void Stop(int voice);
    void SetVolume(int voice, float volume);
    void Pause(bool paused);
    void Update();
}

/// <summary>No device: requests are only recorded by the audio system.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    public bool Available => false;
    public void Start(int voice, AudioClip clip, float volume, bool loop, float pitch) { }
    public void Stop(int voice) { }
    public void SetVolume(int voice, float volume) { }
    public void Pause(bool paused) { }
    public void Update() { }
}
