using Pudo.Engine;

namespace Pudo.Game.App;

/// <summary>Where interface words come from; the language layer registers itself as this service.</summary>
public interface IWordSource
{
    /// <summary>The interface word for an id in the language in force, or null when there is none.</summary>
    string? UiWord(int id);
}

/// <summary>
/// Looks up the interface words the app layer shows. Until a word source is registered on the
/// host, the English text given with the id is shown.
/// </summary>
public static class GameText
{
    public static string UI(int id, string english)
    {
        var source = GameHost.CurrentOrNull?.GetService<IWordSource>();
        return source?.UiWord(id) ?? english;
    }
}
