using Pudo.Engine;

namespace Pudo.Game.Round;

/// <summary>The round's sound cues, by the effect and voice names of the sound library.</summary>
public static class RoundSound
{
    public const string Jump = "jump";
    public const string Land = "land";
    public const string Hit = "hit";
    public const string ShieldOn = "shield_on";
    public const string ShieldBreak = "shield_break";
    public const string RocketLaunch = "rocket_launch";
    public const string RocketWhoosh = "rocket_whoosh";
    public const string ScoreLine = "score_line";
    public const string FeverStart = "fever_start";
    public const string GameOver = "game_over";
    public const string NewRecord = "new_record";
    public const string Coin = "coin";
    public const string Button = "button";
    public const string Continue = "continue";

    private static readonly string[] ComboNames = MakeComboNames();

    /// <summary>"combo_01" … "combo_12": the perfect-landing ladder (made once, no text per landing).</summary>
    public static string Combo(int n) => ComboNames[Math.Clamp(n, 1, 12) - 1];

    public static void SE(string name) => Player.PlaySE(name);
    public static void Voice(string name) => Player.PlayVoice(name);

    /// <summary>Who plays the cues: the sound manager once it is on the host.</summary>
    public static IRoundSoundPlayer Player => RoundSeam.Get<IRoundSoundPlayer>(SilentSoundPlayer.Instance);

    private static string[] MakeComboNames()
    {
        var a = new string[12];
        for (int i = 0; i < 12; i++) a[i] = string.Format(System.Globalization.CultureInfo.InvariantCulture, "combo_{0:00}", i + 1);
        return a;
    }
}

public interface IRoundSoundPlayer
{
    void PlaySE(string name);
    void PlayVoice(string name);
}

public sealed class SilentSoundPlayer : IRoundSoundPlayer
{
    public static readonly SilentSoundPlayer Instance = new();
    public void PlaySE(string name) => GameHost.CurrentOrNull?.Log.Once("round-sound-silent", LogLevel.Notice, "No sound manager yet: the round plays silent.");
    public void PlayVoice(string name) { }
}
