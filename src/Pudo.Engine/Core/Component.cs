/*
 * Holds the lifecycle state of one component and turns changes in its object's activity, its
 * Enabled flag and its destruction into callbacks. Bind must come first, since it sets the owner
 * and the TypeInfo that ComponentRegistry reads when registering. OnHierarchyActiveChanged then
 * runs Awake once and passes on to UpdateEnabledState, which fires OnEnable or OnDisable on real
 * changes only and queues Start. ComponentTypeInfo records by reflection which callbacks a type
 * overrides, so the registry can leave the others out of its walks.
 */
namespace Pudo.Engine;

/// <summary>
/// Base of everything the engine calls: Awake when created on an active object,
/// OnEnable, Start before its first Update, Update, LateUpdate, FixedUpdate, contacts,
/// pause and resume, OnDisable and OnDestroy.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private SceneObject? owner;

    internal bool Awoken;
    internal bool Started;
    internal bool StartQueued;
    /// <summary>
    /// The last state reported through OnEnable or OnDisable; comparing with it keeps those two
    /// callbacks strictly alternating.
    /// </summary>
    internal bool IsEnabledAndActive;
    internal ComponentTypeInfo TypeInfo = null!;

    public SceneObject SceneObject => owner ?? throw new InvalidOperationException("Component is not attached.");
    public SceneObject gameObject => SceneObject;
    public Transform Transform => SceneObject.Transform;
    public Transform transform => SceneObject.Transform;
    public RectTransform? RectTransform => SceneObject.Transform as RectTransform;
    public GameHost Host => SceneObject.Host;
    public string Name => owner?.Name ?? GetType().Name;
    public bool IsDestroyed { get; private set; }

    /// <summary>True while the component is live (not destroyed, its object not destroyed or pending).</summary>
    public static bool IsAlive(Component? c) => c != null && !c.IsDestroyed && SceneObject.IsAlive(c.owner);

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            // Before Awake only the flag is stored, and OnHierarchyActiveChanged applies it later.
            if (owner != null && Awoken && !IsDestroyed) UpdateEnabledState(owner.ActiveInHierarchy);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => IsEnabledAndActive && !IsDestroyed;

    internal void Bind(SceneObject o)
    {
        owner = o;
        TypeInfo = ComponentTypeInfo.For(GetType());
    }

    /// <summary>
    /// Awake depends on the object being active, not on Enabled, so a disabled component still gets
    /// it.
    /// </summary>
    internal void OnHierarchyActiveChanged(bool active)
    {
        if (IsDestroyed) return;
        if (active && !Awoken)
        {
            Awoken = true;
            Host.Invoke(this, static c => c.Awake(), "Awake");
            // Awake may have destroyed this component or its object, in which case OnEnable must
            // not follow.
            if (IsDestroyed || owner!.DestroyPending) return;
        }
        // Reads Enabled after Awake: a component that disables itself in Awake gets no OnEnable
        // and no queued Start.
        if (Awoken) UpdateEnabledState(active);
    }

    private void UpdateEnabledState(bool active)
    {
        bool now = active && enabled;
        if (now == IsEnabledAndActive) return;
        // Stored before the callback, so a callback that changes Enabled is compared with the new
        // state.
        IsEnabledAndActive = now;
        if (now)
        {
            Host.Invoke(this, static c => c.OnEnable(), "OnEnable");
            // Re-enabling before Start has run must not queue it twice, and after Start it is
            // never queued again.
            if (!Started && !StartQueued) Host.Components.QueueStart(this);
        }
        else
        {
            Host.Invoke(this, static c => c.OnDisable(), "OnDisable");
        }
    }

    /// <summary>
    /// The order matters: OnDisable and OnDestroy run while the component is still registered and
    /// not yet marked destroyed, and StopAll comes after them so that delayed calls started in
    /// those callbacks are stopped too.
    /// </summary>
    internal void DestroyNow(bool wasActive)
    {
        if (IsDestroyed) return;
        if (IsEnabledAndActive)
        {
            IsEnabledAndActive = false;
            Host.Invoke(this, static c => c.OnDisable(), "OnDisable");
        }
        // A component whose object was never active had no Awake, so it gets no OnDestroy either.
        if (Awoken) Host.Invoke(this, static c => c.OnDestroy(), "OnDestroy");
        IsDestroyed = true;
        Host.Calls.StopAll(this);
        Host.Components.Unregister(this);
        owner!.RemoveComponent(this);
    }

    // The lifecycle. Overriding a method is what makes the engine call it.
    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    /// <summary>
    /// GameHost.RunFrame runs fixed steps before RunStarts, so a component started there gets its
    /// first FixedUpdate in a later frame.
    /// </summary>
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    public override string ToString() => GetType().Name + " on " + Name;
}

/// <summary>Which lifecycle methods a component type overrides (checked once per type).</summary>
internal sealed class ComponentTypeInfo
{
    /// <summary>
    /// Shared by all hosts in the process, which may run on different threads, hence the concurrent
    /// dictionary.
    /// </summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, ComponentTypeInfo> Cache = new();

    public bool HasStart, HasUpdate, HasLateUpdate, HasFixedUpdate, HasCollision, HasPause;

    public static ComponentTypeInfo For(Type t) => Cache.GetOrAdd(t, static type => new ComponentTypeInfo
    {
        HasStart = Overrides(type, nameof(Component.Start)),
        HasUpdate = Overrides(type, nameof(Component.Update)),
        HasLateUpdate = Overrides(type, nameof(Component.LateUpdate)),
        HasFixedUpdate = Overrides(type, nameof(Component.FixedUpdate)),
        HasCollision = Overrides(type, nameof(Component.OnCollisionEnter2D)),
        HasPause = Overrides(type, nameof(Component.OnApplicationPause)),
    });

    private static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public);
        // The base definition check rejects a method that merely hides the lifecycle one with
        // "new". An override inherited from an intermediate class passes, because its declaring
        // type is that class and not Component.
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}
