/*
 * Pins the order in which components receive Awake, OnEnable, Start, Update, LateUpdate, OnDisable
 * and OnDestroy, and what happens when objects are created, destroyed, hidden or throw along the
 * way. Probe writes its callbacks as tag:callback into one static list, which the tests compare
 * with the expected sequence. A test must therefore assign a new list before it makes its first
 * probe.
 */
using Pudo.Engine;
using Pudo.Tests.Support;

namespace Pudo.Tests.Engine.Core;

public class LifecycleTests
{
    private sealed class Probe : Component
    {
        /// <summary>
        /// Static, so probes on different objects write into one sequence. xUnit runs the tests of
        /// one class one after another, so their entries do not mix.
        /// </summary>
        public static List<string> Log = new();
        public string Tag = "";
        public Action<Probe>? OnUpdate;
        protected internal override void Awake() => Log.Add(Tag + ":Awake");
        protected internal override void OnEnable() => Log.Add(Tag + ":OnEnable");
        protected internal override void Start() => Log.Add(Tag + ":Start");
        protected internal override void Update() { Log.Add(Tag + ":Update"); OnUpdate?.Invoke(this); }
        protected internal override void LateUpdate() => Log.Add(Tag + ":LateUpdate");
        protected internal override void OnDisable() => Log.Add(Tag + ":OnDisable");
        protected internal override void OnDestroy() => Log.Add(Tag + ":OnDestroy");
    }

    private static Probe Make(string tag, SceneObject? on = null)
    {
        var o = on ?? new SceneObject(tag);
        // Tag is set before Awake runs by adding to an inactive object first.
        bool was = o.ActiveSelf;
        // On an inactive object AddComponent holds Awake back; restoring the old state below then
        // runs Awake and OnEnable at once if the object is active. Components already on a passed
        // object would go through a disable and enable as well.
        o.SetActive(false);
        var p = o.AddComponent<Probe>();
        p.Tag = tag;
        o.SetActive(was);
        return p;
    }

    [Fact]
    public void Creation_first_frame_and_destroy_run_in_order()
    {
        using var t = new TestHost();
        Probe.Log = new();
        var a = Make("a");
        Assert.Equal(new[] { "a:Awake", "a:OnEnable" }, Probe.Log);

        Probe.Log.Clear();
        t.Frame();
        Assert.Equal(new[] { "a:Start", "a:Update", "a:LateUpdate" }, Probe.Log);

        Probe.Log.Clear();
        SceneObject.Destroy(a.SceneObject);
        Assert.Empty(Probe.Log); // deferred to the end of the frame
        t.Frame();
        // The frame in which the destroy takes effect still gives the object its Update and
        // LateUpdate.
        Assert.Equal(new[] { "a:Update", "a:LateUpdate", "a:OnDisable", "a:OnDestroy" }, Probe.Log);

        Probe.Log.Clear();
        t.Frame();
        Assert.Empty(Probe.Log);
    }

    [Fact]
    public void Objects_made_and_destroyed_during_a_frame_are_safe()
    {
        using var t = new TestHost();
        Probe.Log = new();
        var a = Make("a");
        Probe? b = null;
        a.OnUpdate = self =>
        {
            if (b == null) b = Make("b");  // made mid-walk: starts next frame
            else SceneObject.Destroy(self.SceneObject);
        };
        Probe.Log.Clear();
        t.Frame();
        Assert.Equal(new[] { "a:Start", "a:Update", "b:Awake", "b:OnEnable", "a:LateUpdate" }, Probe.Log);
        Probe.Log.Clear();
        t.Frame();
        // Pending Starts run before the updates, so b:Start precedes a:Update although b was made
        // later. In the frame before, b got neither Start nor LateUpdate.
        Assert.Equal(new[] { "b:Start", "a:Update", "b:Update", "a:LateUpdate", "b:LateUpdate", "a:OnDisable", "a:OnDestroy" }, Probe.Log);
    }

    [Fact]
    public void Inactive_objects_wait_for_awake_and_disabled_components_skip_updates()
    {
        using var t = new TestHost();
        Probe.Log = new();
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var child = new SceneObject("child", parent.Transform);
        var p = child.AddComponent<Probe>();
        p.Tag = "c";
        t.Frame();
        Assert.Empty(Probe.Log);

        parent.SetActive(true);
        Assert.Equal(new[] { "c:Awake", "c:OnEnable" }, Probe.Log);
        Probe.Log.Clear();
        // Switched off before its first frame, the component has had Awake but not Start; Start
        // waits for the next enabled frame and Awake does not run again.
        p.Enabled = false;
        t.Frame();
        Assert.Equal(new[] { "c:OnDisable" }, Probe.Log);
        Probe.Log.Clear();
        p.Enabled = true;
        t.Frame();
        Assert.Equal(new[] { "c:OnEnable", "c:Start", "c:Update", "c:LateUpdate" }, Probe.Log);
    }

    [Fact]
    public void Destroying_a_parent_destroys_children_first()
    {
        using var t = new TestHost();
        Probe.Log = new();
        var parent = Make("p");
        Make("c", new SceneObject("child", parent.Transform));
        t.Frame();
        Probe.Log.Clear();
        SceneObject.DestroyImmediate(parent.SceneObject);
        // An object finishes both its callbacks before the next one begins, and DestroyImmediate
        // does this inside the call, without a frame.
        Assert.Equal(new[] { "c:OnDisable", "c:OnDestroy", "p:OnDisable", "p:OnDestroy" }, Probe.Log);
        Assert.False(SceneObject.IsAlive(parent.SceneObject));
    }

    [Fact]
    public void An_exception_in_update_is_logged_and_the_frame_goes_on()
    {
        using var t = new TestHost();
        Probe.Log = new();
        var a = Make("a");
        var b = Make("b");
        // a was made first and is updated first, so an entry from b shows that the walk went on
        // after the throw.
        a.OnUpdate = _ => throw new InvalidOperationException("boom");
        t.Frame();
        Assert.Contains("b:Update", Probe.Log);
        Assert.Equal(1, t.Host.Log.Errors);
    }
}
