/*
 * Drives SoundManager and checks its source lists, its mute and volume state and the requests the
 * audio system recorded. Most tests use a SoundFixture, whose effect and voice clips last 0.5
 * seconds and whose music lasts 4. Time moves only by stepping frames, about 60 to a second, so
 * the frame counts stand for durations. The tests of the settings file and of synthesised music
 * build a plain TestHost, because the fixture always installs its own settings service.
 */
using System.Diagnostics;
using Pudo.Engine;
using Pudo.Game.Data;
using Pudo.Game.Sound;
using Pudo.Tests.Support;

namespace Pudo.Tests.Sound;

public class SoundManagerTests
{
    /// <summary>
    /// With a limit of 2, the first beep has run about 0.2 seconds and the second 0.1 when the
    /// third call comes. That call rewinds the first source, which keeps its place at index 0.
    /// </summary>
    [Fact]
    public void An_effect_at_its_limit_restarts_the_oldest_instead_of_adding_a_source()
    {
        using var f = new SoundFixture();
        var m = f.Manager;
        m.PlaySE("beep", 2);
        f.Frames(6);
        m.PlaySE("beep", 2);
        f.Frames(6);
        var oldest = m.SESources[0].audioSource;
        var newer = m.SESources[1].audioSource;
        Assert.True(oldest.Time > newer.Time);

        m.PlaySE("beep", 2);
        Assert.Equal(2, m.SESources.Count);
        Assert.Same(oldest, m.SESources[0].audioSource);
        Assert.True(oldest.Time < 0.01f, "the older one starts over");
        Assert.True(newer.Time > 0.05f, "the newer one plays on");
        // A restart counts as a start too: two plays and one restart make 3.
        Assert.Equal(3, f.Started("beep"));
        Assert.Equal(1, f.Count("restart", "beep"));

        // Another effect is counted on its own.
        m.PlaySE("boop", 2);
        Assert.Equal(3, m.SESources.Count);
    }

    /// <summary>
    /// Zero or a negative limit means no limit. The full path and the short name lead to the same
    /// clip, so the starts are counted under "beep".
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void Without_a_limit_every_call_adds_a_source(int maxCount)
    {
        using var f = new SoundFixture();
        for (int i = 0; i < 4; i++) f.Manager.PlaySE("Sounds/SE/beep", maxCount);
        Assert.Equal(4, f.Manager.SESources.Count);
        Assert.Equal(4, f.Started("beep"));
    }

    /// <summary>
    /// The request is ignored when its text occurs inside the current path. "song" is part of
    /// "Sounds/BGM/song_long", so it changes nothing although it names another clip, while
    /// "song_long" is not part of "song" and does start. BGMFilePath keeps the path as the caller
    /// wrote it.
    /// </summary>
    [Theory]
    [InlineData("Sounds/BGM/song_long", "song", false)]
    [InlineData("Sounds/BGM/song_long", "Sounds/BGM/song", false)]
    [InlineData("Sounds/BGM/song_long", "Sounds/BGM/song_long", false)]
    [InlineData("song", "song_long", true)]
    [InlineData("song", "other", true)]
    public void PlayBGM_does_nothing_for_a_part_of_the_current_path(string first, string second, bool starts)
    {
        using var f = new SoundFixture();
        f.Manager.PlayBGM(first);
        string firstClip = f.Manager.BGMSource!.Clip!.Name;
        f.Manager.PlayBGM(second);
        Assert.Equal(starts ? second : first, f.Manager.BGMFilePath);
        Assert.Equal(starts, f.Manager.BGMSource!.Clip!.Name != firstClip);
        Assert.True(f.Manager.BGMSource.IsPlaying);
    }

    /// <summary>
    /// Stopping has to clear the remembered path, or the second request for "song" would be taken
    /// for the current track and ignored.
    /// </summary>
    [Fact]
    public void StopBGM_forgets_the_track_so_it_can_start_again()
    {
        using var f = new SoundFixture();
        f.Manager.PlayBGM("song");
        f.Manager.StopBGM();
        Assert.False(f.Manager.BGMSource!.IsPlaying);
        f.Manager.PlayBGM("song");
        Assert.True(f.Manager.BGMSource.IsPlaying);
        Assert.Equal(2, f.Count("play", "song"));
    }

    [Fact]
    public void A_zero_music_volume_mutes_and_a_later_volume_unmutes_even_with_music_switched_off()
    {
        using var f = new SoundFixture(s => s.SetBool("EnabledBGM", false));
        var m = f.Manager;
        m.PlayBGM("song", 0.8f);
        Assert.True(m.BGMSource!.Mute);

        m.ChangeVolumeBGM(0);
        Assert.True(m.BGMSource.Mute);
        // The new volume lifts the mute even though the music switch stays off. The source ends at
        // 0.4, its own 0.8 times the channel's 0.5.
        m.ChangeVolumeBGM(0.5f);
        Assert.False(m.BGMSource.Mute);
        Assert.Equal(0.4f, m.BGMSource.Volume, 3);
        Assert.False(m.IsEnabled(SoundType.BGM));
    }

    [Fact]
    public void After_a_resume_effects_are_dropped_for_twenty_frames_and_voices_only_call_back()
    {
        using var f = new SoundFixture();
        var m = f.Manager;
        m.PlayBGM("song");
        f.Frames(2);
        f.Host.SetPaused(true);
        Assert.False(m.BGMSource!.IsPlaying);
        f.Host.SetPaused(false);

        // An effect's callback would add 100 and a voice's adds 1, so the single total shows both
        // that each voice called back and that no effect did.
        int called = 0;
        // The loop stops one frame short of the limit, so the frame stepped after it is the one
        // that ends the quiet period and resumes the music.
        for (int frame = 1; frame < SoundManager.ResumeQuietFrames; frame++)
        {
            f.Frames(1);
            m.PlaySE("beep", 0, 1, 1, () => called += 100);
            m.PlayVoice("hey", 0, 1, 1, () => called++);
        }
        Assert.Equal(SoundManager.ResumeQuietFrames - 1, called);
        Assert.Equal(0, f.Started("beep"));
        Assert.Equal(0, f.Started("hey"));
        Assert.False(m.BGMSource.IsPlaying);

        f.Frames(1);
        Assert.False(m.IsPausing);
        Assert.True(m.BGMSource.IsPlaying);
        m.PlaySE("beep");
        m.PlayVoice("hey");
        Assert.Equal(1, f.Started("beep"));
        Assert.Equal(1, f.Started("hey"));
        // The music fades back in over a second.
        Assert.True(m.BGMSource.Volume < 0.1f);
        // 70 frames is a little over the one-second fade, so the volume must be back at 1.
        f.Frames(70);
        Assert.Equal(1f, m.BGMSource.Volume, 3);
    }

    [Fact]
    public void A_second_pause_within_the_quiet_frames_starts_them_over_at_the_next_resume()
    {
        using var f = new SoundFixture();
        var m = f.Manager;
        m.PlayBGM("song");
        f.Host.SetPaused(true);
        f.Host.SetPaused(false);
        f.Frames(10);
        f.Host.SetPaused(true);
        f.Host.SetPaused(false);
        // Ten quiet frames had passed before the second pause. If the count had carried on, it
        // would have run out during these frames; still pausing here shows that it began again.
        f.Frames(SoundManager.ResumeQuietFrames - 1);
        Assert.True(m.IsPausing);
        Assert.False(m.BGMSource!.IsPlaying);
        f.Frames(1);
        Assert.False(m.IsPausing);
        Assert.True(m.BGMSource.IsPlaying);
    }

    /// <summary>
    /// beep reaches 2 through a start and a restart, and boop stays at 1 because the second call
    /// finds its loop running. The missing clip, the calls made in the quiet frames and the music
    /// do not appear. The report is built after the manager is destroyed, so the counts must be
    /// held outside it.
    /// </summary>
    [Fact]
    public void The_run_report_counts_effects_and_voices_that_started_and_outlives_the_manager()
    {
        using var f = new SoundFixture();
        var m = f.Manager;
        m.PlayBGM("song");
        m.PlaySE("beep", 1);
        m.PlaySE("Sounds/SE/beep", 1);      // restarts the first: a start all the same
        m.PlaySE("nothing_here");
        m.PlaySELoop("boop");
        m.PlaySELoop("boop");               // the running loop: no new start
        m.PlayVoice("Sounds/VOICE/hey");
        f.Host.SetPaused(true);
        f.Host.SetPaused(false);
        m.PlaySE("beep");                   // dropped in the quiet frames
        m.PlayVoice("hey");
        f.Frames(2);
        SceneObject.Destroy(m.SceneObject);
        f.Frames(1);

        var json = RunReport.For(f.Host).Build(f.Host)["sounds"]!.ToJsonString();
        Assert.Equal("""{"beep":2,"boop":1,"hey":1}""", json);
    }

    /// <summary>
    /// The quiet frames apply only if music was playing at the pause; here an effect starts one
    /// frame after the resume.
    /// </summary>
    [Fact]
    public void A_pause_without_music_leaves_effects_alone()
    {
        using var f = new SoundFixture();
        f.Host.SetPaused(true);
        f.Host.SetPaused(false);
        f.Frames(1);
        f.Manager.PlaySE("beep");
        Assert.Equal(1, f.Started("beep"));
    }

    [Fact]
    public void Switching_effects_off_mutes_one_shots_but_not_running_loops_and_new_loops_start_muted()
    {
        using var f = new SoundFixture();
        var m = f.Manager;
        m.PlaySE("beep");
        var loop = m.PlaySELoop("boop")!;
        m.SaveEnabledSE(false);
        Assert.True(m.SESources[0].audioSource.Mute);
        Assert.False(loop.audioSource.Mute);
        Assert.False(f.Settings.GetBool("EnabledSE", true));

        // Loops and one-shots are kept in separate lists, so a beep loop can run beside beep
        // one-shots, and the second one-shot below is at index 1 of SESources. The loop started by
        // full path is also found again by its short name.
        var newLoop = m.PlaySELoop("Sounds/SE/beep")!;
        Assert.True(newLoop.audioSource.Mute);
        m.PlaySE("beep");
        Assert.True(m.SESources[1].audioSource.Mute);
        Assert.Same(newLoop, m.PlaySELoop("beep"));
    }

    [Fact]
    public void Loops_run_until_stopped_and_are_never_walked_away()
    {
        using var f = new SoundFixture();
        var m = f.Manager;
        var loop = m.PlaySELoop("beep")!;
        // Two seconds is four times the clip's length, so a source that did not loop would have
        // finished long before.
        f.Frames(120);
        Assert.True(loop.audioSource.IsPlaying);
        Assert.Empty(m.SESources);
        m.StopSELoop("Sounds/SE/beep");
        Assert.False(loop.audioSource.IsPlaying);
        Assert.Empty(m.SELoops);
    }

    [Fact]
    public void Finished_sounds_run_their_callbacks_once_and_leave_the_lists()
    {
        using var f = new SoundFixture();
        var m = f.Manager;
        var order = new List<string>();
        m.PlaySE("beep", 0, 1, 1, () => order.Add("se"));
        m.PlayVoice("hey", 0, 1, 1, () => order.Add("voice"));
        // 20 frames is about 0.33 seconds, inside the 0.5-second clips; 40 is about 0.67, past
        // their end. The five frames after that show that the callbacks do not run again.
        f.Frames(20);
        Assert.Empty(order);
        f.Frames(20);
        Assert.Equal(new[] { "se", "voice" }, order);
        Assert.Empty(m.SESources);
        Assert.Empty(m.VoiceSources);
        f.Frames(5);
        Assert.Equal(2, order.Count);
    }

    /// <summary>
    /// A voice's callback runs even without a clip, so code waiting for the line to end is not left
    /// hanging. An effect's callback is dropped. Neither call reaches the audio history or logs an
    /// error.
    /// </summary>
    [Fact]
    public void A_missing_clip_plays_nothing_and_only_a_voice_still_calls_back()
    {
        using var f = new SoundFixture();
        var m = f.Manager;
        int se = 0, voice = 0;
        m.PlaySE("nothing_here", 0, 1, 1, () => se++);
        m.PlayVoice("nothing_here", 0, 1, 1, () => voice++);
        f.Frames(2);
        Assert.Equal((0, 1), (se, voice));
        Assert.Empty(m.SESources);
        Assert.Empty(f.Host.Audio.History);
        Assert.Equal(0, f.Host.Log.Errors);
    }

    /// <summary>
    /// The fixture does not register voice_jump, so the clip comes from the host's own resources. A
    /// bare name is looked up under "Sounds/Voice/"; the last check asks the resource loader
    /// directly, so ignoring capitals must work there and not only in the manager.
    /// </summary>
    [Theory]
    [InlineData("Sounds/VOICE/voice_jump")]
    [InlineData("Sounds/Voice/voice_jump")]
    [InlineData("sounds/voice/voice_jump")]
    [InlineData("voice_jump")]
    public void Voice_lines_are_found_whatever_the_capitals_of_their_folder(string path)
    {
        using var f = new SoundFixture();
        f.Manager.PlayVoice(path);
        Assert.Equal(1, f.Started("voice_jump"));
        Assert.NotNull(f.Host.Resources.TryLoad<AudioClip>(path.Contains('/') ? path : "Sounds/Voice/" + path));
    }

    [Fact]
    public void Volumes_and_switches_are_read_at_start_and_only_the_save_calls_write()
    {
        using var f = new SoundFixture(s =>
        {
            s.SetFloat("VolumeSE", 0.3f);
            s.SetBool("EnabledVoice", false);
        });
        var m = f.Manager;
        Assert.Equal(0.3f, m.GetVolume(SoundType.SE));
        Assert.False(m.IsEnabled(SoundType.Voice));
        Assert.Equal(1f, m.GetVolume(SoundType.BGM));

        // A source's volume is its own value times the channel's: 0.5 times 0.3 gives 0.15, and
        // 0.5 times 0.8 gives 0.4 once the channel changes. The stored setting remains 0.3 until
        // SaveVolumeSE is called.
        m.PlaySE("beep", 0, 0.5f);
        Assert.Equal(0.15f, m.SESources[0].audioSource.Volume, 4);
        m.ChangeVolume(SoundType.SE, 0.8f);
        Assert.Equal(0.4f, m.SESources[0].audioSource.Volume, 4);
        Assert.Equal(0.3f, f.Settings.GetFloat("VolumeSE", -1));
        m.SaveVolumeSE();
        Assert.Equal(0.8f, f.Settings.GetFloat("VolumeSE", -1));

        m.PlayVoice("hey");
        Assert.True(m.VoiceSources[0].audioSource.Mute);
        // EnabledSound changes the switch but leaves sources that are already playing as they are;
        // UpdateMute is what applies it to them.
        m.EnabledSound(SoundType.Voice, true);
        Assert.True(m.VoiceSources[0].audioSource.Mute);
        m.UpdateMute();
        Assert.False(m.VoiceSources[0].audioSource.Mute);
    }

    [Fact]
    public void A_fade_between_tracks_swaps_them_at_half_time_and_runs_on_while_the_game_is_held()
    {
        using var f = new SoundFixture();
        var m = f.Manager;
        m.PlayBGM("song");
        // A time scale of zero stops scaled time, so the fade must run on unscaled time. The swap
        // is due at half of one second, about frame 30: the checks at 25 and 35 frames fall on
        // either side, and at 65 the fade is over.
        f.Host.Time.TimeScale = 0;
        m.ChangeFadeBGM("other", 1f);
        f.Frames(25);
        Assert.Equal("song", m.BGMSource!.Clip!.Name);
        Assert.True(m.BGMSource.Volume < 0.5f);
        f.Frames(10);
        Assert.Equal("other", m.BGMSource.Clip!.Name);
        f.Frames(30);
        Assert.Equal(1f, m.BGMSource.Volume, 3);
        Assert.True(m.BGMSource.Loop);
    }

    /// <summary>
    /// The fade lasts about 30 frames: at 10 the music still plays, at 40 music and loop have both
    /// stopped. The remembered path is cleared as well, as with StopBGM.
    /// </summary>
    [Fact]
    public void StopAllFade_fades_out_then_stops_everything()
    {
        using var f = new SoundFixture();
        var m = f.Manager;
        m.PlayBGM("song");
        var loop = m.PlaySELoop("beep")!;
        m.StopAllFade(0.5f);
        f.Frames(10);
        Assert.True(m.BGMSource!.IsPlaying);
        f.Frames(30);
        Assert.False(m.BGMSource.IsPlaying);
        Assert.False(loop.audioSource.IsPlaying);
        Assert.Equal("", m.BGMFilePath);
    }

    /// <summary>
    /// One second of play, one second paused and half a second more put the position near 1.5
    /// seconds, since paused time does not count. ReplayBGM then goes back to the start.
    /// </summary>
    [Fact]
    public void The_music_pauses_with_its_position_and_plays_on_from_there()
    {
        using var f = new SoundFixture();
        var m = f.Manager;
        m.PlayBGM("song");
        f.Frames(60);
        m.PauseTimeBGM();
        float at = m.BGMSource!.Time;
        Assert.InRange(at, 0.95f, 1.05f);
        f.Frames(60);
        Assert.False(m.BGMSource.IsPlaying);
        Assert.Equal(at, m.BGMSource.Time, 3);
        m.UnPauseTimeBGM();
        f.Frames(30);
        Assert.InRange(m.BGMSource.Time, at + 0.45f, at + 0.55f);
        m.ReplayBGM();
        Assert.True(m.BGMSource.Time < 0.01f);
    }

    [Fact]
    public void A_second_manager_destroys_itself_and_leaves_the_first_in_charge()
    {
        using var f = new SoundFixture();
        var second = SoundManager.CreateKept();
        // The frame lets the second manager's destruction take effect before it is checked.
        f.Frames(1);
        Assert.False(Component.IsAlive(second));
        Assert.Same(f.Manager, SoundManager.Instance);
    }

    /// <summary>
    /// The values are saved before the manager is created because it reads them at its start.
    /// EnabledSE was never stored and comes out as on.
    /// </summary>
    [Fact]
    public void Without_a_settings_service_the_settings_file_is_read_at_start_and_written_on_save()
    {
        using var t = new TestHost();
        MirelStorageManager.Save(MirelStorageFilename.Settings_Data, "VolumeSE", 0.25f);
        MirelStorageManager.Save(MirelStorageFilename.Settings_Data, "EnabledBGM", false);
        var m = SoundManager.CreateKept();
        Assert.Equal(0.25f, m.GetVolume(SoundType.SE));
        Assert.False(m.IsEnabled(SoundType.BGM));
        Assert.True(m.IsEnabled(SoundType.SE));

        m.SaveVolumeSE(0.6f);
        // The volume still loads after the reset, so saving must have put it where a reset does
        // not reach. The missing VolumeBGM key shows that neither reading a default nor saving the
        // effect volume writes it.
        MirelStorageManager.Reset();
        Assert.Equal(0.6f, MirelStorageManager.Load<float>(MirelStorageFilename.Settings_Data, "VolumeSE"));
        Assert.False(MirelStorageManager.Exists(MirelStorageFilename.Settings_Data, "VolumeBGM"));
    }

    /// <summary>
    /// Reports itself as available and records only the names of started clips; the other calls do
    /// nothing, so positions and playing state cannot come from it.
    /// </summary>
    private sealed class DeviceOutput : IAudioOutput
    {
        public readonly List<string> Started = new();
        public bool Available => true;
        public void Start(int voice, AudioClip clip, float volume, bool loop, float pitch) => Started.Add(clip.Name);
        public void Stop(int voice) { }
        public void SetVolume(int voice, float volume) { }
        public void PauseVoice(int voice, bool paused) { }
        public void Seek(int voice, float seconds) { }
        public void Pause(bool paused) { }
        public void Update() { }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_synthesised_track_starts_once_it_is_rendered_with_or_without_a_device(bool withDevice)
    {
        using var t = new TestHost();
        var device = new DeviceOutput();
        if (withDevice) t.Host.Audio.Output = device;
        t.Host.SetService<ISoundSettings>(new MemorySoundSettings());
        var m = SoundManager.CreateKept();
        m.PlayBGM(SoundNames.BGM.Gacha, 0.5f);
        // The repeated request arrives while the track is still pending. It must neither queue a
        // second start nor replace the volume of 0.5 with the default, as the final checks
        // confirm.
        m.PlayBGM(SoundNames.BGM.Gacha);
        Assert.Equal("gacha", m.BGMFilePath);
        var watch = Stopwatch.StartNew();
        // Rendering takes real time, which stepping frames does not provide, hence the short
        // sleep. The 120-second limit is wall-clock time and keeps a track that never starts from
        // hanging the run.
        while (!(m.BGMSource?.IsPlaying ?? false) && watch.Elapsed < TimeSpan.FromSeconds(120))
        {
            t.Frame();
            Thread.Sleep(2);
        }
        Assert.True(m.BGMSource!.IsPlaying);
        Assert.Equal("gacha", m.BGMSource.Clip!.Name);
        Assert.Equal(0.5f, m.BGMSource.Volume, 3);
        if (withDevice) Assert.Single(device.Started, "gacha");
        Assert.Equal(1, t.Host.Audio.History.Count(r => r.Kind == "play" && r.Clip == "gacha"));
    }
}
