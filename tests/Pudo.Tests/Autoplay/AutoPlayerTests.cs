using System.Numerics;
using Pudo.Engine;
using Pudo.Game.Autoplay;
using Pudo.Tests.Support;

namespace Pudo.Tests.Autoplay;

public class AutoPlayerTests
{
    /// <summary>Frames of player, host and fake round in the engine's order; <paramref name="before"/> runs at the start of each.</summary>
    private static void Play(TestHost t, AutoPlayer player, FakeRound round, int frames, Action<long>? before = null)
    {
        for (int i = 0; i < frames; i++)
        {
            long frame = t.Host.Time.FrameCount;
            before?.Invoke(frame);
            player.Tick();
            t.Frame();
            round.Step(t.Host.Input.PlayAreaTap, frame);
        }
    }

    private static (TestHost T, FakeRound Round, AutoPlayer Player) Setup(AutoPlayerSettings settings, int seed = 1, float timeScale = 1f)
    {
        var t = new TestHost(seed);
        var round = new FakeRound { TimeScale = timeScale };
        t.Host.SetService<IPlayView>(round);
        return (t, round, new AutoPlayer(t.Host, settings));
    }

    [Theory]
    [InlineData(-1, 3f, 1f)]
    [InlineData(1, 6f, 1f)]
    [InlineData(-1, 9f, 1.8f)]
    [InlineData(1, 12f, 1.8f)]
    [InlineData(1, 4f, 1.4f)]
    public void Without_noise_it_learns_the_jump_and_lands_every_block_perfectly(int side, float speed, float timeScale)
    {
        var (t, round, player) = Setup(AutoPlayerSettings.Exact(), timeScale: timeScale);
        using var _ = t;
        // A first hop to feel the jump while nothing comes; then three blocks, one after the other.
        Play(t, player, round, 200);
        Assert.True(player.Feel.Known);
        Assert.Equal(15f, player.Feel.Gravity, 1f);
        Assert.Equal(10f, player.Feel.JumpSpeed, 0.01f);

        for (int i = 0; i < 3; i++)
        {
            round.Launch(i % 2 == 0 ? side : -side, speed);
            Play(t, player, round, 300);
        }
        Assert.False(round.Down);
        Assert.Equal(3, round.Landings.Count);
        Assert.All(round.Landings, l => Assert.InRange(l.X, -0.08f, 0.08f));
        Assert.Equal(timeScale / 60f, player.StepSeconds, 0.001f);
    }

    /// <summary>The frames it taps at, one block at a time from the same spot, after its first hop.</summary>
    private static List<long> TapDelays(AutoPlayerSettings settings, int seed, int blocks, float timeScale = 1f)
    {
        var (t, round, player) = Setup(settings, seed, timeScale);
        using var _ = t;
        Play(t, player, round, 120);
        var delays = new List<long>();
        for (int i = 0; i < blocks; i++)
        {
            int taps = round.Taps.Count;
            long launched = t.Host.Time.FrameCount;
            round.Launch(-1, 5f);
            Play(t, player, round, 240);
            Assert.False(round.Down);
            delays.Add(round.Taps[taps] - launched);
        }
        return delays;
    }

    [Theory]
    [InlineData(0.03f, 0f, 1f)]       // a steady hand's scatter only
    [InlineData(0f, 0.006f, 1f)]      // the share that grows with the block's speed on screen
    [InlineData(0f, 0.006f, 1.8f)]    // the game sped up: the same block crosses faster
    [InlineData(0.03f, 0.003f, 1.4f)]
    public void Its_taps_scatter_around_the_aim_as_far_as_its_noise_and_repeat_with_the_seed(float motor, float perSpeed, float timeScale)
    {
        long exact = TapDelays(AutoPlayerSettings.Exact(), 1, 1, timeScale)[0];
        var noisy = new AutoPlayerSettings
        {
            Reaction = 0, ReactionSpread = 0, ReactionMin = 0, TimingNoise = motor, SpeedNoise = perSpeed,
            LapseChance = 0, HurryChance = 0,
        };
        var delays = TapDelays(noisy, 7, 30, timeScale);

        // The blocks fly at 5 units a second of game time.
        double sigma = (motor + perSpeed * 5 * timeScale) * 60;
        var errors = delays.Select(d => (double)(d - exact)).ToList();
        Assert.All(errors, e => Assert.InRange(e, -4.5 * sigma - 1, 4.5 * sigma + 1));
        double mean = errors.Average();
        double sd = Math.Sqrt(errors.Sum(e => (e - mean) * (e - mean)) / errors.Count);
        Assert.InRange(sd, 0.5 * sigma, 2 * sigma);
        Assert.InRange(mean, -sigma, sigma);

        Assert.Equal(delays, TapDelays(noisy, 7, 30, timeScale));
        Assert.NotEqual(delays, TapDelays(noisy, 8, 30, timeScale));
    }

    [Theory]
    [InlineData(true)]      // impatient: down too soon, on the block but off the centre
    [InlineData(false)]     // a blink: too late, the block reaches her
    public void A_slip_lands_off_the_centre_when_early_and_loses_the_round_when_late(bool early)
    {
        var settings = AutoPlayerSettings.Exact();
        settings.SlipSpread = 0;
        // Half a second early she is down again before the block is on the centre line.
        if (early) { settings.HurryChance = 1; settings.Hurry = 0.5f; }
        else { settings.LapseChance = 1; settings.Lapse = 0.3f; }
        var (t, round, player) = Setup(settings);
        using var _ = t;
        Play(t, player, round, 120);
        round.Launch(-1, 5f);
        Play(t, player, round, 300);

        Assert.Equal(!early, round.Down);
        Assert.Equal(early ? 1 : 0, round.Landings.Count);
        if (early) Assert.Equal(0, round.Perfect);
    }

    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.5f, false)]
    public void It_does_not_tap_for_a_block_before_it_has_taken_it_in(float reaction, bool lands)
    {
        var settings = AutoPlayerSettings.Exact();
        settings.Reaction = reaction;
        var (t, round, player) = Setup(settings);
        using var _ = t;
        Play(t, player, round, 120);
        int taps = round.Taps.Count;
        long launched = t.Host.Time.FrameCount;
        // Close and quick: the right moment to jump is about a third of a second away.
        round.Launch(1, 6f, distance: 5f);
        Play(t, player, round, 120);

        Assert.All(round.Taps.Skip(taps), f => Assert.True(f - launched >= reaction * 60 - 1, "tapped at " + (f - launched)));
        Assert.Equal(lands, round.Landings.Count == 1);
        Assert.Equal(!lands, round.Down);
    }

    [Fact]
    public void It_lands_early_rather_than_meet_a_hazard_overhead_at_the_top_of_its_jump()
    {
        var (t, round, player) = Setup(AutoPlayerSettings.Exact());
        using var _ = t;
        Play(t, player, round, 120);
        // The hazard two levels up crosses the centre a third of a second after the block
        // stops there: a jump with the block under her at the top would meet it coming down.
        round.Launch(-1, 6f);
        Play(t, player, round, 20);
        round.Launch(1, 6f, kind: Pudo.Game.Round.PudoType.FailObject, levelsUp: 2);
        Play(t, player, round, 300);
        Assert.False(round.Down);
        Assert.Single(round.Landings);
    }

    [Theory]
    [InlineData(0, 6f)]
    [InlineData(0, 9f)]
    public void It_hops_over_a_hazard_at_its_height_with_nothing_to_land_on(int levelsUp, float speed)
    {
        var (t, round, player) = Setup(AutoPlayerSettings.Exact());
        using var _ = t;
        Play(t, player, round, 120);
        int taps = round.Taps.Count;
        round.Launch(-1, speed, kind: Pudo.Game.Round.PudoType.FailObject, levelsUp: levelsUp);
        Play(t, player, round, 300);
        Assert.False(round.Down);
        Assert.Equal(1, round.Taps.Count - taps);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    public void On_the_title_page_it_looks_for_about_a_second_then_presses_inside_the_start_area(int seed, bool exact)
    {
        var settings = exact ? AutoPlayerSettings.Exact() : new AutoPlayerSettings();
        var (t, round, player) = Setup(settings, seed);
        using var _ = t;
        var area = new Rect(170, 600, 200, 120);
        round.Phase = PlayPhase.Title;
        round.StartArea = area;
        long? pressed = null;
        Vector2 at = default;
        for (int i = 0; i < 120 && pressed == null; i++)
        {
            player.Tick();
            t.Frame();
            if (t.Host.Input.PointerPressed) { pressed = t.Host.Time.FrameCount - 1; at = t.Host.Input.PointerReference; }
        }
        Assert.NotNull(pressed);
        if (exact) Assert.Equal(60, pressed);
        else Assert.InRange(pressed.Value, 60 - 27, 60 + 27);
        Assert.True(area.Contains(at), at.ToString());
        Assert.False(t.Host.Input.PlayAreaTap && round.Phase == PlayPhase.Playing);
    }
}
