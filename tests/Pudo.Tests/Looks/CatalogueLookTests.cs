/*
 * Checks that catalogue records and registered looks fit together: item names resolve to pictures,
 * missing names give null and one logged error, and painted pictures differ from one another and
 * are not cut off. Tests that load looks start from Game(), which registers them on a new host
 * that the test disposes. They then load by path, such as "Tables/" plus the prefab name, or go
 * through PudoLooks and the records' own loaders. Image checks are left to Pictures, whose
 * thresholds are shares between 0 and 1. Where logging matters, the error count is read before and
 * after, so only its growth counts.
 */
using Pudo.Engine;
using Pudo.Game;
using Pudo.Game.Looks;
using Pudo.Game.Round;
using Pudo.Tests.Support;

namespace Pudo.Tests.Looks;

public class CatalogueLookTests
{
    /// <summary>A host with the catalogue's looks and the round's default blocks registered (nothing painted ahead).</summary>
    private static TestHost Game()
    {
        // Each host gets a newly created data folder, so tests do not meet on disk.
        var t = new TestHost(dataDir: Directory.CreateTempSubdirectory("pudo-looks").FullName);
        var res = t.Host.Resources;
        AvatarLooks.Register(res);
        BlockLooks.Register(res);
        BackgroundLooks.Register(res);
        PetLooks.Register(res);
        PudoLooks.RegisterDefaults(res);
        return t;
    }

    /// <summary>
    /// FindAll builds a new list on each call, so the caller's list is separate from the
    /// catalogue's.
    /// </summary>
    private static List<AvatarData> Of(AvatarCategory c) => Catalogue.All.FindAll(a => a.Category == c);

    [Fact]
    public void Every_item_of_the_sheet_finds_its_looks_under_its_asset_names()
    {
        using var t = Game();
        var res = t.Host.Resources;
        // Read after Game(), so anything logged during registration stays out of the comparison at
        // the end.
        int errors = t.Host.Log.Errors;
        foreach (var a in Of(AvatarCategory.Avatar))
            Assert.True(res.TryLoad<AvatarLook>("Avatars/" + a.prefabName) != null, a.prefabName + " has no body.");
        foreach (var b in Of(AvatarCategory.Background))
        {
            Assert.NotNull(res.TryLoad<SceneLook>("Backgrounds/" + b.prefabName));
            Assert.NotNull(res.TryLoad<SceneLook>("Tables/" + b.prefabName));
            Assert.NotNull(res.TryLoad<Sprite>("BackgroundIcons/" + b.prefabName));
            var blocks = PudoLooks.ForSet(b.prefabName);
            Assert.True(blocks.Count >= 3, b.prefabName + " has " + blocks.Count + " block looks.");
            // Names count from 1 and the list from 0: blocks[0] must be
            // "Pudos/Background_001/Pudo_1" for the first background. A gap or a swapped order in
            // the set fails here.
            for (int n = 1; n <= blocks.Count; n++) Assert.Equal("Pudos/" + b.prefabName + "/Pudo_" + n, blocks[n - 1].Name);
        }
        foreach (var p in Of(AvatarCategory.Pet))
        {
            Assert.NotNull(res.TryLoad<Sprite>("PetIcons/" + p.prefabName));
            // "No pet" is a choice in the list, not a creature beside her.
            Assert.Equal(p.id != Pudo.Game.Data.Const.DefaultPetId, res.TryLoad<SceneLook>("Pets/" + p.prefabName) != null);
        }
        // The default pet's body was asked for above and not found, so this also holds TryLoad to
        // reporting a miss by null alone, where Load in the next test must log it.
        Assert.Equal(errors, t.Host.Log.Errors);
    }

    /// <summary>
    /// Each row misses in a different way: an unknown name in a known folder, an unknown set, or,
    /// with Background_001/Pudo_5, the number just past the four blocks that set has.
    /// </summary>
    [Theory]
    [InlineData("Backgrounds/Background_999")]
    [InlineData("Tables/Nothing")]
    [InlineData("BackgroundIcons/Nothing")]
    [InlineData("Pets/Pet_000")]
    [InlineData("PetIcons/Nothing")]
    [InlineData("Pudos/Background_001/Pudo_5")]
    [InlineData("Pudos/Nothing/Pudo_1")]
    public void A_missing_look_is_none_and_logged(string name)
    {
        using var t = Game();
        int errors = t.Host.Log.Errors;
        // Asking for object accepts a look of whatever type, so the null comes from the name and
        // not from a type that does not fit.
        Assert.Null(t.Host.Resources.Load<object>(name));
        Assert.Equal(errors + 1, t.Host.Log.Errors);
        Assert.Contains(t.Host.Log.Recent, l => l.Text.Contains(name));
    }

    [Fact]
    public void A_set_reads_up_to_its_first_missing_number_and_an_unknown_set_is_empty()
    {
        using var t = Game();
        // Background_001 has blocks 1 to 4. Pudo_5 is the first number missing, and the count ends
        // there.
        Assert.Equal(4, PudoLooks.ForSet("Background_001").Count);
        Assert.Empty(PudoLooks.ForSet("Nothing"));
        // The round still has blocks for a background without a set of its own.
        Assert.NotEmpty(PudoLooks.ForBackground(1999));
    }

    /// <summary>
    /// The last value is the expected number of blocks. Avatars and pets have none, and LoadPudos
    /// must then give an empty list, not null, since its Count is read.
    /// </summary>
    [Theory]
    [InlineData(1, "AvatarIcons/", 0)]
    [InlineData(1001, "BackgroundIcons/", 4)]
    [InlineData(1016, "BackgroundIcons/", 3)]
    [InlineData(2002, "PetIcons/", 0)]
    public void A_record_loads_its_icon_from_its_categorys_folder_and_its_blocks_in_order(int id, string folder, int blocks)
    {
        using var t = Game();
        var item = Catalogue.Find(id)!;
        Assert.Equal(folder, item.IconFolder);
        // Same compares references. It holds because a second load returns the sprite already
        // made, and so shows that LoadIcon ends at the same resource as the path built here.
        Assert.Same(t.Host.Resources.Load<Sprite>(folder + item.prefabName), item.LoadIcon());
        Assert.Equal(blocks, item.LoadPudos().Count);
    }

    [Fact]
    public void A_record_of_no_known_category_has_no_icon_and_logs_nothing()
    {
        using var t = Game();
        int errors = t.Host.Log.Errors;
        // The prefab name belongs to a real background, so the null must come from the category
        // and not from a missing picture.
        Assert.Null(new AvatarData { category = 4, prefabName = "Background_001" }.LoadIcon());
        Assert.Equal(errors, t.Host.Log.Errors);
    }

    [Fact]
    public void Each_background_paints_its_own_sky_scenery_table_and_blocks()
    {
        using var t = Game();
        // ToList fetches each background's art once; the comparisons below go through the list
        // several times.
        var arts = Of(AvatarCategory.Background).Select(b => (b.prefabName, Art: BackgroundLooks.ArtOf(t.Host.Resources, b.prefabName)!)).ToList();
        // The limit is a mean difference per channel from 0 to 1, so every pair of sceneries must
        // be more than 2 percent apart.
        Pictures.AllDiffer(arts.Select(a => (a.prefabName, a.Art.Scenery.Image)).ToList(), 0.02f, "scenery");
        Pictures.AllDiffer(arts.Select(a => (a.prefabName, a.Art.Table.Image)).ToList(), 0.02f, "table");
        foreach (var (prefab, art) in arts) Assert.False(Pictures.TouchesEdge(art.Table.Image), prefab + "'s table is cut off at the edge of its picture.");
        Pictures.AllDiffer(arts.Select(a => (a.prefabName, PudoLooks.ForSet(a.prefabName)[0].Body.Image)).ToList(), 0.01f, "first block");
        foreach (var (prefab, _) in arts)
        {
            // The label counts from 1 to match the Pudo_n names, so a failure message for
            // "Background_001 3" points at Pudo_3.
            var bodies = PudoLooks.ForSet(prefab).Select((l, i) => (prefab + " " + (i + 1), l.Body.Image)).ToList();
            // A set may repeat a body in another colour, but its first three blocks are three looks.
            Pictures.AllDiffer(bodies.Take(3).ToList(), 0.01f, "blocks of a set");
            foreach (var (name, img) in bodies)
            {
                // More than 40 percent of the block's pixels must have an alpha byte above 40.
                Assert.True(Pictures.Covered(img) > 0.4f, name + " paints too little.");
                Assert.False(Pictures.TouchesEdge(img), name + " is cut off at the edge of its picture.");
            }
        }
    }

    [Fact]
    public void Avatar_icons_hold_the_whole_head_with_tall_ears_and_hats()
    {
        foreach (var style in AvatarStyles.All)
        {
            var img = GirlPainter.PaintIcon(style, 80).Image;
            Assert.Equal(img.Width, img.Height);
            // Only the top row is scanned, because that is where ears and hats would be cut. Other
            // edges may be painted, and alpha below 0.2 is let through as a faint rim.
            for (int x = 0; x < img.Width; x++)
                Assert.True(img.GetPixel(x, 0).a < 0.2f, style.Prefab + "'s icon is cut off at the top.");
        }
    }

    [Fact]
    public void Each_pet_is_its_own_creature()
    {
        using var t = Game();
        // The default pet is left out because it has no body look, and the null-forgiving LookOf
        // call needs one to pose.
        var pets = Of(AvatarCategory.Pet).Where(p => p.id != Pudo.Game.Data.Const.DefaultPetId)
            .Select(p => (p.prefabName, PetLooks.LookOf(t.Host.Resources, p.prefabName)!.Pose(PetPose.Stand).Image)).ToList();
        Pictures.AllDiffer(pets, 0.01f, "pets");
        foreach (var (name, img) in pets) Assert.True(Pictures.Covered(img) > 0.15f, name + " paints too little.");
        // These poses come straight from the painter for every style in PetLooks.All, so a style
        // is checked in all poses even if no catalogue row names it.
        foreach (var style in PetLooks.All)
            foreach (var pose in Enum.GetValues<PetPose>())
                Assert.False(Pictures.TouchesEdge(PetPainter.PaintPose(style, pose, 0.5f).Image), style.Prefab + " " + pose + " is cut off at the edge of its picture.");
        foreach (var style in PetLooks.All)
            Assert.False(Pictures.TouchesEdge(PetLooks.LookOf(t.Host.Resources, style.Prefab)!.Icon.Image), style.Prefab + "'s icon is cut off.");
    }

    [Fact]
    public void Looks_are_painted_once_and_shared_by_every_scene_that_shows_them()
    {
        using var t = Game();
        var res = t.Host.Resources;
        Assert.Same(res.Load<Sprite>("BackgroundIcons/Background_004"), res.Load<Sprite>("BackgroundIcons/Background_004"));
        Assert.Same(PudoLooks.ForSet("Background_004")[0], PudoLooks.ForSet("Background_004")[0]);
        var look = res.Load<SceneLook>("Backgrounds/Background_004")!;
        var table = res.Load<SceneLook>("Tables/Background_004")!;
        // Builds both looks under a new root, as two separate scenes would, and returns the
        // sprites in hierarchy order so that two results can be compared index by index.
        List<Sprite?> Built()
        {
            var root = new SceneObject("Root");
            look.Build(root.Transform);
            table.Build(root.Transform);
            return root.GetComponentsInChildren<SpriteRenderer>().Select(r => r.Sprite).ToList();
        }
        var first = Built();
        var second = Built();
        // Without a minimum, two empty lists would pass the loop below without comparing anything.
        Assert.True(first.Count > 5);
        Assert.Equal(first.Count, second.Count);
        // The renderers are new in each build, but the sprites must be the same objects; an equal
        // picture painted again would fail.
        for (int i = 0; i < first.Count; i++) Assert.Same(first[i], second[i]);
    }
}
