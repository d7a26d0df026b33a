using Pudo.Engine;

namespace Pudo.Game.Data;

/// <summary>The catalogue rows the record repair reads: a host's own sheet (tests, tools) or the game's worksheet.</summary>
public static class AvatarSheet
{
    public static IReadOnlyList<AvatarData> Rows()
    {
        var host = GameHost.Current;
        var own = host.GetService<IAvatarSheet>();
        if (own != null) return own.Rows();
        host.Log.Once("avatar-sheet-missing", LogLevel.Notice, "No AvatarData sheet is available yet: records own only the default items.");
        return [];
    }
}
