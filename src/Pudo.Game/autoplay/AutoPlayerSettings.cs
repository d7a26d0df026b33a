namespace Pudo.Game.Autoplay;

/// <summary>How human the built-in player is: its waits, its reactions and how steady its timing is (real seconds).</summary>
public sealed class AutoPlayerSettings
{
    /// <summary>How long it looks at the title page before pressing start, and the spread of that.</summary>
    public float TitleWait { get; set; } = 1f;
    public float TitleWaitSpread { get; set; } = 0.15f;

    /// <summary>How long a dialog is read before it is answered, and the spread.</summary>
    public float DialogWait { get; set; } = 0.7f;
    public float DialogWaitSpread { get; set; } = 0.2f;

    /// <summary>Time from a block appearing until the player has taken it in (mean, spread, least).</summary>
    public float Reaction { get; set; } = 0.24f;
    public float ReactionSpread { get; set; } = 0.05f;
    public float ReactionMin { get; set; } = 0.14f;

    /// <summary>Spread of a tap around the moment aimed at (one draw per block), however slow the block.</summary>
    public float TimingNoise { get; set; } = 0.03f;

    /// <summary>
    /// Further spread for each unit per second the block crosses the screen at: the faster it
    /// comes, the harder the moment is to hit, so rounds end as the game speeds up.
    /// </summary>
    public float SpeedNoise { get; set; } = 0.003f;

    /// <summary>Now and then a tap comes late by about this much (a blink, a wandering eye).</summary>
    public float LapseChance { get; set; } = 0.01f;
    public float Lapse { get; set; } = 0.12f;

    /// <summary>Now and then a tap comes early by about this much (impatience): a landing off the centre.</summary>
    public float HurryChance { get; set; } = 0.05f;
    public float Hurry { get; set; } = 0.35f;

    /// <summary>How much a slip's size varies, as a share of its size.</summary>
    public float SlipSpread { get; set; } = 0.3f;

    /// <summary>Frames kept between the aim and the window's early and late edges.</summary>
    public double EarlyMargin { get; set; } = 1;
    public double LateMargin { get; set; } = 2;

    /// <summary>A settings set with no noise at all: every tap exactly on the aim, no reaction time.</summary>
    public static AutoPlayerSettings Exact() => new()
    {
        TitleWaitSpread = 0, DialogWaitSpread = 0, Reaction = 0, ReactionSpread = 0, ReactionMin = 0,
        TimingNoise = 0, SpeedNoise = 0, LapseChance = 0, HurryChance = 0,
    };
}
