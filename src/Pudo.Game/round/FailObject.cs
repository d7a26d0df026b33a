using System.Numerics;
using Pudo.Engine;
using Pudo.Game.Data;

namespace Pudo.Game.Round;

/// <summary>
/// A hazard: it flies straight through at constant speed, never stops at the centre line, and
/// touching it is a hit. It leaves the field beyond ±30 units.
/// </summary>
public class FailObject : FlyingObject
{
    public Vector3 velocity;

    public override void Initialize(SpawnDataParent spawnData, int sortingOrder, PudoType type, float speedMultiple, Action stopCenter, Vector3 restPosition)
    {
        SetSortingOrder(sortingOrder);
        float v = DrawSpeed(spawnData, speedMultiple);
        isMoveRight = Transform.Position.X < 0;
        velocity = new Vector3(isMoveRight ? v : -v, 0, 0);
        animator?.SetBool("IsMoveRight", isMoveRight);
        if (rigidbody != null)
        {
            rigidbody.gravityScale = 0;
            rigidbody.velocity = new Vector2(velocity.X, 0);
        }
        animator?.SetTrigger("Spawn");
        pudoType = type;
    }

    protected internal override void FixedUpdate()
    {
        if (!isMoving || rigidbody == null) return;
        if (OutOfField)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        rigidbody.velocity = new Vector2(velocity.X, velocity.Y);
    }
}
