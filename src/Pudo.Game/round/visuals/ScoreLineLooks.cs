/*
 * Builds the two stack markers as small trees of scene objects and gives each an animation.
 * MakeScoreLine hangs the ribbon and pennant under a "Body" object whose Animator runs the
 * controller made by Controller, while MakeBestLine needs no states and plays one bobbing clip
 * straight on its flag. Both read GameHost.Current and load pictures by their RoundLooks names, so
 * a host must be current and RoundLooks.Register must have run on its registry.
 */
using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.Round.Visuals;

/// <summary>
/// The markers on the stack: a dashed ribbon across it with a pennant carrying the line's
/// score, and the golden best-score ribbon. A marker bobs its pennant while it waits and
/// bursts (swells and fades) when the score reaches it.
/// </summary>
public static class ScoreLineLooks
{
    /// <summary>
    /// Keeps the controller with the host's state instead of in a static field, so it is shared by
    /// the score lines of one host.
    /// </summary>
    private sealed class Cache
    {
        public AnimatorController? Controller;
    }

    public static ScoreLine MakeScoreLine(Transform? parent)
    {
        var host = GameHost.Current;
        var root = new SceneObject("ScoreLine", parent);
        var line = root.AddComponent<ScoreLine>();
        // The animator sits on this inner object, so the clear clip swells and fades the body and
        // leaves the root's own transform alone.
        var body = new SceneObject("Body", root.Transform);
        Sprite(body.Transform, "Ribbon", host.Resources.Load<Sprite>(RoundLooks.ScoreLine), Vector3.Zero, 0);
        var flag = new SceneObject("Flag", body.Transform);
        flag.Transform.LocalPosition = new Vector3(2.35f, 0.42f, 0);
        Sprite(flag.Transform, "Pennant", host.Resources.Load<Sprite>(RoundLooks.ScoreFlag), Vector3.Zero, 1);
        var text = new SceneObject("Score", flag.Transform).AddComponent<WorldText>();
        text.Font = "Fonts/Title";
        text.FontSize = 0.42f;
        // The pennant is 150 pixels wide at 100 per unit, so a box 1.5 wide spans it exactly.
        text.Box = new Vector2(1.5f, 0.6f);
        text.Color = Color.white;
        text.Outline = Color.FromBytes(200, 90, 120);
        text.OutlineWidth = 0.05f;
        text.SortingLayerName = "Stage";
        text.SortingOrder = 2;
        text.Transform.LocalPosition = new Vector3(0, 0.02f, 0);
        // No text is set here; the line gets the label in its list and the number is written
        // through that.
        line.texts.Add(text);
        var animator = body.AddComponent<Animator>();
        animator.Controller = Controller(host);
        // The clear clip raises this event at its end, which is how the line learns that its burst
        // has finished.
        animator.AddEventHandler(ScoreLine.ClearedEvent, line.OnCleared);
        line.animator = animator;
        return line;
    }

    /// <summary>The best-score marker, with "Best" on its pennant.</summary>
    public static SceneObject MakeBestLine(Transform? parent, string label)
    {
        var host = GameHost.Current;
        var root = new SceneObject("HighScoreLine", parent);
        Sprite(root.Transform, "Ribbon", host.Resources.Load<Sprite>(RoundLooks.BestLine), Vector3.Zero, 0);
        var flag = new SceneObject("Flag", root.Transform);
        // The pennant hangs at the left end, opposite the score line's at +2.35, so the two don't
        // cover each other when the lines lie close.
        flag.Transform.LocalPosition = new Vector3(-2.35f, 0.42f, 0);
        Sprite(flag.Transform, "Pennant", host.Resources.Load<Sprite>(RoundLooks.BestFlag), Vector3.Zero, 1);
        var text = new SceneObject("Label", flag.Transform).AddComponent<WorldText>();
        text.Font = "Fonts/Title";
        text.FontSize = 0.36f;
        text.Box = new Vector2(1.5f, 0.6f);
        text.Color = Color.white;
        text.Outline = Color.FromBytes(190, 120, 30);
        text.OutlineWidth = 0.05f;
        text.SortingLayerName = "Stage";
        text.SortingOrder = 2;
        text.Text = label;
        var bob = flag.AddComponent<Animator>();
        bob.Play(JuiceClips.Bob(0.06f, 1.8f));
        // The marker is handed back inactive, so the caller has to activate it before it shows.
        root.SetActive(false);
        return root;
    }

    private static AnimatorController Controller(GameHost host)
    {
        var cache = host.State<Cache>();
        if (cache.Controller != null) return cache.Controller;
        var c = new AnimatorController("ScoreLine");
        c.AddTrigger("Clear");
        // "Flag" must match the name of the object under the body in MakeScoreLine, or the bob
        // loses its target.
        var idle = JuiceClips.Bob(0.06f, 1.6f, "Flag");
        // Scale goes from 1 to 1.25 at 0.15 s and 1.45 at 0.5 s. Alpha holds at 1 until 0.2 s and
        // reaches 0 at 0.5 s, the moment of the event, so a change of length must move all three.
        var clear = new AnimationClip("Clear")
            .Animate(TransformProperty.Scale, new Curve(0, 1).To(0.15f, 1.25f, Ease.OutQuad).To(0.5f, 1.45f, Ease.OutSine), TrackBlend.Relative)
            .AnimateAlpha(new Curve(0, 1).To(0.2f, 1).To(0.5f, 0, Ease.InQuad), TrackBlend.Relative, null, includeChildren: true)
            .AddEvent(0.5f, ScoreLine.ClearedEvent);
        c.AddState("Idle", idle);
        c.AddState("Clear", clear);
        // NoSelf keeps a second trigger from restarting a burst already under way.
        c.AddAnyStateTransition("Clear").When("Clear").NoSelf();
        return cache.Controller = c;
    }

    private static SpriteRenderer Sprite(Transform parent, string name, Sprite? sprite, Vector3 at, int order)
    {
        var r = new SceneObject(name, parent).AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Transform.LocalPosition = at;
        r.SortingLayerName = "Stage";
        r.SortingOrder = order;
        return r;
    }
}
