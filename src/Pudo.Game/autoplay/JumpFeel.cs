namespace Pudo.Game.Autoplay;

/// <summary>
/// How the girl's jump feels, as a player learns it by watching her: the upward speed a tap
/// gives her and how fast she falls back (world units, game seconds). Unknown until seen.
/// </summary>
public sealed class JumpFeel
{
    /// <summary>Upward speed right after a tap; 0 while unknown.</summary>
    public float JumpSpeed { get; private set; }

    /// <summary>Downward acceleration in the air; 0 while unknown.</summary>
    public float Gravity { get; private set; }

    private int gravitySamples;

    public bool Known => JumpSpeed > 0 && Gravity > 0;

    public void SeeJumpSpeed(float speed)
    {
        if (float.IsFinite(speed) && speed > 0.5f) JumpSpeed = speed;
    }

    /// <summary>One frame's fall: the speed lost over <paramref name="gameSeconds"/>.</summary>
    public void SeeFall(float speedBefore, float speedAfter, float gameSeconds)
    {
        if (!(gameSeconds > 1e-5f)) return;
        float g = (speedBefore - speedAfter) / gameSeconds;
        // A bump (a contact, a push) is not gravity.
        if (!float.IsFinite(g) || g <= 0.5f || g > 1000f) return;
        if (gravitySamples > 3 && MathF.Abs(g - Gravity) > Gravity * 0.5f) return;
        gravitySamples++;
        float weight = gravitySamples < 8 ? 1f / gravitySamples : 0.125f;
        Gravity += (g - Gravity) * weight;
    }

    /// <summary>Sets both at once (tests; a feel carried over from elsewhere).</summary>
    public void Set(float jumpSpeed, float gravity)
    {
        JumpSpeed = jumpSpeed;
        Gravity = gravity;
        gravitySamples = 8;
    }
}
