using System.Numerics;

namespace Pudo.Engine;

/// <summary>
/// The interface's side of the pointer, run right after input each frame. A press goes to
/// the top-most raycast-target graphic under the pointer across the active canvases (a
/// canvas group that does not block lets it through, a mask cuts it off outside its
/// rectangle); whenever one is hit the press is marked as taken by the interface, so it never
/// becomes a tap in the play area — a dialog's full-screen blocker takes every press that
/// would reach the scene beneath. The hit graphic and its parents receive down, up, click
/// (release over the same handler) and drag calls.
/// </summary>
public sealed class UIHitTest : IFrameSystem
{
    private readonly GameHost host;
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> sorted = new(8);
    private readonly List<Graphic> hits = new(32);
    private readonly PointerEventData pointer = new();
    private int enableSeq;
    private bool pressActive;
    private IPointerDownHandler? down;
    private IPointerUpHandler? up;
    private IPointerClickHandler? click;
    private IDragHandler? drag;
    private Vector2 lastPosition;

    private UIHitTest(GameHost host) { this.host = host; }

    /// <summary>The host's hit test, made and hooked into the frame on first use.</summary>
    public static UIHitTest Of(GameHost host)
    {
        var s = host.GetService<UIHitTest>();
        if (s != null) return s;
        s = new UIHitTest(host);
        host.SetService(s);
        host.AddInputSystem(s);
        return s;
    }

    public static UIHitTest Current => Of(GameHost.Current);

    /// <summary>Off: the interface ignores the pointer (presses reach the play area).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>How far (reference pixels) a press must move before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 8f;

    /// <summary>The press being followed, or null when the pointer is up or pressed outside the interface.</summary>
    public PointerEventData? CurrentPress => pressActive ? pointer : null;

    internal void AddCanvas(Canvas c)
    {
        if (canvases.Contains(c)) return;
        c.EnableSeq = ++enableSeq;
        canvases.Add(c);
    }

    internal void RemoveCanvas(Canvas c) => canvases.Remove(c);

    /// <summary>Raycast-target graphics under a reference-pixel point (y down), top-most first.</summary>
    public List<Graphic> ElementsAt(Vector2 referencePoint)
    {
        var list = new List<Graphic>();
        ElementsAt(referencePoint, list);
        return list;
    }

    /// <summary>As <see cref="ElementsAt(Vector2)"/>, into a list the caller keeps.</summary>
    public void ElementsAt(Vector2 referencePoint, List<Graphic> results)
    {
        results.Clear();
        sorted.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.IsActiveAndEnabled && c.RectTransform != null && c.IsRootCanvas) sorted.Add(c);
        }
        // A handful of canvases: sorted in place by insertion, which (unlike the list's sort on
        // its first use) allocates nothing.
        for (int i = 1; i < sorted.Count; i++)
        {
            var item = sorted[i];
            int j = i - 1;
            while (j >= 0 && TopFirst.Instance.Compare(sorted[j], item) > 0) { sorted[j + 1] = sorted[j]; j--; }
            sorted[j + 1] = item;
        }
        for (int i = 0; i < sorted.Count; i++)
        {
            var c = sorted[i];
            int start = results.Count;
            RaycastNode(c.RectTransform!, UiDrawContext.Root(c.SortingLayer, c.SortingOrder), referencePoint, results);
            // Collected in drawing order; the last drawn is on top.
            results.Reverse(start, results.Count - start);
        }
        sorted.Clear();
    }

    public Graphic? TopElementAt(Vector2 referencePoint)
    {
        ElementsAt(referencePoint, hits);
        var top = hits.Count > 0 ? hits[0] : null;
        hits.Clear();
        return top;
    }

    /// <summary>
    /// Whether a press at the point would land on <paramref name="target"/>'s object or below it:
    /// nothing covers it there (the built-in player checks a button before tapping it).
    /// </summary>
    public bool Reaches(Component target, Vector2 referencePoint)
    {
        var top = TopElementAt(referencePoint);
        for (var t = top?.Transform; t != null; t = t.Parent)
            if (t == target.Transform) return true;
        return false;
    }

    /// <summary>Whether a press at the centre of <paramref name="target"/>'s rectangle would land on it.</summary>
    public bool Reaches(Component target)
        => target.RectTransform is RectTransform rt && Reaches(target, rt.GetWorldRect().Center);

    public bool IsOverUI(Vector2 referencePoint) => TopElementAt(referencePoint) != null;

    /// <summary>Whether the pointer is over an interface element now.</summary>
    public bool IsPointerOverUI => IsOverUI(host.Input.PointerReference);

    private static void RaycastNode(RectTransform rt, in UiDrawContext parent, Vector2 p, List<Graphic> results)
    {
        UiDrawContext.Compute(rt, parent, out var ctx);
        if (!ctx.BlocksRaycasts || !ctx.ClipContains(p)) return;
        var comps = rt.SceneObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Graphic g || !g.IsEnabledAndActive || !g.RaycastTarget) continue;
            if (ctx.TryToLocal(p, out var local) && g.HitLocal(local, ctx)) results.Add(g);
        }
        var kids = rt.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            if (kids[i] is not RectTransform child) continue;
            var o = child.SceneObject;
            if (!o.ActiveSelf || o.IsDestroyed) continue;
            RaycastNode(child, ctx, p, results);
        }
    }

    /// <summary>The nearest enabled component of a kind on the graphic's object or its parents.</summary>
    public static T? FindHandler<T>(Graphic? g) where T : class
    {
        if (g == null || g.IsDestroyed) return null;
        for (var t = g.Transform; t != null; t = t.Parent)
        {
            var comps = t.SceneObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T h && comps[i].IsEnabledAndActive) return h;
        }
        return null;
    }

    void IFrameSystem.LateTick()
    {
        var input = host.Input;
        if (!Enabled)
        {
            if (pressActive) Cancel();
            return;
        }
        var pos = input.PointerReference;
        if (input.PointerPressed)
        {
            if (pressActive) Cancel();
            Press(pos);
        }
        else if (pressActive && input.PointerHeld) Hold(pos);
        else if (pressActive && input.PointerReleased) Release(pos);
        else if (pressActive) Cancel();
    }

    private void Press(Vector2 pos)
    {
        ElementsAt(pos, hits);
        if (hits.Count == 0) return;
        host.Input.PressConsumedByUI = true;
        var top = hits[0];
        hits.Clear();
        pointer.Reset(pos);
        pointer.PressedGraphic = pointer.CurrentGraphic = top;
        down = FindHandler<IPointerDownHandler>(top);
        up = FindHandler<IPointerUpHandler>(top);
        click = FindHandler<IPointerClickHandler>(top);
        drag = FindHandler<IDragHandler>(top);
        pressActive = true;
        lastPosition = pos;
        if (drag is IInitializePotentialDragHandler ip && Alive(ip)) { try { ip.OnInitializePotentialDrag(pointer); } catch (Exception ex) { Report(ex, ip); } }
        if (Alive(down)) { try { down!.OnPointerDown(pointer); } catch (Exception ex) { Report(ex, down!); } }
    }

    private void Hold(Vector2 pos)
    {
        pointer.Delta = pos - lastPosition;
        pointer.Position = pos;
        lastPosition = pos;
        pointer.CurrentGraphic = TopElementAt(pos);
        if (!Alive(drag)) return;
        if (!pointer.Dragging && pointer.Delta != Vector2.Zero
            && (!pointer.UseDragThreshold || Vector2.Distance(pos, pointer.PressPosition) >= DragThreshold))
        {
            pointer.Dragging = true;
            if (drag is IBeginDragHandler b) { try { b.OnBeginDrag(pointer); } catch (Exception ex) { Report(ex, b); } }
            // A drag taken by something else (a list under a button) ends the button's press.
            if (!ReferenceEquals(drag, down) && !ReferenceEquals(drag, click))
            {
                CallUp();
                down = null; click = null;
                pointer.EligibleForClick = false;
            }
        }
        if (pointer.Dragging && pointer.Delta != Vector2.Zero && Alive(drag))
        {
            try { drag!.OnDrag(pointer); } catch (Exception ex) { Report(ex, drag!); }
        }
    }

    private void Release(Vector2 pos)
    {
        pointer.Delta = pos - lastPosition;
        pointer.Position = pos;
        var under = TopElementAt(pos);
        pointer.CurrentGraphic = under;
        var clickUnder = FindHandler<IPointerClickHandler>(under);
        var c = click;
        bool dragged = pointer.Dragging;
        var d = drag;
        CallUp();
        if (c != null && pointer.EligibleForClick && ReferenceEquals(c, clickUnder) && Alive(c))
        {
            try { c.OnPointerClick(pointer); } catch (Exception ex) { Report(ex, c); }
        }
        if (dragged && d is IEndDragHandler e && Alive(d)) { try { e.OnEndDrag(pointer); } catch (Exception ex) { Report(ex, e); } }
        Clear();
    }

    /// <summary>Ends a press without a click (the interface was switched off, the pointer was lost).</summary>
    private void Cancel()
    {
        pointer.EligibleForClick = false;
        CallUp();
        if (pointer.Dragging && drag is IEndDragHandler e && Alive(drag)) { try { e.OnEndDrag(pointer); } catch (Exception ex) { Report(ex, e); } }
        Clear();
    }

    private void CallUp()
    {
        var u = up;
        up = null;
        if (Alive(u)) { try { u!.OnPointerUp(pointer); } catch (Exception ex) { Report(ex, u!); } }
    }

    private void Clear()
    {
        pressActive = false;
        down = null; up = null; click = null; drag = null;
        pointer.Dragging = false;
    }

    private static bool Alive(object? handler) => handler != null && (handler is not Component c || Component.IsAlive(c));

    private void Report(Exception ex, object handler) => host.Log.Exception(ex, handler.GetType().Name + " pointer event");

    private sealed class TopFirst : IComparer<Canvas>
    {
        public static readonly TopFirst Instance = new();
        public int Compare(Canvas? a, Canvas? b)
        {
            int c = b!.SortingLayer.CompareTo(a!.SortingLayer);
            if (c != 0) return c;
            c = b.SortingOrder.CompareTo(a.SortingOrder);
            return c != 0 ? c : b.EnableSeq.CompareTo(a.EnableSeq);
        }
    }
}
