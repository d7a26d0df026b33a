using System.Diagnostics;
using Pudo.Engine;

namespace Pudo.Game.Looks;

/// <summary>
/// Pictures waiting to be painted ahead of the scene that shows them, a few milliseconds'
/// worth each frame (at least one picture), across scene loads. Painting is idempotent: a
/// picture the scene needed sooner was painted there, and its step here costs nothing.
/// </summary>
public sealed class LookPaintAhead : AutoSingletonComponent<LookPaintAhead>
{
    /// <summary>Painting time a frame may spend before the rest waits for the next frame.</summary>
    public const double BudgetMs = 6;

    private readonly Queue<Action> steps = new();

    public int Pending => steps.Count;

    public void Add(IEnumerable<Action> more)
    {
        foreach (var s in more) steps.Enqueue(s);
    }

    protected internal override void Update()
    {
        if (steps.Count == 0) return;
        long start = Stopwatch.GetTimestamp();
        do LookRegistry.Run(Host, steps.Dequeue());
        while (steps.Count > 0 && Stopwatch.GetElapsedTime(start).TotalMilliseconds < BudgetMs);
    }
}
