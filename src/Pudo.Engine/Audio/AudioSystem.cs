namespace Pudo.Engine;

/// <summary>
/// Sound requests of one host. Each playing sound is a voice with an id. Whether a voice is
/// still playing follows the clip's length on real time, the same with or without a device,
/// so the rules (per-effect limits, finished-sound walks) behave the same headless.
/// </summary>
public sealed class AudioSystem
{
    private readonly GameHost host;
    private readonly Dictionary<int, Voice> voices = new(64);
    private readonly List<int> finished = new();
    private readonly Stack<Voice> spare = NewSpares();

    // A few voices made with the system, so even the first sounds of a run allocate nothing.
    private static Stack<Voice> NewSpares()
    {
        var s = new Stack<Voice>(32);
        for (int i = 0; i < 16; i++) s.Push(new Voice());
        return s;
    }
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
    public List<AudioRequest> History { get; } = new(2000);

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
        // Finished voices are kept for the next sound: playing one allocates nothing.
        var v = spare.Count > 0 ? spare.Pop() : new Voice();
        v.Reset(clip, channel, volume, loop, pitch, Now);
        voices[id] = v;
        if (channel != AudioChannel.Music) CountStart(clip.Name);
        Record(new AudioRequest(host.Time.FrameCount, "play", clip.Name, channel, volume, loop));
        Output.Start(id, clip, volume * groupVolume[(int)channel], loop, pitch);
        return id;
    }

    public void Stop(int id)
    {
        if (!voices.Remove(id, out var v)) return;
        Record(new AudioRequest(host.Time.FrameCount, "stop", v.Clip.Name, v.Channel, 0, v.Loop));
        Output.Stop(id);
        spare.Push(v);
    }

    /// <summary>Starts a voice again from its beginning (a held voice plays again).</summary>
    public void Restart(int id)
    {
        if (!voices.TryGetValue(id, out var v)) return;
        v.Position = 0;
        v.SegmentStart = Now;
        v.Held = false;
        Output.Stop(id);
        Output.Start(id, v.Clip, v.Volume * groupVolume[(int)v.Channel], v.Loop, v.Pitch);
        if (v.Channel != AudioChannel.Music) CountStart(v.Clip.Name);
        Record(new AudioRequest(host.Time.FrameCount, "restart", v.Clip.Name, v.Channel, v.Volume, v.Loop));
    }

    /// <summary>Holds one voice where it is (it stays known, reports not playing) or lets it go on.</summary>
    public void SetHeld(int id, bool held)
    {
        if (!voices.TryGetValue(id, out var v) || v.Held == held) return;
        if (held) v.Position = PositionOf(v);
        v.Held = held;
        v.SegmentStart = Now;
        Output.PauseVoice(id, held);
        Record(new AudioRequest(host.Time.FrameCount, held ? "hold" : "release", v.Clip.Name, v.Channel, v.Volume, v.Loop));
    }

    public bool IsHeld(int id) => voices.TryGetValue(id, out var v) && v.Held;

    /// <summary>Playback position in seconds of the clip (wrapped for loops).</summary>
    public float GetTime(int id)
    {
        if (!voices.TryGetValue(id, out var v)) return 0;
        double pos = PositionOf(v);
        double len = v.Clip.Length;
        if (len <= 0) return 0;
        return (float)(v.Loop ? pos % len : Math.Min(pos, len));
    }

    /// <summary>Moves a voice to a position in seconds of its clip.</summary>
    public void SetTime(int id, float seconds)
    {
        if (!voices.TryGetValue(id, out var v)) return;
        v.Position = Math.Clamp(seconds, 0, v.Clip.Length);
        v.SegmentStart = Now;
        Output.Seek(id, (float)v.Position);
    }

    /// <summary>Moves a voice to another mixer group.</summary>
    public void SetChannel(int id, AudioChannel channel)
    {
        if (!voices.TryGetValue(id, out var v)) return;
        v.Channel = channel;
        Output.SetVolume(id, v.Volume * groupVolume[(int)channel]);
    }

    public void SetVolume(int id, float volume)
    {
        if (!voices.TryGetValue(id, out var v)) return;
        v.Volume = volume;
        Output.SetVolume(id, volume * groupVolume[(int)v.Channel]);
    }

    public float GetVolume(int id) => voices.TryGetValue(id, out var v) ? v.Volume : 0;

    /// <summary>Known, not held, and (for a one-shot) not yet run out.</summary>
    public bool IsPlaying(int id)
    {
        if (!voices.TryGetValue(id, out var v) || v.Held) return false;
        return v.Loop || !RanOut(v);
    }

    public AudioClip? ClipOf(int id) => voices.TryGetValue(id, out var v) ? v.Clip : null;

    public void StopAll()
    {
        foreach (var id in voices.Keys.ToList()) Stop(id);
    }

    internal void OnPause(bool value)
    {
        if (paused == value) return;
        // Fold the running stretch into each position before the clock stops, start a new one after.
        if (value) foreach (var v in voices.Values) if (!v.Held) v.Position = PositionOf(v);
        paused = value;
        if (!value) foreach (var v in voices.Values) v.SegmentStart = Now;
        Output.Pause(value);
    }

    /// <summary>End of frame: forget voices that ran out.</summary>
    internal void EndFrame()
    {
        if (voices.Count == 0) { Output.Update(); return; }
        finished.Clear();
        foreach (var (id, v) in voices)
            if (!v.Loop && !v.Held && RanOut(v)) finished.Add(id);
        foreach (var id in finished)
        {
            if (voices.Remove(id, out var done)) spare.Push(done);
            Output.Stop(id);
        }
        Output.Update();
    }

    private double Now => host.Time.RealtimeSinceStartup;

    private bool RanOut(Voice v) => PositionOf(v) >= v.Clip.Length;

    /// <summary>Seconds of the clip played: the pitch speeds the clip up.</summary>
    private double PositionOf(Voice v)
    {
        if (v.Held || paused) return v.Position;
        return v.Position + (Now - v.SegmentStart) * Math.Max(0.01f, v.Pitch);
    }

    private void CountStart(string name)
    {
        started.TryGetValue(name, out int n);
        started[name] = n + 1;
    }

    private void Record(AudioRequest r)
    {
        if (History.Count >= 2000) History.RemoveRange(0, 1000);
        History.Add(r);
    }

    private sealed class Voice
    {
        public void Reset(AudioClip clip, AudioChannel channel, float volume, bool loop, float pitch, double at)
        {
            Clip = clip; Channel = channel; Volume = volume; Loop = loop; Pitch = pitch; SegmentStart = at;
            Position = 0;
            Held = false;
        }
        public AudioClip Clip = null!;
        public AudioChannel Channel;
        public float Volume;
        public bool Loop;
        public float Pitch;
        /// <summary>Clip seconds played before the current running stretch.</summary>
        public double Position;
        /// <summary>Real time the current running stretch began.</summary>
        public double SegmentStart;
        public bool Held;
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
    /// <summary>Holds one voice where it is, or lets it go on from there.</summary>
    void PauseVoice(int voice, bool paused);
    /// <summary>Moves one voice to a position in seconds of its clip.</summary>
    void Seek(int voice, float seconds);
    /// <summary>The whole app went to the background or came back.</summary>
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
    public void PauseVoice(int voice, bool paused) { }
    public void Seek(int voice, float seconds) { }
    public void Pause(bool paused) { }
    public void Update() { }
}
