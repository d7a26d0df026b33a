namespace Pudo.Game.Data;

/// <summary>The catalogue rows for the save record's repairs, straight from the "AvatarData" worksheet.</summary>
public sealed class WorksheetAvatarSheet : IAvatarSheet
{
    public IReadOnlyList<AvatarData> Rows() => SpreadsheetDataManager.Instance.GetBaseDataList<AvatarData>(Const.AvatarDataSheet);
}
