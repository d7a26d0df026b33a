using Pudo.Engine;

namespace Pudo.Game.App;

/// <summary>
/// The game's one start-up entry point: registers every scene builder and resource, then loads
/// the boot scene. Each subsystem adds its registration here.
/// </summary>
public static class GameSetup
{
    public static void Install(GameHost host)
    {
        using var _ = host.MakeCurrent();
        host.Time.TargetFrameRate = 60;

        PlaceholderLooks.Register(host.Resources);
        BootScene.Register(host.Scenes);
        PlaceholderMainScene.Register(host.Scenes);

        host.Scenes.LoadScene(nameof(GameScenes.TransitionManager));
    }
}
