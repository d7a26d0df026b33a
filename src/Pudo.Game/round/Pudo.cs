using System.Numerics;
using Pudo.Engine;
using Pudo.Game.Data;

namespace Pudo.Game.Round;

/// <summary>
/// A block: it flies in at constant speed, stops at the centre line when nobody lands on it,
/// and becomes part of the stack when the girl does. Its look (a child "Body" with the
/// animator) squashes, wobbles and shakes; the physics root only moves.
/// </summary>
public class Pudo : FlyingObject
{
    /// <summary>Horizontal speed of a block pushed away by the shield.</summary>
    public const float ReflectSpeed = 10f;

    public Animator? boardAnimator;
    /// <summary>The landing collider's object (the child "Collider").</summary>
    public SceneObject? collider;
    /// <summary>Parts that hurt the girl while the block still flies (thorns).</summary>
    public List<SceneObject> failColliders = new();
    public Vector3 m_rightPosition;
    public bool isAlreadyLanded;
    public Action stopCenterCallback = EmptyAction.Instance;
    public Vector3 velocity;
    /// <summary>The look it wears (its dust colour tints the landing puff).</summary>
    public PudoLook? look;
    private bool isReflected;

    public bool IsMoving => isMoving;

    public override void Initialize(SpawnDataParent spawnData, int sortingOrder, PudoType type, float speedMultiple, Action stopCenter, Vector3 restPosition)
    {
        m_rightPosition = restPosition;
        SetSortingOrder(sortingOrder);
        float v = DrawSpeed(spawnData, speedMultiple);
        if (Transform.Position.X < 0)
        {
            isMoveRight = true;
            velocity = new Vector3(v, 0, 0);
            animator?.SetBool("IsMoveRight", true);
            boardAnimator?.SetBool("IsMoveRight", true);
        }
        else
        {
            velocity = new Vector3(-v, 0, 0);
        }
        if (rigidbody != null)
        {
            rigidbody.velocity = new Vector2(velocity.X, velocity.Y);
            rigidbody.gravityScale = PudoSettings.Instance.gameModel == GameModel.Gravity ? 5f : 0f;
        }
        animator?.SetTrigger("Spawn");
        pudoType = type;
        stopCenterCallback = stopCenter ?? EmptyAction.Instance;
    }

    protected internal override void FixedUpdate()
    {
        if (!isMoving || rigidbody == null) return;
        if (OutOfField)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        float x = Transform.Position.X;
        if (!isReflected && (isMoveRight ? x >= 0 : x <= 0))
        {
            StopCenter();
            return;
        }
        var v = new Vector2(velocity.X, velocity.Y);
        float dt = Host.Time.FixedDeltaTime;
        // Arrive on the centre line exactly instead of passing it for a step and snapping back.
        if (!isReflected && dt > 0 && (isMoveRight ? x + v.X * dt > 0 : x + v.X * dt < 0)) v.X = -x / dt;
        rigidbody.velocity = v;
    }

    public override void Stop()
    {
        base.Stop();
        isReflected = false;
        // Past the centre line means it was meant to stop there.
        var p = Transform.Position;
        if ((isMoveRight && p.X > 0) || (!isMoveRight && p.X < 0)) p.X = 0;
        // The girl's landing may have pressed it down a hair in that step; a resting block sits on its level.
        if (!isAlreadyLanded && PudoSettings.Instance.gameModel != GameModel.Gravity && m_rightPosition != Vector3.Zero) p.Y = m_rightPosition.Y;
        Transform.Position = p;
    }

    public void StopCenter()
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(0, p.Y, p.Z);
        if (rigidbody != null) rigidbody.velocity = Vector2.Zero;
        stopCenterCallback();
        Stop();
        animator?.SetTrigger("Stop");
        HideBoardOnly();
    }

    /// <summary>The girl stood on it: it joins the stack (the first time) and plays its landing.</summary>
    public virtual void Landing(LandingType type, bool isBaseBlock)
    {
        Stop();
        if (animator != null)
        {
            animator.SetInteger("LandingType", (int)type);
            animator.SetTrigger("Landing");
        }
        if (isAlreadyLanded) return;
        isAlreadyLanded = true;
        if (isBaseBlock) return;
        if (boardAnimator != null)
        {
            boardAnimator.SetTrigger("Hide");
            boardAnimator.Transform.SetParent(null, true);
            boardAnimator = null;
        }
        foreach (var f in failColliders) SceneObject.Destroy(f);
        failColliders.Clear();
    }

    public void Hit()
    {
        Stop();
        animator?.SetTrigger("Hit");
    }

    /// <summary>Pushed away from the centre (the shield): it leaves the field and never stacks.</summary>
    public void Reflect()
    {
        float vx = Transform.Position.X >= 0 ? ReflectSpeed : -ReflectSpeed;
        velocity = new Vector3(vx, 0, 0);
        isMoving = true;
        isReflected = true;
        if (rigidbody != null)
        {
            rigidbody.constraints = RigidbodyConstraints2D.FreezeRotation;
            rigidbody.velocity = new Vector2(vx, 0);
        }
        animator?.SetTrigger("Hit");
        DisableCollider();
    }

    /// <summary>Puts the block back on its resting place (the gravity model's recovery).</summary>
    public void Homing()
    {
        Transform.Position = m_rightPosition;
        Transform.Rotation = 0;
        if (rigidbody != null)
        {
            rigidbody.velocity = Vector2.Zero;
            rigidbody.angularVelocity = 0;
            rigidbody.constraints = RigidbodyConstraints2D.FreezeAll;
        }
    }

    public void Bonus()
    {
        if (animator != null && animator.IsActiveAndEnabled) animator.SetTrigger("Bonus");
    }

    public void ChangeAvatar() => animator?.SetTrigger("ChangeAvatar");

    public void DisableCollider()
    {
        if (PudoSettings.Instance.gameModel != GameModel.Gravity) collider?.SetActive(false);
    }

    /// <summary>Called by the block's clips: the landing collider is on again.</summary>
    public void ColliderTrue() => collider?.SetActive(true);

    /// <summary>The landing clips' event.</summary>
    public void OnColliderTrueEvent(AnimationEvent e) => ColliderTrue();

    /// <summary>A still decoration: no animation, no flight, no board.</summary>
    public void HideBoard()
    {
        if (animator != null) animator.enabled = false;
        isMoving = false;
        DestroyBoard();
    }

    public void DestroyBoard()
    {
        if (boardAnimator == null) return;
        SceneObject.Destroy(boardAnimator.SceneObject);
        boardAnimator = null;
    }

    private void HideBoardOnly() => boardAnimator?.SetTrigger("Hide");
}
