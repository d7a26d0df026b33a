namespace Pudo.Game.Sound;

public sealed partial class SoundManager
{
    public float GetVolume(SoundType type) => type switch
    {
        SoundType.BGM => bgmVolume,
        SoundType.SE => seVolume,
        _ => voiceVolume,
    };

    /// <summary>Changes a channel's volume for this run (nothing is saved).</summary>
    public void ChangeVolume(SoundType type, float volume)
    {
        switch (type)
        {
            case SoundType.BGM: ChangeVolumeBGM(volume); break;
            case SoundType.SE: ChangeVolumeSE(volume); break;
            default: ChangeVolumeVoice(volume); break;
        }
    }

    public bool IsEnabled(SoundType type) => type switch
    {
        SoundType.BGM => enabledBGM,
        SoundType.SE => enabledSE,
        _ => enabledVoice,
    };

    /// <summary>Sets a channel's switch for the sounds started from now on (nothing is saved).</summary>
    public void EnabledSound(SoundType type, bool enabled)
    {
        switch (type)
        {
            case SoundType.BGM: enabledBGM = enabled; break;
            case SoundType.SE: enabledSE = enabled; break;
            default: enabledVoice = enabled; break;
        }
    }

    /// <summary>The track plays at its own factor × the volume and is muted exactly when that is 0.</summary>
    public void ChangeVolumeBGM(float volume)
    {
        bgmVolume = volume;
        if (bgmSource == null) return;
        bgmSource.Volume = uniqueBGMVolume * volume;
        bgmSource.Mute = uniqueBGMVolume * volume <= 0f;
    }

    public void ChangeVolumeSE(float volume)
    {
        seVolume = volume;
        foreach (var e in seSourceList) e.audioSource.Volume = e.uniqueVolume * volume;
        foreach (var e in seLoopSourceDic.Values) e.audioSource.Volume = e.uniqueVolume * volume;
    }

    public void ChangeVolumeVoice(float volume)
    {
        voiceVolume = volume;
        foreach (var e in voiceSourceList) e.audioSource.Volume = e.uniqueVolume * volume;
    }

    public void SaveVolumeBGM() => SaveVolumeBGM(bgmVolume);

    public void SaveVolumeBGM(float volume)
    {
        SoundSettingsKeys.Of(Host).SetFloat(SoundSettingsKeys.VolumeBGM, volume);
        ChangeVolumeBGM(volume);
    }

    public void SaveVolumeSE() => SaveVolumeSE(seVolume);

    public void SaveVolumeSE(float volume)
    {
        SoundSettingsKeys.Of(Host).SetFloat(SoundSettingsKeys.VolumeSE, volume);
        ChangeVolumeSE(volume);
    }

    public void SaveVolumeVoice() => SaveVolumeVoice(voiceVolume);

    public void SaveVolumeVoice(float volume)
    {
        SoundSettingsKeys.Of(Host).SetFloat(SoundSettingsKeys.VolumeVoice, volume);
        ChangeVolumeVoice(volume);
    }

    /// <summary>Saves the music switch and mutes or unmutes the playing track.</summary>
    public void SaveEnabledBGM(bool enabled)
    {
        SoundSettingsKeys.Of(Host).SetBool(SoundSettingsKeys.EnabledBGM, enabled);
        enabledBGM = enabled;
        if (bgmSource != null) bgmSource.Mute = !enabled;
    }

    /// <summary>Saves the effects switch and applies it to the playing one-shots (loops keep theirs).</summary>
    public void SaveEnabledSE(bool enabled)
    {
        SoundSettingsKeys.Of(Host).SetBool(SoundSettingsKeys.EnabledSE, enabled);
        enabledSE = enabled;
        foreach (var e in seSourceList) e.audioSource.Mute = !enabled;
    }

    /// <summary>Applies the three switches to the track, the one-shot effects and the voices.</summary>
    public void UpdateMute()
    {
        if (bgmSource != null) bgmSource.Mute = !enabledBGM;
        foreach (var e in seSourceList) e.audioSource.Mute = !enabledSE;
        foreach (var e in voiceSourceList) e.audioSource.Mute = !enabledVoice;
    }
}
