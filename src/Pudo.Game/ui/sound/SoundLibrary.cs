using Pudo.Engine;
using Pudo.Game.Sound.Synth;

namespace Pudo.Game.Sound;

/// <summary>
/// Every clip the game has, synthesised in code. Each is rendered the first time anything
/// asks for it and then kept: the samples are fixed data, the same for every run, so one
/// rendering serves the whole process, while each host gets its own clip object.
/// </summary>
public static class SoundLibrary
{
    public sealed record Entry(string Path, SoundType Type, bool Loop);

    private static readonly Dictionary<string, (Entry Entry, Lazy<float[]> Samples)> Clips = Build();

    private static Dictionary<string, (Entry, Lazy<float[]>)> Build()
    {
        var d = new Dictionary<string, (Entry, Lazy<float[]>)>(StringComparer.Ordinal);
        void Add(SoundType type, string name, Func<float[]> render, bool loop = false)
        {
            string path = SoundPaths.Folder(type) + name;
            d[path] = (new Entry(path, type, loop), new Lazy<float[]>(render, LazyThreadSafetyMode.ExecutionAndPublication));
        }

        for (int n = 1; n <= SoundNames.SE.ComboCount; n++)
        {
            int k = n;
            Add(SoundType.SE, SoundNames.SE.Combo(k), () => EffectRecipes.Combo(k));
        }
        Add(SoundType.SE, SoundNames.SE.Land, EffectRecipes.Land);
        Add(SoundType.SE, SoundNames.SE.Perfect, EffectRecipes.Perfect);
        Add(SoundType.SE, SoundNames.SE.Hit, EffectRecipes.Hit);
        Add(SoundType.SE, SoundNames.SE.Jump, EffectRecipes.Jump);
        Add(SoundType.SE, SoundNames.SE.ShieldOn, EffectRecipes.ShieldOn);
        Add(SoundType.SE, SoundNames.SE.ShieldBreak, EffectRecipes.ShieldBreak);
        Add(SoundType.SE, SoundNames.SE.RocketLaunch, EffectRecipes.RocketLaunch);
        Add(SoundType.SE, SoundNames.SE.RocketWhoosh, EffectRecipes.RocketWhoosh);
        Add(SoundType.SE, SoundNames.SE.ScoreLine, EffectRecipes.ScoreLine);
        Add(SoundType.SE, SoundNames.SE.FeverStart, EffectRecipes.FeverStart);
        Add(SoundType.SE, SoundNames.SE.Button, EffectRecipes.Button);
        Add(SoundType.SE, SoundNames.SE.Cancel, EffectRecipes.Cancel);
        Add(SoundType.SE, SoundNames.SE.Toggle, EffectRecipes.Toggle);
        Add(SoundType.SE, SoundNames.SE.Slider, EffectRecipes.Slider);
        Add(SoundType.SE, SoundNames.SE.DialogOpen, EffectRecipes.DialogOpen);
        Add(SoundType.SE, SoundNames.SE.DialogClose, EffectRecipes.DialogClose);
        Add(SoundType.SE, SoundNames.SE.GachaRoll, EffectRecipes.GachaRoll, loop: true);
        Add(SoundType.SE, SoundNames.SE.GachaReveal, EffectRecipes.GachaReveal);
        Add(SoundType.SE, SoundNames.SE.Coin, EffectRecipes.Coin);
        Add(SoundType.SE, SoundNames.SE.GameOver, EffectRecipes.GameOver);
        Add(SoundType.SE, SoundNames.SE.Continue, EffectRecipes.Continue);
        Add(SoundType.SE, SoundNames.SE.ItemGet, EffectRecipes.ItemGet);
        Add(SoundType.SE, SoundNames.SE.EggHatch, EffectRecipes.EggHatch);
        Add(SoundType.SE, SoundNames.SE.NewRecord, EffectRecipes.NewRecord);
        Add(SoundType.SE, SoundNames.SE.MissionClear, EffectRecipes.MissionClear);
        Add(SoundType.SE, SoundNames.SE.MissionFail, EffectRecipes.MissionFail);
        Add(SoundType.SE, SoundNames.SE.Countdown, EffectRecipes.Countdown);
        Add(SoundType.SE, SoundNames.SE.Unlock, EffectRecipes.Unlock);
        Add(SoundType.SE, SoundNames.SE.PetSkill, EffectRecipes.PetSkill);
        Add(SoundType.SE, SoundNames.SE.Stamp, EffectRecipes.Stamp);
        Add(SoundType.SE, SoundNames.SE.Topple, EffectRecipes.Topple);
        Add(SoundType.SE, SoundNames.SE.Ghost, EffectRecipes.Ghost);
        Add(SoundType.SE, SoundNames.SE.Thorn, EffectRecipes.Thorn);
        Add(SoundType.SE, Round.SpecialSound.Hazard, Round.SpecialSoundRecipes.Hazard);

        Add(SoundType.Voice, SoundNames.Voice.Jump, VoiceRecipes.Jump);
        Add(SoundType.Voice, SoundNames.Voice.Land, VoiceRecipes.Land);
        Add(SoundType.Voice, SoundNames.Voice.Hit, VoiceRecipes.Hit);
        Add(SoundType.Voice, SoundNames.Voice.Happy, VoiceRecipes.Happy);
        Add(SoundType.Voice, SoundNames.Voice.Fever, VoiceRecipes.Fever);
        Add(SoundType.Voice, SoundNames.Voice.Start, VoiceRecipes.Start);
        Add(SoundType.Voice, SoundNames.Voice.Sad, VoiceRecipes.Sad);
        Add(SoundType.Voice, SoundNames.Voice.Wow, VoiceRecipes.Wow);

        foreach (var song in Songs.All)
        {
            var s = song;
            Add(SoundType.BGM, s.Name, () => MusicRenderer.Render(s), loop: true);
        }
        return d;
    }

    /// <summary>Every clip, in a stable order.</summary>
    public static IReadOnlyList<Entry> Entries { get; } = Clips.Values.Select(v => v.Entry).OrderBy(e => e.Path, StringComparer.Ordinal).ToList();

    public const int SampleRate = Dsp.Rate;

    /// <summary>The samples of a clip by its resource path (any case of the channel folder), or null.</summary>
    public static float[]? Samples(string path)
    {
        path = SoundPaths.Canonical(path);
        return Clips.TryGetValue(path, out var c) ? c.Samples.Value : null;
    }

    // One clip object a path, shared by every host (a clip never changes). Tracks rendered on the
    // worker get theirs made there too, so starting the music allocates nothing on the game's thread.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, AudioClip> madeClips = new(StringComparer.Ordinal);

    /// <summary>The clip over the shared samples, named after its last path part; null for an unknown path.</summary>
    public static AudioClip? MakeClip(string path)
    {
        path = SoundPaths.Canonical(path);
        if (madeClips.TryGetValue(path, out var made)) return made;
        var samples = Samples(path);
        return samples == null ? null : madeClips.GetOrAdd(path, new AudioClip(SoundPaths.NameOf(path), samples, SampleRate));
    }

    /// <summary>
    /// Registers every clip with the host's resources (made on first load). Safe to call
    /// again. Paths spelled with other capitals in the folder part find the same clips.
    /// </summary>
    public static void Install(GameHost host)
    {
        var state = host.State<InstalledFlag>();
        if (state.Done) return;
        state.Done = true;
        foreach (var e in Entries)
        {
            string path = e.Path;
            host.Resources.RegisterFactory(path, () => MakeClip(path));
        }
        AudioClip? OtherSpelling(string p)
        {
            string c = SoundPaths.Canonical(p);
            return c != p ? host.Resources.TryLoad<AudioClip>(c) : null;
        }
        host.Resources.RegisterProvider(SoundPaths.Root, OtherSpelling);
        host.Resources.RegisterProvider("sounds/", OtherSpelling);
    }

    /// <summary>
    /// True once a clip rendered on the worker has its clip object made there as well (the
    /// worker makes it right after the samples), or for paths that are not synthesised here.
    /// </summary>
    public static bool IsMadeInBackground(string path)
    {
        path = SoundPaths.Canonical(path);
        return !Clips.ContainsKey(path) || madeClips.ContainsKey(path);
    }

    /// <summary>
    /// Starts rendering a synthesised clip on a worker unless it is ready; true when the
    /// caller has to wait for it. Rendering touches no game state, only the clip's own data.
    /// </summary>
    public static bool RenderInBackground(string path)
    {
        if (!Clips.TryGetValue(SoundPaths.Canonical(path), out var c) || c.Samples.IsValueCreated) return false;
        StartWorker(new[] { (c.Entry.Path, c.Samples) });
        return true;
    }

    /// <summary>Renders every background track on a worker ahead of need, so scene music starts without a wait.</summary>
    public static void PrepareMusicInBackground()
        => StartWorker(Clips.Values.Where(c => c.Entry.Type == SoundType.BGM && !c.Samples.IsValueCreated)
            .OrderBy(c => c.Entry.Path == SoundPaths.BGMFolder + SoundNames.BGM.Main ? 0 : 1).Select(c => (c.Entry.Path, c.Samples)).ToList());

    private static void StartWorker(IReadOnlyList<(string Path, Lazy<float[]> Samples)> work)
    {
        if (work.Count == 0) return;
        var worker = new Thread(() =>
        {
            foreach (var w in work)
            {
                _ = w.Samples.Value;
                MakeClip(w.Path);
            }
        })
        { IsBackground = true, Name = "Sound rendering", Priority = ThreadPriority.BelowNormal };
        worker.Start();
    }

    private sealed class InstalledFlag { public bool Done; }
}
