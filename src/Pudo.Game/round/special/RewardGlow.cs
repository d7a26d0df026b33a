using Pudo.Engine;

namespace Pudo.Game.Round;

/// <summary>A reward block's glow: it shines while the block flies and fades away once the block is landed on (its reward is taken).</summary>
public sealed class RewardGlow : Component
{
    public const float FadeSeconds = 0.4f;

    public SpriteRenderer? glow;
    private Pudo? pudo;
    private bool fading;

    protected internal override void Awake() => pudo = GetComponent<Pudo>();

    protected internal override void Update()
    {
        if (fading || pudo == null || !pudo.isAlreadyLanded) return;
        fading = true;
        SpecialSound.SE(SpecialSound.Get);
        if (glow != null) FadeOut(glow);
    }

    // Its own method: the fade's lambdas capture locals, and a capture made in Update would be
    // allocated on every frame's call, not only on the one that fades.
    private void FadeOut(SpriteRenderer g)
    {
        if (g.GetComponent<Animator>() is { } a) a.enabled = false;
        var from = g.Color;
        this.CallLerp(FadeSeconds, t =>
        {
            if (!Component.IsAlive(g)) return;
            g.Color = from.WithAlpha(from.a * (1 - t));
            var s = 1f + 0.3f * t;
            g.Transform.LocalScale = new System.Numerics.Vector3(s, s, 1);
        }, () =>
        {
            if (Component.IsAlive(g)) g.SceneObject.SetActive(false);
        });
    }
}
