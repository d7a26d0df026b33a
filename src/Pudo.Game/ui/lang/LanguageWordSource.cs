using Pudo.Game.App;

namespace Pudo.Game.Lang;

/// <summary>The app layer's interface words, from the language manager; a missing one is logged and the caller's English shows.</summary>
public sealed class LanguageWordSource : IWordSource
{
    public string? UiWord(int id) => LanguageManager.Instance.FindWordUI(id);
}
