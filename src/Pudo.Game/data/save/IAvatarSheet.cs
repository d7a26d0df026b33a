namespace Pudo.Game.Data;

/// <summary>The "AvatarData" rows in sheet order, as the record repair reads them after every load.</summary>
public interface IAvatarSheet
{
    IReadOnlyList<AvatarData> Rows();
}
