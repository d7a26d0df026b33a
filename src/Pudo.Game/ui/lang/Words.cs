using System.Globalization;
using Pudo.Engine;

namespace Pudo.Game.Lang;

/// <summary>Formatting of words and terms that hold placeholders.</summary>
public static class Words
{
    /// <summary>
    /// string.Format with the invariant culture, so numbers read the same in every language.
    /// A broken format (a bad translation) is logged and the text is shown unformatted.
    /// </summary>
    public static string Format(string format, params object?[] args)
    {
        try { return string.Format(CultureInfo.InvariantCulture, format, args); }
        catch (FormatException ex)
        {
            GameHost.CurrentOrNull?.Log.Error("Word format \"" + format + "\" does not take its values: " + ex.Message);
            return format;
        }
    }
}
