using System.Diagnostics;

namespace Pudo.Engine;

/// <summary>
/// Scenes by name. A builder per name stands in for a scene file: what it creates is the
/// scene's content. Single loads destroy every loaded scene (not the kept objects) before
/// building; additive loads add one. Synchronous loads complete at the end of the current
/// frame, asynchronous ones on a later frame.
/// </summary>
public sealed class SceneManager
{
    private readonly GameHost host;
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private readonly List<Scene> loaded = new();
    private readonly List<PendingOp> endOfFrame = new();
    private readonly List<PendingOp> nextFrame = new();
    private readonly List<PendingOp> walk = new();
    private Scene? building;
    private Scene? active;

    internal SceneManager(GameHost host)
    {
        this.host = host;
        DontDestroyScene = new Scene("DontDestroyOnLoad") { IsLoaded = true };
        Unassigned = new Scene("(no scene)") { IsLoaded = true };
    }

    /// <summary>Objects kept across loads.</summary>
    public Scene DontDestroyScene { get; }
    /// <summary>Where objects go when no scene is loaded yet (tests, start-up).</summary>
    internal Scene Unassigned { get; }

    public IReadOnlyList<Scene> Loaded => loaded;
    public int SceneCount => loaded.Count;
    public Scene? ActiveScene => active;

    public event Action<Scene, LoadSceneMode>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;

    /// <summary>The scene a new root object joins: the one being built, else the active one.</summary>
    internal Scene SceneForNewObjects => building ?? active ?? Unassigned;

    public void Register(string name, Action<Scene> builder) => builders[name] = builder;
    public bool HasBuilder(string name) => builders.ContainsKey(name);

    public Scene? GetSceneByName(string name)
    {
        for (int i = loaded.Count - 1; i >= 0; i--) if (loaded[i].Name == name) return loaded[i];
        return null;
    }

    public bool SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded || !loaded.Contains(scene)) return false;
        active = scene;
        return true;
    }

    public void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!CheckBuilder(name)) return;
        var op = new PendingOp(name, mode, null, new AsyncOperation());
        if (host.InFrame) endOfFrame.Add(op);
        else Run(op);
    }

    public AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var result = new AsyncOperation();
        if (!CheckBuilder(name)) return result; // never completes: nothing was loaded
        nextFrame.Add(new PendingOp(name, mode, null, result));
        return result;
    }

    public AsyncOperation UnloadSceneAsync(string name)
    {
        var s = GetSceneByName(name);
        var op = new AsyncOperation();
        if (s == null) { host.Log.Warning("Unload of a scene that is not loaded: " + name); return op; }
        return UnloadSceneAsync(s);
    }

    public AsyncOperation UnloadSceneAsync(Scene scene)
    {
        var op = new AsyncOperation();
        nextFrame.Add(new PendingOp(scene.Name, LoadSceneMode.Additive, scene, op));
        return op;
    }

    /// <summary>Unloads at once (tests and shutdown).</summary>
    public void UnloadSceneNow(Scene scene) => Unload(scene);

    private bool CheckBuilder(string name)
    {
        if (builders.ContainsKey(name)) return true;
        host.Log.Error("Scene '" + name + "' has no builder; nothing was loaded.");
        return false;
    }

    /// <summary>Start of frame: finish the asynchronous operations of earlier frames.</summary>
    internal void RunPendingAsync()
    {
        if (nextFrame.Count == 0) return;
        walk.Clear();
        walk.AddRange(nextFrame);
        nextFrame.Clear();
        foreach (var op in walk) Run(op);
        walk.Clear();
    }

    /// <summary>End of frame: the synchronous loads asked for during the frame.</summary>
    internal void RunEndOfFrame()
    {
        int guard = 0;
        while (endOfFrame.Count > 0 && guard++ < 8)
        {
            walk.Clear();
            walk.AddRange(endOfFrame);
            endOfFrame.Clear();
            foreach (var op in walk) Run(op);
            walk.Clear();
        }
    }

    internal bool HasPendingOperations => nextFrame.Count > 0 || endOfFrame.Count > 0;

    private void Run(PendingOp op)
    {
        if (op.Unload != null)
        {
            if (op.Unload.IsLoaded) Unload(op.Unload);
            op.Result.Finish(host);
            return;
        }
        var sw = Stopwatch.StartNew();
        if (op.Mode == LoadSceneMode.Single)
        {
            for (int i = loaded.Count - 1; i >= 0; i--)
                if (i < loaded.Count) Unload(loaded[i]);
            // Objects made outside any scene (start-up) go with the old scenes too.
            Unassigned.DestroyAll();
        }
        var scene = new Scene(op.Name);
        loaded.Add(scene);
        scene.IsLoaded = true;
        if (op.Mode == LoadSceneMode.Single || active == null) active = scene;
        var previous = building;
        building = scene;
        try { builders[op.Name](scene); }
        catch (Exception ex) { host.Log.Exception(ex, "building scene " + op.Name); }
        finally { building = previous; }
        sw.Stop();
        host.Metrics.SceneLoaded(op.Name, sw.Elapsed.TotalMilliseconds);
        host.Metrics.SceneEvent("load", op.Name);
        op.Result.Scene = scene;
        try { SceneLoaded?.Invoke(scene, op.Mode); }
        catch (Exception ex) { host.Log.Exception(ex, "sceneLoaded handler"); }
        op.Result.Finish(host);
    }

    private void Unload(Scene scene)
    {
        if (!scene.IsLoaded) return;
        scene.DestroyAll();
        scene.IsLoaded = false;
        loaded.Remove(scene);
        if (active == scene) active = loaded.Count > 0 ? loaded[^1] : null;
        host.Metrics.SceneEvent("unload", scene.Name);
        try { SceneUnloaded?.Invoke(scene); }
        catch (Exception ex) { host.Log.Exception(ex, "sceneUnloaded handler"); }
    }

    /// <summary>Every scene and the kept objects destroyed (the end of a run).</summary>
    internal void DestroyEverything()
    {
        for (int i = loaded.Count - 1; i >= 0; i--) if (i < loaded.Count) Unload(loaded[i]);
        DontDestroyScene.DestroyAll();
        Unassigned.DestroyAll();
    }

    public SceneObject? FindObject(string name)
    {
        // A path "A/B/C" walks from a root named A.
        string first = name;
        string? rest = null;
        int slash = name.IndexOf('/');
        if (slash >= 0) { first = name[..slash]; rest = name[(slash + 1)..]; }
        foreach (var s in AllScenes())
        {
            foreach (var root in s.Roots)
            {
                if (!root.ActiveInHierarchy) continue;
                if (rest == null)
                {
                    if (root.Name == first) return root;
                    var deep = root.Transform.FindDeep(first);
                    if (deep != null && deep.SceneObject.ActiveInHierarchy) return deep.SceneObject;
                }
                else if (root.Name == first)
                {
                    var t = root.Transform.Find(rest);
                    if (t != null && t.SceneObject.ActiveInHierarchy) return t.SceneObject;
                }
            }
        }
        return null;
    }

    internal IEnumerable<Scene> AllScenes()
    {
        foreach (var s in loaded) yield return s;
        yield return DontDestroyScene;
        yield return Unassigned;
    }

    private sealed record PendingOp(string Name, LoadSceneMode Mode, Scene? Unload, AsyncOperation Result);
}
