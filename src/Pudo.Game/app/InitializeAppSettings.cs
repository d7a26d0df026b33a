using Pudo.Engine;

namespace Pudo.Game.App;

/// <summary>
/// Runs once when the app starts, before the first scene: starts the analytics hub, makes the
/// kept object that carries the back-key stack, makes the exit confirmation the back key's
/// fallback and sets 60 frames per second.
/// </summary>
public static class InitializeAppSettings
{
    public const string DontDestroyObjectResource = "DontDestroyObject";

    /// <summary>Start-up steps of other layers that must run first (the analytics hub).</summary>
    public sealed class Steps
    {
        public readonly List<Action<GameHost>> BeforeFirstScene = new();
    }

    public static void AddStartupStep(GameHost host, Action<GameHost> step) => host.State<Steps>().BeforeFirstScene.Add(step);

    public static void Initialize(GameHost host)
    {
        using var scope = host.MakeCurrent();
        Pudo.Game.Services.VantorAnalyticsManager.Install(host);
        Pudo.Game.Services.AnalyticsManager.Initialize();
        // The network time check runs from the start (and again on every resume).
        _ = Pudo.Game.Data.TimeValidator.Instance;
        foreach (var step in host.State<Steps>().BeforeFirstScene)
        {
            try { step(host); }
            catch (Exception ex) { host.Log.Exception(ex, "start-up step"); }
        }

        host.Resources.RegisterFactory(DontDestroyObjectResource, static () => (Func<SceneObject>)MakeDontDestroyObject);
        var make = host.Resources.Load<Func<SceneObject>>(DontDestroyObjectResource);
        var kept = make?.Invoke();
        if (kept != null) SceneObject.DontDestroyOnLoad(kept);

        var back = BackButtonManager.Instance;
        back?.SetGenericAction(ApplicationExitConfirmDialogManager.ShowDialog);
        host.Time.TargetFrameRate = 60;
    }

    private static SceneObject MakeDontDestroyObject()
    {
        var go = new SceneObject(DontDestroyObjectResource);
        go.AddComponent<BackButtonManager>();
        return go;
    }
}
