/*
 * Paints a pet's pictures when they are first asked for and keeps them, so later requests cost a
 * lookup. Build puts the animator on a root object and the picture on its child; the clips address
 * that child by BodyName, which leaves the root's own position free for whoever places the pet.
 * The clips hold finished sprites, so the first Build paints their poses unless PaintAll has
 * already run.
 */
using Pudo.Engine;

namespace Pudo.Game.Looks;

/// <summary>
/// One pet's painted poses and the little animator that keeps it alive: it bobs and blinks,
/// hops on "Jump" and bounces happily while "IsFever" is on. <see cref="Build"/> makes the pet
/// object, its feet at the origin and its picture on a child "Body".
/// </summary>
public sealed class PetLook
{
    public const string BodyName = "Body";

    private readonly Dictionary<PetPose, Sprite> poses = new();
    private Sprite? icon;
    private AnimatorController? controller;

    public PetLook(PetStyle style) { Style = style; }

    public PetStyle Style { get; }

    public Sprite Pose(PetPose pose)
    {
        if (!poses.TryGetValue(pose, out var s)) poses[pose] = s = PetPainter.PaintPose(Style, pose);
        return s;
    }

    /// <summary>The pet in a square for lists, pivot in the middle.</summary>
    public Sprite Icon
    {
        get
        {
            if (icon != null) return icon;
            // Square, with room above the head for long ears.
            var c = PaintCanvas.For(-88, -168, 88, 8, 1f);
            // The box is 176 units square at one pixel per unit, so 1 / 176 makes the icon one
            // world unit wide, and -80 is halfway between -168 and 8.
            PetPainter.Paint(c, Style, PetPose.Stand);
            return icon = c.ToSprite("PetIcons/" + Style.Prefab, 1f / 176f, 0, -80);
        }
    }

    public void PaintAll()
    {
        foreach (var p in Enum.GetValues<PetPose>()) Pose(p);
    }

    /// <summary>
    /// Built on first use, then shared by the pets built from this look, so a change to it reaches
    /// them all.
    /// </summary>
    public AnimatorController Controller => controller ??= BuildController();

    public SceneObject Build(Transform parent)
    {
        var root = new SceneObject("Pet " + Style.Prefab, parent);
        var body = new SceneObject(BodyName, root.Transform);
        var sr = body.AddComponent<SpriteRenderer>();
        sr.Sprite = Pose(PetPose.Stand);
        sr.SortingLayerName = "Player";
        sr.SortingOrder = 2;
        var animator = root.AddComponent<Animator>();
        animator.Controller = Controller;
        return root;
    }

    private AnimatorController BuildController()
    {
        var c = new AnimatorController("Pet " + Style.Prefab);
        c.AddTrigger("Jump").AddBool("IsFever");
        var idle = new AnimationClip("Idle", loop: true) { Length = 2.4f };
        idle.Add(new SpriteTrack(BodyName, (0, Pose(PetPose.Stand)), (2.0f, Pose(PetPose.Blink)), (2.15f, Pose(PetPose.Stand))));
        // Two bobs of 1.2 seconds fill the 2.4 second clip and end at height 0, where they began,
        // so the loop shows no jump.
        idle.Animate(TransformProperty.PositionY, new Curve(0, 0).To(0.6f, 0.05f, Ease.InOutSine).To(1.2f, 0, Ease.InOutSine).To(1.8f, 0.05f, Ease.InOutSine).To(2.4f, 0, Ease.InOutSine), TrackBlend.Relative, BodyName);
        c.AddState("Idle", idle);

        var hop = new AnimationClip("Hop") { Length = 0.5f };
        hop.Add(new SpriteTrack(BodyName, (0, Pose(PetPose.Hop)), (0.45f, Pose(PetPose.Stand))));
        hop.Animate(TransformProperty.PositionY, new Curve(0, 0).To(0.22f, 0.35f, Ease.OutQuad).To(0.45f, 0, Ease.InQuad), TrackBlend.Relative, BodyName);
        hop.Animate(TransformProperty.ScaleY, new Curve(0, 0.85f).To(0.1f, 1.1f, Ease.OutQuad).To(0.45f, 1, Ease.InQuad).To(0.5f, 0.9f).To(0.5f, 1), TrackBlend.Relative, BodyName);
        // A finished hop leads to Idle even during fever; from there the IsFever transition takes
        // the pet back to Fever.
        c.AddState("Hop", hop).AddTransition("Idle").AfterExitTime();

        var fever = new AnimationClip("Fever", loop: true) { Length = 0.5f };
        fever.Add(new SpriteTrack(BodyName, (0, Pose(PetPose.Hop))));
        fever.Animate(TransformProperty.PositionY, new Curve(0, 0).To(0.25f, 0.18f, Ease.OutQuad).To(0.5f, 0, Ease.InQuad), TrackBlend.Relative, BodyName);
        c.AddState("Fever", fever);

        c.DefaultState = c.GetState("Idle");
        // Starting from any state lets a jump interrupt Fever as well as Idle.
        c.AddAnyStateTransition("Hop").When("Jump");
        c.AddTransition("Idle", "Fever").When("IsFever");
        c.AddTransition("Fever", "Idle").WhenNot("IsFever");
        return c;
    }
}
