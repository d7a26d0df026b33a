using Pudo.Engine;

namespace Pudo.Game.Sound;

public sealed partial class SoundManager
{
    /// <summary>Starts a background track, unless the current track's path already contains this one.</summary>
    public void PlayBGM(string filePath, float volume = 1f, bool loop = true)
    {
        if (string.IsNullOrEmpty(filePath)) return;
        if (bgmFilePath.Contains(filePath, StringComparison.Ordinal)) return;
        bgmFilePath = filePath;
        pendingBGM = null;
        string full = SoundPaths.Complete(filePath, SoundType.BGM);
        if (!audioClipDict.ContainsKey(full) && SoundLibrary.RenderInBackground(full))
        {
            // A track is rendered on a worker the first time; it starts once ready (within the
            // scene's fade-in) instead of holding up the frame for a third of a second. Without a
            // device too: nothing the game decides waits on the music, only the sound does.
            // The source is made now, in the scene's first frame, not when the track is ready.
            bgmSource ??= new SoundSource(Host.Audio, defaultBGMAudioMixer);
            bgmSource.Stop();
            pendingBGM = new PendingTrack(filePath, full, volume, loop);
            return;
        }
        StartTrack(filePath, volume, loop);
    }

    // The full path is kept so the frames that wait for the track build no strings.
    private sealed record PendingTrack(string FilePath, string FullPath, float Volume, bool Loop);

    private PendingTrack? pendingBGM;

    /// <summary>A track still being rendered starts as soon as it is ready.</summary>
    private void StartPendingTrack()
    {
        if (pendingBGM == null) return;
        // Waits for the worker to make the clip too, so the start itself allocates nothing here.
        if (!SoundLibrary.IsMadeInBackground(pendingBGM.FullPath)) return;
        var p = pendingBGM;
        pendingBGM = null;
        StartTrack(p.FilePath, p.Volume, p.Loop, p.FullPath);
    }

    private void StartTrack(string filePath, float volume, bool loop, string? fullPath = null)
    {
        var clip = LoadAudioClip(filePath, SoundType.BGM, fullPath);
        bgmSource ??= new SoundSource(Host.Audio, defaultBGMAudioMixer);
        if (clip != null && ReferenceEquals(bgmSource.Clip, clip)) return;
        uniqueBGMVolume = volume;
        pauseTime = 0;
        bgmSource.Time = 0;
        bgmSource.Stop();
        bgmSource.Clip = clip;
        bgmSource.Loop = loop;
        bgmSource.Volume = bgmVolume * uniqueBGMVolume;
        bgmSource.Mute = !enabledBGM;
        bgmSource.Play();
        bgmSource.OutputGroup = defaultBGMAudioMixer;
    }

    /// <summary>
    /// As <see cref="PlayBGM"/>, but over a playing track: everything fades out in half the
    /// interval, the new track starts (looping) and everything fades back in.
    /// </summary>
    public void ChangeFadeBGM(string filePath, float interval, float volume = 1f, bool loop = true)
    {
        if (string.IsNullOrEmpty(filePath)) return;
        if (bgmFilePath.Contains(filePath, StringComparison.Ordinal)) return;
        if (bgmSource == null || !bgmSource.IsPlaying || pendingBGM != null)
        {
            PlayBGM(filePath, volume, loop);
            return;
        }
        float half = interval / 2f;
        FadeOut(half, () =>
        {
            PlayBGM(filePath, volume, true);
            FadeIn(half, EmptyAction.Instance);
        });
    }

    /// <summary>Stops the track and forgets it, so the same path can start again.</summary>
    public void StopBGM()
    {
        pendingBGM = null;
        if (bgmSource == null) return;
        bgmSource.Stop();
        bgmSource.Clip = null;
        bgmFilePath = "";
    }

    public void PauseBGM() => bgmSource?.Pause();

    public void UnPauseBGM() => bgmSource?.UnPause();

    /// <summary>Pauses and remembers where, for <see cref="UnPauseTimeBGM"/>.</summary>
    public void PauseTimeBGM()
    {
        if (bgmSource == null) return;
        pauseTime = bgmSource.Time;
        bgmSource.Pause();
    }

    /// <summary>Plays on from the position <see cref="PauseTimeBGM"/> remembered.</summary>
    public void UnPauseTimeBGM()
    {
        if (bgmSource == null) return;
        bgmSource.Time = pauseTime;
        bgmSource.Play();
    }

    /// <summary>The current track again from its beginning.</summary>
    public void ReplayBGM()
    {
        if (bgmSource == null) return;
        bgmSource.Time = 0;
        bgmSource.Play();
    }

    /// <summary>The current track's own volume factor.</summary>
    public void ChangeVolumeUniqueBGM(float volume)
    {
        uniqueBGMVolume = volume;
        if (bgmSource != null) bgmSource.Volume = bgmVolume * uniqueBGMVolume;
    }

    public void ChangeBGMAudioMixerGroup(AudioChannel group)
    {
        if (bgmSource != null) bgmSource.OutputGroup = group;
    }

    public void ResetBGMAudioMixerGroup()
    {
        if (bgmSource != null) bgmSource.OutputGroup = defaultBGMAudioMixer;
    }
}
