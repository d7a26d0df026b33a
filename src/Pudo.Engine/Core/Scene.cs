namespace Pudo.Engine;

public enum LoadSceneMode { Single, Additive }

/// <summary>A loaded scene: a name and its root objects.</summary>
public sealed class Scene
{
    private static int nextHandle;
    private readonly List<SceneObject> roots = new();

    internal Scene(string name)
    {
        Name = name;
        Handle = Interlocked.Increment(ref nextHandle);
    }

    public string Name { get; }
    /// <summary>Unique per load: two loads of one name are two scenes.</summary>
    public int Handle { get; }
    public bool IsLoaded { get; internal set; }
    public IReadOnlyList<SceneObject> Roots => roots;

    public List<SceneObject> GetRootGameObjects() => new(roots);

    internal void AddRoot(SceneObject o) { if (!roots.Contains(o)) roots.Add(o); }
    internal void RemoveRoot(SceneObject o) => roots.Remove(o);

    internal void DestroyAll()
    {
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            if (i >= roots.Count) continue;
            roots[i].DestroyNow();
        }
        roots.Clear();
    }

    public override string ToString() => Name + "(" + Handle + ")";
}

/// <summary>A scene load or unload that completes on a later frame.</summary>
public sealed class AsyncOperation
{
    private Action<AsyncOperation>? completed;

    public bool IsDone { get; private set; }
    public float Progress => IsDone ? 1f : 0f;
    /// <summary>For loads: the scene that was created (null until done, or if nothing loaded).</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>Called once when done (at once if already done).</summary>
    public event Action<AsyncOperation> Completed
    {
        add { if (IsDone) value(this); else completed += value; }
        remove { completed -= value; }
    }

    internal void Finish(GameHost host)
    {
        if (IsDone) return;
        IsDone = true;
        var c = completed;
        completed = null;
        if (c == null) return;
        try { c(this); }
        catch (Exception ex) { host.Log.Exception(ex, "scene operation callback"); }
    }
}
