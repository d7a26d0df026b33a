using Pudo.Engine;

namespace Pudo.Game.Looks;

/// <summary>
/// The pets under their asset names: "Pets/" + prefabName gives the <see cref="PetLook"/>,
/// "PetIcons/" + prefabName its icon. The "no pet" item has an icon but no creature.
/// </summary>
public static class PetLooks
{
    public const string BodyFolder = "Pets/";
    public const string IconFolder = "PetIcons/";

    private static readonly Dictionary<string, PetStyle> Styles = BuildStyles();

    public static IReadOnlyCollection<PetStyle> All => Styles.Values;

    public static PetStyle? Find(string prefab) => Styles.TryGetValue(prefab, out var s) ? s : null;

    public static void Register(ResourceRegistry resources)
    {
        resources.RegisterProvider(BodyFolder, path => Find(path[BodyFolder.Length..]) is { Kind: not PetKind.None } s ? new PetLook(s) : null);
        resources.RegisterProvider(IconFolder, path => Find(path[IconFolder.Length..]) is { } s ? new PetLook(s).Icon : null);
    }

    /// <summary>The record's pet made under <paramref name="parent"/>, or none (logged) when it has no look.</summary>
    public static SceneObject? Create(AvatarData record, Transform parent)
        => Resources.Load<PetLook>(BodyFolder + record.prefabName)?.Build(parent);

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
