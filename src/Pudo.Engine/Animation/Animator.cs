namespace Pudo.Engine;

/// <summary>Which clock an animator or emitter follows.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Scaled time: stands still at time scale 0.</summary>
    Normal,
    /// <summary>Real time (dialogs and pop-ups shown while the round is held).</summary>
    UnscaledTime,
}

/// <summary>
/// Plays a state machine of procedural clips on its object. Parameters (float, integer,
/// bool, trigger) drive the transitions; a trigger stays set until a transition uses it
/// or it is reset. The machine advances after LateUpdate each frame; events of the clips
/// go to handlers registered by name, to <see cref="EventFired"/> and to every
/// <see cref="IAnimationEventReceiver"/> on the object. When its object is hidden and shown
/// again the animator starts over from the default state with default parameters, unless
/// <see cref="KeepStateOnDisable"/> is set.
/// </summary>
public sealed class Animator : Component
{
    private const int MaxStepsPerTick = 64;
    private static readonly TrackBinding[] NoBindings = Array.Empty<TrackBinding>();

    private sealed class Parameter
    {
        public AnimatorParameterType Type;
        public float Value;
    }

    private readonly Dictionary<string, Parameter> parameters = new(StringComparer.Ordinal);
    private readonly Dictionary<AnimationClip, TrackBinding[]> bindings = new();
    private Dictionary<string, Action<AnimationEvent>[]>? handlers;
    private AnimatorController? controller;
    private AnimatorState? current;
    private AnimatorState? pending;
    private float pendingNormalizedTime;
    private AnimatorState? exited;
    private TrackBinding[] currentBindings = NoBindings;
    private double time;
    private double stepStart;
    private bool entryPending;
    private int generation;
    private bool ticking;
    private bool tickActive;
    private bool playedDuringTick;

    /// <summary>The shared states and transitions; made empty on first use when none was given.</summary>
    public AnimatorController Controller
    {
        get => controller ??= new AnimatorController(Name);
        set
        {
            if (ReferenceEquals(controller, value)) return;
            ExitCurrent();
            current = null;
            pending = null;
            controller = value;
            AddDeclaredParameters();
            // Bind every state's clip now, while the scene is built, so the first entry into a
            // state (her idle pose a quarter of a minute into the title page) allocates nothing.
            if (value != null)
                foreach (var s in value.States)
                {
                    var b = BindingsFor(s.Clip);
                    for (int i = 0; i < b.Length; i++) b[i].Prebind(SceneObject);
                }
        }
    }

    public bool HasController => controller != null;

    /// <summary>Multiplies the playing speed (0 holds the pose; below 0 is taken as 0).</summary>
    public float Speed { get; set; } = 1f;
    public float speed { get => Speed; set => Speed = value; }
    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;
    public bool KeepStateOnDisable { get; set; }
    public bool enabled { get => Enabled; set => Enabled = value; }

    /// <summary>Every event this animator fires.</summary>
    public event Action<Animator, AnimationEvent>? EventFired;
    /// <summary>Every state this animator enters.</summary>
    public event Action<Animator, AnimatorState>? StateEntered;

    /// <summary>The playing state (or the one it is about to play).</summary>
    public AnimatorState? CurrentState => pending ?? current ?? controller?.DefaultState;
    public string? CurrentStateName => CurrentState?.Name;
    public bool IsInState(string name) => CurrentState?.Name == name;

    /// <summary>Seconds into the current state (unbounded for loops).</summary>
    public float StateTime => pending != null ? pendingNormalizedTime * LengthOf(pending) : current == null ? 0 : (float)time;

    /// <summary>Passes of the current clip played: 0.5 halfway through the first, 2.25 a quarter into the third.</summary>
    public float NormalizedTime
    {
        get
        {
            if (pending != null) return pendingNormalizedTime;
            if (current == null) return 0;
            float l = LengthOf(current);
            return l <= 0 ? 1 : (float)(time / l);
        }
    }

    public float CurrentClipLength => CurrentState is { } s ? LengthOf(s) : 0;

    /// <summary>True once a clip that plays once has reached its end, or when nothing is left to play.</summary>
    public bool HasEnded
    {
        get
        {
            if (controller == null) return true;
            if (pending != null) return false;
            var s = current;
            if (s == null) return controller.DefaultState == null;
            if (s.Clip == null) return true;
            return !s.Clip.Loop && time >= s.Clip.Length;
        }
    }

    // ---- parameters ----

    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1);
    public void ResetTrigger(string name) { if (parameters.TryGetValue(name, out var p)) p.Value = 0; }
    public bool IsTriggerSet(string name) => parameters.TryGetValue(name, out var p) && p.Type == AnimatorParameterType.Trigger && p.Value != 0;
    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1 : 0);
    public bool GetBool(string name) => parameters.TryGetValue(name, out var p) && p.Value != 0;
    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);
    public int GetInteger(string name) => parameters.TryGetValue(name, out var p) ? (int)p.Value : 0;
    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);
    public float GetFloat(string name) => parameters.TryGetValue(name, out var p) ? p.Value : 0;
    public bool HasParameter(string name) => parameters.ContainsKey(name);

    private void Set(string name, AnimatorParameterType type, float value)
    {
        if (string.IsNullOrEmpty(name)) return;
        if (!parameters.TryGetValue(name, out var p)) parameters[name] = p = new Parameter { Type = type };
        p.Value = value;
    }

    private void AddDeclaredParameters()
    {
        if (controller == null) return;
        foreach (var (name, type, value) in controller.Parameters)
            if (!parameters.ContainsKey(name)) parameters[name] = new Parameter { Type = type, Value = value };
    }

    private void ResetParameters()
    {
        parameters.Clear();
        AddDeclaredParameters();
    }

    // ---- events ----

    /// <summary>Calls <paramref name="handler"/> whenever an event of that name fires.</summary>
    public void AddEventHandler(string eventName, Action<AnimationEvent> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        handlers ??= new Dictionary<string, Action<AnimationEvent>[]>(StringComparer.Ordinal);
        // Arrays are replaced, never changed, so a handler may add or remove handlers while called.
        handlers[eventName] = handlers.TryGetValue(eventName, out var list) ? [.. list, handler] : [handler];
    }

    public void RemoveEventHandler(string eventName, Action<AnimationEvent> handler)
    {
        if (handlers == null || !handlers.TryGetValue(eventName, out var list)) return;
        int i = Array.IndexOf(list, handler);
        if (i < 0) return;
        if (list.Length == 1) { handlers.Remove(eventName); return; }
        var copy = new Action<AnimationEvent>[list.Length - 1];
        Array.Copy(list, 0, copy, 0, i);
        Array.Copy(list, i + 1, copy, i, list.Length - i - 1);
        handlers[eventName] = copy;
    }

    public void ClearEventHandlers(string eventName) => handlers?.Remove(eventName);

    // ---- playing ----

    /// <summary>Jumps to a state (restarting it when it is playing); takes effect this frame.</summary>
    public void Play(string stateName, float normalizedTime = 0)
    {
        var s = controller?.GetState(stateName);
        if (s == null)
        {
            Host.Log.Once("animator-state:" + Name + ":" + stateName, LogLevel.Warning, "Animator on " + Name + " has no state '" + stateName + "'.");
            return;
        }
        Play(s, normalizedTime);
    }

    public void Play(AnimatorState state, float normalizedTime = 0)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (controller == null || state.Controller != controller) throw new ArgumentException("The state belongs to another controller.", nameof(state));
        pending = state;
        pendingNormalizedTime = Math.Max(0, normalizedTime);
        if (ticking) playedDuringTick = true;
    }

    /// <summary>Plays a clip, adding a state named after it to the controller the first time.</summary>
    public AnimatorState Play(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var c = Controller;
        AnimatorState? state = null;
        foreach (var s in c.States) if (ReferenceEquals(s.Clip, clip)) { state = s; break; }
        if (state == null)
        {
            string name = clip.Name;
            for (int i = 2; c.HasState(name); i++) name = clip.Name + " " + i;
            state = c.AddState(name, clip);
        }
        Play(state);
        return state;
    }

    /// <summary>Advances the machine by <paramref name="deltaTime"/> seconds and applies the pose (the engine calls this each frame).</summary>
    public void Evaluate(float deltaTime)
    {
        if (IsDestroyed || controller == null || ticking) return;
        ticking = true;
        tickActive = IsActiveAndEnabled;
        // Exit points crossed in earlier frames do not count again.
        stepStart = time;
        try { Advance(float.IsNaN(deltaTime) || deltaTime < 0 ? 0 : deltaTime); }
        finally { ticking = false; playedDuringTick = false; }
    }

    private void Advance(float dt)
    {
        double remaining = dt * Math.Max(0, Speed);
        AnimatorTransition? anyTaken = null;
        for (int guard = 0; guard < MaxStepsPerTick; guard++)
        {
            if (pending != null)
            {
                var p = pending;
                pending = null;
                Enter(p, pendingNormalizedTime);
                if (playedDuringTick) remaining = 0;
                playedDuringTick = false;
            }
            else if (current == null)
            {
                if (controller!.DefaultState == null) return;
                Enter(controller.DefaultState, 0);
            }
            if (entryPending)
            {
                entryPending = false;
                int gen = generation;
                FireEntry();
                if (Stopped) return;
                if (gen != generation || pending != null) continue;
            }
            if (TryTransition(ref anyTaken)) continue;
            double stateSpeed = current!.Speed;
            if (remaining <= 0 || stateSpeed <= 0) break;

            float length = LengthOf(current);
            double end = time + remaining * stateSpeed;
            double stop = NextExitPoint(length, end);
            remaining = stop >= end ? 0 : remaining - (stop - time) / stateSpeed;
            stepStart = time;
            time = stop;
            int g = generation;
            FireTimeline(stepStart, time, length);
            if (Stopped) return;
            if (g != generation || pending != null) remaining = 0;
        }
        ApplyPose();
    }

    /// <summary>A handler switched the animator off or destroyed it: stop at once.</summary>
    private bool Stopped => IsDestroyed || (tickActive && !IsActiveAndEnabled);

    /// <summary>A handler left the state (a transition or a Play) or stopped the animator: the rest of its events are off.</summary>
    private bool Interrupted(int gen) => gen != generation || pending != null || Stopped;

    private void Enter(AnimatorState state, float normalizedTime)
    {
        var old = current;
        ExitCurrent();
        current = state;
        generation++;
        currentBindings = BindingsFor(state.Clip);
        time = stepStart = normalizedTime * (double)LengthOf(state);
        for (int i = 0; i < currentBindings.Length; i++) currentBindings[i].Enter(SceneObject);
        entryPending = true;
        exited = old;
    }

    private void ExitCurrent()
    {
        if (current == null) return;
        for (int i = 0; i < currentBindings.Length; i++) currentBindings[i].Exit();
        currentBindings = NoBindings;
        current = null;
    }

    private TrackBinding[] BindingsFor(AnimationClip? clip)
    {
        if (clip == null || clip.Tracks.Count == 0) return NoBindings;
        if (bindings.TryGetValue(clip, out var b) && b.Length == clip.Tracks.Count) return b;
        b = new TrackBinding[clip.Tracks.Count];
        for (int i = 0; i < b.Length; i++) b[i] = clip.Tracks[i].CreateBinding();
        bindings[clip] = b;
        return b;
    }

    private static float LengthOf(AnimatorState s) => s.Clip?.Length ?? 0;

    private void FireEntry()
    {
        var state = current!;
        int gen = generation;
        // No closures here: state changes happen every landing and must not feed the collector.
        if (exited != null)
        {
            var old = exited;
            exited = null;
            try { old.RaiseExited(this); }
            catch (Exception ex) { Host.Log.Exception(ex, "Animator state exit on " + Name); }
        }
        try
        {
            state.RaiseEntered(this);
            StateEntered?.Invoke(this, state);
        }
        catch (Exception ex) { Host.Log.Exception(ex, "Animator state entry on " + Name); }
        var clip = state.Clip;
        if (clip == null || Interrupted(gen)) return;
        var starts = clip.StartEvents;
        for (int i = 0; i < starts.Count; i++)
        {
            Dispatch(starts[i]);
            if (Interrupted(gen)) return;
        }
        if (time != 0) return;
        var evs = clip.Events;
        for (int i = 0; i < evs.Count && evs[i].Time <= 0; i++)
        {
            Dispatch(evs[i]);
            if (Interrupted(gen)) return;
        }
    }

    /// <summary>Fires each event whose time falls in (from, to]; a loop fires once per pass.</summary>
    private void FireTimeline(double from, double to, float length)
    {
        var clip = current!.Clip;
        if (clip == null || clip.Events.Count == 0 || to <= from) return;
        var evs = clip.Events;
        int gen = generation;
        if (!clip.Loop || length <= 0)
        {
            for (int i = 0; i < evs.Count; i++)
            {
                double t = Math.Min(evs[i].Time, length);
                if (t > from && t <= to)
                {
                    Dispatch(evs[i]);
                    if (Interrupted(gen)) return;
                }
            }
            return;
        }
        long first = (long)Math.Floor(from / length);
        long last = Math.Min((long)Math.Floor(to / length), first + MaxStepsPerTick);
        for (long k = first; k <= last; k++)
        {
            double passStart = k * (double)length;
            for (int i = 0; i < evs.Count; i++)
            {
                double t = passStart + Math.Min(evs[i].Time, length);
                if (t > from && t <= to)
                {
                    Dispatch(evs[i]);
                    if (Interrupted(gen)) return;
                }
            }
        }
    }

    private void Dispatch(AnimationEvent e)
    {
        if (handlers != null && handlers.TryGetValue(e.Name, out var list))
        {
            for (int i = 0; i < list.Length; i++)
            {
                try { list[i](e); }
                catch (Exception ex) { Host.Log.Exception(ex, "Animator event " + e.Name + " on " + Name); }
            }
        }
        if (EventFired != null)
        {
            try { EventFired?.Invoke(this, e); }
            catch (Exception ex) { Host.Log.Exception(ex, "Animator event " + e.Name + " on " + Name); }
        }
        if (IsDestroyed) return;
        var comps = SceneObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not IAnimationEventReceiver r || comps[i].IsDestroyed) continue;
            try { r.OnAnimationEvent(this, e); }
            catch (Exception ex) { Host.Log.Exception(ex, "Animator event " + e.Name + " on " + Name); }
        }
    }

    // ---- transitions ----

    private bool TryTransition(ref AnimatorTransition? anyTaken)
    {
        var c = controller!;
        var any = c.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            // An any-state transition restarts its state at most once a frame, however long its condition holds.
            if (ReferenceEquals(t, anyTaken)) continue;
            var target = c.Resolve(t);
            if (target == null || (!t.CanTransitionToSelf && target == current) || !Passes(t)) continue;
            anyTaken = t;
            Take(t, target);
            return true;
        }
        var own = current!.TransitionList;
        for (int i = 0; i < own.Count; i++)
        {
            var t = own[i];
            var target = c.Resolve(t);
            if (target == null || !Passes(t)) continue;
            Take(t, target);
            return true;
        }
        return false;
    }

    private bool Passes(AnimatorTransition t)
    {
        var conds = t.Conditions;
        if (t.HasExitTime && !ExitReached(t)) return false;
        // A transition with neither conditions nor exit time would fire forever; it never fires.
        if (conds.Count == 0 && !t.HasExitTime) return false;
        for (int i = 0; i < conds.Count; i++)
            if (!Holds(conds[i])) return false;
        return true;
    }

    private bool Holds(in AnimatorCondition c)
    {
        float v = parameters.TryGetValue(c.Parameter, out var p) ? p.Value : 0;
        return c.Mode switch
        {
            AnimatorConditionMode.If => v != 0,
            AnimatorConditionMode.IfNot => v == 0,
            AnimatorConditionMode.Greater => v > c.Threshold,
            AnimatorConditionMode.Less => v < c.Threshold,
            AnimatorConditionMode.Equals => v == c.Threshold,
            AnimatorConditionMode.NotEqual => v != c.Threshold,
            _ => false,
        };
    }

    private bool ExitReached(AnimatorTransition t)
    {
        float length = LengthOf(current!);
        double at = t.ExitTime * (double)length;
        bool loop = current!.Clip?.Loop == true && length > 0 && t.ExitTime < 1;
        if (!loop) return time >= at;
        // Looping: reached when this frame's step crossed the exit point of some pass.
        return Math.Floor((time - at) / length) > Math.Floor((stepStart - at) / length);
    }

    /// <summary>The earliest exit point after now and before <paramref name="end"/>, so transitions happen on time within a long frame.</summary>
    private double NextExitPoint(float length, double end)
    {
        double best = end;
        Consider(controller!.AnyStateTransitions, length, ref best);
        Consider(current!.TransitionList, length, ref best);
        return best;
    }

    private void Consider(List<AnimatorTransition> list, float length, ref double best)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (!t.HasExitTime) continue;
            double at = t.ExitTime * (double)length;
            bool loop = current!.Clip?.Loop == true && length > 0 && t.ExitTime < 1;
            double next;
            if (!loop) next = at;
            else next = at + (Math.Floor((time - at) / length) + 1) * length;
            if (next > time && next < best) best = next;
        }
    }

    private void Take(AnimatorTransition t, AnimatorState target)
    {
        var conds = t.Conditions;
        for (int i = 0; i < conds.Count; i++)
        {
            if (conds[i].Mode == AnimatorConditionMode.If && parameters.TryGetValue(conds[i].Parameter, out var p) && p.Type == AnimatorParameterType.Trigger)
                p.Value = 0;
        }
        Enter(target, 0);
    }

    private void ApplyPose()
    {
        if (current?.Clip is not { } clip || currentBindings.Length == 0) return;
        float length = clip.Length;
        float t = length <= 0 ? 0 : clip.Loop ? (float)(time % length) : (float)Math.Min(time, length);
        for (int i = 0; i < currentBindings.Length; i++) currentBindings[i].Apply(t);
    }

    // ---- lifecycle ----

    protected internal override void OnEnable() => AnimationSystem.For(Host).Add(this);

    protected internal override void OnDisable()
    {
        AnimationSystem.For(Host).Remove(this);
        // Hidden, not just switched off: start over when shown again (effects replay on show).
        if (!KeepStateOnDisable && !SceneObject.ActiveInHierarchy)
        {
            ExitCurrent();
            exited = null;
            entryPending = false;
            ResetParameters();
        }
    }

    internal float FrameDelta(TimeState time) => UpdateMode == AnimatorUpdateMode.UnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime;
}
