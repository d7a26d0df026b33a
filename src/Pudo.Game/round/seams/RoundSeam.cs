using Pudo.Engine;

namespace Pudo.Game.Round;

/// <summary>
/// How the round reaches a part of the game that lives elsewhere: the part registers its
/// service on the host; until it does, the round uses a stand-in that lets play go on.
/// </summary>
public static class RoundSeam
{
    public static T Get<T>(T fallback) where T : class => GameHost.Current.GetService<T>() ?? fallback;
}
