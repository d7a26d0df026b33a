namespace Pudo.Engine;

/// <summary>
/// Fades and switches a whole branch of the interface: its alpha multiplies into every
/// graphic below it; not interactable turns off the selectables below it (they still block
/// a press); not blocking lets presses fall through to whatever lies beneath.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    }


    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
    /// <summary>Takes its own values instead of multiplying in those of the groups above.</summary>
    public bool IgnoreParentGroups { get; set; }
}
