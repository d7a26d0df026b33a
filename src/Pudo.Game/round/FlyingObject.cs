using System.Numerics;
using Pudo.Engine;
using Pudo.Game.Data;
using Pudo.Game.Services;

namespace Pudo.Game.Round;

/// <summary>
/// Something that flies in from a side at the height of a stack level: a block to stand on
/// (<see cref="Pudo"/>) or a hazard (<see cref="FailObject"/>). Its body keeps the flight speed
/// every physics step; stopping freezes it (outside the gravity model) where it is.
/// </summary>
public abstract class FlyingObject : Component
{
    public Rigidbody2D? rigidbody;
    public Animator? animator;
    public SortingGroup? sortingGroup;
    public bool isMoving = true;
    public PudoType pudoType = PudoType.Default;
    /// <summary>True when it entered from the left.</summary>
    public bool isMoveRight;

    /// <summary>Whether a player can see it now (a ghost that has faded cannot be seen).</summary>
    public virtual bool IsSeen => true;

    public abstract void Initialize(SpawnDataParent spawnData, int sortingOrder, PudoType type, float speedMultiple, Action stopCenter, Vector3 restPosition);

    public virtual void Stop()
    {
        isMoving = false;
        var rb = rigidbody;
        if (rb == null) return;
        rb.velocity = Vector2.Zero;
        if (PudoSettings.Instance.gameModel != GameModel.Gravity)
        {
            rb.constraints = RigidbodyConstraints2D.FreezeAll;
            // Held in place for good: nothing to simulate until something lands on it.
            rb.Sleep();
            return;
        }
        // The gravity model's blocks stay free to topple: they join the blocks' own layer.
        var col = Transform.Find(RoundPhysics.ColliderName);
        int layer = Host.Physics.NameToLayer(RoundPhysics.GravityPudoLayerName);
        if (col != null && layer >= 0) col.SceneObject.Layer = layer;
        rb.drag = StaticOnlineParams.GravityDragM.GetInt();
    }

    /// <summary>Stops where it is and shows it.</summary>
    public void ImmediateStop()
    {
        Stop();
        animator?.SetTrigger("Stop");
    }

    public void SetSortingOrder(int order)
    {
        if (sortingGroup != null) sortingGroup.SortingOrder = order;
    }

    /// <summary>The flight speed drawn for a spawn step.</summary>
    protected static float DrawSpeed(SpawnDataParent step, float speedMultiple)
        => global::Pudo.Engine.Random.Range(step.speedMin, step.speedMax) * speedMultiple;

    protected bool OutOfField => MathF.Abs(Transform.Position.X) > RoundPhysics.OutOfFieldX;
}
