/*
 * Finds worksheet rows by linear scan; Find returns the first match in sheet order, or null when
 * no row fits.
 */
using Pudo.Game.Data;

namespace Pudo.Game;

/// <summary>The rows of the "AvatarData" worksheet in sheet order, and look-ups over them.</summary>
public static class AvatarCatalogue
{
    public static List<AvatarData> All => SpreadsheetDataManager.Instance.GetBaseDataList<AvatarData>(Const.AvatarDataSheet);

    public static AvatarData? Find(int id)
    {
        foreach (var a in All) if (a.id == id) return a;
        return null;
    }

    public static AvatarData? Find(int id, AvatarCategory category)
    {
        foreach (var a in All) if (a.id == id && a.category == (int)category) return a;
        return null;
    }

    /// <summary>
    /// A new list on each call, empty when nothing matches; its rows are the shared records.
    /// </summary>
    public static List<AvatarData> OfCategory(AvatarCategory category) => All.FindAll(a => a.category == (int)category);
}
