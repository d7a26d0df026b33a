using Pudo.Engine;
using Pudo.Game.Sound;

namespace Pudo.Game.Round;

/// <summary>The special kinds' sound cues, by the sound library's effect names; silent without a sound manager.</summary>
public static class SpecialSound
{
    public const string Get = SoundNames.SE.ItemGet;
    public const string Ghost = SoundNames.SE.Ghost;
    public const string Thorn = SoundNames.SE.Thorn;
    /// <summary>A hazard coming in (the special kinds' own clip).</summary>
    public const string Hazard = "hazard";

    public static void SE(string name)
    {
        if (SoundManager.HasInstance) SoundManager.Instance!.PlaySE(name);
    }
}
