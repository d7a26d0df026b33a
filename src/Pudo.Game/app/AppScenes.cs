using Pudo.Engine;

namespace Pudo.Game.App;

/// <summary>The app layer's own scenes: the boot scene and the dialogs this layer owns.</summary>
public static class AppScenes
{
    public static void Register(GameHost host)
    {
        host.Scenes.Register(nameof(GameScenes.TransitionManager), BuildBoot);
        host.Scenes.Register(nameof(GameScenes.ApplicationExitConfirmDialog), ApplicationExitConfirmDialogManager.Build);
        host.Scenes.Register(nameof(GameScenes.SaveFailedDialog), SaveFailedDialog.Build);
    }

    /// <summary>The boot scene: the sound manager and the transition service, which loads Main when it starts.</summary>
    private static void BuildBoot(Scene _)
    {
        new SceneObject(nameof(Sound.SoundManager)).AddComponent<Sound.SoundManager>();
        new SceneObject(nameof(GameScenes.TransitionManager)).AddComponent<TransitionManager>();
    }
}
