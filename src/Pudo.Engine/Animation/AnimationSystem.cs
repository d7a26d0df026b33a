/*
 * Runs animators, particle emitters and effect objects once per frame from lists they are added to
 * and removed from. Animators go first, so emitters and effects run after this frame's poses are
 * applied. Each pass takes its count from BeginWalk, skips null or inactive entries and closes
 * with EndWalk, which lets callbacks add or remove entries mid-pass. An exception from one entry
 * is logged and the pass goes on.
 */
namespace Pudo.Engine;

/// <summary>
/// The host's per-frame pass over animators, then particle emitters, then effect objects,
/// run after LateUpdate. Made and registered on first use.
/// </summary>
internal sealed class AnimationSystem : IFrameSystem
{
    private readonly GameHost host;
    private readonly WalkList<Animator> animators = new();
    private readonly WalkList<ParticleEmitter> emitters = new();
    private readonly WalkList<EffectObject> effects = new();

    private AnimationSystem(GameHost host)
    {
        this.host = host;
        // Particles draw from their own stream so effects never shift the game's random draws.
        Random = host.Random.Fork();
    }

    public System.Random Random { get; }

    /// <summary>
    /// Later calls find the service stored by the first, so the system joins the host's late pass
    /// only once.
    /// </summary>
    public static AnimationSystem For(GameHost host)
    {
        var s = host.GetService<AnimationSystem>();
        if (s == null)
        {
            s = new AnimationSystem(host);
            host.SetService(s);
            host.AddLateSystem(s);
        }
        return s;
    }

    public void Add(Animator a) => animators.Add(a);
    public void Remove(Animator a) => animators.Remove(a);
    public void Add(ParticleEmitter e) => emitters.Add(e);
    public void Remove(ParticleEmitter e) => emitters.Remove(e);
    public void Add(EffectObject e) => effects.Add(e);
    public void Remove(EffectObject e) => effects.Remove(e);

    public void LateTick()
    {
        var time = host.Time;
        int n = animators.BeginWalk();
        for (int i = 0; i < n; i++)
        {
            var a = animators[i];
            if (a == null || !a.IsActiveAndEnabled) continue;
            try { a.Evaluate(a.FrameDelta(time)); }
            catch (Exception ex) { host.Log.Exception(ex, "Animator on " + a.Name); }
        }
        animators.EndWalk();

        // The count is taken after the animators have run, so an emitter added by an animation
        // event is already simulated this frame.
        n = emitters.BeginWalk();
        for (int i = 0; i < n; i++)
        {
            var e = emitters[i];
            if (e == null || !e.IsActiveAndEnabled) continue;
            try { e.Simulate(e.UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime); }
            catch (Exception ex) { host.Log.Exception(ex, "ParticleEmitter on " + e.Name); }
        }
        emitters.EndWalk();

        n = effects.BeginWalk();
        for (int i = 0; i < n; i++)
        {
            var e = effects[i];
            if (e == null || !e.IsActiveAndEnabled) continue;
            try { e.Check(time); }
            catch (Exception ex) { host.Log.Exception(ex, "EffectObject on " + e.Name); }
        }
        effects.EndWalk();
    }
}

/// <summary>A list walked by index that tolerates adds (seen next walk) and removes (holes closed after).</summary>
internal sealed class WalkList<T> where T : class
{
    private readonly List<T?> items = new();
    private int walking;
    private bool holes;

    public T? this[int i] => items[i];

    public void Add(T item)
    {
        // A second add is ignored, otherwise the item would be ticked twice a frame.
        if (items.Contains(item)) return;
        items.Add(item);
    }

    public void Remove(T item)
    {
        int i = items.LastIndexOf(item);
        if (i < 0) return;
        // Nulling keeps later indexes in place: if A removes B while [A, B, C] is walked, index 2
        // is still C.
        if (walking > 0) { items[i] = null; holes = true; }
        else items.RemoveAt(i);
    }

    public int BeginWalk()
    {
        walking++;
        return items.Count;
    }

    public void EndWalk()
    {
        // Walks may nest; only the outermost one closes holes, as compacting earlier would shift
        // items under a walk still running.
        if (--walking > 0 || !holes) return;
        items.RemoveAll(static x => x == null);
        holes = false;
    }
}
