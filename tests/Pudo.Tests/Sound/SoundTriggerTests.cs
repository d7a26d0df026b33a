/*
 * Checks how sounds and vibrations are set off by buttons, toggles, sliders, animation events,
 * objects being shown and scenes being loaded. Each test builds a SoundFixture, attaches receiver
 * components to scene objects, triggers them, and then reads the evidence back from the audio
 * history, the sound manager's sources and the logged vibrations. Time moves when a test asks for
 * frames, so anything delayed or faded needs enough of them before its assertion. The fixture is
 * disposed at the end of each test, and no state is kept in the class itself.
 */
using Pudo.Engine;
using Pudo.Game.Sound;

namespace Pudo.Tests.Sound;

public class SoundTriggerTests
{
    /// <summary>
    /// The cast is a precondition: the fixture's host must hand out a LoggingVibration, or the test
    /// stops here with an InvalidCastException.
    /// </summary>
    private static LoggingVibration Vibration(SoundFixture f) => (LoggingVibration)SoundVibration.Device(f.Host);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_button_plays_its_effect_voice_and_click_then_vibrates_when_allowed(bool vibrationOn)
    {
        using var f = new SoundFixture(s => s.SetBool("Vibration", vibrationOn));
        var obj = new SceneObject("button", null, true);
        var button = obj.AddComponent<Button>();
        var rx = obj.AddComponent<ButtonEventReceiver>();
        rx.seFileNames.Add("beep");
        rx.voiceFileNames.Add("hey");
        rx.clickSEFileName = "boop";
        rx.vibrationType = VibrationType.OnceWeak;
        f.Frames(1);

        button.Click();
        // The history also records other kinds such as restarts, so it is filtered to plays. The
        // comparison is ordered: effect, voice, then click sound, whatever the vibration setting.
        Assert.Equal(new[] { "beep", "hey", "boop" }, f.Host.Audio.History.Where(r => r.Kind == "play").Select(r => r.Clip));
        Assert.Equal(vibrationOn ? new[] { VibrationType.OnceWeak } : Array.Empty<VibrationType>(), Vibration(f).Played);
    }

    [Fact]
    public void A_button_with_nothing_to_play_still_vibrates()
    {
        using var f = new SoundFixture();
        var obj = new SceneObject("button", null, true);
        var button = obj.AddComponent<Button>();
        obj.AddComponent<ButtonEventReceiver>().vibrationType = VibrationType.Once;
        button.Click();
        Assert.Empty(f.Host.Audio.History);
        Assert.Equal(new[] { VibrationType.Once }, Vibration(f).Played);
    }

    [Fact]
    public void A_toggle_sounds_only_when_switched_on_and_a_slider_on_every_change()
    {
        using var f = new SoundFixture();
        var t = new SceneObject("toggle", null, true);
        var toggle = t.AddComponent<Toggle>();
        var trx = t.AddComponent<ToggleEventReceiver>();
        trx.clickSEFileName = "beep";
        trx.vibrationType = VibrationType.Once;
        var s = new SceneObject("slider", null, true);
        var slider = s.AddComponent<Slider>();
        s.AddComponent<SliderEventReceiver>().clickSEFileName = "boop";

        // Two changes to the toggle give one beep and one vibration, because switching off is
        // silent. The slider's two changes give two boops.
        toggle.IsOn = true;
        toggle.IsOn = false;
        slider.Value = 0.3f;
        slider.Value = 0.6f;
        Assert.Equal(1, f.Started("beep"));
        Assert.Equal(2, f.Started("boop"));
        Assert.Equal(new[] { VibrationType.Once }, Vibration(f).Played);
    }

    [Fact]
    public void Animation_events_play_effects_voices_vibrations_and_scene_events()
    {
        using var f = new SoundFixture();
        // All the events share one moment, so the totals below add up across them. Beep comes from
        // OnPlaySE and from the attached playable asset, making 2. Boop comes from OnPlaySEVolume
        // and from random list 0, making 2, while list 5 does not exist and must add nothing. The
        // second hey is limited to one voice, so it restarts the source already there.
        var clip = new AnimationClip("Show")
            .AddEvent(0.05f, "OnPlaySE", "beep")
            .AddEvent(0.05f, "OnPlaySEVolume", "boop", 0, 0.25f)
            .AddEvent(0.05f, "OnPlayVoice", "hey")
            .AddEvent(0.05f, "OnPlayVoiceMaxCount", "hey", 1)
            .AddEvent(0.05f, "OnPlayRandomSE", null, 0)
            .AddEvent(0.05f, "OnPlayRandomSE", null, 5)
            .AddEvent(0.05f, "OnPlayVibrationDoubleStrong")
            .AddEvent(0.05f, "OnEvent2");
        PlaySEPlayableAsset.Attach(clip, "beep");
        var a = new SceneObject("anim").AddComponent<Animator>();
        a.Controller.AddState("Main", clip);
        var rx = a.SceneObject.AddComponent<AnimationEventReceiver>();
        rx.randomSEFileNames.Add(new List<string> { "boop" });
        int event2 = 0;
        rx.onEvent2.AddListener(() => event2++);

        f.Frames(6);
        Assert.Equal(2, f.Started("beep"));
        Assert.Equal(2, f.Started("boop"));
        Assert.Single(f.Manager.VoiceSources);
        Assert.Equal(1, f.Count("play", "hey"));
        Assert.Equal(1, f.Count("restart", "hey"));
        // Single also proves that the boop from the random list did not pick up the 0.25 volume
        // given to the other one.
        Assert.Equal(0.25f, f.Manager.SESources.Single(e => e.uniqueVolume < 1).uniqueVolume);
        Assert.Equal(new[] { VibrationType.DoubleStrong }, Vibration(f).Played);
        Assert.Equal(1, event2);
    }

    [Fact]
    public void Play_on_show_waits_on_real_time_and_a_destroyed_object_plays_nothing_more()
    {
        using var f = new SoundFixture();
        // With game time stopped, the later sound can start only if its wait runs on real time.
        f.Host.Time.TimeScale = 0;
        var obj = new SceneObject("panel");
        // The object is inactive while the list is filled, so that activating it is what starts
        // the sounds.
        obj.SetActive(false);
        var show = obj.AddComponent<PlaySE>();
        show.seInfoList.Add(new SEInfo("beep"));
        show.seInfoList.Add(new SEInfo("boop", 0.5f, 1));

        obj.SetActive(true);
        Assert.Equal(1, f.Started("beep"));
        f.Frames(40);
        Assert.Equal(1, f.Started("boop"));

        // Showing the panel again repeats the beep at once and starts a new wait for boop.
        // Destroying it then must cancel that wait: the 40 frames that were enough before leave
        // boop at 1.
        obj.SetActive(false);
        obj.SetActive(true);
        Assert.Equal(2, f.Started("beep"));
        SceneObject.Destroy(obj);
        f.Frames(40);
        Assert.Equal(1, f.Started("boop"));
    }

    [Fact]
    public void Scene_music_starts_with_its_scene_and_goes_on_through_a_reload()
    {
        using var f = new SoundFixture();
        f.Host.Scenes.Register("A", _ => SceneMusic.Add("song").fade = 0);
        f.Host.Scenes.Register("B", _ => SceneMusic.Add("other"));
        f.Host.Scenes.LoadScene("A");
        f.Frames(2);
        Assert.Equal("song", f.Manager.BGMSource!.Clip!.Name);
        // The reload runs the scene's registration again and adds the same song a second time. A
        // play count still at 1 shows that the running track was kept.
        f.Host.Scenes.LoadScene("A");
        f.Frames(2);
        Assert.Equal(1, f.Count("play", "song"));

        f.Host.Scenes.LoadScene("B");
        // Unlike song, other keeps its default fade, so many more frames pass before the clip and
        // its full volume are checked.
        f.Frames(70);
        Assert.Equal("other", f.Manager.BGMSource.Clip!.Name);
        Assert.Equal(1f, f.Manager.BGMSource.Volume, 3);
    }
}
