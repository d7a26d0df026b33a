using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.Round;

/// <summary>A thorn block's thorns sink into it once it is landed on: its hurting parts are gone then, and the look says so.</summary>
public sealed class ThornRetract : Component
{
    public const float SinkSeconds = 0.25f;

    public SpriteRenderer? thorns;
    private Pudo? pudo;
    private bool sinking;

    protected internal override void Awake() => pudo = GetComponent<Pudo>();

    protected internal override void Update()
    {
        if (sinking || pudo == null || !pudo.isAlreadyLanded) return;
        sinking = true;
        if (thorns != null) Sink(thorns);
    }

    // Its own method, so the lambdas' capture is made only when the thorns sink, not every frame.
    private void Sink(SpriteRenderer t)
    {
        this.CallLerp(SinkSeconds, k =>
        {
            if (!Component.IsAlive(t)) return;
            t.Transform.LocalScale = new Vector3(1, 1 - k, 1);
        }, () =>
        {
            if (Component.IsAlive(t)) t.SceneObject.SetActive(false);
        });
    }
}
