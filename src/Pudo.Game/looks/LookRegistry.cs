using Pudo.Engine;

namespace Pudo.Game.Looks;

/// <summary>Every look painted for the catalogue, under the asset names the game loads them by.</summary>
public static class LookRegistry
{
    public static void Register(ResourceRegistry resources)
    {
        AvatarLooks.Register(resources);
    }
}
