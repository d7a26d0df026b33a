using Pudo.Engine;

namespace Pudo.Game.Looks;

/// <summary>
/// The girl's state machine over her painted poses. The parameter names are the ones the girl
/// sets: triggers "ChangeAvatar", "Begin", "Jump", "Landing", "HitRight", "HitLeft", "Continue",
/// "StandbyRocket", "Goal", "LongWait"; integers "JumpType", "LandingType"; bools "IsFever",
/// "IsRocket". The hit clips fire <see cref="HitEventName"/> once she has been knocked back,
/// which is where the continue offer begins.
/// </summary>
public static class AvatarAnimation
{
    public const string HitEventName = "HitEvent";
    /// <summary>Seconds into a hit before its event: long enough to see her tumble.</summary>
    public const float HitEventTime = 0.6f;

    // JumpType and LandingType values as the girl sets them.
    private const int FeverLeft = 2, FeverRight = 3;
    private const int LandingJust = 1;

    public static AnimatorController Build(AvatarLook look)
    {
        Sprite P(GirlPose p) => look.Pose(p);
        var c = new AnimatorController("Avatar " + look.Prefab);
        foreach (var t in new[] { "ChangeAvatar", "Begin", "Jump", "Landing", "HitRight", "HitLeft", "Continue", "StandbyRocket", "Goal", "LongWait" }) c.AddTrigger(t);
        c.AddInteger("JumpType", 1).AddInteger("LandingType", 0).AddBool("IsFever").AddBool("IsRocket");

        // Standing: a slow breath and a blink now and then.
        var idle = Clip("Idle", loop: true, flip: false, (0, P(GirlPose.Stand)), (2.9f, P(GirlPose.Blink)), (3.05f, P(GirlPose.Stand)));
        idle.Length = 3.4f;
        idle.Animate(TransformProperty.ScaleY, new Curve(0, 1).To(1.7f, 1.025f, Ease.InOutSine).To(3.4f, 1, Ease.InOutSine), TrackBlend.Relative, AvatarLook.BodyName);
        c.AddState("Idle", idle);

        // Fever: she bounces on the spot with her arms up between landings.
        var feverIdle = Clip("FeverIdle", loop: true, flip: false, (0, P(GirlPose.Cheer)), (0.3f, P(GirlPose.Stand)));
        feverIdle.Length = 0.6f;
        feverIdle.Animate(TransformProperty.ScaleY, new Curve(0, 1).To(0.15f, 1.06f, Ease.OutQuad).To(0.3f, 1, Ease.InQuad).To(0.45f, 0.97f, Ease.OutQuad).To(0.6f, 1, Ease.InOutSine), TrackBlend.Relative, AvatarLook.BodyName);
        c.AddState("FeverIdle", feverIdle);

        var change = Clip("ChangeAvatar", loop: false, flip: false, (0, P(GirlPose.Cheer)), (0.45f, P(GirlPose.Stand)));
        change.Animate(TransformProperty.Scale, new Curve(0, 0.55f).To(0.2f, 1.12f, Ease.OutQuad).To(0.32f, 0.95f, Ease.InOutSine).To(0.45f, 1, Ease.OutSine), TrackBlend.Relative, AvatarLook.BodyName);
        c.AddState("ChangeAvatar", change).AddTransition("Idle").AfterExitTime();

        var begin = Clip("Begin", loop: false, flip: false, (0, P(GirlPose.Land)), (0.12f, P(GirlPose.Stand)));
        Squash(begin, 0.12f, 0.3f);
        c.AddState("Begin", begin).AddTransition("Idle").AfterExitTime();

        // In the air: stretched on take-off, then she holds the tuck until something lands her.
        c.AddState("Jump", Stretch(Clip("Jump", loop: false, flip: false, (0, P(GirlPose.Jump)))));
        var spinLeft = Stretch(Clip("JumpFeverLeft", loop: false, flip: false, (0, P(GirlPose.Jump))));
        spinLeft.Animate(TransformProperty.Rotation, new Curve(0, 0).To(0.45f, 360, Ease.OutCubic), TrackBlend.Relative, AvatarLook.BodyName);
        c.AddState("JumpFeverLeft", spinLeft);
        var spinRight = Stretch(Clip("JumpFeverRight", loop: false, flip: true, (0, P(GirlPose.Jump))));
        spinRight.Animate(TransformProperty.Rotation, new Curve(0, 0).To(0.45f, -360, Ease.OutCubic), TrackBlend.Relative, AvatarLook.BodyName);
        c.AddState("JumpFeverRight", spinRight);

        var land = Clip("Landing", loop: false, flip: false, (0, P(GirlPose.Land)), (0.16f, P(GirlPose.Stand)));
        Squash(land, 0.18f, 0.4f);
        c.AddState("Landing", land).AddTransition("Idle").AfterExitTime();

        // A perfect landing: the crouch springs into a little cheer.
        var just = Clip("LandingJust", loop: false, flip: false, (0, P(GirlPose.Land)), (0.12f, P(GirlPose.Cheer)), (0.5f, P(GirlPose.Stand)));
        Squash(just, 0.2f, 0.55f);
        c.AddState("LandingJust", just).AddTransition("Idle").AfterExitTime();

        c.AddState("HitRight", Hit("HitRight", P(GirlPose.Hit), flip: false));
        c.AddState("HitLeft", Hit("HitLeft", P(GirlPose.Hit), flip: true));

        // Put back on the stack: she drops in with her arms up until the landing.
        var cont = Clip("Continue", loop: false, flip: false, (0, P(GirlPose.Jump)));
        cont.Length = 1.5f;
        cont.Animate(TransformProperty.Scale, new Curve(0, 0.7f).To(0.25f, 1.08f, Ease.OutQuad).To(0.4f, 1, Ease.InOutSine), TrackBlend.Relative, AvatarLook.BodyName);
        c.AddState("Continue", cont).AddTransition("Idle").AfterExitTime();

        var standby = Clip("StandbyRocket", loop: true, flip: false, (0, P(GirlPose.Cheer)));
        standby.Length = 0.8f;
        standby.Animate(TransformProperty.ScaleY, new Curve(0, 1).To(0.4f, 1.05f, Ease.InOutSine).To(0.8f, 1, Ease.InOutSine), TrackBlend.Relative, AvatarLook.BodyName);
        c.AddState("StandbyRocket", standby);

        var rocket = Clip("Rocket", loop: true, flip: false, (0, P(GirlPose.Jump)));
        rocket.Length = 0.3f;
        rocket.Animate(TransformProperty.Rotation, new Curve(0, 0).To(0.075f, 3, Ease.InOutSine).To(0.225f, -3, Ease.InOutSine).To(0.3f, 0, Ease.InOutSine), TrackBlend.Relative, AvatarLook.BodyName);
        c.AddState("Rocket", rocket).AddTransition("Jump").WhenNot("IsRocket");

        var goal = Clip("Goal", loop: true, flip: false, (0, P(GirlPose.Cheer)), (0.5f, P(GirlPose.Stand)), (0.6f, P(GirlPose.Cheer)));
        goal.Length = 1.0f;
        goal.Animate(TransformProperty.PositionY, new Curve(0, 0).To(0.25f, 0.35f, Ease.OutQuad).To(0.5f, 0, Ease.InQuad), TrackBlend.Relative, AvatarLook.BodyName);
        c.AddState("Goal", goal);

        // Waiting on the title page: a hop and a wave.
        var wait = Clip("LongWait", loop: false, flip: false, (0, P(GirlPose.Cheer)), (0.8f, P(GirlPose.Blink)), (0.95f, P(GirlPose.Cheer)), (1.4f, P(GirlPose.Stand)));
        wait.Length = 1.6f;
        wait.Animate(TransformProperty.PositionY, new Curve(0, 0).To(0.2f, 0.25f, Ease.OutQuad).To(0.4f, 0, Ease.InQuad).To(0.55f, 0.12f, Ease.OutQuad).To(0.7f, 0, Ease.InQuad), TrackBlend.Relative, AvatarLook.BodyName);
        c.AddState("LongWait", wait).AddTransition("Idle").AfterExitTime();

        c.DefaultState = c.GetState("Idle");
        c.AddTransition("Idle", "LongWait").When("LongWait");
        c.AddTransition("Idle", "FeverIdle").When("IsFever");
        c.AddTransition("FeverIdle", "Idle").WhenNot("IsFever");

        // From wherever she is; a hit first, so nothing else can cover it up.
        c.AddAnyStateTransition("HitRight").When("HitRight");
        c.AddAnyStateTransition("HitLeft").When("HitLeft");
        c.AddAnyStateTransition("Continue").When("Continue");
        c.AddAnyStateTransition("Rocket").When("IsRocket").NoSelf();
        c.AddAnyStateTransition("StandbyRocket").When("StandbyRocket");
        c.AddAnyStateTransition("JumpFeverLeft").When("Jump").WhenEquals("JumpType", FeverLeft).WhenNot("IsRocket");
        c.AddAnyStateTransition("JumpFeverRight").When("Jump").WhenEquals("JumpType", FeverRight).WhenNot("IsRocket");
        c.AddAnyStateTransition("Jump").When("Jump").WhenNot("IsRocket");
        c.AddAnyStateTransition("LandingJust").When("Landing").WhenEquals("LandingType", LandingJust).WhenNot("IsRocket");
        c.AddAnyStateTransition("Landing").When("Landing").WhenNot("IsRocket");
        c.AddAnyStateTransition("Goal").When("Goal");
        c.AddAnyStateTransition("ChangeAvatar").When("ChangeAvatar");
        c.AddAnyStateTransition("Begin").When("Begin");
        return c;
    }

    private static AnimationClip Clip(string name, bool loop, bool flip, params (float Time, Sprite Sprite)[] keys)
    {
        var clip = new AnimationClip(name, loop);
        var sprites = new (float, Sprite?)[keys.Length];
        for (int i = 0; i < keys.Length; i++) sprites[i] = (keys[i].Time, keys[i].Sprite);
        clip.Add(new SpriteTrack(AvatarLook.BodyName, sprites));
        // Every clip sets the facing, so a flipped hit never carries into the next state.
        clip.Add(new BoolTrack(static o => o.GetComponent<SpriteRenderer>() is { } r ? v => r.FlipX = v : null, AvatarLook.BodyName, (0f, flip)));
        return clip;
    }

    /// <summary>Wide and low on touching down, a little tall on the rebound.</summary>
    private static void Squash(AnimationClip clip, float amount, float duration)
    {
        clip.Animate(TransformProperty.ScaleX, new Curve(0, 1 + amount).To(duration * 0.35f, 1 - amount * 0.3f, Ease.InOutSine).To(duration, 1, Ease.OutSine), TrackBlend.Relative, AvatarLook.BodyName);
        clip.Animate(TransformProperty.ScaleY, new Curve(0, 1 - amount).To(duration * 0.35f, 1 + amount * 0.3f, Ease.InOutSine).To(duration, 1, Ease.OutSine), TrackBlend.Relative, AvatarLook.BodyName);
    }

    private static AnimationClip Stretch(AnimationClip clip)
    {
        clip.Animate(TransformProperty.ScaleY, new Curve(0, 1.16f).To(0.25f, 1, Ease.OutQuad), TrackBlend.Relative, AvatarLook.BodyName);
        clip.Animate(TransformProperty.ScaleX, new Curve(0, 0.88f).To(0.25f, 1, Ease.OutQuad), TrackBlend.Relative, AvatarLook.BodyName);
        return clip;
    }

    /// <summary>Knocked back: a jolt that dies out, then she stays down until put back.</summary>
    private static AnimationClip Hit(string name, Sprite pose, bool flip)
    {
        var clip = Clip(name, loop: false, flip, (0, pose));
        float away = flip ? -1 : 1;
        clip.Animate(TransformProperty.Rotation, new Curve(0, 0).To(0.12f, 14 * away, Ease.OutQuad).To(0.5f, 6 * away, Ease.InOutSine), TrackBlend.Relative, AvatarLook.BodyName);
        var shake = JuiceClips.Shake(0.08f, 0.35f);
        foreach (var t in shake.Tracks)
            if (t is TransformTrack tt) clip.Animate(tt.Property, tt.Curve, TrackBlend.Relative, AvatarLook.BodyName);
        clip.AddEvent(HitEventTime, HitEventName);
        clip.Length = 1.0f;
        return clip;
    }
}
