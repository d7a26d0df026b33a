namespace Pudo.Game.Data;

/// <summary>How reading one copy of the save record went.</summary>
public enum LoadState
{
    NoFile = 0,
    ExistsClashed = 1,
    DeserializeFailed = 2,
    Old = 3,
    Succeeded = 4,
}
