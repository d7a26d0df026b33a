using Pudo.Engine;
using Pudo.Game.Sound;
using Pudo.Tests.Support;

namespace Pudo.Tests.Sound;

/// <summary>A fresh host with a sound manager and a few short test clips of known length.</summary>
internal sealed class SoundFixture : IDisposable
{
    public SoundFixture(Action<MemorySoundSettings>? settings = null)
    {
        T = new TestHost();
        Settings = new MemorySoundSettings();
        settings?.Invoke(Settings);
        Host.SetService<ISoundSettings>(Settings);
        Register("Sounds/SE/beep", 0.5f);
        Register("Sounds/SE/boop", 0.5f);
        Register("Sounds/Voice/hey", 0.5f);
        Register("Sounds/BGM/song", 4f);
        Register("Sounds/BGM/song_long", 4f);
        Register("Sounds/BGM/other", 4f);
        Manager = SoundManager.CreateKept();
    }

    public TestHost T { get; }
    public GameHost Host => T.Host;
    public MemorySoundSettings Settings { get; }
    public SoundManager Manager { get; }

    public void Register(string path, float seconds)
        => Host.Resources.Register(path, new AudioClip(path.Substring(path.LastIndexOf('/') + 1), new float[(int)(seconds * 1000)], 1000));

    public void Frames(int n) => T.Frames(n);

    /// <summary>Requests of one kind ("play", "restart", "stop") for a clip, as the audio system recorded them.</summary>
    public int Count(string kind, string clip) => Host.Audio.History.Count(r => r.Kind == kind && r.Clip == clip);

    public int Started(string clip) => Host.Audio.StartedCounts.TryGetValue(clip, out int n) ? n : 0;

    public void Dispose() => T.Dispose();
}
