using Pudo.Engine;
using Pudo.Game.Data;

namespace Pudo.Game.Round;

/// <summary>The catalogue rows the round reads (avatars, backgrounds, pets), from the "AvatarData" worksheet.</summary>
public static class Catalogue
{
    public static List<AvatarData> All => SpreadsheetDataManager.Instance.GetBaseDataList<AvatarData>(Const.AvatarDataSheet);

    public static AvatarData? Find(int id)
    {
        foreach (var a in All) if (a.id == id) return a;
        return null;
    }
}
