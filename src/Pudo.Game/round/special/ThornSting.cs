using Pudo.Engine;

namespace Pudo.Game.Round;

/// <summary>
/// A thorn block's hurting part: the sharp ping when it really hurt the girl. She decides in
/// her own contact handler (a touch right after a thorn landing is forgiven), so the ping waits
/// a frame for her verdict.
/// </summary>
public sealed class ThornSting : Component
{
    private bool stung;

    protected internal override void OnCollisionEnter2D(Collision2D collision)
    {
        if (stung) return;
        var girl = collision.Collider.GetComponentInParent<Girl>();
        if (girl == null) return;
        girl.CallWaitForOneFrame(() =>
        {
            if (stung || !girl.isThornFailed) return;
            stung = true;
            SpecialSound.SE(SpecialSound.Thorn);
        });
    }
}
