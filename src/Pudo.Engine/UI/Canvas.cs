using System.Numerics;

namespace Pudo.Engine;

/// <summary>
/// The root of an interface tree, filling the 540×960 reference space. It draws every active
/// graphic below it in hierarchy order (depth first, a parent under its children, later
/// siblings on top) after the world. Canvases stack by sorting layer, then sort order, then
/// the order they were enabled in: a dialog scene's canvas with a higher order lies above the
/// main one, for drawing and for presses alike. A canvas below another canvas is only a part
/// of its tree.
/// </summary>
public sealed class Canvas : Renderer
{
    internal int EnableSeq;

    /// <summary>The canvas's place among canvases (the renderer's sorting order).</summary>
    public int SortOrder { get => SortingOrder; set => SortingOrder = value; }
    public int sortingOrder { get => SortingOrder; set => SortingOrder = value; }

    /// <summary>True unless another enabled canvas lies above it in the hierarchy.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
            {
                var c = t.SceneObject.GetComponent<Canvas>();
                if (c != null && c.IsActiveAndEnabled) return false;
            }
            return true;
        }
    }

    /// <summary>The root canvas that draws <paramref name="t"/>, if any.</summary>
    public static Canvas? RootOf(Transform t)
    {
        Canvas? found = null;
        for (var p = t; p != null; p = p.Parent)
        {
            var c = p.SceneObject.GetComponent<Canvas>();
            if (c != null && c.IsActiveAndEnabled) found = c;
        }
        return found;
    }

    protected internal override void Awake()
    {
        var rt = RectTransform;
        if (rt == null)
        {
            Host.Log.Error("Canvas on " + SceneObject.Name + " needs an object made with a rect transform; it will not be drawn.");
            return;
        }
        // A canvas always covers the whole reference space; what lies inside is anchored to it.
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UIHitTest.Of(Host).AddCanvas(this);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        UIHitTest.Of(Host).RemoveCanvas(this);
    }

    public override void Emit(DrawList list)
    {
        var rt = RectTransform;
        if (rt == null || !IsRootCanvas) return;
        var root = UiDrawContext.Root(SortingLayer, SortingOrder);
        EmitNode(rt, root, list);
    }

    private static void EmitNode(RectTransform rt, in UiDrawContext parent, DrawList list)
    {
        UiDrawContext.Compute(rt, parent, out var ctx);
        // Alpha multiplies down the tree: nothing below a transparent group can show.
        if (ctx.Alpha <= 0) return;
        var comps = rt.SceneObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Graphic g || !g.IsEnabledAndActive) continue;
            try { g.Emit(list, ctx); }
            catch (Exception ex) { g.Host.Log.Once("ui-emit:" + g.SceneObject.Id, LogLevel.Error, g + ": " + ex.Message); }
        }
        var kids = rt.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            if (kids[i] is not RectTransform child) continue;
            var o = child.SceneObject;
            if (!o.ActiveSelf || o.IsDestroyed) continue;
            EmitNode(child, ctx, list);
        }
    }
}
