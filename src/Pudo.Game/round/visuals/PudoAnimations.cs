using Pudo.Engine;

namespace Pudo.Game.Round.Visuals;

/// <summary>
/// The block's animator: states for flying, resting, landing (a squash; a perfect landing
/// squashes and then wobbles with a delighted face), the bonus ripple, being hit (a jolt and a
/// startled face) and a new look popping in. Triggers and parameters are the ones the spawner
/// and the blocks set: "Spawn", "Stop", "Landing" with "LandingType", "Bonus", "Hit",
/// "ChangeAvatar", "IsMoveRight". The landing clips raise <see cref="ColliderTrueEvent"/> so the
/// block landed on always has its landing surface on.
/// </summary>
public static class PudoAnimations
{
    public const string ColliderTrueEvent = "ColliderTrue";
    public const string FacePath = "Face";

    /// <summary>Half the height of a block's body: squashes keep the bottom edge where it is.</summary>
    private const float HalfHeight = 1.05f;

    private sealed class Cache
    {
        public readonly Dictionary<PudoLook, AnimatorController> Controllers = new();
    }

    /// <summary>One controller per look (the faces are the look's own), shared by every block wearing it.</summary>
    public static AnimatorController For(PudoLook look)
    {
        var cache = GameHost.Current.State<Cache>().Controllers;
        if (cache.TryGetValue(look, out var c)) return c;
        c = Build(look);
        cache[look] = c;
        return c;
    }

    private static AnimatorController Build(PudoLook look)
    {
        var c = new AnimatorController("Pudo " + look.Name);
        c.AddTrigger("Spawn").AddTrigger("Stop").AddTrigger("Landing").AddTrigger("Bonus").AddTrigger("Hit").AddTrigger("ChangeAvatar");
        c.AddInteger("LandingType").AddBool("IsMoveRight");

        var fly = new AnimationClip("Fly", loop: true)
            .Add(Face(look.Face))
            .Animate(TransformProperty.Rotation, new Curve(0, 0).To(0.35f, 3f, Ease.InOutSine).To(1.05f, -3f, Ease.InOutSine).To(1.4f, 0, Ease.InOutSine), TrackBlend.Relative);
        Jelly(fly, 1.4f, (0.35f, 1.03f, 0.97f), (0.7f, 1f, 1f), (1.05f, 0.97f, 1.03f), (1.4f, 1f, 1f));

        var still = new AnimationClip("Still").Add(Face(look.Face));

        var land = new AnimationClip("Land").Add(Face(look.Face)).AddEvent(0, ColliderTrueEvent);
        Jelly(land, 0.36f, (0.08f, 1.24f, 0.78f), (0.2f, 0.94f, 1.07f), (0.3f, 1.02f, 0.98f), (0.36f, 1f, 1f));

        var landJust = new AnimationClip("LandJust")
            .Add(new SpriteTrack(FacePath, (0f, look.HappyFace), (0.75f, look.Face)))
            .AddEvent(0, ColliderTrueEvent);
        Jelly(landJust, 0.75f, (0.08f, 1.28f, 0.74f), (0.2f, 0.86f, 1.14f), (0.32f, 1.12f, 0.9f), (0.44f, 0.94f, 1.06f), (0.56f, 1.04f, 0.97f), (0.75f, 1f, 1f));

        var bonus = new AnimationClip("Bonus").Add(new SpriteTrack(FacePath, (0f, look.HappyFace), (0.6f, look.Face)));
        Jelly(bonus, 0.6f, (0.1f, 1.12f, 0.9f), (0.22f, 0.92f, 1.08f), (0.34f, 1.06f, 0.95f), (0.46f, 0.97f, 1.02f), (0.6f, 1f, 1f));

        var hit = new AnimationClip("Hit").Add(Face(look.HitFace));
        foreach (var t in JuiceClips.Shake(0.14f, 0.4f).Tracks) hit.Add(t);

        var pop = JuiceClips.PopIn(0.35f, 0.18f);
        pop.Add(Face(look.Face));

        c.AddState("Fly", fly);
        c.AddState("Still", still);
        c.AddState("Land", land);
        c.AddState("LandJust", landJust);
        c.AddState("Bonus", bonus);
        c.AddState("Hit", hit);
        c.AddState("Pop", pop);

        // Later entries win when several triggers come in the same frame.
        c.AddAnyStateTransition("Still").When("Stop").NoSelf();
        c.AddAnyStateTransition("Fly").When("Spawn");
        c.AddAnyStateTransition("LandJust").When("Landing").WhenEquals("LandingType", (int)LandingType.Just);
        c.AddAnyStateTransition("Land").When("Landing");
        c.AddAnyStateTransition("Bonus").When("Bonus");
        c.AddAnyStateTransition("Hit").When("Hit");
        c.AddAnyStateTransition("Pop").When("ChangeAvatar");
        c.AddTransition("Land", "Still").AfterExitTime();
        c.AddTransition("LandJust", "Still").AfterExitTime();
        c.AddTransition("Bonus", "Still").AfterExitTime();
        c.AddTransition("Pop", "Still").AfterExitTime();
        return c;
    }

    private static SpriteTrack Face(Sprite sprite) => new(FacePath, (0f, sprite));

    /// <summary>Scale keys (time, x, y) from (1, 1), with the height change taken off the bottom so the block sits where it sat.</summary>
    internal static void Jelly(AnimationClip clip, float length, params (float T, float X, float Y)[] keys)
    {
        var x = new Curve(0, 1);
        var y = new Curve(0, 1);
        var py = new Curve(0, 0);
        foreach (var (t, kx, ky) in keys)
        {
            x.To(t, kx, Ease.InOutSine);
            y.To(t, ky, Ease.InOutSine);
            py.To(t, (ky - 1) * HalfHeight, Ease.InOutSine);
        }
        clip.Animate(TransformProperty.ScaleX, x, TrackBlend.Relative)
            .Animate(TransformProperty.ScaleY, y, TrackBlend.Relative)
            .Animate(TransformProperty.PositionY, py, TrackBlend.Relative);
        clip.Length = length;
    }
}
