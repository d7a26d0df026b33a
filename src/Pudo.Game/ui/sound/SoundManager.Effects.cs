using Pudo.Engine;

namespace Pudo.Game.Sound;

public sealed partial class SoundManager
{
    /// <summary>Plays a one-shot effect. maxCount &gt; 0 caps how many of it play at once.</summary>
    public void PlaySE(string filePath, int maxCount = 0, float volume = 1f, float pitch = 1f, Action? callBack = null)
        => PlaySE(LoadAudioClip(filePath, SoundType.SE), maxCount, volume, pitch, callBack);

    /// <summary>
    /// Plays a one-shot effect. A missing clip, or a request while the app is coming back
    /// from a pause, plays nothing and skips the callback.
    /// </summary>
    public void PlaySE(AudioClip? clip, int maxCount = 0, float volume = 1f, float pitch = 1f, Action? callBack = null)
    {
        if (clip == null || isPausing) return;
        Play(seSourceList, clip, maxCount, seVolume, enabledSE, volume, pitch, callBack);
    }

    /// <summary>Plays a voice line. When nothing can play, the callback still runs at once.</summary>
    public void PlayVoice(string filePath, int maxCount = 0, float volume = 1f, float pitch = 1f, Action? callBack = null)
        => PlayVoice(LoadAudioClip(filePath, SoundType.Voice), maxCount, volume, pitch, callBack);

    public void PlayVoice(AudioClip? clip, int maxCount = 0, float volume = 1f, float pitch = 1f, Action? callBack = null)
    {
        if (clip == null || isPausing)
        {
            callBack?.Invoke();
            return;
        }
        Play(voiceSourceList, clip, maxCount, voiceVolume, enabledVoice, volume, pitch, callBack);
    }

    private void Play(List<PlayingAudio> list, AudioClip clip, int maxCount, float channelVolume, bool enabled,
        float volume, float pitch, Action? callBack)
    {
        if (maxCount > 0)
        {
            // At the limit the oldest of the same effect starts over instead of stacking another.
            int count = 0;
            PlayingAudio? oldest = null;
            for (int i = 0; i < list.Count; i++)
            {
                if (!string.Equals(list[i].name, clip.Name, StringComparison.Ordinal)) continue;
                oldest ??= list[i];
                if (++count >= maxCount)
                {
                    oldest.audioSource.Restart();
                    CountStart(clip);
                    return;
                }
            }
        }
        var source = NewSource(clip, channelVolume * volume, pitch, !enabled, false);
        list.Add(new PlayingAudio(clip.Name, source, volume, callBack));
        CountStart(clip);
    }

    private void CountStart(AudioClip clip) => (report ??= SoundReport.Of(Host)).CountStart(clip.Name);

    private SoundSource NewSource(AudioClip clip, float volume, float pitch, bool mute, bool loop)
    {
        var source = new SoundSource(Host.Audio, defaultVoiceAudioMixer)
        {
            Clip = clip,
            Loop = loop,
            Pitch = pitch,
        };
        source.Volume = volume;
        source.Mute = mute;
        source.Play();
        return source;
    }

    /// <summary>Starts a looping effect for the path, or gives the one already running.</summary>
    public PlayingAudio? PlaySELoop(string filePath, float volume = 1f, float pitch = 1f)
    {
        if (string.IsNullOrEmpty(filePath)) return null;
        string key = SoundPaths.Complete(filePath, SoundType.SE);
        if (seLoopSourceDic.TryGetValue(key, out var running)) return running;
        var clip = LoadAudioClip(filePath, SoundType.SE);
        if (clip == null) return null;
        var source = NewSource(clip, seVolume * volume, pitch, !enabledSE, true);
        var entry = new PlayingAudio(clip.Name, source, volume, null);
        seLoopSourceDic[key] = entry;
        CountStart(clip);
        return entry;
    }

    public void StopSELoop(string filePath)
    {
        if (string.IsNullOrEmpty(filePath)) return;
        string key = SoundPaths.Complete(filePath, SoundType.SE);
        if (!seLoopSourceDic.Remove(key, out var entry)) return;
        entry.audioSource.Stop();
    }

    public void StopSELoop()
    {
        foreach (var entry in seLoopSourceDic.Values) entry.audioSource.Stop();
        seLoopSourceDic.Clear();
    }

    /// <summary>Stops the one-shot effects; the end-of-frame walk then runs their callbacks.</summary>
    public void StopSE()
    {
        foreach (var e in seSourceList) e.audioSource.Stop();
    }

    public void StopVoice()
    {
        foreach (var e in voiceSourceList) e.audioSource.Stop();
    }

    public void StopAll()
    {
        StopBGM();
        StopSE();
        StopSELoop();
        StopVoice();
    }

    /// <summary>Fades every channel out over the interval, then stops everything.</summary>
    public void StopAllFade(float interval) => FadeOut(interval, StopAll);

    public void FadeIn(float duration, Action? callback) => Fade(duration, false, callback);

    public void FadeOut(float duration, Action? callback) => Fade(duration, true, callback);

    // Runs on real time: a fade started while a dialog holds the game's time scale at 0
    // (or on the way back from an app pause) must still finish.
    private void Fade(float duration, bool outwards, Action? callback)
    {
        this.CallLerpRealtime(duration, t =>
        {
            float f = Math.Min(t * t, 1f);
            if (outwards) f = 1f - f;
            ApplyFactor(f);
        }, () => callback?.Invoke());
    }

    private void ApplyFactor(float f)
    {
        if (bgmSource != null) bgmSource.Volume = bgmVolume * f * uniqueBGMVolume;
        foreach (var e in seSourceList) e.audioSource.Volume = seVolume * f * e.uniqueVolume;
        foreach (var e in seLoopSourceDic.Values) e.audioSource.Volume = seVolume * f * e.uniqueVolume;
        foreach (var e in voiceSourceList) e.audioSource.Volume = voiceVolume * f * e.uniqueVolume;
    }
}
