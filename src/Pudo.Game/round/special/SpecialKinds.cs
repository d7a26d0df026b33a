/*
 * Ties each special PudoType to the builder that assembles its object, through
 * FlyingObjectFactory. Register runs first: it registers the block looks, hooks up the builders,
 * then paints the pictures ahead of play. The block builders share one path: load the kind's own
 * look, let PudoBuilder make the block, hang extra renderers under its body, then Regroup to
 * settle draw order. Hazards have no block look and are put together part by part. After building,
 * components such as RewardGlow, Ghost and HazardWarning carry the behaviour.
 */
using System.Numerics;
using Pudo.Engine;
using Pudo.Game.Round.Visuals;

namespace Pudo.Game.Round;

/// <summary>
/// The builders of every special kind in the spawner's catalogue, over the round's own: reward
/// blocks in their glow, ghost blocks with a face of their own, thorn blocks with their thorns,
/// hurting parts and thorn landing surface, and the hazards with their warning halo and sign.
/// Also puts the offer after a miss on the host.
/// </summary>
public static class SpecialKinds
{
    // Draw order inside an object's sorting group (0–9).
    public const int GlowOrder = 0, BodyOrder = 1, ThornsOrder = 2, FaceOrder = 3, OwnFaceOrder = 4, SignOrder = 9;

    /// <summary>
    /// The host passed in must already be GameHost.Current, because the warm-up loads looks through
    /// the current host and not through this parameter.
    /// </summary>
    public static void Register(GameHost host)
    {
        // Must come before Warm, which loads the looks by the names registered here.
        SpecialBlockLooks.Register(host.Resources);
        foreach (var type in new[] { PudoType.Avatar, PudoType.Rocket, PudoType.Shield, PudoType.PetEgg })
            FlyingObjectFactory.Register(host, type, BuildReward);
        FlyingObjectFactory.Register(host, PudoType.DisappearGhost, BuildGhost);
        FlyingObjectFactory.Register(host, PudoType.AppearGhost, BuildGhost);
        for (var t = PudoType.ThornLeft; t <= PudoType.ThornCenter; t++) FlyingObjectFactory.Register(host, t, BuildThorn);
        foreach (var type in new[] { PudoType.FailObject, PudoType.OverFailObject, PudoType.OverDisappearFailGhost, PudoType.OverAppearFailGhost })
            FlyingObjectFactory.Register(host, type, BuildHazard);
        // An offer service already on the host is kept. Without either one, RoundSeams would fall
        // back to NoSpecialBlockOffer.
        if (host.GetService<ISpecialBlockOffer>() == null) host.SetService<ISpecialBlockOffer>(new SpecialBlockOffer());
        Warm();
    }

    /// <summary>Paints every special look now, so the first hazard, ghost or offer of a round never waits for a painter.</summary>
    private static void Warm()
    {
        // Relies on the order of PudoType: a kind placed outside Avatar to ThornCenter is not
        // warmed. The lookups answer null for a kind without that picture, so the same body serves
        // the whole range.
        for (var t = PudoType.Avatar; t <= PudoType.ThornCenter; t++)
        {
            // The result is dropped on purpose; loading is what makes the registered factory
            // paint.
            SpecialBlockLooks.For(t);
            if (ThornLayout.IsThorn(t)) SpecialBlockLooks.Thorns(t);
            if (SpecialLooks.HazardOf(t) is { } hazard) SpecialLooks.Get(hazard);
            if (SpecialLooks.GlowOf(t) is { } glow) SpecialLooks.Get(glow);
        }
        SpecialLooks.Get(SpecialLooks.Halo);
        SpecialLooks.Get(SpecialLooks.Warning);
        SpecialLooks.Get(SpecialLooks.GhostFace);
        SpecialLooks.Get(SpecialLooks.GhostStopFace);
        OfferLooks.Ribbon();
        OfferLooks.Rays();
        OfferLooks.Burst();
        OfferLooks.VideoIcon();
    }

    /// <summary>
    /// The look passed in is used only when the kind has no look of its own, and then a plain
    /// object is built.
    /// </summary>
    public static FlyingObject? BuildReward(PudoType type, PudoLook? look, Transform parent, Vector3 position)
    {
        var own = SpecialBlockLooks.For(type);
        if (own == null) return FlyingObjectFactory.BuildPlain(type, look, parent, position);
        var pudo = PudoBuilder.Build<Pudo>("Pudo " + type, own, parent, position);
        var body = BodyOf(pudo);
        // A kind without a glow picture gets neither the glow nor the RewardGlow component, so it
        // also skips that component's pick-up sound.
        if (SpecialLooks.GlowOf(type) is { } glowName)
        {
            var glow = Renderer(body.Transform, "Glow", SpecialLooks.Get(glowName), GlowOrder);
            var a = glow.SceneObject.AddComponent<Animator>();
            a.Play(Clip.GlowPulse);
            // Sits on the block's own object because RewardGlow finds its Pudo with GetComponent
            // there.
            pudo.SceneObject.AddComponent<RewardGlow>().glow = glow;
        }
        // Has to follow the glow's creation, so that the sorting group collects the new renderer
        // too.
        Regroup(pudo);
        return pudo;
    }

    public static FlyingObject? BuildGhost(PudoType type, PudoLook? look, Transform parent, Vector3 position)
    {
        var own = SpecialBlockLooks.For(type);
        if (own == null) return FlyingObjectFactory.BuildPlain(type, look, parent, position);
        // The class decides the direction of the fade through StartsInvisible, so the two kinds
        // cannot share one component.
        Ghost ghost = type == PudoType.AppearGhost
            ? PudoBuilder.Build<AppearGhost>("Ghost " + type, own, parent, position)
            : PudoBuilder.Build<DisappearGhost>("Ghost " + type, own, parent, position);
        var body = BodyOf(ghost);
        // Added before Initialize runs, since GhostFade records the sprites under the object at
        // that moment; a part added later would not fade.
        var face = Renderer(body.Transform, "GhostFace", SpecialLooks.Get(SpecialLooks.GhostFace), OwnFaceOrder);
        face.Transform.LocalPosition = new Vector3(0, 0.04f, 0);
        ghost.faceSpriteRenderer = face;
        // Only stored here; Ghost.Landing swaps it in.
        ghost.stopFaceSprite = SpecialLooks.Get(SpecialLooks.GhostStopFace);
        Regroup(ghost);
        return ghost;
    }

    public static FlyingObject? BuildThorn(PudoType type, PudoLook? look, Transform parent, Vector3 position)
    {
        var own = SpecialBlockLooks.For(type);
        if (own == null) return FlyingObjectFactory.BuildPlain(type, look, parent, position);
        var pudo = PudoBuilder.Build<Pudo>("Pudo " + type, own, parent, position);
        // Its landing surface answers to the girl as a thorn block's.
        if (pudo.collider != null) pudo.collider.Name = RoundPhysics.ThornName;
        var body = BodyOf(pudo);
        var thorns = Renderer(body.Transform, "Thorns", SpecialBlockLooks.Thorns(type), ThornsOrder);
        thorns.Transform.LocalPosition = new Vector3(0, SpecialBlockLooks.TopY, 0);
        // The span is in fractions of the block's width, measured from its left edge. A centre of
        // 0.5 gives -w/2 + 0.5w = 0, the middle of the block.
        var span = ThornLayout.For(type);
        float w = PudoLook.ColliderSize.X;
        var hurt = new SceneObject(RoundPhysics.FailColliderName, pudo.Transform);
        // With a height of 0.5 the centre lies 0.2 above the collider's top, so the box reaches
        // from 0.05 below that edge to 0.45 above it and leaves no gap.
        hurt.Transform.LocalPosition = new Vector3(-w / 2f + span.Centre * w, PudoLook.ColliderSize.Y / 2f + ThornHeight / 2f - 0.05f, 0);
        hurt.AddComponent<BoxCollider2D>().Size = new Vector2(span.Width * w, ThornHeight);
        hurt.AddComponent<ThornSting>();
        pudo.failColliders.Add(hurt);
        pudo.SceneObject.AddComponent<ThornRetract>().thorns = thorns;
        Regroup(pudo);
        return pudo;
    }

    /// <summary>Height of a thorn block's hurting part above its landing surface.</summary>
    public const float ThornHeight = 0.5f;

    /// <summary>
    /// The look passed in is ignored, as hazards take their picture from SpecialLooks, with the
    /// urchin for a kind that has none.
    /// </summary>
    public static FlyingObject? BuildHazard(PudoType type, PudoLook? look, Transform parent, Vector3 position)
    {
        var sprite = SpecialLooks.Get(SpecialLooks.HazardOf(type) ?? SpecialLooks.Urchin);
        var root = PudoBuilder.NewRoot("FailObject " + type, parent, position, RoundPhysics.FailObjectLayer);
        bool ghost = type is PudoType.OverDisappearFailGhost or PudoType.OverAppearFailGhost;
        var halo = Renderer(root.Transform, "Halo", SpecialLooks.Get(SpecialLooks.Halo), GlowOrder);
        // A ghost's halo fades with it, so its pulse leaves the alpha to the fade.
        halo.SceneObject.AddComponent<Animator>().Play(ghost ? Clip.HaloBeat : Clip.HaloPulse);
        var body = new SceneObject("Body", root.Transform);
        var sr = body.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.SortingLayerName = "Pudo";
        sr.SortingOrder = BodyOrder;
        var animator = body.AddComponent<Animator>();
        // Only the plain FailObject spins; the kinds that fly two levels up bob and tilt.
        animator.Play(type == PudoType.FailObject ? Clip.UrchinSpin : Clip.Hover);
        // The shape hangs on a child of the root, beside the body, so the body's spin or hover
        // does not move it.
        var collider = new SceneObject(RoundPhysics.ColliderName, root.Transform);
        if (ghost)
            collider.AddComponent<BoxCollider2D>().Size = FlyingObjectFactory.HazardSize;
        else
            collider.AddComponent<CircleCollider2D>().Radius = FlyingObjectFactory.HazardSize.X / 2f;

        var sign = Renderer(root.Transform, "WarningSign", SpecialLooks.Get(SpecialLooks.Warning), SignOrder);
        // Replaces the "Pudo" layer that Renderer set.
        sign.SortingLayerName = "Front";
        sign.SceneObject.AddComponent<Animator>().Play(Clip.SignPulse);
        var warning = root.AddComponent<HazardWarning>();
        warning.sign = sign.Transform;
        // Decided once from the spawn position; an x of exactly 0 counts as the right side.
        warning.fromLeft = position.X < 0;
        // Matches the collider's half width, so the sign goes down as the hazard's near edge comes
        // into view.
        warning.HalfSize = FlyingObjectFactory.HazardSize.X / 2f;

        // The ghost classes add the fade, and their StartsInvisible sets its direction.
        FailObject hazard = type switch
        {
            PudoType.OverDisappearFailGhost => root.AddComponent<OverDisappearFailGhost>(),
            PudoType.OverAppearFailGhost => root.AddComponent<OverAppearFailGhost>(),
            _ => root.AddComponent<FailObject>(),
        };
        PudoBuilder.Wire(hazard, root, animator, collider);
        return hazard;
    }

    /// <summary>
    /// Extra parts hang under the animated object so they move with the jelly; a block without an
    /// animator uses its root.
    /// </summary>
    private static SceneObject BodyOf(Pudo pudo) => pudo.animator?.SceneObject ?? pudo.SceneObject;

    /// <summary>
    /// A null sprite is accepted and leaves the renderer without a picture.
    /// </summary>
    private static SpriteRenderer Renderer(Transform parent, string name, Sprite? sprite, int order)
    {
        var r = new SceneObject(name, parent).AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingLayerName = "Pudo";
        r.SortingOrder = order;
        return r;
    }

    /// <summary>The builder collected the plain parts; the body moves up one place for what goes behind it.</summary>
    private static void Regroup(Pudo pudo)
    {
        // Parts are matched by object name, so renaming "Body" or the face object would leave it
        // at the builder's order. Glow, thorns and the ghost's face match neither name and keep
        // the order they were made with.
        foreach (var r in pudo.SceneObject.GetComponentsInChildren<SpriteRenderer>(true))
        {
            if (r.SceneObject.Name == "Body") r.SortingOrder = BodyOrder;
            else if (r.SceneObject.Name == PudoAnimations.FacePath) r.SortingOrder = FaceOrder;
        }
        pudo.sortingGroup?.Collect();
    }

    /// <summary>The clips every object of a kind shares, made once per run.</summary>
    private sealed class Clips
    {
        /// <summary>
        /// Swells to 1.06 while dimming to 0.65 at 0.55 s, then returns to its starting values at
        /// 1.1 s, so the loop has no jump.
        /// </summary>
        public readonly AnimationClip GlowPulse = new AnimationClip("GlowPulse", loop: true)
            .Animate(TransformProperty.Scale, new Curve(0, 1f).To(0.55f, 1.06f, Ease.InOutSine).To(1.1f, 1f, Ease.InOutSine), TrackBlend.Relative)
            .AnimateAlpha(new Curve(0, 1f).To(0.55f, 0.65f, Ease.InOutSine).To(1.1f, 1f, Ease.InOutSine), TrackBlend.Relative);
        public readonly AnimationClip HaloPulse = new AnimationClip("HaloPulse", loop: true)
            .Animate(TransformProperty.Scale, new Curve(0, 0.92f).To(0.35f, 1.08f, Ease.OutSine).To(0.7f, 0.92f, Ease.InSine), TrackBlend.Relative)
            .AnimateAlpha(new Curve(0, 0.7f).To(0.35f, 1f, Ease.OutSine).To(0.7f, 0.7f, Ease.InSine), TrackBlend.Relative);
        /// <summary>
        /// Same scale beat as HaloPulse but without an alpha track, which would compete with the
        /// colour GhostFade writes.
        /// </summary>
        public readonly AnimationClip HaloBeat = new AnimationClip("HaloBeat", loop: true)
            .Animate(TransformProperty.Scale, new Curve(0, 0.92f).To(0.35f, 1.08f, Ease.OutSine).To(0.7f, 0.92f, Ease.InSine), TrackBlend.Relative);
        public readonly AnimationClip SignPulse = JuiceClips.Pulse(0.12f, 0.5f);
        public readonly AnimationClip UrchinSpin = JuiceClips.Spin(-220f);
        /// <summary>
        /// Height and tilt peak together, at 0.12 and 6 after 0.3 s and the reverse at 0.9 s, and
        /// both are back at 0 by 1.2 s.
        /// </summary>
        public readonly AnimationClip Hover = new AnimationClip("Hover", loop: true)
            .Animate(TransformProperty.PositionY, new Curve(0, 0).To(0.3f, 0.12f, Ease.OutSine).To(0.9f, -0.12f, Ease.InOutSine).To(1.2f, 0, Ease.InSine), TrackBlend.Relative)
            .Animate(TransformProperty.Rotation, new Curve(0, 0).To(0.3f, 6f, Ease.InOutSine).To(0.9f, -6f, Ease.InOutSine).To(1.2f, 0, Ease.InOutSine), TrackBlend.Relative);
    }

    /// <summary>
    /// The clips are kept as state of the current host and shared between objects, so changing one
    /// changes it for every object playing it.
    /// </summary>
    private static Clips Clip => GameHost.Current.State<Clips>();
}
