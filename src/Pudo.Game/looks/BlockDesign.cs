/*
 * Describes the blocks that belong to each background: body shape, colours, and the three faces a
 * set shares. BlockSets builds its table once on first use and serves it read-only through All and
 * Find. BlockLooks.Register walks All and turns each design into a maker that calls BlockPainter
 * later, so nothing here paints. A design's place in its set's array decides its resource number,
 * which makes the order of the arrays part of the data.
 */
using Pudo.Engine;

namespace Pudo.Game.Looks;

/// <summary>The body of a block: what it is made as (a jelly, a macaron, a lantern...).</summary>
public enum BlockBody
{
    /// <summary>
    /// The value picks the drawing branch in BlockPainter. BodyMore handles NightJelly and those
    /// after it, and paints nothing for a value it has no case for, so a new body needs a case as
    /// well as a name here.
    /// </summary>
    Jelly, Cloud, Sunny, Candy, Macaron, Donut, House, Shop, Clock, NightJelly, Moon, Planet, Fish, Shell, Puffer,
    Bread, Cake, Muffin, Flower, Tulip, Leafy, Snow, IceCube, Knit, Acorn, Mushroom, Chestnut, Brick, Gem, Cushion,
    Watermelon, Bucket, SandBlock, Gift, Pudding, Snowman, Lantern, Envelope, Dumpling, Mochi, Dango, Sakura,
}

/// <summary>How a set's blocks look at you: calm in flight, delighted on a perfect landing, startled on a hit.</summary>
public sealed record BlockFaceStyle(
    EyeStyle Calm, MouthStyle CalmMouth, EyeStyle Happy, MouthStyle HappyMouth, EyeStyle Hit, MouthStyle HitMouth,
    Color Ink, Color Cheek, float Gap = 58, float EyeSize = 30);

/// <summary>One block of a set: its body and its colours.</summary>
public sealed record BlockDesign(BlockBody Body, Color Main, Color Accent, Color? Extra = null)
{
    /// <summary>
    /// Falls back to white when a design names no third colour, so painters can use it without a
    /// null check. In BodyMore it is read by Cake, Muffin, Watermelon, Pudding and Dango; giving
    /// Extra to another body drawn there changes nothing.
    /// </summary>
    public Color ExtraTone => Extra ?? Color.white;
    /// <summary>The puff of a landing takes a light version of the body's colour.</summary>
    public Color Dust => Tone.Light(Main, 0.45f);
}

/// <summary>A background's block set: the looks "Pudos/&lt;prefab&gt;/Pudo_1" onward, and their faces.</summary>
public sealed record BlockSet(string Prefab, BlockFaceStyle Face, BlockDesign[] Blocks);

/// <summary>Every background's block set, by the background's asset base name.</summary>
public static class BlockSets
{
    /// <summary>
    /// Built by the static initialiser; a failure in Build surfaces as a
    /// TypeInitializationException on first use.
    /// </summary>
    private static readonly Dictionary<string, BlockSet> Sets = Build();

    public static IReadOnlyCollection<BlockSet> All => Sets.Values;

    /// <summary>
    /// Null for an unknown name, so callers must check. The match is case-sensitive.
    /// </summary>
    public static BlockSet? Find(string prefab) => Sets.TryGetValue(prefab, out var s) ? s : null;

    private static Dictionary<string, BlockSet> Build()
    {
        static Color H(string hex) => Tone.Hex(hex);
        // The shared dark line colour for faces. Sets whose blocks or mood want another tint pass
        // their own, as Background_004 does with a dark blue.
        var ink = H("4A3040");
        // Partly transparent, so the cheeks take on some of the body colour under them and one
        // blush serves bodies of many colours.
        var blush = H("FF8FA3").WithAlpha(0.55f);
        // Face arguments run in pairs of eyes and mouth: calm, happy, hit. Gap and eye size follow
        // only where a set departs from the defaults 58 and 30, as Background_003 does with 54 and
        // 28. Within a set the block at index i is registered as number i + 1, so the Cloud of
        // Background_001, at index 1, becomes number 2. Inserting a block in the middle renumbers
        // those after it; append to keep existing numbers.
        var list = new[]
        {
            new BlockSet("Background_001", new(EyeStyle.Dot, MouthStyle.Smile, EyeStyle.Happy, MouthStyle.Open, EyeStyle.Cross, MouthStyle.Oh, ink, blush),
                [new(BlockBody.Jelly, H("8FCBFF"), H("FFFFFF")), new(BlockBody.Cloud, H("FFFFFF"), H("BFDFFF")), new(BlockBody.Sunny, H("FFD66B"), H("FFAA5A")), new(BlockBody.Jelly, H("FF9EB5"), H("FFFFFF"))]),
            new BlockSet("Background_002", new(EyeStyle.Sparkle, MouthStyle.Cat, EyeStyle.Happy, MouthStyle.Tongue, EyeStyle.Swirl, MouthStyle.Wavy, ink, blush),
                [new(BlockBody.Candy, H("FF8FB8"), H("FFFFFF"), H("FFE27A")), new(BlockBody.Macaron, H("B8E8D0"), H("FFF6F0")), new(BlockBody.Donut, H("E8B078"), H("FF9EC8"), H("FFFFFF")), new(BlockBody.Macaron, H("D8C0FF"), H("FFF6F0"))]),
            new BlockSet("Background_003", new(EyeStyle.Oval, MouthStyle.Smile, EyeStyle.Closed, MouthStyle.Grin, EyeStyle.Cross, MouthStyle.Flat, H("4A2A30"), blush, 54, 28),
                [new(BlockBody.House, H("FFC8A0"), H("E8706A"), H("FFE9A0")), new(BlockBody.Shop, H("FFE6C8"), H("F2809A"), H("FFFFFF")), new(BlockBody.Clock, H("E8B8C8"), H("A86A7A"), H("FFF6E8"))]),
            new BlockSet("Background_004", new(EyeStyle.Sleepy, MouthStyle.Smile, EyeStyle.Sparkle, MouthStyle.Open, EyeStyle.Swirl, MouthStyle.Oh, H("2A2448"), H("FF9EC8").WithAlpha(0.5f)),
                [new(BlockBody.NightJelly, H("7A8AE8"), H("FFF3A0")), new(BlockBody.Moon, H("FFE9A0"), H("F0C860")), new(BlockBody.Planet, H("C8A8F0"), H("FF9EC8"))]),
            new BlockSet("Background_005", new(EyeStyle.Big, MouthStyle.Oh, EyeStyle.Happy, MouthStyle.Open, EyeStyle.Cross, MouthStyle.Wavy, H("2A3A58"), blush, 56, 30),
                [new(BlockBody.Fish, H("FFAA6A"), H("FFFFFF")), new(BlockBody.Shell, H("FFC0D0"), H("F08AA8")), new(BlockBody.Puffer, H("FFE27A"), H("D8A040"))]),
            new BlockSet("Background_006", new(EyeStyle.Happy, MouthStyle.Tongue, EyeStyle.Happy, MouthStyle.Grin, EyeStyle.Cross, MouthStyle.Oh, H("5A3428"), blush),
                [new(BlockBody.Bread, H("F0B870"), H("C8803A")), new(BlockBody.Cake, H("FFF0DA"), H("FF8FA8"), H("FFFFFF")), new(BlockBody.Muffin, H("C88A5A"), H("8FD0E8"), H("FF8FA8"))]),
            new BlockSet("Background_007", new(EyeStyle.Dot, MouthStyle.Grin, EyeStyle.Wink, MouthStyle.Open, EyeStyle.Cross, MouthStyle.Oh, ink, blush),
                [new(BlockBody.Flower, H("FFB8D8"), H("FFE27A")), new(BlockBody.Tulip, H("FF8A8A"), H("8FD88A")), new(BlockBody.Leafy, H("A8E08A"), H("6FBF5A")), new(BlockBody.Flower, H("B8C8FF"), H("FFFFFF"))]),
            new BlockSet("Background_008", new(EyeStyle.Dot, MouthStyle.Wavy, EyeStyle.Happy, MouthStyle.Open, EyeStyle.Swirl, MouthStyle.Oh, H("3A4A68"), H("FF9EB8").WithAlpha(0.6f), 54, 28),
                [new(BlockBody.Snow, H("FFFFFF"), H("CDE4FF")), new(BlockBody.IceCube, H("BFE6FF"), H("FFFFFF")), new(BlockBody.Knit, H("F2606E"), H("FFFFFF"))]),
            new BlockSet("Background_009", new(EyeStyle.Oval, MouthStyle.Smile, EyeStyle.Closed, MouthStyle.Open, EyeStyle.Cross, MouthStyle.Wavy, H("4A2A20"), blush),
                [new(BlockBody.Acorn, H("D89A5A"), H("8A5A34")), new(BlockBody.Mushroom, H("FFF0DC"), H("E8503A")), new(BlockBody.Chestnut, H("A8643A"), H("F0D0A0"))]),
            new BlockSet("Background_010", new(EyeStyle.Big, MouthStyle.Smile, EyeStyle.Sparkle, MouthStyle.Open, EyeStyle.Cross, MouthStyle.Oh, H("3A2A58"), blush, 56, 30),
                [new(BlockBody.Brick, H("E0D8F0"), H("B8A8D8")), new(BlockBody.Gem, H("8FE0F0"), H("FFFFFF")), new(BlockBody.Cushion, H("C86AA8"), H("FFD66B"))]),
            new BlockSet("Background_011", new(EyeStyle.Happy, MouthStyle.Grin, EyeStyle.Wink, MouthStyle.Tongue, EyeStyle.Swirl, MouthStyle.Oh, ink, blush),
                [new(BlockBody.Watermelon, H("FF7A8A"), H("6FC86A"), H("3A2A30")), new(BlockBody.Bucket, H("6FC8F0"), H("FFE27A")), new(BlockBody.SandBlock, H("F5D08A"), H("D8A860"))]),
            new BlockSet("Background_015", new(EyeStyle.Dot, MouthStyle.Open, EyeStyle.Happy, MouthStyle.Grin, EyeStyle.Cross, MouthStyle.Oh, ink, blush),
                [new(BlockBody.Gift, H("7ACB8A"), H("F2506E")), new(BlockBody.Pudding, H("8A5A3A"), H("FFFFFF"), H("E8403A")), new(BlockBody.Snowman, H("FFFFFF"), H("F2506E"))]),
            new BlockSet("Background_016", new(EyeStyle.Closed, MouthStyle.Cat, EyeStyle.Happy, MouthStyle.Open, EyeStyle.Swirl, MouthStyle.Oh, H("3A1A20"), H("FFB8A0").WithAlpha(0.6f)),
                [new(BlockBody.Lantern, H("F2503A"), H("FFD66B")), new(BlockBody.Envelope, H("E8283A"), H("FFD66B")), new(BlockBody.Dumpling, H("FFF6E8"), H("E8D8C0"))]),
            new BlockSet("Background_018", new(EyeStyle.Happy, MouthStyle.Smile, EyeStyle.Happy, MouthStyle.Open, EyeStyle.Cross, MouthStyle.Wavy, H("5A3040"), blush),
                [new(BlockBody.Mochi, H("FFC8DA"), H("8FC88A")), new(BlockBody.Dango, H("FFB8CF"), H("FFFFFF"), H("A8D88A")), new(BlockBody.Sakura, H("FFD8E6"), H("FF8FB1"))]),
        };
        // Ordinal keys, and Add below throws if two sets carry the same background name instead of
        // letting the later one win.
        var map = new Dictionary<string, BlockSet>(StringComparer.Ordinal);
        foreach (var s in list) map.Add(s.Prefab, s);
        return map;
    }
}
