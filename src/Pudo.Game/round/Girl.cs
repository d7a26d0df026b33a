using System.Numerics;
using Pudo.Engine;
using Pudo.Game.Data;

namespace Pudo.Game.Round;

/// <summary>
/// The player character. She jumps straight up when told and falls back under the physics
/// engine's gravity; her contact handler decides every outcome (landing, ground, hit) and
/// reports it through the callbacks of <see cref="Begin"/>. She never scores or judges.
/// The worn avatar body (child of <see cref="avatarPivot"/>) carries her animator.
/// </summary>
public sealed partial class Girl : Component
{
    public enum JumpType { Normal = 1, FeverLeft = 2, FeverRight = 3 }

    /// <summary>The name of the hit clip's first event: the continue flow starts there.</summary>
    public const string HitEventName = "HitEvent";
    /// <summary>Seconds between the idle "long wait" animations on the title page.</summary>
    public const float LongWaitInterval = 15f;

    // Scene references and tuning.
    public EffectTemplate? landingCenterEffect;
    public EffectTemplate? landingEffect;
    public EffectTemplate? hitEffect;
    public EffectTemplate? rocketEndEffect;
    public EffectTemplate? shieldBreakEffect;
    public float defaultJumpPower = 10f;
    public float petFallDiff = 0.8f;
    public Rigidbody2D? rigidbody;
    public Transform? avatarPivot;
    public List<SceneObject> feverEffectArray = new();
    public SceneObject? rocketEffect;
    public SceneObject? shieldEffect;
    public SceneObject? flashEffect;
    public ParticleEmitter? angelJumpEffect;
    public Transform? petPivot;
    public Transform? girlSidePetPivot;

    // Runtime.
    public Animator? animator;
    public Action groundLandingCallback = EmptyAction.Instance;
    public Action succeededCallback = EmptyAction.Instance;
    public Action failedCallback = EmptyAction.Instance;
    public Action continueCallback = EmptyAction.Instance;
    public Action shieldCallback = EmptyAction.Instance;
    public bool isBegin;
    public bool isJumping;
    public bool isFever;
    public JumpType jumpType;
    public bool isContinue;
    public float jumpPower;
    public bool isAngel;
    public bool isMission;
    public SceneObject? pet;
    public int lastCollisionHashCode;
    public int frameCount = -1;
    public bool isThornFailed;
    public int succeededThornFrameCount = int.MinValue;

    private CallHandle? idleHandle;

    public bool IsJumping => isJumping;
    public bool ShieldOn => shieldEffect != null && shieldEffect.ActiveSelf;

    /// <summary>Jumps, landings and hits as they happen (the run report's round figures).</summary>
    public event Action<Girl>? Jumped;

    protected internal override void Awake()
    {
        jumpType = global::Pudo.Engine.Random.Range(0, 2) == 0 ? JumpType.FeverLeft : JumpType.FeverRight;
        jumpPower = defaultJumpPower;
    }

    /// <summary>A round starts: fresh jump power and callbacks, the idle loop ends.</summary>
    public void Begin(Action groundLanding, Action succeeded, Action failed, Action continueAction, Action shield)
    {
        jumpPower = defaultJumpPower;
        groundLandingCallback = groundLanding;
        succeededCallback = succeeded;
        failedCallback = failed;
        continueCallback = continueAction;
        shieldCallback = shield;
        animator?.SetTrigger("Begin");
        isBegin = true;
        this.SafeStop(idleHandle);
        idleHandle = null;
    }

    public void Jump()
    {
        if (isJumping || rigidbody == null) return;
        rigidbody.velocity = new Vector2(0, jumpPower);
        if (isFever)
        {
            jumpType = jumpType == JumpType.FeverLeft ? JumpType.FeverRight : JumpType.FeverLeft;
            animator?.SetInteger("JumpType", (int)jumpType);
        }
        animator?.SetTrigger("Jump");
        isJumping = true;
        // Thorns the shield took belong to the landing before: this one may land on a thorn block again.
        isThornFailed = false;
        if (isAngel && angelJumpEffect != null)
        {
            if (!angelJumpEffect.SceneObject.ActiveSelf) angelJumpEffect.SceneObject.SetActive(true);
            angelJumpEffect.Stop(true);
            angelJumpEffect.Play();
        }
        RoundSound.SE(RoundSound.Jump);
        Jumped?.Invoke(this);
    }

    /// <summary>The landing animation and its effect; <paramref name="diff"/> is the block's offset and changes nothing here.</summary>
    public void Landing(LandingType type, float diff, bool alreadyLanded)
    {
        _ = diff;
        if (animator != null)
        {
            animator.SetInteger("LandingType", (int)type);
            animator.SetTrigger("Landing");
        }
        if (alreadyLanded) return;
        var effect = type == LandingType.Just && !isMission ? landingCenterEffect : landingEffect;
        effect?.Spawn(Transform.Position);
        if (type != LandingType.Just || isMission) RoundSound.SE(RoundSound.Land);
    }

    public void BeginFever()
    {
        isFever = true;
        animator?.SetBool("IsFever", true);
        foreach (var o in feverEffectArray) o.SetActive(true);
    }

    public void EndFever()
    {
        isFever = false;
        animator?.SetBool("IsFever", false);
        jumpType = JumpType.Normal;
        animator?.SetInteger("JumpType", (int)JumpType.Normal);
        foreach (var o in feverEffectArray) o.SetActive(false);
    }

    /// <summary>After a rewarded video: back above the stack, falling onto its top.</summary>
    public void Continue()
    {
        Transform.Position = new Vector3(0, PudoManager.heightPositionY, 0);
        isContinue = true;
        isJumping = true;
        isThornFailed = false;
        animator?.SetTrigger("Continue");
        Resimulate();
    }

    public void ShieldContinue()
    {
        isContinue = true;
        var p = Transform.Position;
        Transform.Position = new Vector3(0, p.Y, p.Z);
        animator?.SetTrigger("Continue");
        Resimulate();
    }

    private void Resimulate()
    {
        if (rigidbody == null) return;
        rigidbody.simulated = true;
        rigidbody.velocity = Vector2.Zero;
    }

    public void ShieldGo()
    {
        shieldEffect?.SetActive(true);
        RoundSound.SE(RoundSound.ShieldOn);
    }

    public void Goal() => animator?.SetTrigger("Goal");

    public void SetMission() => isMission = true;

    public void ChangeJumpPower(float power) => jumpPower = power;

    // ---- the idle loop on the title page ----

    protected internal override void Start()
    {
        if (!isBegin) StartIdleLoop();
    }

    private void StartIdleLoop()
    {
        this.SafeStop(idleHandle);
        idleHandle = this.CallTimer(float.MaxValue, LongWaitInterval, n =>
        {
            if (n > 1) animator?.SetTrigger("LongWait");
        });
    }

    // ---- hits ----

    /// <summary>Hit at a contact point: the shield takes it if it is on, otherwise the round is lost.</summary>
    private void HitAt(in ContactPoint2D point) => HitAt(point.Point, point.Collider.Transform.Position.X);

    private void HitAt(Vector2 point, float otherX)
    {
        if (rigidbody == null || !rigidbody.simulated) return;
        if (ShieldOn)
        {
            shieldEffect!.SetActive(false);
            shieldBreakEffect?.Spawn(Transform.Position);
            flashEffect?.SetActive(true);
            RoundSound.SE(RoundSound.ShieldBreak);
            shieldCallback();
            return;
        }
        animator?.SetTrigger(Transform.Position.X < otherX ? "HitRight" : "HitLeft");
        failedCallback();
        // One report per event, however many hits of this round registered a handler.
        Action<AnimationEvent> handler = _ =>
        {
            if (frameCount == Time.frameCount) return;
            frameCount = Time.frameCount;
            continueCallback();
        };
        animator?.AddEventHandler(HitEventName, handler);
        rigidbody.simulated = false;
        isJumping = false;
        hitEffect?.Spawn(new Vector3(point.X, point.Y, 0));
        RoundSound.SE(RoundSound.Hit);
        RoundSound.Voice(RoundSound.VoiceHit);
    }

    /// <summary>True once she was hit and waits for a continue (her body is out of the simulation).</summary>
    public bool IsDown => rigidbody != null && !rigidbody.simulated;
}
