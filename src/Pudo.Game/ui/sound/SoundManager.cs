using Pudo.Engine;

namespace Pudo.Game.Sound;

/// <summary>
/// The one place that plays sound: one background track (BGM), short effects and named
/// effect loops (SE), and the girl's voice lines (Voice). Each channel has a switch and a
/// volume, read from the settings at start. Placed once in the boot scene and kept for the
/// whole run; a second one destroys itself.
/// </summary>
public sealed partial class SoundManager : SingletonComponent<SoundManager>
{
    /// <summary>Frames after a resume during which new effects are dropped.</summary>
    public const int ResumeQuietFrames = 20;

    public float bgmVolume = 1f;
    public float seVolume = 1f;
    public float voiceVolume = 1f;
    public bool enabledBGM = true;
    public bool enabledSE = true;
    public bool enabledVoice = true;

    /// <summary>Output group of the background track.</summary>
    public AudioChannel defaultBGMAudioMixer = AudioChannel.Music;
    /// <summary>Output group of every effect and voice source.</summary>
    public AudioChannel defaultVoiceAudioMixer = AudioChannel.Voice;

    private SoundSource? bgmSource;
    private string bgmFilePath = "";
    private float uniqueBGMVolume = 1f;
    private float pauseTime;
    private readonly List<PlayingAudio> seSourceList = new();
    private readonly Dictionary<string, PlayingAudio> seLoopSourceDic = new(StringComparer.Ordinal);
    private readonly List<PlayingAudio> voiceSourceList = new();
    // Sized for every clip the game has, so a first play (the music starting on an idle title
    // page) adds its entries without growing the tables.
    private readonly Dictionary<string, AudioClip?> audioClipDict = new(128, StringComparer.Ordinal);
    // The same clip by the path a caller passed, so repeated calls build no strings.
    private readonly Dictionary<string, AudioClip?>[] passedPathCache =
        { new(128, StringComparer.Ordinal), new(128, StringComparer.Ordinal), new(128, StringComparer.Ordinal) };
    private bool isPause;
    private bool isPausing;
    private bool isInstance;
    private SoundReport? report;
    private CallHandle? resumeCall;

    /// <summary>Makes the manager on an object kept across scene loads (the boot scene's part).</summary>
    public static SoundManager CreateKept()
    {
        var obj = new SceneObject(nameof(SoundManager));
        SceneObject.DontDestroyOnLoad(obj);
        UiSounds.Install(obj.Host);
        return obj.AddComponent<SoundManager>();
    }

    public string BGMFilePath => bgmFilePath;
    public SoundSource? BGMSource => bgmSource;
    public IReadOnlyList<PlayingAudio> SESources => seSourceList;
    public IReadOnlyList<PlayingAudio> VoiceSources => voiceSourceList;
    public IReadOnlyDictionary<string, PlayingAudio> SELoops => seLoopSourceDic;
    /// <summary>True from an app pause until the quiet frames after the resume have passed.</summary>
    public bool IsPausing => isPausing;

    protected internal override void Awake()
    {
        if (CheckInstance()) return;
        isInstance = true;
        SoundLibrary.Install(Host);
        SoundReport.Register(Host);
        if (Host.Audio.Output.Available) SoundLibrary.PrepareMusicInBackground();
        var settings = SoundSettingsKeys.Of(Host);
        enabledBGM = settings.GetBool(SoundSettingsKeys.EnabledBGM, true);
        enabledSE = settings.GetBool(SoundSettingsKeys.EnabledSE, true);
        enabledVoice = settings.GetBool(SoundSettingsKeys.EnabledVoice, true);
        bgmVolume = settings.GetFloat(SoundSettingsKeys.VolumeBGM, bgmVolume);
        seVolume = settings.GetFloat(SoundSettingsKeys.VolumeSE, seVolume);
        voiceVolume = settings.GetFloat(SoundSettingsKeys.VolumeVoice, voiceVolume);
    }

    /// <summary>
    /// Completes a bare name with its channel's folder and gives the clip, loading it once;
    /// a clip that does not exist is remembered as missing.
    /// </summary>
    public AudioClip? LoadAudioClip(string filePath, SoundType type) => LoadAudioClip(filePath, type, null);

    /// <summary>As above; <paramref name="completed"/> is the full path when the caller has it already.</summary>
    private AudioClip? LoadAudioClip(string filePath, SoundType type, string? completed)
    {
        if (string.IsNullOrEmpty(filePath)) return null;
        var byPassed = passedPathCache[(int)type];
        if (byPassed.TryGetValue(filePath, out var known)) return known;
        string path = completed ?? SoundPaths.Complete(filePath, type);
        if (!audioClipDict.TryGetValue(path, out var clip))
        {
            clip = Host.Resources.TryLoad<AudioClip>(path);
            if (clip == null) Host.Log.Warning("Sound not found: " + path);
            audioClipDict[path] = clip;
        }
        byPassed[filePath] = clip;
        return clip;
    }

    /// <summary>After the frame's updates: finished effects, then voices, run their callbacks and go.</summary>
    protected internal override void LateUpdate()
    {
        StartPendingTrack();
        RemoveFinished(seSourceList);
        RemoveFinished(voiceSourceList);
    }

    private void RemoveFinished(List<PlayingAudio> list)
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (i >= list.Count) continue;
            var entry = list[i];
            if (entry.audioSource.IsPlaying) continue;
            try { entry.callBack?.Invoke(); }
            catch (Exception ex) { Host.Log.Exception(ex, "sound callback"); }
            entry.audioSource.Stop();
            int at = list.IndexOf(entry);
            if (at >= 0) list.RemoveAt(at);
        }
    }

    protected internal override void OnApplicationPause(bool paused)
    {
        if (bgmSource == null) return;
        if (paused)
        {
            // Paused again before the quiet frames ran out: they count again from the next resume.
            this.SafeStop(resumeCall);
            resumeCall = null;
            isPause = true;
            bgmSource.Volume = 0;
            bgmSource.Pause();
            isPausing = true;
        }
        else if (isPause)
        {
            isPause = false;
            resumeCall = this.CallWaitForFrame(ResumeQuietFrames, () =>
            {
                resumeCall = null;
                isPausing = false;
                bgmSource?.UnPause();
                FadeIn(1f, EmptyAction.Instance);
            });
        }
    }

    protected internal override void OnDestroy()
    {
        base.OnDestroy();
        if (!isInstance) return;
        // The sources are this manager's: nothing it started outlives it.
        bgmSource?.Stop();
        foreach (var e in seSourceList) e.audioSource.Stop();
        foreach (var e in voiceSourceList) e.audioSource.Stop();
        foreach (var e in seLoopSourceDic.Values) e.audioSource.Stop();
    }
}
