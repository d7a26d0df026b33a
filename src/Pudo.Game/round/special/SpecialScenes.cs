using Pudo.Engine;
using Pudo.Game.App;

namespace Pudo.Game.Round;

/// <summary>The dialog scenes of the offers after a round.</summary>
public static class SpecialScenes
{
    public static void Register(GameHost host)
    {
        host.Scenes.Register(nameof(GameScenes.AdRewardAvatarDialog), AdRewardAvatarDialogManager.Build);
        host.Scenes.Register(nameof(GameScenes.AdRewardPetDialog), AdRewardPetDialogManager.Build);
    }
}
