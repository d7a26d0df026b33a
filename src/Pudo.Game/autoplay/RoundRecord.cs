using Pudo.Game.Round;

namespace Pudo.Game.Autoplay;

/// <summary>One round as the run report shows it.</summary>
public sealed class RoundRecord
{
    public const string EndedByHit = "hit";
    public const string EndedByQuit = "quit";

    /// <summary>"main", "mission" or "gravity".</summary>
    public string Mode { get; set; } = "main";
    public int Score { get; set; }
    public int Landed { get; set; }
    public int Perfect { get; set; }
    /// <summary>The longest run of perfect landings in a row.</summary>
    public int BestCombo { get; set; }
    public bool Fever { get; set; }
    public int Gold { get; set; }
    /// <summary>The frame of the start tap.</summary>
    public long BeginFrame { get; set; }
    /// <summary>Frames from the start tap to the count.</summary>
    public long Frames { get; set; }
    public int Continues { get; set; }
    public string EndedBy { get; set; } = EndedByHit;
    /// <summary>Per special kind, how many were spawned and landed on.</summary>
    public SortedDictionary<PudoType, SpecialCount> Specials { get; } = new();

    internal SpecialCount Special(PudoType type)
    {
        if (!Specials.TryGetValue(type, out var c)) Specials[type] = c = new SpecialCount();
        return c;
    }

    public sealed class SpecialCount
    {
        public int Seen { get; set; }
        public int Landed { get; set; }
    }
}
