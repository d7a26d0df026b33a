using Pudo.Engine;

namespace Pudo.Game.Sound;

/// <summary>
/// A scene's music, as part of the scene's contents: a builder adds one with the track's
/// name. When the scene starts, the track starts, or goes on if it is already playing (a
/// reloaded Main keeps its music); another scene's track gives way with a short cross-fade.
/// </summary>
public sealed class SceneMusic : Component
{
    public string bgmName = "";
    public float volume = 1f;
    /// <summary>Seconds of the fade from the previous track (0 switches at once).</summary>
    public float fade = 1f;

    /// <summary>Adds the scene's music to a scene being built.</summary>
    public static SceneMusic Add(string bgmName, float volume = 1f)
    {
        var music = new SceneObject(nameof(SceneMusic)).AddComponent<SceneMusic>();
        music.bgmName = bgmName;
        music.volume = volume;
        return music;
    }

    protected internal override void Start()
    {
        var sound = SoundManager.Instance;
        if (sound == null || string.IsNullOrEmpty(bgmName)) return;
        if (fade > 0) sound.ChangeFadeBGM(bgmName, fade, volume, true);
        else sound.PlayBGM(bgmName, volume, true);
    }
}
