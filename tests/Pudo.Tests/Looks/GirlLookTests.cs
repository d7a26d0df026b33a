/*
 * Checks the girl's painted poses and the animator that shows them. The picture tests paint
 * straight from GirlPainter at a small scale and measure the result with Coverage and Difference
 * at the end of the class. The animator test needs a host with the game installed: it builds a
 * body under a pivot, sets triggers, advances frames and reads which state and sprite result. Its
 * steps build on each other, since each trigger starts from the state the previous one left.
 */
using Pudo.Engine;
using Pudo.Game;
using Pudo.Game.Looks;
using Pudo.Tests.Support;

namespace Pudo.Tests.Looks;

public class GirlLookTests
{
    /// <summary>
    /// Taken from the enum, so a pose added there is tested without a change here.
    /// </summary>
    public static TheoryData<GirlPose> Poses => new(Enum.GetValues<GirlPose>());

    [Theory]
    [MemberData(nameof(Poses))]
    public void Each_pose_paints_a_full_figure_that_stays_inside_its_picture(GirlPose pose)
    {
        // Small pictures keep this quick; every avatar's style goes through every pose.
        foreach (var style in AvatarStyles.All)
        {
            var img = GirlPainter.PaintPose(style, pose, 0.3f).Image;
            var (covered, edge) = Coverage(img);
            Assert.True(covered > 0.12f, style.Prefab + " " + pose + " paints almost nothing (" + covered + ").");
            Assert.False(edge, style.Prefab + " " + pose + " is cut off at the edge of its picture.");
        }
    }

    [Fact]
    public void Poses_differ_from_each_other_and_avatars_from_each_other()
    {
        var style = AvatarStyles.Find("Avatar_001")!;
        var stand = GirlPainter.PaintPose(style, GirlPose.Stand, 0.3f).Image;
        foreach (var pose in new[] { GirlPose.Jump, GirlPose.Land, GirlPose.Hit })
            Assert.True(Difference(stand, GirlPainter.PaintPose(style, pose, 0.3f).Image) > 0.05f, pose + " looks like standing.");

        var pictures = AvatarStyles.All.Select(s => (s.Prefab, Img: GirlPainter.PaintPose(s, GirlPose.Stand, 0.3f).Image)).ToList();
        // Starting j at i + 1 compares each pair once and never a picture with itself.
        for (int i = 0; i < pictures.Count; i++)
            for (int j = i + 1; j < pictures.Count; j++)
                Assert.True(Difference(pictures[i].Img, pictures[j].Img) > 0.03f, pictures[i].Prefab + " and " + pictures[j].Prefab + " look the same.");
    }

    [Fact]
    public void A_body_answers_the_girls_triggers_and_fires_its_hit_event_once()
    {
        using var t = new TestHost();
        Pudo.Game.App.GameSetup.Install(t.Host);
        var look = t.Host.Resources.Load<AvatarLook>("Avatars/Avatar_001")!;
        var pivot = new SceneObject("AvatarPivot");
        var animator = look.Build(pivot.Transform);
        var body = animator.Transform.Find(AvatarLook.BodyName)!.SceneObject.GetComponent<SpriteRenderer>()!;
        Assert.NotNull(animator.Transform.Find(AvatarLook.PetPivotName));
        // State and sprite are read only after a frame has run, here and after each trigger below,
        // because the animator does its work in the frame.
        t.Frame();
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Same(look.Pose(GirlPose.Stand), body.Sprite);

        animator.SetTrigger("Jump");
        t.Frame();
        Assert.Equal("Jump", animator.CurrentStateName);
        Assert.Same(look.Pose(GirlPose.Jump), body.Sprite);

        // The landing type is set before the trigger, so the value is there when the transition
        // chooses among the landing states; 1 leads to LandingJust.
        animator.SetInteger("LandingType", 1);
        animator.SetTrigger("Landing");
        t.Frame();
        Assert.Equal("LandingJust", animator.CurrentStateName);
        // No trigger is set here: the landing has to run out and return to Idle by itself within
        // 60 frames.
        t.Frames(60);
        Assert.Equal("Idle", animator.CurrentStateName);

        int hits = 0;
        animator.AddEventHandler(AvatarAnimation.HitEventName, _ => hits++);
        animator.SetTrigger("HitLeft");
        t.Frame();
        // A hit from the left has no picture of its own. It shows the Hit pose mirrored, so both
        // the flip and the sprite are checked.
        Assert.True(body.FlipX);
        Assert.Same(look.Pose(GirlPose.Hit), body.Sprite);
        // Long enough for a repeating clip to fire its event again. The count must stay at 1 and
        // the state must hold until Continue is triggered.
        t.Frames(120);
        Assert.Equal(1, hits);
        Assert.Equal("HitLeft", animator.CurrentStateName);

        animator.SetTrigger("Continue");
        t.Frames(2);
        // The mirroring belongs to the hit and must be undone on leaving it, or later poses would
        // face the wrong way.
        Assert.False(body.FlipX);
    }

    [Fact]
    public void A_missing_avatar_look_is_none_and_logged()
    {
        using var t = new TestHost();
        Pudo.Game.App.GameSetup.Install(t.Host);
        int errors = t.Host.Log.Errors;
        var record = new AvatarData { id = 999, category = 1, prefabName = "Avatar_nobody" };
        Assert.Null(AvatarLooks.For(record));
        Assert.Equal(errors + 1, t.Host.Log.Errors);
    }

    private static (float Covered, bool Edge) Coverage(PixelImage img)
    {
        int n = 0;
        bool edge = false;
        for (int y = 0; y < img.Height; y++)
            for (int x = 0; x < img.Width; x++)
            {
                // Pixels are four bytes with alpha last. Less than half opaque counts as
                // unpainted, so soft outlines neither add to the share nor count as touching the
                // edge.
                if (img.Pixels[(y * img.Width + x) * 4 + 3] < 128) continue;
                n++;
                if (x == 0 || y == 0 || x == img.Width - 1 || y == img.Height - 1) edge = true;
            }
        return (n / (float)(img.Width * img.Height), edge);
    }

    /// <summary>Share of pixels whose colour differs noticeably.</summary>
    private static float Difference(PixelImage a, PixelImage b)
    {
        int n = 0;
        // Walks both arrays by the length of a, so the pictures must have the same size.
        for (int i = 0; i < a.Pixels.Length; i += 4)
        {
            int d = 0;
            for (int k = 0; k < 4; k++) d += Math.Abs(a.Pixels[i + k] - b.Pixels[i + k]);
            // The sum over four channels runs from 0 to 1020. A change of 20 in three channels
            // gives 60 and does not count yet; 61 does.
            if (d > 60) n++;
        }
        return n / (a.Pixels.Length / 4f);
    }
}
