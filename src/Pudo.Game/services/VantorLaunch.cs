using System.Globalization;
using Pudo.Engine;
using Pudo.Game.Data;

namespace Pudo.Game.Services;

/// <summary>
/// The launch and day-of-play counters the publisher's service keeps for the game: launches,
/// distinct local calendar days of play, the first launch's time, and the leaderboard's red dot
/// set on each new day. <see cref="RecordLaunch"/> counts the run once.
/// </summary>
public static class VantorLaunch
{
    public const string LaunchCountKey = "Vantor_LAUNCH_COUNT";
    public const string LoginCountKey = "Vantor_Login_Count";
    /// <summary>The local date (yyyy-MM-dd) of the last day counted.</summary>
    public const string LastLoginDayKey = "Vantor_Login_Day";
    /// <summary>The first launch's time (UTC, round-trip text), in the plain store.</summary>
    public const string FirstTimeKey = "Vantor_Fist_Time_Value";
    public const string LeaderboardRedKey = "LeaderboardButton_Red";

    /// <summary>A player counts as new for this long after the first launch.</summary>
    public const double NewUserMinutes = 1440;

    private sealed class RunState
    {
        public bool Recorded;
    }

    /// <summary>
    /// Counts this run's launch, and the day when it is a later local calendar day than the last
    /// one counted (a clock set back counts no day twice). Only the first call of a run counts.
    /// </summary>
    public static void RecordLaunch()
    {
        var host = GameHost.Current;
        var run = host.State<RunState>();
        if (run.Recorded) return;
        run.Recorded = true;

        var enc = EncryptedPrefs.Store;
        enc.SetInt(LaunchCountKey, enc.GetInt(LaunchCountKey, 0) + 1);

        var today = DateOnly.FromDateTime(host.WallClock.LocalNow);
        var last = DateOnly.TryParseExact(enc.GetString(LastLoginDayKey, ""), "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var d) ? d : DateOnly.MinValue;
        if (today > last)
        {
            int days = enc.GetInt(LoginCountKey, 0) + 1;
            enc.SetInt(LoginCountKey, days);
            enc.SetString(LastLoginDayKey, today.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
            enc.SetInt(LeaderboardRedKey, 1);
            // The count passes 2 only once: the first start on the second day of play.
            if (days == 2) VantorAnalyticsManager.LogAttribution(AttributionRole.SecondDay);
        }

        var plain = PlainPrefs.Store;
        if (!plain.HasKey(FirstTimeKey))
            plain.SetString(FirstTimeKey, host.WallClock.UtcNow.ToString("o", CultureInfo.InvariantCulture));
        enc.Save();
        plain.Save();
    }

    public static int LaunchCount => EncryptedPrefs.GetInt(LaunchCountKey, 0);

    /// <summary>Distinct local days on which the game was started (0 before the first start).</summary>
    public static int LoginCount => EncryptedPrefs.GetInt(LoginCountKey, 0);

    /// <summary>This is the app's first launch (the counter is below 2).</summary>
    public static bool IsFirstLaunch => LaunchCount < 2;

    /// <summary>The first launch is missing or less than 24 hours ago.</summary>
    public static bool IsNewUser
    {
        get
        {
            var host = GameHost.Current;
            var text = PlainPrefs.GetString(FirstTimeKey, "");
            if (text.Length == 0) return true;
            if (!DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var first))
            {
                host.Log.Once("first-time-unreadable", LogLevel.Warning, "The stored first-launch time is unreadable; the player counts as new.");
                return true;
            }
            return (host.WallClock.UtcNow - first.ToUniversalTime()).TotalMinutes < NewUserMinutes;
        }
    }
}
