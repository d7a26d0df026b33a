using Pudo.Engine;
using Pudo.Game.Data;
using Pudo.Game.Round;

namespace Pudo.Game.Looks;

/// <summary>Every look painted for the catalogue, under the asset names the game loads them by.</summary>
public static class LookRegistry
{
    public static void Register(ResourceRegistry resources)
    {
        AvatarLooks.Register(resources);
        BlockLooks.Register(resources);
        BackgroundLooks.Register(resources);
        PetLooks.Register(resources);
        PaintWorn(GameHost.Current);
    }

    /// <summary>
    /// Paints what the next main scene shows (the worn avatar, background, blocks and pet): at
    /// start-up, and when a round end has drawn new looks in random mode, so loading a scene
    /// only places pictures.
    /// </summary>
    public static void PaintWorn(GameHost host)
    {
        try
        {
            var data = GameDataManager.GameData;
            PaintBackground(host.Resources, Catalogue.Find(data.backgroundId));
            var avatar = Catalogue.Find(data.avatarId);
            if (avatar != null) AvatarLooks.For(avatar)?.PaintAll();
            var pet = Catalogue.Find(data.petId);
            if (pet != null) PetLooks.LookOf(host.Resources, pet.prefabName)?.PaintAll();
        }
        catch (Exception ex)
        {
            // A broken record or sheet shows up again, and is reported, where the round reads it.
            host.Log.Warning("Could not paint the worn looks ahead: " + ex.Message);
        }
    }

    /// <summary>Paints a background's scene, table and block set now, if they are not yet.</summary>
    public static void PaintBackground(ResourceRegistry resources, AvatarData? record)
    {
        if (record == null || record.Category != AvatarCategory.Background) return;
        BackgroundLooks.ArtOf(resources, record.prefabName)?.PaintAll();
        PudoLooks.ForSet(record.prefabName);
    }
}
