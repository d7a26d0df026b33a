using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.Round;

/// <summary>
/// Makes the object of a spawned kind at a spawn point (the spawner's templates by
/// <see cref="PudoType"/>). Plain blocks come with the look drawn from the background's set.
/// </summary>
public interface IFlyingObjectFactory
{
    FlyingObject? Create(PudoType type, PudoLook? look, Transform parent, Vector3 position);
}
