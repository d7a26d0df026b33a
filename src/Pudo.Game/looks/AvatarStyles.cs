/*
 * Holds the fixed wardrobe table that turns an avatar's asset name into the style its pictures are
 * painted from. The table is built once, when the class is first used, and is only read after
 * that. Find serves the lookup that AvatarLooks registers for body paths: "Avatars/Avatar_001"
 * loses its folder, the rest is looked up here, and a hit is wrapped in an AvatarLook. Icons take
 * the same path, because their provider loads the body first. A name without a row comes back as
 * null, which the body provider passes on as a miss.
 */
namespace Pudo.Game.Looks;

/// <summary>
/// What every avatar of the catalogue wears, by its asset base name (the row's prefabName).
/// Each one differs from the others in hair, dress and colours at a glance.
/// </summary>
public static class AvatarStyles
{
    /// <summary>
    /// Filled by the static initializer, so the whole table exists before Find or All can run. An
    /// exception inside Build would surface as a TypeInitializationException on first use and again
    /// on later uses, which makes one bad row break the lookup of all avatars, not just its own.
    /// Nothing in this class adds or removes entries afterwards.
    /// </summary>
    private static readonly Dictionary<string, GirlStyle> Styles = Build();

    /// <summary>
    /// Hands out the dictionary's own value collection, not a copy, so reading it costs nothing and
    /// gives the same style objects that Find returns. Dictionary promises no enumeration order, so
    /// a caller that shows the styles in a list should sort them, not lean on the order of the
    /// rows.
    /// </summary>
    public static IReadOnlyCollection<GirlStyle> All => Styles.Values;

    /// <summary>
    /// The match is exact and case-sensitive: "Avatar_001" hits, while "avatar_001" or the full
    /// path "Avatars/Avatar_001" gives null. The numbering has gaps, so "Avatar_030" is a miss as
    /// well. An unknown name is an ordinary result that callers must check for, but a null name
    /// makes TryGetValue throw.
    /// </summary>
    public static GirlStyle? Find(string prefab) => Styles.TryGetValue(prefab, out var s) ? s : null;

    /// <summary>
    /// Lists the rows first and indexes them afterwards, so the key is read from the style itself
    /// and cannot drift away from the name the style carries. It must not read Styles, which is
    /// still null while this method runs.
    /// </summary>
    private static Dictionary<string, GirlStyle> Build()
    {
        // Shortens the many colour arguments below. The type is written Engine.Color because only
        // the enclosing Pudo namespace is in scope here, without a using for Pudo.Engine.
        static Engine.Color H(string hex) => Tone.Hex(hex);
        // The leading arguments are positional: name, hair and its colour, fringe, dress and its
        // two colours, then head wear. Head colour, back wear, back colour and pattern may follow
        // in that order, and a row that skips one must name what comes after it. Avatar_021 passes
        // BatWings by position because its head colour is given, while Avatar_engel_01 leaves the
        // head colour out and so writes Back: and BackColor:. Colours share one type, so two
        // swapped ones still compile and only show in the picture. A new row's name must equal the
        // prefabName of its avatar record.
        var list = new[]
        {
            new GirlStyle("Avatar_001", HairStyle.TwinTails, H("8A5A44"), FringeStyle.Soft, DressStyle.Dress, H("FF9EC4"), H("FFFFFF"), HeadWear.Ribbon, H("FF6F9A"), Pattern: Pattern.Dots),
            new GirlStyle("Avatar_002", HairStyle.Long, H("3A3350"), FringeStyle.Straight, DressStyle.Sailor, H("4A6FB5"), H("3D5A9E"), HeadWear.Ribbon, H("F2506E"), Eyes: H("4A6FB5")),
            new GirlStyle("Avatar_003", HairStyle.Ponytail, H("E8C27A"), FringeStyle.Swept, DressStyle.Apron, H("5B4A6E"), H("FF8FB1"), HeadWear.Headband, H("FFFFFF"), Eyes: H("6A8A4A")),
            new GirlStyle("Avatar_004", HairStyle.Bob, H("B8A8D8"), FringeStyle.Soft, DressStyle.Hoodie, H("C9B6FF"), H("FFFFFF"), HeadWear.CatEars, H("C9B6FF"), Eyes: H("8A5AC8")),
            new GirlStyle("Avatar_005", HairStyle.Long, H("F0A050"), FringeStyle.Parted, DressStyle.Robe, H("5E4A8C"), H("FFD66B"), HeadWear.WitchHat, H("4A3A70"), Pattern: Pattern.Stars, PatternColor: H("FFE9A0"), Eyes: H("7A4AB0")),
            new GirlStyle("Avatar_006", HairStyle.Buns, H("C08A5A"), FringeStyle.Soft, DressStyle.Tutu, H("FFC1D9"), H("FF8FB1"), HeadWear.None, H("FF8FB1"), Legs: H("FFE8EE"), Shoes: H("FF9EB8")),
            new GirlStyle("Avatar_007", HairStyle.Pixie, H("F0D8B0"), FringeStyle.Soft, DressStyle.Onesie, H("F8F4FF"), H("FFB8C8"), HeadWear.BunnyEars, H("FFFFFF"), Eyes: H("E0607A")),
            new GirlStyle("Avatar_008", HairStyle.TwinTails, H("6FD6E0"), FringeStyle.Straight, DressStyle.Idol, H("FF7FB0"), H("FFE27A"), HeadWear.StarClip, H("FFE27A"), Pattern: Pattern.Stars, Eyes: H("3AA8C0"), Legs: H("FFFFFF")),
            new GirlStyle("Avatar_009", HairStyle.Bob, H("7A4A34"), FringeStyle.Straight, DressStyle.Coat, H("FFFFFF"), H("F2506E"), HeadWear.ChefHat, Shoes: H("4A3A44")),
            new GirlStyle("Avatar_010", HairStyle.SidePony, H("C8743A"), FringeStyle.Swept, DressStyle.Petal, H("FFD23F"), H("8FD08A"), HeadWear.FlowerCrown, H("FFD23F"), Eyes: H("8A5A2A")),
            new GirlStyle("Avatar_011", HairStyle.Braids, H("5A3A2A"), FringeStyle.Soft, DressStyle.Coat, H("FFD84A"), H("4AA0E0"), HeadWear.Cap, H("FFD84A"), Shoes: H("4AA0E0"), Legs: H("4AA0E0")),
            new GirlStyle("Avatar_012", HairStyle.Ponytail, H("2E2A38"), FringeStyle.Swept, DressStyle.Sporty, H("FFFFFF"), H("4A90E2"), HeadWear.Cap, H("4A90E2"), Shoes: H("F2F2F2")),
            new GirlStyle("Avatar_013", HairStyle.HimeLong, H("F2D27A"), FringeStyle.Straight, DressStyle.Gown, H("C9A0FF"), H("FFFFFF"), HeadWear.Tiara, H("FF8FD0"), Eyes: H("6A5AD0")),
            new GirlStyle("Avatar_014", HairStyle.Bob, H("FF9EC4"), FringeStyle.Soft, DressStyle.SpaceSuit, H("9AB8FF"), H("FF8F5A"), HeadWear.Helmet, Shoes: H("7A86A8"), Eyes: H("4A7AD0")),
            new GirlStyle("Avatar_015", HairStyle.Long, H("F6E08A"), FringeStyle.Parted, DressStyle.Tunic, H("6FBF73"), H("A0703A"), HeadWear.Leaf, H("6FBF73"), Shoes: H("8A5A3A"), Eyes: H("3A8A4A")),
            new GirlStyle("Avatar_016", HairStyle.Wavy, H("6A3A2A"), FringeStyle.Swept, DressStyle.Coat, H("3F4A7A"), H("FFD66B"), HeadWear.PirateHat, H("2E2A38"), Shoes: H("3A2A30")),
            new GirlStyle("Avatar_017", HairStyle.Braids, H("D9803A"), FringeStyle.Soft, DressStyle.Overalls, H("5A8FD0"), H("FF7A7A"), HeadWear.StrawHat, H("F2506E"), Pattern: Pattern.Checks, PatternColor: H("FFFFFF"), Eyes: H("4A7A3A")),
            new GirlStyle("Avatar_018", HairStyle.Curly, H("C8A070"), FringeStyle.Soft, DressStyle.Pajama, H("A8D8FF"), H("FFFFFF"), HeadWear.Nightcap, H("A8D8FF"), Pattern: Pattern.Stars, PatternColor: H("FFF3A8")),
            new GirlStyle("Avatar_019", HairStyle.Bob, H("6A4030"), FringeStyle.Straight, DressStyle.Onesie, H("B07A50"), H("F5D6B0"), HeadWear.BearEars, H("B07A50")),
            new GirlStyle("Avatar_020", HairStyle.Pixie, H("E060A8"), FringeStyle.Swept, DressStyle.Hoodie, H("3A3A4A"), H("7BE0E0"), HeadWear.Headphones, H("7BE0E0"), Eyes: H("3AB0B0"), Shoes: H("7BE0E0")),
            new GirlStyle("Avatar_021", HairStyle.Long, H("3A2A40"), FringeStyle.Straight, DressStyle.Dress, H("B03050"), H("2E2A38"), HeadWear.Horns, H("8A2A3A"), BackWear.BatWings, H("4A2A50"), Eyes: H("D03A5A"), Legs: H("3A2A40")),
            new GirlStyle("Avatar_022", HairStyle.Ponytail, H("F0C060"), FringeStyle.Soft, DressStyle.Tunic, H("C88A5A"), H("F2E2C0"), HeadWear.CowboyHat, H("A0643A"), Pattern: Pattern.Checks, PatternColor: H("F2E2C0"), Shoes: H("8A5030")),
            new GirlStyle("Avatar_023", HairStyle.Pixie, H("2E2A38"), FringeStyle.Parted, DressStyle.Dress, H("7FB8E0"), H("FFFFFF"), HeadWear.Beret, H("F2506E"), Pattern: Pattern.Stripes),
            new GirlStyle("Avatar_024", HairStyle.Wavy, H("E8A8E0"), FringeStyle.Soft, DressStyle.Petal, H("FFB8D8"), H("A8E6A0"), HeadWear.FlowerCrown, H("FFFFFF"), BackWear.FairyWings, H("A8E6FF"), Eyes: H("C05AA0")),
            new GirlStyle("Avatar_025", HairStyle.Buns, H("2E2A38"), FringeStyle.Straight, DressStyle.Qipao, H("F8F8F8"), H("3A3440"), HeadWear.PandaEars, H("3A3440"), Pattern: Pattern.Flowers, PatternColor: H("9AD8A0")),
            new GirlStyle("Avatar_026", HairStyle.Ponytail, H("2E2A38"), FringeStyle.Straight, DressStyle.Kimono, H("5A8FE0"), H("FF8FB1"), HeadWear.Kanzashi, H("FF8FB1"), Pattern: Pattern.Flowers, PatternColor: H("FFFFFF")),
            new GirlStyle("Avatar_027", HairStyle.SidePony, H("E0503A"), FringeStyle.Swept, DressStyle.Sporty, H("E04A5A"), H("3A5AC0"), HeadWear.Headband, H("FFE27A"), BackWear.Cape, H("E04A5A"), Shoes: H("3A5AC0")),
            new GirlStyle("Avatar_028", HairStyle.TwinTails, H("F0A040"), FringeStyle.Soft, DressStyle.Apron, H("F2503A"), H("FFE27A"), HeadWear.Cap, H("F2503A"), Pattern: Pattern.Dots, PatternColor: H("B02A20")),
            new GirlStyle("Avatar_029", HairStyle.Long, H("F4EEDC"), FringeStyle.Soft, DressStyle.Coat, H("8FC8E8"), H("FFFFFF"), HeadWear.Beret, H("FFFFFF"), Pattern: Pattern.Dots, Eyes: H("4A8AC0")),
            new GirlStyle("Avatar_engel_01", HairStyle.Curly, H("F6D46A"), FringeStyle.Soft, DressStyle.Gown, H("FFFFFF"), H("FFE27A"), HeadWear.Halo, Back: BackWear.AngelWings, BackColor: H("FFF2C0"), Eyes: H("4AA0E0")),
            new GirlStyle("Avatar_engel_02", HairStyle.Long, H("C8B0F0"), FringeStyle.Parted, DressStyle.Dress, H("D8C8FF"), H("FFFFFF"), HeadWear.Halo, Back: BackWear.AngelWings, BackColor: H("D8E4FF"), Pattern: Pattern.Stars, Eyes: H("8A6AD8")),
            new GirlStyle("Avatar_032", HairStyle.Bob, H("9A6A4A"), FringeStyle.Swept, DressStyle.Dress, H("9EE6C8"), H("FFFFFF"), HeadWear.Headband, H("6FCFAF"), Pattern: Pattern.Checks, PatternColor: H("FFFFFF")),
            new GirlStyle("Avatar_033", HairStyle.Curly, H("8A4A3A"), FringeStyle.Straight, DressStyle.Gown, H("F28AA8"), H("FFFFFF"), HeadWear.BigBow, H("F2506E"), Pattern: Pattern.Hearts, Legs: H("FFFFFF")),
            new GirlStyle("Avatar_034", HairStyle.Bob, H("A0442E"), FringeStyle.Soft, DressStyle.Dress, H("FF6B7A"), H("7BC86A"), HeadWear.Leaf, H("7BC86A"), Pattern: Pattern.Dots, PatternColor: H("FFF2A8")),
            new GirlStyle("Avatar_066", HairStyle.HimeLong, H("FFB0C8"), FringeStyle.Straight, DressStyle.Gown, H("8FB8FF"), H("FFFFFF"), HeadWear.Crown, H("FF6F9A"), Eyes: H("4A6AD0")),
            new GirlStyle("Avatar_067", HairStyle.Wavy, H("F6D070"), FringeStyle.Swept, DressStyle.Swimsuit, H("4AC8E0"), H("FFE27A"), HeadWear.StrawHat, H("FF8FB1"), BackWear.FloatRing, H("FF8FA0"), Pattern.Dots, Shoes: H("FF8FB1")),
            new GirlStyle("Avatar_068", HairStyle.SidePony, H("9A7AE0"), FringeStyle.Parted, DressStyle.SpaceSuit, H("7A6AD0"), H("FFE27A"), HeadWear.StarClip, H("FFE27A"), Shoes: H("4A3A8A"), Eyes: H("FFB03A")),
            new GirlStyle("Avatar_072", HairStyle.TwinTails, H("F6DC8A"), FringeStyle.Soft, DressStyle.Santa, H("E84A5A"), H("FFFFFF"), HeadWear.SantaHat, H("E84A5A"), Shoes: H("3A2A30"), Legs: H("FFFFFF")),
            new GirlStyle("Avatar_073", HairStyle.Braids, H("2E2A38"), FringeStyle.Straight, DressStyle.Dress, H("F2503A"), H("FFD66B"), HeadWear.Kanzashi, H("FFD66B"), Pattern: Pattern.Flowers, PatternColor: H("FFD66B")),
            new GirlStyle("Avatar_074", HairStyle.Buns, H("2E2A38"), FringeStyle.Soft, DressStyle.Qipao, H("D8283A"), H("FFD66B"), HeadWear.Ribbon, H("FFD66B"), Pattern: Pattern.Flowers, PatternColor: H("FF8A8A")),
            new GirlStyle("Avatar_076", HairStyle.Long, H("2E2A38"), FringeStyle.Straight, DressStyle.Kimono, H("FFB8CF"), H("C8506E"), HeadWear.Kanzashi, H("FF8FB1"), Pattern: Pattern.Flowers, PatternColor: H("FFFFFF")),
        };
        // Ordinal comparison keeps the lookup independent of the player's language settings and
        // makes letter case count, so names here have to be spelled exactly as in the avatar
        // records.
        var map = new Dictionary<string, GirlStyle>(StringComparer.Ordinal);
        // Add throws on a repeated key where the indexer would silently keep the later row. A row
        // copied without changing its name therefore fails at first use instead of hiding another
        // avatar's style.
        foreach (var s in list) map.Add(s.Prefab, s);
        return map;
    }
}
