using Pudo.Engine;

namespace Pudo.Game.Data;

/// <summary>The catalogue rows the record repair reads: a host's own sheet (tests, tools) or the game's worksheet.</summary>
public static class AvatarSheet
{
    public static IReadOnlyList<AvatarData> Rows()
        => (GameHost.Current.GetService<IAvatarSheet>() ?? new WorksheetAvatarSheet()).Rows();
}
