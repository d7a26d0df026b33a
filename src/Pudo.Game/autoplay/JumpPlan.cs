namespace Pudo.Game.Autoplay;

/// <summary>
/// When to tap for one block, in frames from now (a tap now is 0): taps in
/// [<see cref="Earliest"/>, <see cref="Latest"/>] land on it, those from <see cref="EarliestPerfect"/>
/// on land after it has stopped on the centre line or within the perfect band; <see cref="Aim"/>
/// is the chosen moment (the block under her at the top of her arc, kept inside the window).
/// </summary>
public readonly record struct JumpPlan(bool Reachable, double Earliest, double EarliestPerfect, double Latest, double Aim)
{
    public bool PerfectPossible => Reachable && EarliestPerfect <= Latest;
    public static readonly JumpPlan None = new(false, 0, 0, 0, 0);
}
