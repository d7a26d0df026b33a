using Pudo.Engine;
using Pudo.Game.Round;

namespace Pudo.Game.Looks;

/// <summary>
/// The pets under their asset names: "Pets/" + prefabName is the scene look that places the
/// creature beside her, "PetIcons/" + prefabName its icon. The "no pet" item has an icon but
/// no creature.
/// </summary>
public static class PetLooks
{
    public const string BodyFolder = "Pets/";
    public const string IconFolder = "PetIcons/";

    private static readonly Dictionary<string, PetStyle> Styles = BuildStyles();

    public static IReadOnlyCollection<PetStyle> All => Styles.Values;

    public static PetStyle? Find(string prefab) => Styles.TryGetValue(prefab, out var s) ? s : null;

    /// <summary>The painted pet itself (poses, icon, animator), for painting ahead and for the gallery.</summary>
    public const string LookFolder = "PetLooks/";

    public static void Register(ResourceRegistry resources)
    {
        foreach (var style in Styles.Values)
        {
            var look = new PetLook(style);
            string prefab = style.Prefab;
            resources.Register(LookFolder + prefab, look);
            resources.RegisterFactory(IconFolder + prefab, () => look.Icon);
            // "No pet" is a choice with an icon, not a creature to place.
            if (style.Kind != PetKind.None)
                resources.Register(BodyFolder + prefab, new SceneLook(BodyFolder + prefab, p => look.Build(p)));
        }
    }

    public static PetLook? LookOf(ResourceRegistry resources, string prefab) => resources.TryLoad<PetLook>(LookFolder + prefab);

    private static Dictionary<string, PetStyle> BuildStyles()
    {
        static Color H(string hex) => Tone.Hex(hex);
        var list = new[]
        {
            new PetStyle("Pet_000", PetKind.None, H("FFFFFF"), H("FFFFFF"), H("FFFFFF")),
            new PetStyle("Pet_002", PetKind.Dog, H("FFE6C4"), H("C08A5A"), H("FFFFFF")),
            new PetStyle("Pet_003", PetKind.Cat, H("F5B070"), H("FFB8C8"), H("FFF4E8")),
            new PetStyle("Pet_004", PetKind.Chick, H("FFE27A"), H("FFB04A"), H("FFF3B8")),
            new PetStyle("Pet_005", PetKind.Bunny, H("FFFFFF"), H("FFB8C8"), H("FFF0F4")),
            new PetStyle("Pet_006", PetKind.Penguin, H("4A5A7A"), H("FFB04A"), H("FFFFFF")),
            new PetStyle("Pet_007", PetKind.Dragon, H("8FD88A"), H("6FB8E0"), H("FFF3C8")),
            new PetStyle("Pet_008", PetKind.Hamster, H("F5C890"), H("FFB8A8"), H("FFF6E8")),
            new PetStyle("Pet_009", PetKind.Panda, H("FFFFFF"), H("3B3440"), H("FFFFFF")),
        };
        var map = new Dictionary<string, PetStyle>(StringComparer.Ordinal);
        foreach (var s in list) map.Add(s.Prefab, s);
        return map;
    }
}
