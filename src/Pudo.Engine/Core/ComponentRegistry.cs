/*
 * Register puts a component in the full list and in one list for each per-frame method its type
 * overrides; Unregister takes it out of the same lists. GameHost.RunFrame then calls
 * RunFixedUpdates, RunStarts, RunUpdates and RunLateUpdates in that order, and FlushDestroys near
 * the end of the frame. Starts and destroys wait in queues, so callbacks can ask for either at any
 * point. Walks that run callbacks sit between BeginWalk and EndWalk, which is what lets WalkList
 * keep positions fixed while components come and go.
 */
namespace Pudo.Engine;

/// <summary>
/// Every live component of a host, with the walk lists of the frame. Lists are walked by
/// index; removals leave a hole that is closed after the walk, additions join at the end,
/// so nothing changes a list under a walk.
/// </summary>
public sealed class ComponentRegistry
{
    private readonly GameHost host;
    private readonly WalkList all = new();
    private readonly WalkList updaters = new();
    private readonly WalkList lateUpdaters = new();
    private readonly WalkList fixedUpdaters = new();
    private readonly List<Component> startQueue = new();
    /// <summary>
    /// Snapshot of startQueue for one RunStarts pass, kept as a field so the list is reused.
    /// </summary>
    private readonly List<Component> startWalk = new();
    private readonly List<SceneObject> destroyObjects = new();
    private readonly List<Component> destroyComponents = new();

    internal ComponentRegistry(GameHost host) { this.host = host; }

    public int Count => all.LiveCount;

    /// <summary>
    /// Needs TypeInfo, so Bind must have run on the component.
    /// </summary>
    internal void Register(Component c)
    {
        all.Add(c);
        if (c.TypeInfo.HasUpdate) updaters.Add(c);
        if (c.TypeInfo.HasLateUpdate) lateUpdaters.Add(c);
        if (c.TypeInfo.HasFixedUpdate) fixedUpdaters.Add(c);
    }

    internal void Unregister(Component c)
    {
        all.Remove(c);
        if (c.TypeInfo.HasUpdate) updaters.Remove(c);
        if (c.TypeInfo.HasLateUpdate) lateUpdaters.Remove(c);
        if (c.TypeInfo.HasFixedUpdate) fixedUpdaters.Remove(c);
    }

    internal void QueueStart(Component c)
    {
        c.StartQueued = true;
        startQueue.Add(c);
    }

    internal void QueueDestroy(SceneObject o)
    {
        // FindFirst and FindAll leave the object's components out from this moment, although
        // DestroyNow waits for FlushDestroys.
        o.DestroyPending = true;
        destroyObjects.Add(o);
    }

    /// <summary>
    /// Queuing the same component twice does no harm, as FlushDestroys skips those already
    /// destroyed.
    /// </summary>
    internal void QueueDestroy(Component c) => destroyComponents.Add(c);

    internal void RunStarts()
    {
        if (startQueue.Count == 0) return;
        startWalk.Clear();
        startWalk.AddRange(startQueue);
        // Emptied before any Start runs: components enabled by a Start join the fresh queue and
        // wait for the next RunStarts.
        startQueue.Clear();
        foreach (var c in startWalk)
        {
            // Cleared even when the component is skipped below, since UpdateEnabledState will not
            // queue it again while this is set.
            c.StartQueued = false;
            if (c.Started || c.IsDestroyed) continue;
            if (!c.IsEnabledAndActive) continue; // queued again when it is next enabled
            // Set before the call, so a Start that throws is not repeated, and set for types
            // without a Start too, because Walk ignores components that have not started.
            c.Started = true;
            if (c.TypeInfo.HasStart) host.Invoke(c, static x => x.Start(), "Start");
        }
        startWalk.Clear();
    }

    internal void RunUpdates() => Walk(updaters, 0);
    internal void RunLateUpdates() => Walk(lateUpdaters, 1);
    internal void RunFixedUpdates() => Walk(fixedUpdaters, 2);

    private void Walk(WalkList list, int which)
    {
        list.BeginWalk();
        // Components registered during the walk sit past n and get their first call in a later
        // walk.
        int n = list.Items.Count;
        for (int i = 0; i < n; i++)
        {
            var c = list.Items[i];
            // Tested for each component at its turn, because an earlier one in this walk may have
            // removed, disabled or destroyed it.
            if (c == null || !c.Started || !c.IsEnabledAndActive || c.IsDestroyed) continue;
            try
            {
                switch (which)
                {
                    case 0: c.Update(); break;
                    case 1: c.LateUpdate(); break;
                    default: c.FixedUpdate(); break;
                }
            }
            catch (Exception ex)
            {
                host.Log.Exception(ex, c.GetType().Name + (which == 0 ? ".Update" : which == 1 ? ".LateUpdate" : ".FixedUpdate"));
            }
        }
        list.EndWalk();
    }

    /// <summary>Runs the destroys queued during the frame (and any they queue in turn).</summary>
    internal void FlushDestroys()
    {
        int guard = 0;
        // Each round handles what the round before queued. The limit of 16 rounds stops callbacks
        // that keep queuing destroys from hanging the frame; what remains waits for the next
        // flush.
        while ((destroyObjects.Count > 0 || destroyComponents.Count > 0) && guard++ < 16)
        {
            // Count is read on every pass, so a component queued by an OnDestroy in this loop is
            // handled before the list is cleared.
            for (int i = 0; i < destroyComponents.Count; i++)
            {
                var c = destroyComponents[i];
                if (!c.IsDestroyed) c.DestroyNow(c.SceneObject.ActiveInHierarchy);
            }
            destroyComponents.Clear();
            for (int i = 0; i < destroyObjects.Count; i++) destroyObjects[i].DestroyNow();
            destroyObjects.Clear();
        }
    }

    internal void BroadcastPause(bool paused)
    {
        all.BeginWalk();
        int n = all.Items.Count;
        for (int i = 0; i < n; i++)
        {
            var c = all.Items[i];
            // Disabled components are told as well, as long as they have had Awake.
            if (c == null || c.IsDestroyed || !c.TypeInfo.HasPause || !c.Awoken) continue;
            host.Invoke(c, paused ? static x => x.OnApplicationPause(true) : static x => x.OnApplicationPause(false), "OnApplicationPause");
        }
        all.EndWalk();
    }

    internal void BroadcastQuit()
    {
        all.BeginWalk();
        int n = all.Items.Count;
        for (int i = 0; i < n; i++)
        {
            var c = all.Items[i];
            // ComponentTypeInfo has no flag for quit, so every awoken component is called, if only
            // to reach the empty base method.
            if (c == null || c.IsDestroyed || !c.Awoken) continue;
            host.Invoke(c, static x => x.OnApplicationQuit(), "OnApplicationQuit");
        }
        all.EndWalk();
    }

    public T? FindFirst<T>(bool includeInactive) where T : class
    {
        var items = all.Items;
        for (int i = 0; i < items.Count; i++)
        {
            var c = items[i];
            // The type test also rejects the null holes left by removals during a walk. The first
            // match in registration order wins.
            if (c is T t && !c.IsDestroyed && !c.SceneObject.DestroyPending && (includeInactive || c.SceneObject.ActiveInHierarchy))
                return t;
        }
        return null;
    }

    public List<T> FindAll<T>(bool includeInactive) where T : class
    {
        // The result is a new list, empty when nothing matches, so the caller may destroy
        // components while going through it.
        var list = new List<T>();
        var items = all.Items;
        for (int i = 0; i < items.Count; i++)
        {
            var c = items[i];
            if (c is T t && !c.IsDestroyed && !c.SceneObject.DestroyPending && (includeInactive || c.SceneObject.ActiveInHierarchy))
                list.Add(t);
        }
        return list;
    }

    /// <summary>A list that tolerates changes while it is walked.</summary>
    private sealed class WalkList
    {
        public readonly List<Component?> Items = new();
        /// <summary>
        /// A count, not a flag, because a callback may start another walk over the same list.
        /// </summary>
        private int walking;
        private bool holes;
        /// <summary>
        /// Kept apart from Items.Count, which includes holes during a walk.
        /// </summary>
        public int LiveCount;

        public void Add(Component c) { Items.Add(c); LiveCount++; }

        public void Remove(Component c)
        {
            // From the end: what goes is mostly what came last (a scene is torn down newest first).
            int i = Items.LastIndexOf(c);
            // Removing an absent component changes nothing, so LiveCount cannot drop twice for one
            // component.
            if (i < 0) return;
            LiveCount--;
            // With A, B, C and the walk at B, removing A outright would move C into B's place and
            // the walk would miss it; a null keeps C at index 2.
            if (walking > 0) { Items[i] = null; holes = true; }
            else Items.RemoveAt(i);
        }

        public void BeginWalk() => walking++;

        public void EndWalk()
        {
            // Only the outermost walk closes holes, since an outer walk still relies on its
            // indices when an inner one ends.
            if (--walking > 0 || !holes) return;
            Items.RemoveAll(static c => c == null);
            holes = false;
        }
    }
}
