/*
 * Checks BackgroundManager in two settings. The fever test builds a bare manager with its own
 * camera and sprites, and steps frames to watch the colours fade. The others take the manager of a
 * running round from RoundFixture, call ChangeBackground with an AvatarData record and look at
 * what was built under its pivots. The record supplies the clear colour and, through prefabName,
 * the set of looks from which the base block is taken.
 */
using Pudo.Engine;
using Pudo.Game;
using Pudo.Game.Round;
using Pudo.Tests.Round;
using Pudo.Tests.Support;

namespace Pudo.Tests.Looks;

public class BackgroundManagerTests
{
    /// <summary>
    /// The walk starts at the parent, so a transform does not count as being under itself.
    /// </summary>
    private static bool Under(Transform t, Transform parent)
    {
        for (var p = t.Parent; p != null; p = p.Parent) if (p == parent) return true;
        return false;
    }

    private static void Near(Color want, Color got, string what)
    {
        // A fade of 30 frames moves a full-range channel by about 0.033 a frame, so 0.02 still
        // tells neighbouring frames apart near the halfway point.
        const float e = 0.02f;
        Assert.True(MathF.Abs(want.r - got.r) < e && MathF.Abs(want.g - got.g) < e && MathF.Abs(want.b - got.b) < e && MathF.Abs(want.a - got.a) < e,
            what + ": wanted " + want + ", got " + got);
    }

    [Fact]
    public void The_fever_fade_moves_camera_and_sprites_between_the_records_colours_and_keeps_each_sprites_alpha()
    {
        using var t = new TestHost();
        var managers = new SceneObject("Managers");
        var manager = managers.AddComponent<BackgroundManager>();
        manager.camera = new SceneObject("Camera").AddComponent<Camera>();
        // The record mixes hex strings with the colour name "blue", so both spellings have to be
        // understood.
        manager.avatarData = new AvatarData
        {
            defaultCameraColor = "#000000", feverCameraColor = "#FFFFFF",
            defaultSpriteColor = "#FF0000", feverSpriteColor = "blue",
        };
        float[] alphas = [0.25f, 0.5f, 1f];
        // Three different alphas, all starting from the record's red, show whether the fade
        // touches more than red, green and blue.
        foreach (var a in alphas)
        {
            var r = new SceneObject("Sprite").AddComponent<SpriteRenderer>();
            r.Color = new Color(1, 0, 0, a);
            manager.spriteRendererList.Add(r);
        }
        var list = manager.spriteRendererList;

        manager.BeginFever();
        t.Frames(15); // a quarter second: halfway
        Near(new Color(0.5f, 0.5f, 0.5f, 1), manager.camera.BackgroundColor, "camera halfway");
        // Halfway from red (1, 0, 0) to blue (0, 0, 1) is (0.5, 0, 0.5), with each sprite's own
        // alpha left alone.
        for (int i = 0; i < alphas.Length; i++) Near(new Color(0.5f, 0, 0.5f, alphas[i]), list[i].Color, "sprite " + i + " halfway");
        // A sprite that fades by itself meanwhile keeps the alpha it has now.
        list[2].Color = list[2].Color.WithAlpha(0.1f);
        // 15 + 20 = 35 frames, a little past the 30 that the fade lasts, so the end colours are
        // reached and must hold.
        t.Frames(20);
        Near(Color.white, manager.camera.BackgroundColor, "camera in fever");
        Near(new Color(0, 0, 1, 0.25f), list[0].Color, "sprite 0 in fever");
        Near(new Color(0, 0, 1, 0.5f), list[1].Color, "sprite 1 in fever");
        // The alpha is still 0.1, so the fade reads it as it goes; one remembered from BeginFever
        // would have brought back 1.
        Near(new Color(0, 0, 1, 0.1f), list[2].Color, "sprite 2 in fever");

        manager.EndFever();
        t.Frames(35);
        Near(Color.black, manager.camera.BackgroundColor, "camera after fever");
        Near(new Color(1, 0, 0, 0.25f), list[0].Color, "sprite 0 after fever");
        // The way back keeps the changed alpha as well, rather than restoring the one from before
        // fever.
        Near(new Color(1, 0, 0, 0.1f), list[2].Color, "sprite 2 after fever");
    }

    [Fact]
    public void Changing_the_background_builds_its_picture_table_base_block_and_clear_colour()
    {
        using var f = new RoundFixture();
        var manager = f.Game!.backgroundManager!;
        var record = Catalogue.Find(1004)!;
        // The second argument tells whether the round is a mission; without one, any look of the
        // set may become the base block.
        manager.ChangeBackground(record, false);
        f.Frame();
        Assert.Same(record, manager.avatarData);
        Near(BackgroundManager.ColorOf(record.defaultCameraColor), manager.camera!.BackgroundColor, "clear colour");
        Assert.NotEmpty(manager.spriteRendererList);
        // Sprites left in the list from the previous background would not sit under the pivot and
        // would fail here.
        Assert.All(manager.spriteRendererList, r => Assert.True(Under(r.Transform, manager.backgroundPivot!)));
        var set = PudoLooks.ForSet(record.prefabName);
        var block = manager.DefaultPudo!;
        // The look is drawn from the set, so only membership can be checked here; the mission case
        // below can name the exact look.
        Assert.Contains(block.look, set);
        Assert.Equal(-1, block.sortingGroup!.SortingOrder);
        Assert.Null(block.boardAnimator);
        // The block hangs under the table's pivot, not the picture's, so it belongs to the part
        // that is replaced with the table.
        Assert.True(Under(block.Transform, manager.tablePivot!));
        // Only one table and one picture: the old ones are gone.
        Assert.Single(manager.tablePivot!.SceneObject.GetComponentsInChildren<Table>());

        // In a mission the table keeps its own base block, the first of the set.
        manager.ChangeBackground(record, true);
        f.Frame();
        Assert.Same(set[0], manager.DefaultPudo!.look);
    }

    [Fact]
    public void A_background_without_looks_is_logged_and_gets_the_default_stage()
    {
        using var f = new RoundFixture();
        var manager = f.Game!.backgroundManager!;
        // Counted beforehand, so that errors logged while the round was set up do not matter.
        int errors = f.Host.Log.Errors;
        // The record names a set that has no looks, but its camera colour is valid.
        var record = new AvatarData { id = 1999, category = 2, prefabName = "Background_999", defaultCameraColor = "#123456" };
        manager.ChangeBackground(record, false);
        f.Frame();
        // One error for the picture and one for the table; each names its own path, as the next
        // two lines check.
        Assert.Equal(errors + 2, f.Host.Log.Errors);
        Assert.Contains(f.Host.Log.Recent, l => l.Text.Contains("Backgrounds/Background_999"));
        Assert.Contains(f.Host.Log.Recent, l => l.Text.Contains("Tables/Background_999"));
        Assert.NotEmpty(manager.spriteRendererList);
        Assert.Contains(manager.DefaultPudo!.look, PudoLooks.ForSet(PudoLooks.DefaultSet));
        // Only the looks fall back on the default set. The clear colour still comes from the
        // record: #123456 gives the bytes 0x12, 0x34 and 0x56.
        Near(Color.FromBytes(0x12, 0x34, 0x56), manager.camera!.BackgroundColor, "clear colour");
    }

    [Fact]
    public void The_base_block_is_drawn_from_the_whole_set()
    {
        using var f = new RoundFixture();
        var manager = f.Game!.backgroundManager!;
        var record = Catalogue.Find(1001)!;
        var seen = new HashSet<PudoLook?>();
        // The new block can be read right after each change, without a frame. 60 draws give each
        // look ample chance to turn up; a draw that left out one end of the set would leave the
        // count one short.
        for (int i = 0; i < 60; i++)
        {
            manager.ChangeBackground(record, false);
            seen.Add(manager.DefaultPudo!.look);
        }
        f.Frame();
        Assert.Equal(PudoLooks.ForSet(record.prefabName).Count, seen.Count);
    }
}
