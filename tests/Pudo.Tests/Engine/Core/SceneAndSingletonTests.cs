/*
 * Checks singletons and scene loading: duplicates, instances made on first use, single and
 * additive loads, and the moment at which a load takes effect. RegisterScenes gives a host named
 * builders that put one Marker object into their scene; finding that object, or its name in
 * Marker.Destroyed, shows whether the scene is there or gone. A load asked for between frames runs
 * in the call, one asked for inside a frame waits for that frame's end, and an async one waits for
 * the next frame.
 */
using Pudo.Engine;
using Pudo.Tests.Support;

namespace Pudo.Tests.Engine.Core;

public class SceneAndSingletonTests
{
    private sealed class Manager : SingletonComponent<Manager>
    {
        public bool WasDuplicate;
        /// <summary>
        /// CheckInstance returns true when another instance already holds the place, and also has
        /// this one destroyed, which takes effect after a frame.
        /// </summary>
        protected internal override void Awake() => WasDuplicate = CheckInstance();
    }

    private sealed class AutoManager : AutoSingletonComponent<AutoManager> { public int Value; }

    private sealed class Marker : Component
    {
        /// <summary>
        /// Static and shared by the tests, so the test that reads it assigns a new list first.
        /// </summary>
        public static List<string> Destroyed = new();
        protected internal override void OnDestroy() => Destroyed.Add(Name);
    }

    private static void RegisterScenes(GameHost host)
    {
        host.Scenes.Register("A", _ => new SceneObject("inA").AddComponent<Marker>());
        host.Scenes.Register("B", _ => new SceneObject("inB").AddComponent<Marker>());
        host.Scenes.Register("Dialog", _ => new SceneObject("inDialog").AddComponent<Marker>());
    }

    [Fact]
    public void A_duplicate_scene_singleton_destroys_itself_and_reports_true()
    {
        using var t = new TestHost();
        var first = new SceneObject("m1").AddComponent<Manager>();
        var second = new SceneObject("m2").AddComponent<Manager>();
        Assert.False(first.WasDuplicate);
        Assert.True(second.WasDuplicate);
        t.Frame();
        Assert.False(Component.IsAlive(second));
        Assert.Same(first, Manager.Instance);

        SceneObject.Destroy(first.SceneObject);
        t.Frame();
        Assert.Null(Manager.Instance);
        // A missing manager is reported in the log, but not as an error.
        Assert.Contains(t.Host.Log.Recent, l => l.Text == "Manager is nothing.");
        Assert.Equal(0, t.Host.Log.Errors);
    }

    [Fact]
    public void An_auto_singleton_is_made_on_first_use_and_survives_scene_loads()
    {
        using var t = new TestHost();
        RegisterScenes(t.Host);
        t.Host.Scenes.LoadScene("A");
        // The first access creates the object, named after its type; the 7 read after loading B
        // shows that the same instance lived through a single load.
        AutoManager.Instance.Value = 7;
        Assert.Equal("AutoManager", AutoManager.Instance.Name);
        t.Host.Scenes.LoadScene("B");
        t.Frame();
        Assert.Equal(7, AutoManager.Instance.Value);
    }

    [Fact]
    public void A_single_load_destroys_the_old_scene_before_building_and_keeps_kept_objects()
    {
        using var t = new TestHost();
        RegisterScenes(t.Host);
        Marker.Destroyed = new();
        var order = new List<string>();
        t.Host.Scenes.Register("C", _ => { order.Add("build C, destroyed so far: " + string.Join(",", Marker.Destroyed)); });
        t.Host.Scenes.LoadScene("A");
        var kept = new SceneObject("kept");
        kept.AddComponent<Marker>();
        SceneObject.DontDestroyOnLoad(kept);
        t.Host.Scenes.LoadScene("C");
        // The builder runs after inA is gone. The kept object is missing from the list because
        // DontDestroyOnLoad spares it from the load.
        Assert.Equal(new[] { "build C, destroyed so far: inA" }, order);
        Assert.True(SceneObject.IsAlive(kept));
        Assert.Equal("C", t.Host.Scenes.ActiveScene!.Name);
    }

    [Fact]
    public void An_additive_async_load_completes_on_a_later_frame_and_unloads_alone()
    {
        using var t = new TestHost();
        RegisterScenes(t.Host);
        t.Host.Scenes.LoadScene("A");
        var op = t.Host.Scenes.LoadSceneAsync("Dialog", LoadSceneMode.Additive);
        bool completed = false;
        op.Completed += _ => completed = true;
        Assert.False(op.IsDone);
        Assert.Null(SceneObject.Find("inDialog"));
        t.Frame();
        Assert.True(op.IsDone && completed);
        Assert.NotNull(SceneObject.Find("inDialog"));
        // Dialog is added beside A and does not become the active scene.
        Assert.Equal(2, t.Host.Scenes.SceneCount);
        Assert.Equal("A", t.Host.Scenes.ActiveScene!.Name);

        var un = t.Host.Scenes.UnloadSceneAsync("Dialog");
        t.Frame();
        Assert.True(un.IsDone);
        Assert.Null(SceneObject.Find("inDialog"));
        Assert.NotNull(SceneObject.Find("inA"));
        Assert.Equal(new[] { "load A", "load Dialog", "unload Dialog" },
            t.Host.Metrics.SceneEvents.Select(e => e.Event + " " + e.Scene));
    }

    [Fact]
    public void A_load_asked_for_in_a_frame_completes_at_its_end_and_a_missing_builder_loads_nothing()
    {
        using var t = new TestHost();
        RegisterScenes(t.Host);
        t.Host.Scenes.LoadScene("A");
        var caller = new SceneObject("caller").AddComponent<LoadOnUpdate>();
        t.Frame();
        Assert.True(caller.SawOldSceneAfterCall);
        Assert.Equal("B", t.Host.Scenes.ActiveScene!.Name);

        // No builder is registered under this name: one error is logged and B is not torn down.
        t.Host.Scenes.LoadScene("Nope");
        Assert.Equal("B", t.Host.Scenes.ActiveScene!.Name);
        Assert.Equal(1, t.Host.Log.Errors);
    }

    private sealed class LoadOnUpdate : Component
    {
        public bool SawOldSceneAfterCall;
        protected internal override void Update()
        {
            Host.Scenes.LoadScene("B");
            // inA is still found right after the call, so code following LoadScene in the same
            // frame runs against the old scene.
            SawOldSceneAfterCall = SceneObject.Find("inA") != null;
        }
    }

    [Fact]
    public async Task Two_hosts_on_two_threads_keep_their_own_state()
    {
        int Run(int value)
        {
            using var t = new TestHost(seed: value);
            var m = AutoManager.Instance;
            m.Value = value;
            // Run has no await, so it stays on one thread; Yield lets the two hosts interleave.
            for (int i = 0; i < 200; i++) { t.Frame(); Thread.Yield(); }
            // Adds 1000 if Instance no longer gives the object seen at the start, so a mix-up
            // between hosts changes the result, for example from 1 to 1001.
            return AutoManager.Instance.Value + (AutoManager.Instance == m ? 0 : 1000);
        }
        var a = Task.Run(() => Run(1));
        var b = Task.Run(() => Run(2));
        Assert.Equal(1, await a);
        Assert.Equal(2, await b);
    }
}
