/*
 * Holds a fixed catalogue of background looks and finds one by asset base name. BackgroundThemes
 * builds the table once, when the class is first used, and from then on All and Find only read it,
 * so there is no set-up call to make first. Each BackgroundTheme is plain immutable data apart
 * from Seed, which it works out from its own name on each read. The same base names key the block
 * sets in BlockSets, so a background is described by one entry here and one there.
 */
using Pudo.Engine;

namespace Pudo.Game.Looks;

/// <summary>The far scenery along the bottom of a background.</summary>
public enum Scenery { Hills, CandyHills, Town, NightHills, Seabed, Bakery, Rainbow, Mountains, Forest, Castle, Beach, SnowVillage, LanternStreet, Sakura }

/// <summary>What floats in a background's sky.</summary>
public enum Decor { Sun, Moon, Cloud, Star, Bubble, Petal, Snowflake, Leaf, Sparkle, Lantern, Firework, Balloon, Butterfly, Bird, Candy, Heart }

/// <summary>The kind of table the stack stands on.</summary>
public enum TableKind { Wood, CakeStand, Chimney, MoonRock, Clam, Bakery, FlowerPot, Ice, Stump, Tower, Sandcastle, GiftBox, Drum, Tea }

/// <summary>
/// One background's look: its sky (the camera colour shows through the top, a glow of its own
/// toward the horizon), the scenery along the bottom, what drifts across the sky, its ground
/// and its table. Every background of the catalogue has one.
/// </summary>
public sealed record BackgroundTheme(
    string Prefab, Color SkyTop, Color Horizon, Scenery Scenery, Color Far, Color Near,
    Decor[] Decor, Color DecorTone, Color Ground, TableKind Table, Color TableTone, Color TableAccent,
    bool Night = false)
{
    /// <summary>A number of its own for laying out the sky, so each background is placed the same way every run.</summary>
    public int Seed
    {
        // Computed from the name's characters and not from string.GetHashCode, which .NET
        // randomises per process and which would move the sky about between runs. Renaming a
        // background therefore changes its layout too.
        get
        {
            int h = 17;
            // Each step multiplies by 31 and adds the character code, so order matters as well as
            // content: "A" gives 17 * 31 + 65 = 592, and "AB" gives 592 * 31 + 66 = 18418. Names
            // as long as these overflow an int, which simply wraps round.
            foreach (char ch in Prefab) h = h * 31 + ch;
            // Wrapping can leave a negative number. Clearing the sign bit keeps the result between
            // 0 and int.MaxValue, and unlike Math.Abs it cannot throw on int.MinValue.
            return h & 0x7FFFFFFF;
        }
    }
}

/// <summary>Every background's theme by its asset base name.</summary>
public static class BackgroundThemes
{
    /// <summary>
    /// Filled by the static initialiser, so an exception inside Build, such as a repeated name,
    /// appears as a TypeInitializationException at the first use of the class.
    /// </summary>
    private static readonly Dictionary<string, BackgroundTheme> Themes = Build();

    /// <summary>
    /// A live view of the table's values, not a copy.
    /// </summary>
    public static IReadOnlyCollection<BackgroundTheme> All => Themes.Values;

    /// <summary>
    /// Gives null for a name without an entry, for example "Background_012", since the numbering
    /// has gaps. The caller has to handle that; a null name throws instead.
    /// </summary>
    public static BackgroundTheme? Find(string prefab) => Themes.TryGetValue(prefab, out var t) ? t : null;

    private static Dictionary<string, BackgroundTheme> Build()
    {
        static Color H(string hex) => Tone.Hex(hex);
        // The colours are positional: sky top, horizon, far, near, decor tone, ground, table tone,
        // table accent. They share one type, so two in the wrong order still compile and only show
        // on screen. Night is left out for day scenes and named where it is true.
        var list = new[]
        {
            new BackgroundTheme("Background_001", H("BDE6F5"), H("F4FBFF"), Scenery.Hills, H("A8DDB0"), H("7CCB8E"), [Decor.Sun, Decor.Cloud, Decor.Bird], H("FFFFFF"), H("8ED69B"), TableKind.Wood, H("D9A066"), H("B97A44")),
            new BackgroundTheme("Background_002", H("FFE0F0"), H("FFF6E8"), Scenery.CandyHills, H("FFC2DE"), H("B8EBD8"), [Decor.Candy, Decor.Cloud, Decor.Heart], H("FFFFFF"), H("FFB5D3"), TableKind.CakeStand, H("FFF2F7"), H("FF8FB8")),
            new BackgroundTheme("Background_003", H("FFC9A3"), H("FFE9B8"), Scenery.Town, H("E79A8C"), H("B8707E"), [Decor.Cloud, Decor.Bird], H("FFE6CC"), H("C98A82"), TableKind.Chimney, H("D98B6A"), H("9A5A4A")),
            new BackgroundTheme("Background_004", H("2E3A6E"), H("6A5A9E"), Scenery.NightHills, H("3E4A86"), H("2A3266"), [Decor.Moon, Decor.Star, Decor.Sparkle], H("FFF3B0"), H("323C78"), TableKind.MoonRock, H("D8D4F0"), H("A8A0D8"), Night: true),
            new BackgroundTheme("Background_005", H("7FD3E8"), H("3FA8C8"), Scenery.Seabed, H("6FC0B8"), H("F2C9A0"), [Decor.Bubble], H("E8FBFF"), H("F5D7AE"), TableKind.Clam, H("FFB8C8"), H("F08AA8")),
            new BackgroundTheme("Background_006", H("FFEBD0"), H("FFF8EC"), Scenery.Bakery, H("F5C9A0"), H("E0A070"), [Decor.Heart, Decor.Sparkle, Decor.Cloud], H("FFFFFF"), H("E8B890"), TableKind.Bakery, H("FFF5E6"), H("D89060")),
            new BackgroundTheme("Background_007", H("D8F3FF"), H("FFFBEA"), Scenery.Rainbow, H("B8E8A8"), H("8CD88A"), [Decor.Butterfly, Decor.Cloud], H("FFFFFF"), H("9ADC8E"), TableKind.FlowerPot, H("E8906A"), H("C86A4A")),
            new BackgroundTheme("Background_008", H("DCEEFF"), H("F6FAFF"), Scenery.Mountains, H("B8CCE8"), H("FFFFFF"), [Decor.Snowflake, Decor.Cloud], H("FFFFFF"), H("F4F8FF"), TableKind.Ice, H("CDEBFF"), H("8CC4EC")),
            new BackgroundTheme("Background_009", H("FFE2B8"), H("FFF4DC"), Scenery.Forest, H("E8A060"), H("C86A3A"), [Decor.Leaf, Decor.Cloud], H("F08A3A"), H("D8A060"), TableKind.Stump, H("B07A4A"), H("E8C890")),
            new BackgroundTheme("Background_010", H("CDE0FF"), H("FFF0FA"), Scenery.Castle, H("D8C8F0"), H("A8D8A8"), [Decor.Sparkle, Decor.Cloud, Decor.Balloon], H("FFFFFF"), H("A8DCA8"), TableKind.Tower, H("E8E0F4"), H("B8A8D8")),
            new BackgroundTheme("Background_011", H("8EDCF5"), H("E8FAFF"), Scenery.Beach, H("4EC0E0"), H("FFE4A8"), [Decor.Sun, Decor.Cloud, Decor.Bird], H("FFFFFF"), H("FFE0A0"), TableKind.Sandcastle, H("F5D08A"), H("D8A860")),
            new BackgroundTheme("Background_015", H("3A4A7A"), H("7A84B8"), Scenery.SnowVillage, H("5A6498"), H("FFFFFF"), [Decor.Moon, Decor.Snowflake, Decor.Star], H("FFFFFF"), H("F0F4FF"), TableKind.GiftBox, H("E84A5A"), H("FFD66B"), Night: true),
            new BackgroundTheme("Background_016", H("3A2050"), H("8A3A5A"), Scenery.LanternStreet, H("5A2A48"), H("3A1A30"), [Decor.Lantern, Decor.Firework, Decor.Sparkle], H("FFD66B"), H("4A2038"), TableKind.Drum, H("D8283A"), H("FFD66B"), Night: true),
            new BackgroundTheme("Background_018", H("FFE4EE"), H("FFF8F0"), Scenery.Sakura, H("F5C0D4"), H("A8D8A0"), [Decor.Petal, Decor.Cloud], H("FFB8CF"), H("B8E0A8"), TableKind.Tea, H("B8503A"), H("F0D8B8")),
        };
        // Ordinal keys match character for character, so "background_001" is not found.
        var map = new Dictionary<string, BackgroundTheme>(StringComparer.Ordinal);
        // Add throws on a duplicate name, where the indexer would silently replace the earlier
        // theme.
        foreach (var t in list) map.Add(t.Prefab, t);
        return map;
    }
}
