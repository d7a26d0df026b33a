using Pudo.Engine;

namespace Pudo.Game.App;

/// <summary>
/// The game's one start-up entry point: the start-up routine, every scene builder and resource,
/// then the boot scene. Each subsystem adds its registration here.
/// </summary>
public static class GameSetup
{
    public static void Install(GameHost host)
    {
        using var _ = host.MakeCurrent();
        // The words and fonts first: the start-up steps and every scene read them.
        Pudo.Game.Lang.LanguageSetup.Install(host);
        InitializeAppSettings.Initialize(host);

        Looks.LookRegistry.Register(host.Resources);
        AppScenes.Register(host);
        Round.RoundSetup.Install(host);
        Round.SpecialScenes.Register(host);

        host.Scenes.LoadScene(nameof(GameScenes.TransitionManager));
    }
}
