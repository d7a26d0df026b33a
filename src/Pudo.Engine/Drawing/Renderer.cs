namespace Pudo.Engine;

/// <summary>Base of everything that puts items in the frame's draw list.</summary>
public abstract class Renderer : Component, IColorTarget
{
    private string sortingLayerName = "Default";

    public Color Color { get; set; } = Color.white;
    public string SortingLayerName
    {
        get => sortingLayerName;
        set { sortingLayerName = value; SortingLayer = SortingLayers.IndexOf(value); }
    }
    public int SortingLayer { get; private set; } = SortingLayers.IndexOf("Default");
    public int SortingOrder { get; set; }

    protected internal override void OnEnable() => Host.Drawing.Add(this);
    protected internal override void OnDisable() => Host.Drawing.Remove(this);

    /// <summary>Adds this frame's items.</summary>
    public abstract void Emit(DrawList list);
}
