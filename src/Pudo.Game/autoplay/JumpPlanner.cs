using System.Numerics;

namespace Pudo.Game.Autoplay;

/// <summary>
/// The built-in player's sums: where the girl will be after a tap and where a flying thing
/// will be, frame by frame, from what she has seen of the jump and of their speeds. The
/// engine moves bodies once per physics step, velocity first and position after, so after n
/// steps in the air she is n·u − a·n(n+1)/2 above her take-off (u = jump speed × step,
/// a = gravity × step²); a flying thing moves its speed × step every frame. A tap read before
/// frame F makes her jump in that frame's update, so her first step in the air is frame F+1.
/// </summary>
public static class JumpPlanner
{
    /// <summary>The perfect band's half-width around the centre line.</summary>
    public const float PerfectHalfWidth = 0.08f;
    /// <summary>How far above a block's top her feet should pass.</summary>
    public const float Clearance = 0.06f;
    /// <summary>How much of her width must be over a block before she touches down on it.</summary>
    public const float FootingShare = 0.3f;
    /// <summary>Shares of the perfect window kept clear at its early and late edges.</summary>
    public const double EarlyShare = 0.2, LateShare = 0.35;

    /// <summary>Steps in the air until her feet come back down to <paramref name="height"/> above take-off, or NaN when she never gets that high.</summary>
    public static double StepsDownTo(JumpFeel feel, float stepSeconds, float height)
    {
        Coefficients(feel, stepSeconds, out double b, out double a);
        double disc = b * b - 2 * a * height;
        return disc < 0 || a <= 0 ? double.NaN : (b + Math.Sqrt(disc)) / a;
    }

    /// <summary>Steps in the air until her feet first pass <paramref name="height"/> going up, or NaN.</summary>
    public static double StepsUpTo(JumpFeel feel, float stepSeconds, float height)
    {
        Coefficients(feel, stepSeconds, out double b, out double a);
        double disc = b * b - 2 * a * height;
        return disc < 0 || a <= 0 ? double.NaN : (b - Math.Sqrt(disc)) / a;
    }

    /// <summary>Her feet's height above take-off after <paramref name="steps"/> steps in the air.</summary>
    public static double HeightAfter(JumpFeel feel, float stepSeconds, double steps)
    {
        double u = feel.JumpSpeed * stepSeconds, a = feel.Gravity * stepSeconds * stepSeconds;
        return steps * u - a * steps * (steps + 1) / 2;
    }

    /// <summary>
    /// The tap window for landing on <paramref name="block"/> for a girl standing with her feet
    /// at <paramref name="feet"/>. <paramref name="earlyMargin"/> and <paramref name="lateMargin"/>
    /// (frames) keep the aim off the window's edges; the late edge is the one that loses the round.
    /// </summary>
    public static JumpPlan Plan(JumpFeel feel, float stepSeconds, Vector2 feet, Vector2 girlSize, in SeenObject block,
        double earlyMargin = 1, double lateMargin = 2)
    {
        if (!feel.Known || !(stepSeconds > 0)) return JumpPlan.None;
        double w = block.Velocity.X * stepSeconds;
        double x = block.Position.X;
        // Only something coming towards the centre line can be landed on.
        if (Math.Abs(w) < 1e-6 || x * w > 0) return JumpPlan.None;

        float rise = block.Top - feet.Y;
        if (rise <= 0) return JumpPlan.None;
        double up = StepsUpTo(feel, stepSeconds, rise + Clearance);
        double down = StepsDownTo(feel, stepSeconds, rise);
        if (double.IsNaN(up) || double.IsNaN(down)) return JumpPlan.None;
        // The touch-down happens in the first step that would take her below the top.
        double land = down + 0.5;
        Coefficients(feel, stepSeconds, out double b, out double a);
        double apex = b / a;

        double speed = Math.Abs(w);
        double half = (block.Size.X + girlSize.X) / 2;
        // Frames (after this one) until it is at the centre, and until it first overlaps her.
        double toCentre = -x / w - 1;
        double toOverlap = (Math.Abs(x - feet.X) - half) / speed - 1;
        double footing = FootingShare * girlSize.X / speed;

        double latest = toOverlap - up;
        double earliest = toOverlap + footing - land;
        double earliestPerfect = toCentre - PerfectHalfWidth / speed - land;
        if (latest < earliest) return new JumpPlan(false, earliest, earliestPerfect, latest, latest);

        double lo = Math.Max(earliestPerfect, earliest);
        double aim;
        if (lo > latest) aim = earliest + (latest - earliest) / 2;
        else
        {
            // The block under her at the top of her arc, kept well off the late edge (which
            // loses the round) and a little off the early one (which only loses the combo).
            double width = latest - lo;
            double early = Math.Max(earlyMargin, EarlyShare * width);
            double late = Math.Max(lateMargin, LateShare * width);
            aim = early + late <= width
                ? Math.Clamp(toCentre - apex, lo + early, latest - late)
                : lo + width * early / (early + late);
        }
        return new JumpPlan(true, earliest, earliestPerfect, latest, aim);
    }

    /// <summary>
    /// Whether a tap after <paramref name="tapIn"/> frames would run her into <paramref name="hazard"/>
    /// before it has gone past her (at most <paramref name="horizon"/> frames): standing until the tap, then in the air until her
    /// feet come back to <paramref name="landRise"/> above take-off. Side to side the whole width
    /// counts; up and down a little less, as a player allows for the soft edges of the looks.
    /// </summary>
    public static bool Touches(JumpFeel feel, float stepSeconds, Vector2 feet, Vector2 girlSize, in SeenObject hazard,
        double tapIn, float landRise, int horizon)
    {
        double w = hazard.Velocity.X * stepSeconds;
        double halfX = (hazard.Size.X + girlSize.X) / 2;
        double hazardBottom = hazard.Position.Y - hazard.Size.Y / 2 * 0.95;
        double hazardTop = hazard.Position.Y + hazard.Size.Y / 2 * 0.95;
        double landAt = feel.Known ? StepsDownTo(feel, stepSeconds, landRise) : double.NaN;
        double gap = hazard.Position.X - feet.X;
        // Look until it has gone past her (or as far as the horizon allows).
        if (Math.Abs(w) > 1e-9)
        {
            if (gap * w > 0 && Math.Abs(gap) > halfX) return false;
            horizon = (int)Math.Min(horizon, Math.Ceiling((Math.Abs(gap) + halfX) / Math.Abs(w)) + 1);
        }
        // A tap in the past (negative) is a jump she would be in now: the sums hold all the same.
        int tap = tapIn > horizon ? horizon + 1 : (int)Math.Ceiling(tapIn);
        for (int m = 0; m <= horizon; m++)
        {
            double hx = hazard.Position.X + (m + 1) * w;
            if (Math.Abs(hx - feet.X) > halfX) continue;
            double air = m - tap;
            double footY = feet.Y;
            if (air >= 1 && feel.Known)
                footY += double.IsNaN(landAt) || air < landAt ? HeightAfter(feel, stepSeconds, air) : landRise;
            if (footY + girlSize.Y > hazardBottom && footY < hazardTop) return true;
        }
        return false;
    }

    private static void Coefficients(JumpFeel feel, float stepSeconds, out double b, out double a)
    {
        double u = feel.JumpSpeed * stepSeconds;
        a = feel.Gravity * stepSeconds * stepSeconds;
        b = u - a / 2;
    }
}
