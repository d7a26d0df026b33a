/*
 * Checks how an Animator plays clips, fires timeline events, follows controller transitions and
 * writes to its object's transform, colour, children and components. A TestHost comes first,
 * objects and clips are built under it, and t.Frame or t.Frames advances the clock by chosen steps
 * before the asserts read the result. MakeAnimator covers single-state cases, while tests of
 * transitions fill an AnimatorController and assign it before the first frame. Receiver and added
 * handlers record what fired, so order and count can be compared.
 */
using System.Numerics;
using Pudo.Engine;
using Pudo.Tests.Support;

namespace Pudo.Tests.Engine.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Sits on the Animator's own object and turns an event into name:string:int, so one list
    /// comparison covers order, count and arguments. Without arguments an event reads as
    /// OnBegin::0.
    /// </summary>
    private sealed class Receiver : Component, IAnimationEventReceiver
    {
        public readonly List<string> Heard = new();
        public void OnAnimationEvent(Animator animator, AnimationEvent e) => Heard.Add(e.Name + ":" + e.StringParameter + ":" + e.IntParameter);
    }

    /// <summary>
    /// The first state added is the one the animator enters, so the clip plays from the first frame
    /// without a Play call.
    /// </summary>
    private static Animator MakeAnimator(AnimationClip clip, string name = "obj")
    {
        var a = new SceneObject(name).AddComponent<Animator>();
        a.Controller.AddState("Main", clip);
        return a;
    }

    [Fact]
    public void Timeline_events_fire_once_at_their_time_and_a_long_frame_does_not_skip_them()
    {
        using var t = new TestHost();
        var clip = new AnimationClip("Hide")
            .AddEvent(0f, "OnBegin")
            .AddEvent(0.25f, "OnHide", "a", 7)
            .AddEvent(0.5f, "OnHided")
            .AddStartEvent("PlaySE", "whoosh");
        var a = MakeAnimator(clip);
        var rx = a.SceneObject.AddComponent<Receiver>();
        var byName = new List<long>();
        a.AddEventHandler("OnHide", e => byName.Add(t.Host.Time.FrameCount));

        t.Frames(3, 0.1f); // frames 0..2: clip time 0.1, 0.2, 0.3
        Assert.Equal(new[] { "PlaySE:whoosh:0", "OnBegin::0", "OnHide:a:7" }, rx.Heard);
        // FrameCount is zero-based while a frame runs: clip time passes 0.25 on the step from 0.2
        // to 0.3, which is the third frame, number 2.
        Assert.Equal(new long[] { 2 }, byName);

        // One slow frame steps past the end: the event at the end still fires, once.
        t.Frame(0.3f);
        t.Frames(10, 0.1f);
        Assert.Equal(new[] { "PlaySE:whoosh:0", "OnBegin::0", "OnHide:a:7", "OnHided::0" }, rx.Heard);
        Assert.True(a.HasEnded);
    }

    [Fact]
    public void A_looping_clip_fires_its_event_once_per_pass_even_when_passes_are_skipped()
    {
        using var t = new TestHost();
        // A pass lasts the 0.1 set as Length, not the 0.05 of the last event, so Tick falls at
        // 0.05, 0.15, 0.25 and so on, and Wrap at multiples of 0.1.
        var clip = new AnimationClip("Loop", loop: true) { Length = 0.1f }.AddEvent(0.05f, "Tick").AddEvent(0f, "Wrap");
        var a = MakeAnimator(clip);
        int ticks = 0, wraps = 0;
        a.AddEventHandler("Tick", _ => ticks++);
        a.AddEventHandler("Wrap", _ => wraps++);

        t.Frame(0.02f);             // entry: Wrap at 0
        Assert.Equal((0, 1), (ticks, wraps));
        t.Frame(0.32f);             // to 0.34: passes at 0.05, 0.15, 0.25 (+ wraps at 0.1, 0.2, 0.3)
        Assert.Equal((3, 4), (ticks, wraps));
        a.Evaluate(0.1f);           // to 0.44: 0.35, and the wrap at 0.4
        Assert.Equal((4, 5), (ticks, wraps));
    }

    [Fact]
    public void Trigger_moves_the_machine_once_and_is_used_up()
    {
        using var t = new TestHost();
        var ctrl = new AnimatorController("Girl");
        ctrl.AddState("Idle", new AnimationClip("Idle", loop: true) { Length = 1 });
        ctrl.AddState("Jump", new AnimationClip("Jump") { Length = 0.2f });
        ctrl.AddState("Land", new AnimationClip("Land") { Length = 0.1f });
        ctrl.AddState("Hit", new AnimationClip("Hit") { Length = 0.5f });
        ctrl.AddTransition("Idle", "Jump").When("Jump");
        // Both conditions must hold in the same check: Landing set and LandingType equal to 2. The
        // trigger is used up only when the transition is taken, which is why it survives three
        // frames with LandingType at 1.
        ctrl.AddTransition("Jump", "Land").When("Landing").WhenEquals("LandingType", 2);
        // Exit time is counted in clip lengths, so 1 means after one full pass of Land, 0.1 s.
        ctrl.AddTransition("Land", "Idle").AfterExitTime(1f);
        ctrl.AddAnyStateTransition("Hit").When("HitRight").NoSelf();
        var a = new SceneObject("girl").AddComponent<Animator>();
        a.Controller = ctrl;
        var entered = new List<string>();
        a.StateEntered += (_, s) => entered.Add(s.Name);

        t.Frame();
        Assert.Equal("Idle", a.CurrentStateName);

        a.SetTrigger("Jump");
        t.Frame();
        Assert.Equal("Jump", a.CurrentStateName);
        Assert.False(a.IsTriggerSet("Jump"));

        // A trigger no transition can use yet waits; the wrong integer keeps it waiting.
        a.SetInteger("LandingType", 1);
        a.SetTrigger("Landing");
        t.Frames(3);
        Assert.Equal("Jump", a.CurrentStateName);
        Assert.True(a.IsTriggerSet("Landing"));
        a.SetInteger("LandingType", 2);
        t.Frame();
        Assert.Equal("Land", a.CurrentStateName);
        Assert.False(a.IsTriggerSet("Landing"));

        t.Frames(10); // the landing clip ends and goes back to Idle by exit time
        Assert.Equal("Idle", a.CurrentStateName);

        // Any-state transitions win from any state; a reset trigger does nothing.
        a.SetTrigger("Jump");
        a.ResetTrigger("Jump");
        a.SetTrigger("HitRight");
        t.Frame();
        Assert.Equal("Hit", a.CurrentStateName);
        // NoSelf keeps Hit from entering itself again: the second HitRight adds no sixth entry to
        // the list.
        a.SetTrigger("HitRight");
        t.Frame();
        Assert.Equal(new[] { "Idle", "Jump", "Land", "Idle", "Hit" }, entered);
    }

    [Fact]
    public void Scaled_animation_stands_still_at_time_scale_zero_while_an_unscaled_one_runs()
    {
        using var t = new TestHost();
        var clip = new AnimationClip("Slide").Animate(TransformProperty.PositionX, Curve.Tween(0, 1, 1f));
        // Both animators play the same clip instance, so playback time has to live in the animator
        // and not in the clip.
        var scaled = MakeAnimator(clip, "scaled");
        var real = MakeAnimator(clip, "real");
        real.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        t.Frame(0.1f);
        t.Host.Time.TimeScale = 0;
        // Thirty frames of 1/60 add 0.5 s of unscaled time: real goes from 0.1 to 0.6, while
        // scaled keeps the 0.1 it had before the scale dropped to zero.
        t.Frames(30, 1f / 60);

        Assert.Equal(0.1f, scaled.Transform.LocalPosition.X, 3);
        Assert.Equal(0.6f, real.Transform.LocalPosition.X, 3);
        Assert.Equal(0.1f, scaled.NormalizedTime, 3);
    }

    [Fact]
    public void Relative_tracks_ride_on_code_movement_and_undo_themselves_when_the_state_ends()
    {
        using var t = new TestHost();
        var ctrl = new AnimatorController();
        ctrl.AddState("Rest");
        ctrl.AddState("Shake", JuiceClips.Shake(0.5f, 0.4f));
        ctrl.AddState("Squash", JuiceClips.SquashAndStretch(0.3f, 0.4f));
        ctrl.AddAnyStateTransition("Shake").When("Shake");
        ctrl.AddAnyStateTransition("Squash").When("Squash");
        var a = new SceneObject("block").AddComponent<Animator>();
        a.Controller = ctrl;
        a.Transform.LocalPosition = new Vector3(2, 3, 0);
        a.Transform.LocalScale = new Vector3(2, 2, 1);

        a.SetTrigger("Shake");
        t.Frames(5);
        Assert.NotEqual(new Vector3(2, 3, 0), a.Transform.LocalPosition);
        a.Transform.LocalPosition += new Vector3(0, 10, 0); // code moves it meanwhile
        // By now the shake has run out and its offset is gone, leaving the start plus the code's
        // own move: X 2, Y 3 + 10 = 13. A track writing absolute positions would have lost the 10.
        t.Frames(30);
        Assert.Equal(2f, a.Transform.LocalPosition.X, 4);
        Assert.Equal(13f, a.Transform.LocalPosition.Y, 4);

        a.SetTrigger("Squash");
        t.Frames(6);
        Assert.True(a.Transform.LocalScale.X > 2 && a.Transform.LocalScale.Y < 2);
        // Leaving mid-clip hands back the scale it had.
        a.Play("Rest");
        t.Frame();
        // Compared without tolerance, so the restored scale must not carry rounding left over from
        // undoing the squash.
        Assert.Equal(new Vector3(2, 2, 1), a.Transform.LocalScale);
    }

    [Fact]
    public void Hiding_and_showing_restarts_from_the_default_state_with_default_parameters()
    {
        using var t = new TestHost();
        var ctrl = new AnimatorController().AddBool("IsFever", true);
        ctrl.AddState("Idle", new AnimationClip("Idle", loop: true) { Length = 1 });
        ctrl.AddState("Other");
        var a = new SceneObject("effect").AddComponent<Animator>();
        a.Controller = ctrl;
        t.Frame();
        a.Play("Other");
        a.SetBool("IsFever", false);
        a.SetTrigger("Stale");
        t.Frame();
        Assert.Equal("Other", a.CurrentStateName);

        // Off and on again with no frame between: the reset must come from the switch itself, not
        // from a frame spent inactive.
        a.SceneObject.SetActive(false);
        a.SceneObject.SetActive(true);
        t.Frame();
        Assert.Equal("Idle", a.CurrentStateName);
        Assert.True(a.GetBool("IsFever"));
        Assert.False(a.IsTriggerSet("Stale"));

        // Only switching the component off keeps its place.
        a.Play("Other");
        t.Frame();
        a.Enabled = false;
        a.Enabled = true;
        t.Frame();
        Assert.Equal("Other", a.CurrentStateName);
    }

    [Fact]
    public void Tracks_drive_colour_alpha_active_children_component_flags_and_floats()
    {
        using var t = new TestHost();
        var root = new SceneObject("block");
        var sr = root.AddComponent<SpriteRenderer>();
        var board = new SceneObject("Board", root.Transform);
        var collider = new SceneObject("Collider", root.Transform).AddComponent<SpriteRenderer>();
        float size = 0;
        // Board and Collider are child names looked up from the animator's object. AnimateActive
        // switches the whole child object, ComponentEnabled just the SpriteRenderer on it, and the
        // FloatTrack hands its value to a delegate.
        var clip = new AnimationClip("Land")
            .AnimateColor(ColorCurve.Tween(Color.white, Color.red, 1f))
            .AnimateActive("Board", (0f, true), (0.5f, false))
            .Add(BoolTrack.ComponentEnabled<SpriteRenderer>("Collider", (0f, false), (0.25f, true)))
            .Add(new FloatTrack(v => size = v, Curve.Tween(1, 3, 1f, Ease.InQuad)));
        var a = root.AddComponent<Animator>();
        a.Controller.AddState("Land", clip);

        t.Frame(0.1f);
        Assert.False(collider.Enabled);
        Assert.True(board.ActiveSelf);
        // A key at exactly 0.5 already applies, so Board is off. The colour is halfway from white
        // to red, (1, 0.5, 0.5), and the in-quad float is 1 + 2 × 0.25 = 1.5.
        t.Frames(4, 0.1f); // 0.5
        Assert.True(collider.Enabled);
        Assert.False(board.ActiveSelf);
        Assert.Equal(new Color(1, 0.5f, 0.5f, 1), sr.Color);
        Assert.Equal(1.5f, size, 4);
    }

    [Fact]
    public void A_handler_may_switch_state_or_destroy_the_object_in_the_middle_of_a_frame()
    {
        using var t = new TestHost();
        var ctrl = new AnimatorController();
        ctrl.AddState("A", new AnimationClip("A").AddEvent(0.1f, "Switch").AddEvent(0.2f, "LaterInA"));
        ctrl.AddState("B", new AnimationClip("B").AddEvent(0f, "BStart").AddEvent(0.1f, "Die"));
        var a = new SceneObject("dialog").AddComponent<Animator>();
        a.Controller = ctrl;
        var heard = new List<string>();
        a.EventFired += (_, e) => heard.Add(e.Name);
        // Play is called from inside the walk over A's events, so that walk must notice the change
        // and drop LaterInA.
        a.AddEventHandler("Switch", _ => a.Play("B"));
        a.AddEventHandler("Die", _ => SceneObject.DestroyImmediate(a.SceneObject));

        t.Frame(0.02f);
        t.Frame(0.3f); // passes both events of A, but the first one leaves A
        // B fires its event at 0 in the same frame. The time left over, 0.32 - 0.1 = 0.22, is not
        // passed on to B, or Die at 0.1 would have fired here too.
        Assert.Equal(new[] { "Switch", "BStart" }, heard);
        Assert.Equal("B", a.CurrentStateName);
        t.Frame(0.3f);
        Assert.Equal(new[] { "Switch", "BStart", "Die" }, heard);
        t.Frames(3);
        // Exceptions in an update are logged and not thrown, so the error count is what shows
        // trouble after the destroy.
        Assert.Equal(0, t.Host.Log.Errors);
    }
}
