using Pudo.Engine;
using Pudo.Game.Round;

namespace Pudo.Game.Autoplay;

/// <summary>
/// The books of every round of the run, for the run report: the round code tells it what
/// happens (begun, landings, gold, continues, specials, counted) and the report reads
/// <see cref="Rounds"/>. Lives on the host for the whole run; scenes come and go around it.
/// Calls outside an open round (between rounds, on the title page) are ignored.
/// </summary>
public sealed class RoundRecorder
{
    private readonly List<RoundRecord> rounds = new();
    private RoundRecord? open;
    private GameHost? host;

    /// <summary>The recorder of a host's run.</summary>
    public static RoundRecorder Of(GameHost host)
    {
        var r = host.State<RoundRecorder>();
        r.host ??= host;
        return r;
    }

    /// <summary>The recorder of the host running now.</summary>
    public static RoundRecorder Current => Of(GameHost.Current);

    /// <summary>Rounds counted so far, oldest first (a round cut off by the end is added by <see cref="CloseOpenRound"/>).</summary>
    public IReadOnlyList<RoundRecord> Rounds => rounds;

    /// <summary>How many rounds have been counted.</summary>
    public int CountedRounds { get; private set; }

    /// <summary>The round begun and not yet counted, if any.</summary>
    public RoundRecord? OpenRound => open;

    /// <summary>A round starts now (the start tap); <paramref name="mode"/> is "main", "mission" or "gravity".</summary>
    public void Begin(string mode)
    {
        if (open != null) CloseOpenRound();
        open = new RoundRecord { Mode = mode, BeginFrame = host?.Time.FrameCount ?? 0 };
    }

    /// <summary>A counted landing; <paramref name="comboLength"/> is the perfect landings in a row including this one (0 when not perfect).</summary>
    public void Landed(bool perfect, int comboLength)
    {
        if (open == null || !perfect) return;
        open.Perfect++;
        if (comboLength > open.BestCombo) open.BestCombo = comboLength;
    }

    /// <summary>The round's score and landed count now (after every change, so a cut-off round still has them).</summary>
    public void Scored(int score, int landed)
    {
        if (open == null) return;
        open.Score = score;
        open.Landed = landed;
    }

    /// <summary>Fever began.</summary>
    public void Fever()
    {
        if (open != null) open.Fever = true;
    }

    /// <summary>Gold earned in the round, from any source.</summary>
    public void GoldEarned(int amount)
    {
        if (open != null && amount > 0) open.Gold += amount;
    }

    /// <summary>A continue was taken.</summary>
    public void ContinueTaken()
    {
        if (open != null) open.Continues++;
    }

    /// <summary>A special object (anything but a plain block) was spawned.</summary>
    public void SpecialSpawned(PudoType type)
    {
        if (open != null && type != PudoType.Default) open.Special(type).Seen++;
    }

    /// <summary>A special block was landed on.</summary>
    public void SpecialLanded(PudoType type)
    {
        if (open != null && type != PudoType.Default) open.Special(type).Landed++;
    }

    /// <summary>
    /// The round has been counted (its end bookkeeping is done): its final score and landed
    /// count, and how it ended ("hit" for any miss).
    /// </summary>
    public void Counted(int score, int landed, string endedBy = RoundRecord.EndedByHit)
    {
        if (open == null) return;
        open.Score = score;
        open.Landed = landed;
        Seal(endedBy);
        CountedRounds++;
    }

    /// <summary>The run ends: a round still open is added with "quit".</summary>
    public void CloseOpenRound()
    {
        if (open != null) Seal(RoundRecord.EndedByQuit);
    }

    private void Seal(string endedBy)
    {
        var r = open!;
        open = null;
        r.EndedBy = endedBy;
        r.Frames = Math.Max(0, (host?.Time.FrameCount ?? r.BeginFrame) - r.BeginFrame);
        rounds.Add(r);
    }
}
