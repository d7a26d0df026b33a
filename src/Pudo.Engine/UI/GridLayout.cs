using System.Numerics;

namespace Pudo.Engine;

public enum GridAxis
{
    /// <summary>Fill a row left to right, then the next row down.</summary>
    Horizontal,
    /// <summary>Fill a column top to bottom, then the next column to the right.</summary>
    Vertical,
}

/// <summary>
/// Lays the active children out in equal cells from the top left: lists of avatars, mission
/// tiles, the pages of a paged list (one row of page-sized cells). Laid out again after every
/// frame's updates, so added, removed or hidden children fall into place.
/// </summary>
public sealed class GridLayout : Component
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public float PaddingLeft { get; set; }
    public float PaddingTop { get; set; }
    public GridAxis StartAxis { get; set; } = GridAxis.Horizontal;
    /// <summary>Cells per row (or per column, when vertical); 0 = as many as fit in the rectangle.</summary>
    public int ConstraintCount { get; set; }

    /// <summary>The cell's step along x: width plus spacing (a paged list's page width).</summary>
    public float StepX => CellSize.X + Spacing.X;
    public float StepY => CellSize.Y + Spacing.Y;

    protected internal override void OnEnable() => Apply();
    protected internal override void LateUpdate() => Apply();

    public void Apply()
    {
        var rt = RectTransform;
        if (rt == null) return;
        int perLine = ConstraintCount;
        if (perLine <= 0)
        {
            var size = rt.Size;
            float room = StartAxis == GridAxis.Horizontal ? size.X - PaddingLeft : size.Y - PaddingTop;
            float step = StartAxis == GridAxis.Horizontal ? StepX : StepY;
            perLine = step <= 0 ? 1 : Math.Max(1, (int)MathF.Floor((room + (StartAxis == GridAxis.Horizontal ? Spacing.X : Spacing.Y)) / step));
        }
        int k = 0;
        var kids = rt.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            if (kids[i] is not RectTransform c || !c.SceneObject.ActiveSelf || c.SceneObject.IsDestroyed) continue;
            int col = StartAxis == GridAxis.Horizontal ? k % perLine : k / perLine;
            int row = StartAxis == GridAxis.Horizontal ? k / perLine : k % perLine;
            k++;
            var pivot = c.Pivot;
            c.AnchorMin = c.AnchorMax = new Vector2(0, 1);
            c.SizeDelta = CellSize;
            c.AnchoredPosition = new Vector2(
                PaddingLeft + col * StepX + pivot.X * CellSize.X,
                -(PaddingTop + row * StepY + (1 - pivot.Y) * CellSize.Y));
        }
    }
}
