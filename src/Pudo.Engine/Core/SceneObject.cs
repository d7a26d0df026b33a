/*
 * Ties a transform, a list of components and a scene into one unit of the object tree, and keeps
 * the three in step as the object is built, switched on or off, moved and destroyed. The parent
 * links live in the transforms, so activity checks, searches and destruction all walk from
 * transform to transform. Changes of activity spread down the tree to the components. Destroy only
 * queues work with the host, while DestroyNow tears down a whole branch at once and is what scene
 * unloading uses.
 */
using System.Numerics;

namespace Pudo.Engine;

/// <summary>
/// An object in a scene: a name, a layer, an active flag, a transform and components.
/// Created in the scene being built (or the active scene), destroyed at the end of the frame.
/// </summary>
public sealed class SceneObject
{
    /// <summary>
    /// Shared by all hosts in the process and raised atomically, so the first object gets 1 and no
    /// two objects share an Id.
    /// </summary>
    private static long nextId;
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    public SceneObject(string name = "GameObject", Transform? parent = null, bool rect = false)
        : this(GameHost.Current, name, parent, rect) { }

    /// <summary>
    /// With a parent, the scene and layer are copied from it and the object stays out of the
    /// scene's root list. Without one, it becomes a root of the scene being built, else the active
    /// one, else the unassigned one.
    /// </summary>
    internal SceneObject(GameHost host, string name, Transform? parent, bool rect)
    {
        Host = host;
        Id = Interlocked.Increment(ref nextId);
        Name = name;
        Transform = rect ? new RectTransform(this) : new Transform(this);
        if (parent != null)
        {
            Scene = parent.SceneObject.Scene;
            Layer = parent.SceneObject.Layer;
            Transform.SetParent(parent, false);
        }
        else
        {
            Scene = host.Scenes.SceneForNewObjects;
            Scene.AddRoot(this);
        }
    }

    public GameHost Host { get; }
    public long Id { get; }
    public string Name { get; set; }
    public int Layer { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public Transform transform => Transform;
    public RectTransform? RectTransform => Transform as RectTransform;
    public Scene Scene { get; internal set; }
    public bool IsDestroyed { get; private set; }
    internal bool DestroyPending { get; set; }
    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    /// <summary>
    /// Climbs the parents until one is off or destroyed. An object that is only waiting for
    /// destruction still counts as active.
    /// </summary>
    public bool ActiveInHierarchy
    {
        get
        {
            if (IsDestroyed || !activeSelf) return false;
            var p = Transform.Parent;
            return p == null || p.SceneObject.ActiveInHierarchy;
        }
    }

    /// <summary>True for a live object (not destroyed and not about to be).</summary>
    public static bool IsAlive(SceneObject? o) => o != null && !o.IsDestroyed && !o.DestroyPending;

    public void SetActive(bool value)
    {
        if (IsDestroyed || activeSelf == value) return;
        // Sampled on both sides of the flag change, because only a change of the effective state
        // is announced. Under an inactive parent both samples are false, so just the flag is
        // stored.
        bool was = ActiveInHierarchy;
        activeSelf = value;
        bool now = ActiveInHierarchy;
        if (was != now) PropagateActive(now);
    }

    /// <summary>
    /// The caller must sample wasActive before changing the parent, since by now the hierarchy
    /// already shows the new state.
    /// </summary>
    internal void OnParentChanged(bool wasActive)
    {
        if (Transform.Parent != null) MoveToScene(Transform.Parent.SceneObject.Scene);
        bool now = ActiveInHierarchy;
        if (wasActive != now) PropagateActive(now);
    }

    private void MoveToScene(Scene scene)
    {
        // Even within one scene the object may have been a root until now, so it leaves the root
        // list; removing an absent entry does nothing.
        if (Scene == scene) { Scene.RemoveRoot(this); return; }
        Scene.RemoveRoot(this);
        SetSceneRecursive(scene);
    }

    internal void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        foreach (var c in Transform.Children) c.SceneObject.SetSceneRecursive(scene);
    }

    private void PropagateActive(bool now)
    {
        // Children whose own flag is off stay inactive either way.
        for (int i = 0; i < components.Count; i++) components[i].OnHierarchyActiveChanged(now);
        var kids = Transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            var k = kids[i].SceneObject;
            if (k.activeSelf && !k.IsDestroyed) k.PropagateActive(now);
        }
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        var c = (Component)Activator.CreateInstance(type)!;
        Attach(c);
        return c;
    }

    /// <summary>
    /// Activation is announced last, when the component is bound, listed and registered, so its
    /// callback can already find it through the object. On an inactive object the announcement
    /// waits for PropagateActive.
    /// </summary>
    private void Attach(Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException("Cannot add a component to a destroyed object " + Name + ".");
        c.Bind(this);
        components.Add(c);
        Host.Components.Register(c);
        if (ActiveInHierarchy) c.OnHierarchyActiveChanged(true);
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    /// <summary>
    /// Gives the first match in the order of adding. T may be an interface, as the test is on the
    /// runtime type.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed) return t;
        return null;
    }

    /// <summary>
    /// Despite its non-nullable type, component is null when this returns false.
    /// </summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components) if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>
    /// Depth first: the object itself, then each child's whole branch before the next child.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own != null) return own;
        }
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        // An inactive object ends the walk here, since nothing below it can be active either.
        if (IsDestroyed || (!includeInactive && !ActiveInHierarchy)) return;
        foreach (var c in components) if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in Transform.Children) child.SceneObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>
    /// Starts at this object itself and ignores active flags on the way up.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj == null || obj.IsDestroyed || obj.DestroyPending) return;
        obj.Host.Components.QueueDestroy(obj);
    }

    /// <summary>Destroys the object after a delay of scaled time.</summary>
    public static void Destroy(SceneObject? obj, float delay)
    {
        if (obj == null) return;
        if (delay <= 0) { Destroy(obj); return; }
        // The delayed call goes through Destroy again, so an object destroyed in the meantime is
        // skipped.
        obj.Host.Calls.AfterSeconds(null, delay, false, () => Destroy(obj));
    }

    public static void Destroy(Component? c)
    {
        if (c == null || c.IsDestroyed) return;
        c.SceneObject.Host.Components.QueueDestroy(c);
    }

    /// <summary>Destroys at once (scene unloads, tests). Never call while a walk relies on the object.</summary>
    public static void DestroyImmediate(SceneObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        obj.DestroyNow();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        // Children first, so a parent's OnDestroy can still count on its own state.
        for (int i = Transform.ChildCount - 1; i >= 0; i--)
        {
            // A callback may remove siblings too. If three children shrink to none while index 2
            // is handled, indexes 1 and 0 are skipped instead of failing.
            if (i >= Transform.ChildCount) continue;
            Transform.GetChild(i).SceneObject.DestroyNow();
        }
        // Must be read before IsDestroyed is set, after which ActiveInHierarchy is always false.
        bool wasActive = ActiveInHierarchy;
        for (int i = components.Count - 1; i >= 0; i--)
        {
            if (i >= components.Count) continue;
            components[i].DestroyNow(wasActive);
        }
        // Set only after the components are torn down, so their callbacks still see an object that
        // is not destroyed.
        IsDestroyed = true;
        DestroyPending = false;
        components.Clear();
        if (Transform.Parent == null) Scene.RemoveRoot(this);
        Transform.DetachFromParentForDestroy();
    }

    /// <summary>Keeps the object (a root) alive across single scene loads.</summary>
    public static void DontDestroyOnLoad(SceneObject obj)
    {
        var root = obj;
        while (root.Transform.Parent != null) root = root.Transform.Parent.SceneObject;
        var keep = root.Host.Scenes.DontDestroyScene;
        if (root.Scene == keep) return;
        // Must come before SetSceneRecursive, which overwrites Scene and would lose the old root
        // list. Left in that list, the object would be destroyed with the old scene.
        root.Scene.RemoveRoot(root);
        root.SetSceneRecursive(keep);
        keep.AddRoot(root);
    }

    /// <summary>Finds a live, active object by name in the loaded scenes.</summary>
    public static SceneObject? Find(string name) => GameHost.Current.Scenes.FindObject(name);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
        => GameHost.Current.Components.FindFirst<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
        => GameHost.Current.Components.FindAll<T>(includeInactive);

    /// <summary>Creates a copy of nothing: the engine has no templates, builders make objects.</summary>
    public override string ToString() => Name + "#" + Id;

    public Vector3 Position { get => Transform.Position; set => Transform.Position = value; }
}
