using Pudo.Engine;
using Pudo.Game.Round;

namespace Pudo.Game.Looks;

/// <summary>
/// Every background's block set under "Pudos/&lt;prefab&gt;/Pudo_1", "Pudo_2", …: each block its
/// body and three faces, painted the first time the block is asked for and kept for the run.
/// </summary>
public static class BlockLooks
{
    public static void Register(ResourceRegistry resources)
    {
        foreach (var set in BlockSets.All)
        {
            var makers = new List<Func<PudoLook>>();
            for (int i = 0; i < set.Blocks.Length; i++)
            {
                var design = set.Blocks[i];
                var face = set.Face;
                string name = PudoLooks.PathOf(set.Prefab, i + 1);
                makers.Add(() => Paint(name, design, face));
            }
            PudoLooks.RegisterSet(resources, set.Prefab, makers);
        }
    }

    public static PudoLook Paint(string name, BlockDesign design, BlockFaceStyle face)
        => new(name,
            BlockPainter.PaintBody(name + "/Body", design),
            BlockPainter.PaintFace(name + "/Face", face, BlockMood.Calm),
            BlockPainter.PaintFace(name + "/Happy", face, BlockMood.Happy),
            BlockPainter.PaintFace(name + "/Hit", face, BlockMood.Hit),
            design.Dust);
}
