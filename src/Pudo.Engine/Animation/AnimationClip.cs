namespace Pudo.Engine;

/// <summary>
/// A procedural animation: tracks over time, timeline events and start events, once or
/// looping. Built in code, shared by any number of animators (they keep their own state).
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> tracks = new();
    private readonly List<AnimationEvent> events = new();
    private readonly List<AnimationEvent> startEvents = new();
    private float? length;
    private float cachedLength = -1;

    public AnimationClip(string name, bool loop = false)
    {
        Name = string.IsNullOrEmpty(name) ? "Clip" : name;
        Loop = loop;
    }

    public string Name { get; }
    public bool Loop { get; set; }

    /// <summary>Seconds of one pass: set outright, or the latest key or event.</summary>
    public float Length
    {
        get
        {
            if (length is float l) return l;
            if (cachedLength >= 0) return cachedLength;
            float max = 0;
            foreach (var t in tracks) max = Math.Max(max, t.Duration);
            foreach (var e in events) max = Math.Max(max, e.Time);
            return cachedLength = max;
        }
        set => length = Math.Max(0, value);
    }

    public IReadOnlyList<AnimationTrack> Tracks => tracks;
    /// <summary>Timeline events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;
    public IReadOnlyList<AnimationEvent> StartEvents => startEvents;

    public AnimationClip Add(AnimationTrack track)
    {
        tracks.Add(track ?? throw new ArgumentNullException(nameof(track)));
        cachedLength = -1;
        return this;
    }

    /// <summary>An event at a time of the clip; a time past the clip's length fires at its end.</summary>
    public AnimationClip AddEvent(float time, string name, string? stringParameter = null, int intParameter = 0, float floatParameter = 0)
        => AddEvent(new AnimationEvent(time, name, stringParameter, intParameter, floatParameter));

    public AnimationClip AddEvent(AnimationEvent e)
    {
        if (e.IsStartEvent) { startEvents.Add(e); return this; }
        int i = 0;
        while (i < events.Count && events[i].Time <= e.Time) i++;
        events.Insert(i, e);
        cachedLength = -1;
        return this;
    }

    /// <summary>An event fired each time the clip starts playing (a timeline's sound cue).</summary>
    public AnimationClip AddStartEvent(string name, string? stringParameter = null, int intParameter = 0, float floatParameter = 0)
        => AddEvent(new AnimationEvent(0, name, stringParameter, intParameter, floatParameter, atStart: true));

    // Shorthands for the common tracks.
    public AnimationClip Animate(TransformProperty property, Curve curve, TrackBlend blend = TrackBlend.Absolute, string? path = null)
        => Add(new TransformTrack(property, curve, blend, path));

    public AnimationClip AnimateColor(ColorCurve curve, TrackBlend blend = TrackBlend.Absolute, string? path = null, bool includeChildren = false)
        => Add(new ColorTrack(curve, blend, path, includeChildren));

    public AnimationClip AnimateAlpha(Curve curve, TrackBlend blend = TrackBlend.Absolute, string? path = null, bool includeChildren = false)
        => Add(new AlphaTrack(curve, blend, path, includeChildren));

    public AnimationClip AnimateActive(string? path, params (float Time, bool Value)[] keys) => Add(BoolTrack.Active(path, keys));

    public override string ToString() => Name;
}
