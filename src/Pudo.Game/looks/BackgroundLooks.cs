using System.Numerics;
using Pudo.Engine;
using Pudo.Game.Round;

namespace Pudo.Game.Looks;

/// <summary>
/// Every background's scene, table and icon under "Backgrounds/", "Tables/" and
/// "BackgroundIcons/" + its prefab name. One <see cref="BackgroundArt"/> per background and
/// run holds the pictures, so each is painted once however often a scene is built.
/// </summary>
public static class BackgroundLooks
{
    public const string SceneFolder = "Backgrounds/";
    public const string TableFolder = "Tables/";
    public const string IconFolder = "BackgroundIcons/";
    /// <summary>The art itself, for painting ahead and for the gallery.</summary>
    public const string ArtFolder = "BackgroundArt/";

    public static void Register(ResourceRegistry resources)
    {
        foreach (var theme in BackgroundThemes.All)
        {
            var art = new BackgroundArt(theme);
            string prefab = theme.Prefab;
            resources.Register(ArtFolder + prefab, art);
            resources.Register(SceneFolder + prefab, new SceneLook(SceneFolder + prefab, art.Build));
            resources.Register(TableFolder + prefab, new SceneLook(TableFolder + prefab, p => BuildTable(art, p)));
            resources.RegisterFactory(IconFolder + prefab, () => art.Icon);
        }
    }

    public static BackgroundArt? ArtOf(ResourceRegistry resources, string prefab) => resources.TryLoad<BackgroundArt>(ArtFolder + prefab);

    /// <summary>
    /// The table of a background: its ground, the table itself and the holder of the base block,
    /// whose centre is the table's origin (stack level 0).
    /// </summary>
    public static void BuildTable(BackgroundArt art, Transform parent)
    {
        var table = new SceneObject("Table", parent).AddComponent<Table>();
        var pivot = new SceneObject("DefaultPudoPivot", table.Transform);
        table.defaultPudoPivot = pivot.Transform;
        // The result view zooms far out over a tall stack: the ground goes on sideways and down
        // far beyond the painted strip, so the stack never stands on an island.
        Place(table.Transform, "DeepGround", art.DeepGround, -2, new Vector3(0, -(TablePainter.GroundTop + TablePainter.ApronDepth - 0.1f), 0), new Vector3(FarGround, FarGround, 1));
        Place(table.Transform, "Apron", art.Apron, -1, new Vector3(0, -TablePainter.GroundTop, 0), new Vector3(FarGround, 1, 1));
        Place(table.Transform, "Ground", art.Ground, 0);
        // Mirrored copies meet the strip edge to edge, so a wide window sees one rolling ground.
        for (int side = -1; side <= 1; side += 2)
            Place(table.Transform, "Ground", art.Ground, 0, new Vector3(side * TablePainter.GroundWidth, 0, 0)).FlipX = true;
        Place(table.Transform, "TableBody", art.Table, 4);
    }

    /// <summary>Half-width and depth, in units, of the ground beyond the painted strip.</summary>
    private const float FarGround = 4000f;

    private static SpriteRenderer Place(Transform parent, string name, Sprite sprite, int order, Vector3? at = null, Vector3? scale = null)
    {
        var r = new SceneObject(name, parent).AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Transform.LocalPosition = at ?? Vector3.Zero;
        r.Transform.LocalScale = scale ?? Vector3.One;
        r.SortingLayerName = "Stage";
        r.SortingOrder = order;
        return r;
    }
}
