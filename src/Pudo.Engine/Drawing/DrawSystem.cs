/*
 * Keeps the enabled renderers and cameras, which register themselves from OnEnable and leave in
 * OnDisable, and turns them into one sorted list per Build call. The same DrawList is cleared and
 * refilled each time, so a caller must finish with it before the next Build.
 */
using System.Numerics;

namespace Pudo.Engine;

/// <summary>Collects the frame's draw list from the enabled renderers and the main camera.</summary>
public sealed class DrawSystem
{
    private readonly GameHost host;
    private readonly List<Renderer> renderers = new();
    private readonly List<Camera> cameras = new();

    internal DrawSystem(GameHost host) { this.host = host; }

    public DrawList List { get; } = new();

    /// <summary>Fullscreen overlay (fades): alpha 0 draws nothing.</summary>
    public float FadeAlpha { get; set; }
    public Color FadeColor { get; set; } = Color.black;

    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            foreach (var c in cameras)
                if (c.IsActiveAndEnabled && (best == null || c.Depth > best.Depth)) best = c;
            return best;
        }
    }

    internal void Add(Renderer r) { if (!renderers.Contains(r)) renderers.Add(r); }
    internal void Remove(Renderer r) => renderers.Remove(r);
    internal void AddCamera(Camera c) { if (!cameras.Contains(c)) cameras.Add(c); }
    internal void RemoveCamera(Camera c) => cameras.Remove(c);

    /// <summary>Builds and sorts the frame's list (called by the backend's draw).</summary>
    public DrawList Build()
    {
        var list = List;
        list.Clear();
        var cam = MainCamera;
        // Without an active camera the list keeps the view values it already had.
        if (cam != null)
        {
            var p = cam.Transform.Position;
            list.CameraPosition = new Vector2(p.X, p.Y);
            list.CameraSize = cam.OrthographicSize;
            list.CameraRotation = cam.Transform.Rotation;
            list.ClearColor = cam.BackgroundColor;
        }
        // Indexing tolerates an Emit that changes the renderer list, where an enumerator would
        // throw.
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.IsActiveAndEnabled) continue;
            // A failing renderer is logged and the rest still draw; items it added before throwing
            // stay in the list.
            try { r.Emit(list); }
            catch (Exception ex) { host.Log.Exception(ex, r.GetType().Name + ".Emit"); }
        }
        list.FadeAlpha = FadeAlpha;
        list.FadeColor = FadeColor;
        list.Sort();
        return list;
    }
}
