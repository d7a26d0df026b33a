using Pudo.Engine;

namespace Pudo.Game.Round;

/// <summary>
/// Draws the renderers under an object as one unit: each keeps its own order within the
/// group, and the group's order places the whole object among the others.
/// </summary>
public sealed class SortingGroup : Component
{
    /// <summary>Orders per group step: room for the parts of one object.</summary>
    public const int Span = 10;

    private readonly List<(Renderer Renderer, int Offset)> parts = new();
    private int order;

    public int SortingOrder
    {
        get => order;
        set
        {
            order = value;
            Apply();
        }
    }

    /// <summary>Takes in the renderers below the object (after its look was built).</summary>
    public void Collect()
    {
        parts.Clear();
        foreach (var r in GetComponentsInChildren<Renderer>(true)) parts.Add((r, Math.Clamp(r.SortingOrder, 0, Span - 1)));
        Apply();
    }

    private void Apply()
    {
        foreach (var (r, offset) in parts)
            if (Component.IsAlive(r)) r.SortingOrder = order * Span + offset;
    }
}
