namespace Pudo.Game.Sound;

/// <summary>
/// The names of every sound the game has, to pass to <see cref="SoundManager"/> (bare
/// names are completed with the channel's folder: PlaySE(SoundNames.SE.Coin)).
/// </summary>
public static class SoundNames
{
    public static class SE
    {
        /// <summary>"combo_01" … "combo_12": the landing combo ladder.</summary>
        public const string ComboFormat = "combo_{0:00}";
        public const int ComboCount = 12;
        public const string Land = "land";
        public const string Perfect = "perfect";
        public const string Hit = "hit";
        public const string Jump = "jump";
        public const string ShieldOn = "shield_on";
        public const string ShieldBreak = "shield_break";
        public const string RocketLaunch = "rocket_launch";
        public const string RocketWhoosh = "rocket_whoosh";
        public const string ScoreLine = "score_line";
        public const string FeverStart = "fever_start";
        public const string Button = "button";
        public const string Cancel = "cancel";
        public const string Toggle = "toggle";
        public const string Slider = "slider";
        public const string DialogOpen = "dialog_open";
        public const string DialogClose = "dialog_close";
        /// <summary>A one-second seamless loop, for PlaySELoop while the machine turns.</summary>
        public const string GachaRoll = "gacha_roll";
        public const string GachaReveal = "gacha_reveal";
        public const string Coin = "coin";
        public const string GameOver = "game_over";
        public const string Continue = "continue";
        public const string ItemGet = "item_get";
        public const string EggHatch = "egg_hatch";
        public const string NewRecord = "new_record";
        public const string MissionClear = "mission_clear";
        public const string MissionFail = "mission_fail";
        public const string Countdown = "countdown";
        public const string Unlock = "unlock";
        public const string PetSkill = "pet_skill";
        public const string Stamp = "stamp";
        public const string Topple = "topple";
        public const string Ghost = "ghost";
        public const string Thorn = "thorn";

        public static string Combo(int n) => "combo_" + Math.Clamp(n, 1, ComboCount).ToString("00", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The girl's voice lines. Their names differ from every effect's, so the run report,
    /// which counts by name alone, tells her "hop!" from the jump effect.
    /// </summary>
    public static class Voice
    {
        public const string Jump = "voice_jump";
        public const string Land = "voice_land";
        public const string Hit = "voice_hit";
        public const string Happy = "voice_happy";
        public const string Fever = "voice_fever";
        public const string Start = "voice_start";
        public const string Sad = "voice_sad";
        public const string Wow = "voice_wow";
    }

    /// <summary>Background tracks, one per full scene.</summary>
    public static class BGM
    {
        /// <summary>Title page and the main round.</summary>
        public const string Main = "main";
        public const string Mission = "mission";
        public const string Gravity = "gravity";
        public const string Gacha = "gacha";
        /// <summary>The skin, spring and pet activity screens.</summary>
        public const string Activity = "activity";
    }
}
