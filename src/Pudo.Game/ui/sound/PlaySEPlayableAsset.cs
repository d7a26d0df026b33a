using Pudo.Engine;

namespace Pudo.Game.Sound;

/// <summary>
/// A sound on an animation's timeline: the clip carries a start event with the effect's
/// name, and the object's <see cref="AnimationEventReceiver"/> plays "Sounds/SE/{name}"
/// each time the clip starts.
/// </summary>
public static class PlaySEPlayableAsset
{
    public const string EventName = "PlaySEPlayableAsset";

    /// <summary>Adds the effect to the clip's start; returns the clip for chaining.</summary>
    public static AnimationClip Attach(AnimationClip clip, string fileName)
        => clip.AddStartEvent(EventName, fileName);
}
