using System.Diagnostics;
using Pudo.Engine;
using Pudo.Game.Round;

namespace Pudo.Game.App;

/// <summary>
/// Loads and unloads the game's scenes and remembers which are loaded. Lives in the boot
/// scene for the whole run. The boot scene itself is not in the list.
/// </summary>
public sealed class TransitionManager : SingletonComponent<TransitionManager>
{
    private readonly List<Entry> loaded = new();
    private readonly List<Pending> pendingLoads = new();
    private int generation;

    /// <summary>Scenes loaded through this service and not yet unloaded, in load order.</summary>
    public IReadOnlyList<(SceneType Type, GameScenes Scene)> LoadedScenes => loaded.Select(e => (e.Type, e.Scene)).ToList();

    protected internal override void Awake()
    {
        if (CheckInstance()) return;
    }

    protected internal override void Start()
    {
        LoadScene(GameScenes.Main);
    }

    /// <summary>Switches the full scene: every scene but the manual-unload ones goes first.</summary>
    public void LoadScene(GameScenes scene)
    {
        var settings = PudoSettings.Instance;
        switch (scene)
        {
            case GameScenes.Gravity: settings.gameModel = GameModel.Gravity; break;
            case GameScenes.Mission: settings.gameModel = GameModel.Mission; break;
            case GameScenes.Main: settings.gameModel = GameModel.Default; break;
        }

        var sw = Stopwatch.StartNew();
        // Dialogs still on their way in belong to the old scene: they are dropped when they arrive.
        generation++;
        for (int i = loaded.Count - 1; i >= 0; i--)
        {
            var e = loaded[i];
            if (e.Type == SceneType.ManualUnloadOnly) continue;
            if (e.Handle.IsLoaded) Host.Scenes.UnloadSceneNow(e.Handle);
            loaded.RemoveAt(i);
        }
        sw.Stop();
        Host.Metrics.AddPendingSceneCost(scene.ToString(), sw.Elapsed.TotalMilliseconds);

        // The old scene's objects are garbage now; collecting here keeps the pause out of the round.
        Host.Metrics.TimeCollect(static () => GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: false));

        int gen = generation;
        var op = Host.Scenes.LoadSceneAsync(scene.ToString(), LoadSceneMode.Additive);
        op.Completed += o =>
        {
            if (o.Scene == null) return;
            if (gen != generation)
            {
                // A newer full-scene change came first: this one never becomes current.
                Host.Scenes.UnloadSceneNow(o.Scene);
                return;
            }
            loaded.Add(new Entry(SceneType.Default, scene, o.Scene));
            var s = o.Scene;
            this.CallWaitForOneFrame(() =>
            {
                if (s.IsLoaded) Host.Scenes.SetActiveScene(s);
            });
        };
    }

    /// <summary>Loads a scene on top of the others; it joins the list once its load has completed.</summary>
    public void LoadSceneAdditive(GameScenes scene, SceneType sceneType = SceneType.Default)
    {
        int gen = generation;
        var op = Host.Scenes.LoadSceneAsync(scene.ToString(), LoadSceneMode.Additive);
        var pending = new Pending(scene, sceneType, gen);
        pendingLoads.Add(pending);
        op.Completed += o =>
        {
            pendingLoads.Remove(pending);
            if (o.Scene == null) return;
            if (sceneType == SceneType.Default && gen != generation)
            {
                // Asked for before the full scene changed: it would be a stray dialog on the new scene.
                Host.Scenes.UnloadSceneNow(o.Scene);
                return;
            }
            loaded.Add(new Entry(sceneType, scene, o.Scene));
        };
    }

    /// <summary>Unloads a scene; when done, its own entry leaves the list (a newer copy stays).</summary>
    public void UnloadScene(GameScenes scene)
    {
        var entry = loaded.FirstOrDefault(e => e.Scene == scene);
        Scene? target = entry?.Handle ?? Host.Scenes.GetSceneByName(scene.ToString());
        if (target == null) return;
        var op = Host.Scenes.UnloadSceneAsync(target);
        op.Completed += _ =>
        {
            if (entry != null) loaded.Remove(entry);
        };
    }

    /// <summary>Unloads every default scene of the list at once.</summary>
    public void ResetScene()
    {
        for (int i = loaded.Count - 1; i >= 0; i--)
        {
            var e = loaded[i];
            if (e.Type != SceneType.Default) continue;
            if (e.Handle.IsLoaded) Host.Scenes.UnloadSceneNow(e.Handle);
            loaded.RemoveAt(i);
        }
    }

    public bool Exists(GameScenes scene) => loaded.Any(e => e.Scene == scene);

    private sealed record Entry(SceneType Type, GameScenes Scene, Scene Handle);
    private sealed record Pending(GameScenes Scene, SceneType Type, int Generation);
}
