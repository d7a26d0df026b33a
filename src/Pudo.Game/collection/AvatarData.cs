namespace Pudo.Game;

/// <summary>
/// One row of the "AvatarData" worksheet: an avatar, a background or a pet, told apart by its
/// category. The worksheet members live beside the record type in data/records.
/// </summary>
public partial class AvatarData
{
    public int id;
    /// <summary>An <see cref="AvatarCategory"/>.</summary>
    public int category;
    /// <summary>An <see cref="AcquisitionCondition"/>.</summary>
    public int acquisitionCondition;

    /// <summary>Angel avatars are named so in their assets; the girl gives them a jump effect of their own.</summary>
    public bool IsAngel => prefabName.Contains("engel", StringComparison.Ordinal);
}
