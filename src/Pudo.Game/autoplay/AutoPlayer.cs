using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.Autoplay;

/// <summary>
/// The built-in player (--autoplay). Once a frame, before the frame runs, it looks at what a
/// player would see (<see cref="IPlayView"/> and the buttons on screen) and presses the pointer
/// through the normal input path: start on the title page after a short look, jumps timed for
/// perfect landings, "no" to every offer. It is only as good as a person: it needs a moment to
/// take in each new block, its taps scatter around the moment it aims at, it learns the feel of
/// the jump by watching her, and it keeps away from hazards only as far as its sums allow.
/// Its draws come from its own stream forked from the run's random source, so a seeded run
/// repeats and the game's own draws are the same with and without it.
/// </summary>
public sealed class AutoPlayer
{
    private const int ForgetAfterFrames = 30;
    /// <summary>Seconds a dialog may go without a button to decline before the back key is used.</summary>
    private const double BackKeyAfter = 2.5;
    /// <summary>Frames after a planned touch-down that must still be clear of hazards.</summary>
    private const int AfterLanding = 12;

    private readonly GameHost host;
    private readonly System.Random random;
    private readonly DialogAnswerer dialogs;
    private readonly Dictionary<int, Track> tracks = new();
    private readonly List<int> stale = new();

    private PlayPhase phase = PlayPhase.Other;
    private double phaseSince;
    private double phaseWait;
    private double nextTitlePress;
    private long lastPressFrame = -1000;
    private double lastBack = double.NegativeInfinity;

    private bool girlSeen;
    private long girlFrame;
    private Vector2 girlPosition, girlVelocity;
    private bool girlStanding;
    private int lastTargetTapped = int.MinValue;
    private long? hopFrame;

    public AutoPlayer(GameHost host, AutoPlayerSettings? settings = null)
    {
        this.host = host;
        Settings = settings ?? new AutoPlayerSettings();
        random = host.Random.Fork();
        dialogs = new DialogAnswerer(host);
    }

    public AutoPlayerSettings Settings { get; }

    /// <summary>What it has learnt of the jump so far.</summary>
    public JumpFeel Feel { get; } = new();

    /// <summary>Its estimate of the game time one frame moves things by (the game speeds up, so this grows).</summary>
    public float StepSeconds { get; private set; } = 1f / 60f;

    /// <summary>Frames it has pressed the pointer in, latest last (for tests and the curious).</summary>
    public long LastPressFrame => lastPressFrame;

    /// <summary>Looks and maybe presses; call once before each frame.</summary>
    public void Tick()
    {
        using var _ = host.MakeCurrent();
        long frame = host.Time.FrameCount;
        double now = host.Time.UnscaledTime;
        var view = host.GetService<IPlayView>();

        var seen = view?.Phase ?? PlayPhase.Other;
        if (seen != phase)
        {
            phase = seen;
            phaseSince = now;
            phaseWait = seen == PlayPhase.Title
                ? Spread(Settings.TitleWait, Settings.TitleWaitSpread)
                : Spread(Settings.DialogWait, Settings.DialogWaitSpread);
            nextTitlePress = phaseSince + phaseWait;
        }

        if (view != null) Observe(view, frame, now);
        if (!CanPress(frame)) return;

        // A notice or a dialog on top is answered first, whatever is below it. Looking for one
        // walks the scene, so outside dialogs it looks only now and then.
        if ((phase == PlayPhase.Dialog || frame % 10 == 0)
            && dialogs.TryAnswer(now, Spread(Settings.DialogWait, Settings.DialogWaitSpread), phase == PlayPhase.Dialog, out var at))
        {
            Press(at, frame);
            return;
        }
        if (view == null) return;
        if (phase == PlayPhase.Dialog && now - phaseSince > phaseWait + BackKeyAfter && now - lastBack > BackKeyAfter)
        {
            // A dialog with no button to say no with: the back key closes it.
            host.Input.PressBack();
            lastBack = now;
            lastPressFrame = frame;
            return;
        }

        switch (phase)
        {
            case PlayPhase.Title:
                if (now >= nextTitlePress && view.StartArea is Rect area)
                {
                    Press(InsideOf(area), frame);
                    // Pressed and still here (the press was eaten by a fade): look again and retry.
                    nextTitlePress = now + Math.Max(0.5, phaseWait);
                }
                break;
            case PlayPhase.Playing:
                Play(view, frame, now);
                break;
        }
    }

    // ---- looking ----

    private void Observe(IPlayView view, long frame, double now)
    {
        // The feel of the jump, from her flight.
        var pos = view.GirlPosition;
        var vel = view.GirlVelocity;
        bool standing = view.GirlStanding;
        if (girlSeen && girlFrame == frame - 1 && !standing && view.Phase == PlayPhase.Playing)
        {
            if (girlStanding)
            {
                // Just off the ground: before her first step the speed is the whole jump.
                if (vel.Y > 0) Feel.SeeJumpSpeed(pos.Y == girlPosition.Y ? vel.Y : vel.Y + Feel.Gravity * StepSeconds);
            }
            else if (pos.Y != girlPosition.Y && MathF.Abs(vel.Y) > 0.5f)
            {
                SeeStep((pos.Y - girlPosition.Y) / vel.Y);
                Feel.SeeFall(girlVelocity.Y, vel.Y, StepSeconds);
            }
        }
        girlSeen = true;
        girlFrame = frame;
        girlPosition = pos;
        girlVelocity = vel;
        girlStanding = standing;

        // The flying things: when each was first seen, how far it went in a frame.
        int n = view.FlyingCount;
        for (int i = 0; i < n; i++)
        {
            var o = view.Flying(i);
            if (!tracks.TryGetValue(o.Id, out var t))
            {
                t = new Track { FirstSeen = now, Reaction = DrawReaction(), TimingDraw = Gaussian(), Slip = DrawSlip() };
                tracks[o.Id] = t;
            }
            else if (t.LastFrame == frame - 1 && MathF.Abs(o.Velocity.X) > 0.5f && o.Visible && t.LastVisible)
            {
                SeeStep((o.Position.X - t.LastX) / o.Velocity.X);
            }
            t.LastX = o.Position.X;
            t.LastFrame = frame;
            t.LastVisible = o.Visible;
            if (o.Visible) { t.LastSeen = o; t.LastSeenFrame = frame; }
        }

        stale.Clear();
        foreach (var (id, t) in tracks)
            if (frame - t.LastFrame > ForgetAfterFrames) stale.Add(id);
        foreach (var id in stale) tracks.Remove(id);
    }

    private void SeeStep(float sample)
    {
        // A frame that ran no physics step reads 0, one that ran two reads double: they average out.
        if (!float.IsFinite(sample) || sample < 0 || sample > 0.2f) return;
        StepSeconds += (sample - StepSeconds) * 0.1f;
    }

    // ---- playing ----

    private void Play(IPlayView view, long frame, double now)
    {
        if (!view.GirlStanding) return;
        var feet = view.GirlPosition;
        var size = view.GirlSize;

        if (!Feel.Known)
        {
            // Never seen her jump: a little hop to feel it, while nothing is close.
            if (!AnythingWithin(view, feet, size, 1.2)) Press(PlayPoint, frame);
            return;
        }

        int targetIndex = Target(view, feet);
        double aim = double.NaN;
        if (targetIndex >= 0)
        {
            var block = view.Flying(targetIndex);
            var track = tracks[block.Id];
            if (now - track.FirstSeen < track.Reaction) return;
            var seenBlock = block.Visible ? block : Remembered(track, block);
            var plan = JumpPlanner.Plan(Feel, StepSeconds, feet, size, seenBlock, Settings.EarlyMargin, Settings.LateMargin);
            if (plan.Reachable)
            {
                aim = plan.Aim + TimingOffset(track, seenBlock);
                aim = AvoidHazards(view, feet, size, seenBlock.Top - feet.Y, aim, plan.Earliest, plan.Latest);
            }
            else if (lastTargetTapped != block.Id && plan.Latest < 0 && plan.Latest > -6)
            {
                // Too late for a clean landing: jump anyway, as anyone would.
                aim = 0;
            }
            if (aim <= 0.5)
            {
                lastTargetTapped = block.Id;
                Press(PlayPoint, frame);
            }
            return;
        }

        // Nothing to land on: hop over a hazard that would hit her where she stands.
        aim = HopOver(view, feet, size, frame);
        if (aim <= 0.5)
        {
            Press(PlayPoint, frame);
            hopFrame = null;
        }
    }

    /// <summary>The block to land on next: the lowest one above her feet still coming in.</summary>
    private int Target(IPlayView view, Vector2 feet)
    {
        int best = -1;
        float bestTop = float.MaxValue;
        int n = view.FlyingCount;
        for (int i = 0; i < n; i++)
        {
            var o = view.Flying(i);
            if (!o.IsBlock || !tracks.ContainsKey(o.Id)) continue;
            var seen = o.Visible ? o : Remembered(tracks[o.Id], o);
            if (seen.Top <= feet.Y + 0.1f || seen.Velocity.X == 0 || seen.Position.X * seen.Velocity.X > 0) continue;
            if (seen.Top < bestTop) { bestTop = seen.Top; best = i; }
        }
        return best;
    }

    /// <summary>Something gone invisible is where it was last seen, moved on at the speed it had.</summary>
    private SeenObject Remembered(Track t, in SeenObject now)
    {
        var last = t.LastSeen;
        if (last.Id != now.Id) return now;
        long frames = t.LastFrame - t.LastSeenFrame;
        return last with { Position = last.Position + new Vector2(last.Velocity.X * StepSeconds * frames, 0), Visible = true };
    }

    /// <summary>
    /// Keeps the aim clear of every hazard in view: the nearest run of safe moments inside the
    /// window, a few frames into it; else the aim as it was (and she may well be hit).
    /// </summary>
    private double AvoidHazards(IPlayView view, Vector2 feet, Vector2 size, float landRise, double aim, double earliest, double latest)
    {
        if (!AnyHazard(view) || !Touches(view, feet, size, aim, landRise)) return aim;
        // Moments already past count in the search (as jumps she would be in now), so the run
        // found keeps its shape from frame to frame and the chosen moment comes one frame nearer
        // each frame; one that lands in the past is taken only if a tap now is safe.
        for (int step = 1; step <= 60; step++)
        {
            foreach (int sign in Signs)
            {
                double edge = aim + sign * step;
                if (edge < earliest || edge > latest || Touches(view, feet, size, edge, landRise)) continue;
                double far = edge;
                while (far + sign >= earliest && far + sign <= latest && Math.Abs(far - edge) < 2 * HazardMargin
                       && !Touches(view, feet, size, far + sign, landRise))
                    far += sign;
                double chosen = edge + (far - edge) / 2;
                if (chosen > 0.5 || !Touches(view, feet, size, 0, landRise)) return chosen;
            }
        }
        return aim;
    }

    /// <summary>Frames kept between a tap and the edge of a hazard's reach, where there is room.</summary>
    private const int HazardMargin = 3;

    private static readonly int[] Signs = [1, -1];

    private double HopOver(IPlayView view, Vector2 feet, Vector2 size, long frame)
    {
        // Standing still is safe (or nothing to fear): stay.
        if (!AnyHazard(view) || !Touches(view, feet, size, double.PositiveInfinity, 0))
        {
            hopFrame = null;
            return double.NaN;
        }
        // A hop chosen earlier holds while it still clears everything.
        if (hopFrame is long planned && planned >= frame && !Touches(view, feet, size, planned - frame, 0))
            return planned - frame;
        // The first run of safe moments to hop; tap at its middle, give or take.
        int first = -1, last = -1;
        for (int d = 0; d <= HopLookAhead; d++)
        {
            bool safe = !Touches(view, feet, size, d, 0);
            if (safe && first < 0) first = d;
            if (safe) last = d;
            else if (first >= 0) break;
        }
        if (first < 0) { hopFrame = null; return double.NaN; }
        hopFrame = frame + Math.Max(0, (long)Math.Round((first + last) / 2.0 + Gaussian() * TimingSpread(0) + DrawSlip()));
        return hopFrame.Value - frame;
    }

    private const int HopLookAhead = 90;

    private bool Touches(IPlayView view, Vector2 feet, Vector2 size, double tapIn, float landRise)
    {
        // Standing still, everything in view counts until it has gone by; a jump is judged up
        // to a moment after she is down again, when the next choice is hers to make.
        int horizon = 600;
        if (!double.IsInfinity(tapIn))
        {
            double flight = JumpPlanner.StepsDownTo(Feel, StepSeconds, landRise);
            if (!double.IsNaN(flight)) horizon = (int)Math.Min(horizon, Math.Ceiling(tapIn + flight) + AfterLanding);
        }
        int n = view.FlyingCount;
        for (int i = 0; i < n; i++)
        {
            var o = view.Flying(i);
            if (o.IsBlock) continue;
            if (!tracks.TryGetValue(o.Id, out var t) || host.Time.UnscaledTime - t.FirstSeen < t.Reaction) continue;
            var seen = o.Visible ? o : Remembered(t, o);
            if (JumpPlanner.Touches(Feel, StepSeconds, feet, size, seen, tapIn, landRise, horizon)) return true;
        }
        return false;
    }

    private static bool AnyHazard(IPlayView view)
    {
        int n = view.FlyingCount;
        for (int i = 0; i < n; i++) if (!view.Flying(i).IsBlock) return true;
        return false;
    }

    /// <summary>Whether anything will reach her within <paramref name="seconds"/> of game time.</summary>
    private bool AnythingWithin(IPlayView view, Vector2 feet, Vector2 size, double seconds)
    {
        int n = view.FlyingCount;
        for (int i = 0; i < n; i++)
        {
            var o = view.Flying(i);
            float gap = MathF.Abs(o.Position.X - feet.X) - (o.Size.X + size.X) / 2;
            float speed = MathF.Abs(o.Velocity.X);
            if (gap <= 0 || (speed > 0 && gap / speed < seconds)) return true;
        }
        return false;
    }

    // ---- pressing ----

    /// <summary>Where it taps to jump: low in the play area, away from the buttons.</summary>
    private static Vector2 PlayPoint => new(ScreenState.ReferenceWidth / 2f, ScreenState.ReferenceHeight * 0.72f);

    // A press takes two frames (down, then up), so a new one waits for the last to finish.
    private bool CanPress(long frame) => frame - lastPressFrame >= 2;

    private void Press(Vector2 reference, long frame)
    {
        host.Input.InjectPress(reference);
        lastPressFrame = frame;
    }

    private Vector2 InsideOf(Rect r)
    {
        // Somewhere near the middle, as a thumb would.
        float x = r.Center.X + (float)((random.NextDouble() - 0.5) * r.Width * 0.4);
        float y = r.Center.Y + (float)((random.NextDouble() - 0.5) * r.Height * 0.4);
        return new Vector2(x, y);
    }

    // ---- being human ----

    private double Spread(double mean, double spread) => Math.Max(0, mean + Gaussian() * spread);

    private double DrawReaction()
        => Math.Max(Settings.ReactionMin, Settings.Reaction + Gaussian() * Settings.ReactionSpread);

    private double Fps => host.Time.UnscaledDeltaTime > 0 ? 1.0 / host.Time.UnscaledDeltaTime : 60.0;

    /// <summary>
    /// The spread of a tap, in frames, for something crossing the screen at
    /// <paramref name="screenSpeed"/> units per real second: a steady hand's scatter, plus more
    /// the faster it comes.
    /// </summary>
    private double TimingSpread(double screenSpeed)
        => (Settings.TimingNoise + Settings.SpeedNoise * screenSpeed) * Fps;

    /// <summary>This block's timing error, in frames (positive is late).</summary>
    private double TimingOffset(Track t, in SeenObject block)
    {
        // Game seconds per frame times frames per second: how fast the game runs against the clock.
        double screenSpeed = Math.Abs(block.Velocity.X) * StepSeconds * Fps;
        return t.TimingDraw * TimingSpread(screenSpeed) + t.Slip;
    }

    /// <summary>Now and then a slip, in frames: a late tap (a blink, a wandering eye) or an early one (impatience).</summary>
    private double DrawSlip()
    {
        double u = random.NextDouble();
        if (u < Settings.LapseChance) return Math.Max(0, Settings.Lapse * (1 + Settings.SlipSpread * Gaussian())) * Fps;
        if (u < Settings.LapseChance + Settings.HurryChance) return -Math.Max(0, Settings.Hurry * (1 + Settings.SlipSpread * Gaussian())) * Fps;
        return 0;
    }

    private double Gaussian()
    {
        // Box–Muller; 1 − u keeps the logarithm away from 0.
        double u1 = 1.0 - random.NextDouble(), u2 = random.NextDouble();
        return Math.Sqrt(-2.0 * Math.Log(u1)) * Math.Cos(2 * Math.PI * u2);
    }

    private sealed class Track
    {
        public double FirstSeen;
        public double Reaction;
        public double TimingDraw;
        /// <summary>A late or early slip on this block, in frames (mostly none).</summary>
        public double Slip;
        public float LastX;
        public long LastFrame = long.MinValue;
        public bool LastVisible;
        public SeenObject LastSeen;
        public long LastSeenFrame;
    }
}
