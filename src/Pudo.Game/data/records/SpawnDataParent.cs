using Pudo.Game.Round;

namespace Pudo.Game.Data;

/// <summary>One spawn step: what flies in, from which side, how fast and after what wait.</summary>
public class SpawnDataParent
{
    public int id;
    /// <summary>Seconds to wait before this step, drawn uniformly in [min, max].</summary>
    public float intervalMin;
    public float intervalMax;
    /// <summary>Horizontal speed in units per second, drawn uniformly.</summary>
    public float speedMin;
    public float speedMax;
    /// <summary>2 from the left edge, 3 from the right edge, anything else a random side.</summary>
    public int spawnPositionType;
    public PudoType pudoType = PudoType.Default;
    /// <summary>Parameters of some kinds (ghost timing).</summary>
    public float fValue1;
    public float fValue2;
}
