using Pudo.Game.Util;

namespace Pudo.Game.Data;

/// <summary>
/// One row of "SpawnSetData": a spawn pattern eligible while the score is in
/// [selectableScoreMin, selectableScoreMax) (0 = no upper bound), drawn by weight.
/// </summary>
public class SpawnSetData : ChooseData
{
    public int id;
    public int selectableScoreMin;
    public int selectableScoreMax;
    /// <summary>The steps of this set are the <see cref="SpawnData"/> rows of the same group.</summary>
    public int group;

    public bool IsSelectable(int score) => selectableScoreMin <= score && (selectableScoreMax == 0 || score < selectableScoreMax);
}
