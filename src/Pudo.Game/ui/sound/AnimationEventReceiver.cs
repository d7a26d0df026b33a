/*
 * Routes each animation event from OnAnimationEvent, by its exact name, to one small action:
 * sounds and voices go to SoundTriggers, vibrations through Vibrate to SoundVibration, and scene
 * events to their UiEvent. The event's string carries a file name, its int a play limit or a list
 * index, and its float a volume. The name lists and events are only read here, so whoever sets up
 * the object must fill them.
 */
using Pudo.Engine;

namespace Pudo.Game.Sound;

/// <summary>
/// Sits on an animated object and turns its animations' events into sounds, vibrations and
/// scene events: OnPlaySE(name), OnPlaySEMaxCount(name, int), OnPlaySEVolume(name, float),
/// OnPlayRandomSE(i) from its i-th name list, the same four for voices, OnPlayVibration…
/// for each vibration pattern, OnEvent1…OnEvent4, and the timeline sound of a clip start.
/// </summary>
public sealed class AnimationEventReceiver : Component, IAnimationEventReceiver
{
    /// <summary>
    /// The outer position is the int an animation event carries, so reordering these lists changes
    /// what existing animations play: 1 picks from the second list.
    /// </summary>
    public List<List<string>> randomSEFileNames = new();
    public List<List<string>> randomVoiceFileNames = new();
    public UiEvent onEvent1 = new();
    public UiEvent onEvent2 = new();
    public UiEvent onEvent3 = new();
    public UiEvent onEvent4 = new();

    public void OnAnimationEvent(Animator animator, AnimationEvent e)
    {
        string s = e.StringParameter;
        // Matching is case-sensitive and there is no default, so a misspelled event name does
        // nothing and reports nothing.
        switch (e.Name)
        {
            case "OnPlaySE": OnPlaySE(s); break;
            case "OnPlaySEMaxCount": OnPlaySEMaxCount(s, e.IntParameter); break;
            case "OnPlaySEVolume": OnPlaySEVolume(s, e.FloatParameter); break;
            case "OnPlayRandomSE": OnPlayRandomSE(e.IntParameter); break;
            case "OnPlayVoice": OnPlayVoice(s); break;
            case "OnPlayVoiceMaxCount": OnPlayVoiceMaxCount(s, e.IntParameter); break;
            case "OnPlayVoiceVolume": OnPlayVoiceVolume(s, e.FloatParameter); break;
            case "OnPlayRandomVoice": OnPlayRandomVoice(e.IntParameter); break;
            case "OnPlayVibrationOnce": Vibrate(VibrationType.Once); break;
            case "OnPlayVibrationOnceStrong": Vibrate(VibrationType.OnceStrong); break;
            case "OnPlayVibrationOnceWeak": Vibrate(VibrationType.OnceWeak); break;
            case "OnPlayVibrationDoubleStrong": Vibrate(VibrationType.DoubleStrong); break;
            case "OnPlayVibrationDoubleWeak": Vibrate(VibrationType.DoubleWeak); break;
            case "OnPlayVibrationTriple": Vibrate(VibrationType.Triple); break;
            case "OnEvent1": onEvent1.Invoke(); break;
            case "OnEvent2": onEvent2.Invoke(); break;
            case "OnEvent3": onEvent3.Invoke(); break;
            case "OnEvent4": onEvent4.Invoke(); break;
            // PlaySEPlayableAsset.Attach writes this same constant into the clip, which keeps
            // sender and receiver in step.
            case PlaySEPlayableAsset.EventName: OnPlaySE(s); break;
        }
    }

    public void OnPlaySE(string fileName) => SoundTriggers.PlaySE(fileName);

    public void OnPlaySEMaxCount(string fileName, int maxCount) => SoundTriggers.PlaySE(fileName, maxCount);

    /// <summary>
    /// The 0 fills the limit's place to reach the volume; SoundManager caps repeats only above 0.
    /// </summary>
    public void OnPlaySEVolume(string fileName, float volume) => SoundTriggers.PlaySE(fileName, 0, volume);

    public void OnPlayRandomSE(int index)
    {
        // The index comes from animation data: with two lists, -1 or 2 plays nothing instead of
        // throwing.
        if (index < 0 || index >= randomSEFileNames.Count) return;
        SoundTriggers.PlaySE(SoundTriggers.Pick(randomSEFileNames[index]));
    }

    public void OnPlayVoice(string fileName) => SoundTriggers.PlayVoice(fileName);

    public void OnPlayVoiceMaxCount(string fileName, int maxCount) => SoundTriggers.PlayVoice(fileName, maxCount);

    public void OnPlayVoiceVolume(string fileName, float volume) => SoundTriggers.PlayVoice(fileName, 0, volume);

    public void OnPlayRandomVoice(int index)
    {
        // Checked against the voice lists' own count, so an index valid for effects may play
        // nothing here.
        if (index < 0 || index >= randomVoiceFileNames.Count) return;
        SoundTriggers.PlayVoice(SoundTriggers.Pick(randomVoiceFileNames[index]));
    }

    private void Vibrate(VibrationType type) => SoundVibration.Play(Host, type);
}
