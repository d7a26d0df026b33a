namespace Pudo.Engine;

/// <summary>
/// A named call placed on a clip's timeline (or at its start), with the three optional
/// arguments scene code reads. Events are shared by every animator that plays the clip.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string name, string? stringParameter = null, int intParameter = 0, float floatParameter = 0, bool atStart = false)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("An animation event needs a name.", nameof(name));
        Time = Math.Max(0, time);
        Name = name;
        StringParameter = stringParameter ?? "";
        IntParameter = intParameter;
        FloatParameter = floatParameter;
        IsStartEvent = atStart;
    }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; internal set; }
    /// <summary>What the receivers switch on ("OnHide", "OnPlaySE", ...).</summary>
    public string Name { get; }
    public string StringParameter { get; }
    public int IntParameter { get; }
    public float FloatParameter { get; }
    /// <summary>Fired once each time the clip starts playing, not at a point of its timeline.</summary>
    public bool IsStartEvent { get; }

    public override string ToString() => IsStartEvent ? Name + "@start" : Name + "@" + Time.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>
/// A component on the animator's object that hears every event of that animator (sound
/// and vibration triggers, the dialogs' hide events).
/// </summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(Animator animator, AnimationEvent animationEvent);
}
