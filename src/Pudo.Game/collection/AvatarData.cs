namespace Pudo.Game;

/// <summary>
/// One row of the "AvatarData" worksheet: an avatar, a background or a pet. Only the members the
/// save record's ownership rules need live here; the catalogue adds its own in further parts.
/// </summary>
public partial class AvatarData
{
    public int id;
    /// <summary>An <see cref="AvatarCategory"/>.</summary>
    public int category;
    /// <summary>An <see cref="AcquisitionCondition"/>.</summary>
    public int acquisitionCondition;
}
