namespace Pudo.Game.Data;

/// <summary>
/// Which record type each shipped worksheet holds. A worksheet file in data/ that is not listed
/// here fails the data check, so every new table names its record when it is added.
/// </summary>
public static class WorksheetCatalog
{
    public static IReadOnlyDictionary<string, Type> RecordTypes { get; } = new Dictionary<string, Type>(StringComparer.Ordinal)
    {
        [Const.AvatarDataSheet] = typeof(AvatarData),
        [Const.SpawnSetDataSheet] = typeof(SpawnSetData),
        [Const.SpawnDataSheet] = typeof(SpawnData),
    };
}
