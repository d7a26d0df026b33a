using Pudo.Engine;
using Pudo.Game.App;

namespace Pudo.Game.Round;

/// <summary>
/// The special kinds' part of start-up, after the round's own: the builders of every special
/// kind over the round's templates, the offer after a miss, and the offer dialogs' scenes.
/// </summary>
public static class SpecialScenes
{
    public static void Register(GameHost host)
    {
        using var scope = host.MakeCurrent();
        SpecialKinds.Register(host);
        host.Scenes.Register(nameof(GameScenes.AdRewardAvatarDialog), AdRewardAvatarDialogManager.Build);
        host.Scenes.Register(nameof(GameScenes.AdRewardPetDialog), AdRewardPetDialogManager.Build);
    }
}
