/*
 * Gives round code one place to name and play its clips: constants forward to the sound library's
 * names, and SE and Voice pass a name to the sound manager. Effects and Voices list the same names
 * for RoundSetup, which synthesises the clips at start-up. Combo picks a landing's clip from a
 * table built once when the class is initialised.
 */
using Pudo.Engine;
using Pudo.Game.Sound;

namespace Pudo.Game.Round;

/// <summary>The round's sound cues, by the clip names of the sound library.</summary>
public static class RoundSound
{
    /// <summary>
    /// A clip added here or among the voices must also join Effects or Voices, or start-up does not
    /// prepare it.
    /// </summary>
    public const string Jump = SoundNames.SE.Jump;
    public const string Land = SoundNames.SE.Land;
    public const string Perfect = SoundNames.SE.Perfect;
    public const string Hit = SoundNames.SE.Hit;
    public const string ShieldOn = SoundNames.SE.ShieldOn;
    public const string ShieldBreak = SoundNames.SE.ShieldBreak;
    public const string RocketLaunch = SoundNames.SE.RocketLaunch;
    public const string RocketWhoosh = SoundNames.SE.RocketWhoosh;
    public const string ScoreLine = SoundNames.SE.ScoreLine;
    public const string FeverStart = SoundNames.SE.FeverStart;
    public const string GameOver = SoundNames.SE.GameOver;
    public const string NewRecord = SoundNames.SE.NewRecord;
    public const string Coin = SoundNames.SE.Coin;
    public const string ContinueSound = SoundNames.SE.Continue;
    public const string ItemGet = SoundNames.SE.ItemGet;

    public const string VoiceJump = SoundNames.Voice.Jump;
    public const string VoiceHit = SoundNames.Voice.Hit;
    public const string VoiceStart = SoundNames.Voice.Start;
    public const string VoiceFever = SoundNames.Voice.Fever;
    public const string VoiceHappy = SoundNames.Voice.Happy;
    public const string VoiceWow = SoundNames.Voice.Wow;

    /// <summary>
    /// Index 0 holds step 1, so Combo clamps its step first and then subtracts 1: steps of 0 or
    /// less give the first clip, and steps past the end repeat the last.
    /// </summary>
    private static readonly string[] ComboNames = MakeComboNames();

    /// <summary>Every effect a round can play.</summary>
    public static IEnumerable<string> Effects => new[]
    {
        Jump, Land, Perfect, Hit, ShieldOn, ShieldBreak, RocketLaunch, RocketWhoosh, ScoreLine, FeverStart, GameOver, NewRecord, Coin, ContinueSound, ItemGet,
    }.Concat(ComboNames);

    /// <summary>Every voice line a round can play.</summary>
    public static IEnumerable<string> Voices => new[] { VoiceJump, VoiceHit, VoiceStart, VoiceFever, VoiceHappy, VoiceWow };

    /// <summary>"combo_01" … "combo_12": the perfect-landing ladder (made once, no text per landing).</summary>
    public static string Combo(int n) => ComboNames[Math.Clamp(n, 1, SoundNames.SE.ComboCount) - 1];

    public static void SE(string name)
    {
        // With no sound manager present the cue is dropped silently, so callers need no check of
        // their own.
        if (SoundManager.HasInstance) SoundManager.Instance?.PlaySE(name);
    }

    public static void Voice(string name)
    {
        if (SoundManager.HasInstance) SoundManager.Instance?.PlayVoice(name);
    }

    private static string[] MakeComboNames()
    {
        var a = new string[SoundNames.SE.ComboCount];
        // The loop counts from 0 but the names from 1, hence i + 1.
        for (int i = 0; i < a.Length; i++) a[i] = string.Format(System.Globalization.CultureInfo.InvariantCulture, SoundNames.SE.ComboFormat, i + 1);
        return a;
    }
}
