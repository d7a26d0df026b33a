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
    /// Paints what the main scene shows (the worn avatar, background, blocks and pet) at
    /// start-up, so loading a scene only places pictures.
    /// </summary>
    public static void PaintWorn(GameHost host)
    {
        foreach (var step in WornSteps(host)) Run(host, step);
    }

    /// <summary>
    /// The same, a picture a frame: when a round end has drawn new looks in random mode, they are
    /// painted while the old scene fades out rather than in one long frame. Whatever is not
    /// painted yet when the scene loads is painted there.
    /// </summary>
    public static void PaintWornSoon(GameHost host) => LookPaintAhead.Instance.Add(WornSteps(host));

    private static List<Action> WornSteps(GameHost host)
    {
        var steps = new List<Action>();
        try
        {
            var data = GameDataManager.GameData;
            var res = host.Resources;
            var background = Catalogue.Find(data.backgroundId);
            if (background != null && background.Category == AvatarCategory.Background)
            {
                if (BackgroundLooks.ArtOf(res, background.prefabName) is { } art) steps.AddRange(art.PaintSteps());
                string set = background.prefabName;
                int blocks = BlockSets.Find(set)?.Blocks.Length ?? 0;
                for (int n = 1; n <= blocks; n++)
                {
                    int number = n;
                    steps.Add(() => res.TryLoad<PudoLook>(PudoLooks.PathOf(set, number)));
                }
            }
            var avatar = Catalogue.Find(data.avatarId);
            if (avatar != null && res.TryLoad<AvatarLook>(AvatarLooks.BodyFolder + avatar.prefabName) is { } look) steps.AddRange(look.PaintSteps());
            var pet = Catalogue.Find(data.petId);
            if (pet != null && PetLooks.LookOf(res, pet.prefabName) is { } petLook) steps.Add(petLook.PaintAll);
        }
        catch (Exception ex)
        {
            // A broken record or sheet shows up again, and is reported, where the round reads it.
            host.Log.Warning("Could not paint the worn looks ahead: " + ex.Message);
        }
        return steps;
    }

    internal static void Run(GameHost host, Action step)
    {
        try { step(); }
        catch (Exception ex) { host.Log.Exception(ex, "painting a look ahead"); }
    }
}
