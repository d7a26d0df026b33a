using System.Globalization;
using Pudo.Engine;

namespace Pudo.Game.Services;

/// <summary>
/// Reads of online parameters: the text (its default when the service has none), the integer
/// (invariant culture; the default's integer when the text is not one), the boolean (the
/// integer is 1) and the switch (the text is exactly "on").
/// </summary>
public static class OnlineParams
{
    public const string On = "on";

    /// <summary>The run's service; the desktop one (defaults and the data folder's overlay) unless a test set another.</summary>
    public static IOnlineParameters Service
    {
        get
        {
            var host = GameHost.Current;
            var s = host.GetService<IOnlineParameters>();
            if (s != null) return s;
            s = new LocalOnlineParameters(host);
            host.SetService(s);
            return s;
        }
    }

    public static string GetString(VantorOnlineParam p) => Service.Find(p.Key) ?? p.DefaultValue;

    public static int GetInt(VantorOnlineParam p)
    {
        var text = GetString(p);
        if (text.Length == 0 && p.IntWhenEmpty.HasValue) return p.IntWhenEmpty.Value;
        if (TryInt(text, out var v)) return v;
        return TryInt(p.DefaultValue, out var d) ? d : 0;
    }

    public static bool GetBool(VantorOnlineParam p) => GetInt(p) == 1;

    public static bool IsOn(VantorOnlineParam p) => GetString(p) == On;

    private static bool TryInt(string text, out int value)
        => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
