namespace Pudo.Engine;

public enum AnimatorParameterType { Float, Int, Bool, Trigger }

/// <summary>How a condition compares its parameter.</summary>
public enum AnimatorConditionMode
{
    /// <summary>A bool is true, or a trigger is set (and is then used up).</summary>
    If,
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}

public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0);

/// <summary>
/// A move from one state (or from any state) to another: taken when all its conditions
/// hold and, with an exit time, once the state has played that far (normalised; for a
/// looping state below 1 it is checked at each pass). Transitions are immediate.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> conditions = new();

    internal AnimatorTransition(AnimatorState? from, string to)
    {
        From = from;
        To = to;
    }

    /// <summary>Null for an any-state transition.</summary>
    public AnimatorState? From { get; }
    public string To { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => conditions;
    public bool HasExitTime { get; private set; }
    public float ExitTime { get; private set; }
    /// <summary>Any-state transitions only: whether it may restart the state it leads to (on by default).</summary>
    public bool CanTransitionToSelf { get; set; } = true;

    internal AnimatorState? Target;

    public AnimatorTransition When(string parameter) => Add(parameter, AnimatorConditionMode.If, 0);
    public AnimatorTransition WhenNot(string parameter) => Add(parameter, AnimatorConditionMode.IfNot, 0);
    public AnimatorTransition WhenGreater(string parameter, float value) => Add(parameter, AnimatorConditionMode.Greater, value);
    public AnimatorTransition WhenLess(string parameter, float value) => Add(parameter, AnimatorConditionMode.Less, value);
    public AnimatorTransition WhenEquals(string parameter, float value) => Add(parameter, AnimatorConditionMode.Equals, value);
    public AnimatorTransition WhenNotEqual(string parameter, float value) => Add(parameter, AnimatorConditionMode.NotEqual, value);

    public AnimatorTransition Add(string parameter, AnimatorConditionMode mode, float threshold)
    {
        if (string.IsNullOrEmpty(parameter)) throw new ArgumentException("A condition needs a parameter name.", nameof(parameter));
        conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    /// <summary>Waits until the state has played <paramref name="normalizedTime"/> of its clip (1 = the end).</summary>
    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        HasExitTime = true;
        ExitTime = Math.Max(0, normalizedTime);
        return this;
    }

    public AnimatorTransition NoSelf()
    {
        CanTransitionToSelf = false;
        return this;
    }
}

/// <summary>A state of the machine: a clip (or none, holding still), its speed and its ways out.</summary>
public sealed class AnimatorState
{
    internal readonly List<AnimatorTransition> TransitionList = new();

    internal AnimatorState(AnimatorController controller, string name, AnimationClip? clip)
    {
        Controller = controller;
        Name = name;
        Clip = clip;
    }

    public AnimatorController Controller { get; }
    public string Name { get; }
    public AnimationClip? Clip { get; set; }
    public float Speed { get; set; } = 1f;
    public IReadOnlyList<AnimatorTransition> Transitions => TransitionList;

    /// <summary>Runs on every animator that enters or leaves this state (state behaviours).</summary>
    public event Action<Animator, AnimatorState>? Entered;
    public event Action<Animator, AnimatorState>? Exited;

    internal void RaiseEntered(Animator a) => Entered?.Invoke(a, this);
    internal void RaiseExited(Animator a) => Exited?.Invoke(a, this);

    /// <summary>A transition from this state to <paramref name="to"/> (which may be added later).</summary>
    public AnimatorTransition AddTransition(string to)
    {
        var t = new AnimatorTransition(this, to);
        TransitionList.Add(t);
        return t;
    }

    public override string ToString() => Name;
}

/// <summary>
/// The shared part of an animator: states, transitions and declared parameters with their
/// defaults. Build one per kind of object (all blocks of a look share one) and hand it to
/// each <see cref="Animator"/>. Parameters need not be declared: setting one creates it.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> states = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> stateList = new();
    internal readonly List<AnimatorTransition> AnyStateTransitions = new();
    internal readonly List<(string Name, AnimatorParameterType Type, float Default)> Parameters = new();

    public AnimatorController(string name = "Controller") { Name = name; }

    public string Name { get; }
    public IReadOnlyList<AnimatorState> States => stateList;
    /// <summary>Where an animator starts (and restarts when its object is shown again): the first state added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A state needs a name.", nameof(name));
        if (states.ContainsKey(name)) throw new InvalidOperationException("The controller " + Name + " already has a state " + name + ".");
        var s = new AnimatorState(this, name, clip);
        states[name] = s;
        stateList.Add(s);
        DefaultState ??= s;
        return s;
    }

    public AnimatorState? GetState(string name) => states.TryGetValue(name, out var s) ? s : null;
    public bool HasState(string name) => states.ContainsKey(name);

    public AnimatorTransition AddTransition(string from, string to)
    {
        var s = GetState(from) ?? throw new InvalidOperationException("The controller " + Name + " has no state " + from + ".");
        return s.AddTransition(to);
    }

    /// <summary>A transition taken from whichever state is playing (checked before the state's own).</summary>
    public AnimatorTransition AddAnyStateTransition(string to)
    {
        var t = new AnimatorTransition(null, to);
        AnyStateTransitions.Add(t);
        return t;
    }

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0)
    {
        for (int i = 0; i < Parameters.Count; i++)
            if (Parameters[i].Name == name) { Parameters[i] = (name, type, defaultValue); return this; }
        Parameters.Add((name, type, type == AnimatorParameterType.Trigger ? 0 : defaultValue));
        return this;
    }

    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1 : 0);
    public AnimatorController AddInteger(string name, int defaultValue = 0) => AddParameter(name, AnimatorParameterType.Int, defaultValue);
    public AnimatorController AddFloat(string name, float defaultValue = 0) => AddParameter(name, AnimatorParameterType.Float, defaultValue);
    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger);

    // States are never removed, so a found target stays valid.
    internal AnimatorState? Resolve(AnimatorTransition t) => t.Target ??= GetState(t.To);
}
