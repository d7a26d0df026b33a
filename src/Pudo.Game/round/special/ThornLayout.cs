namespace Pudo.Game.Round;

/// <summary>
/// Where a thorn block carries its thorns: a span of its top face, in fractions of the block's
/// width from its left edge. The look paints the thorns there and the hurting colliders cover
/// the same span, so what a player sees is what hurts. The rest of the top is the safe "Thorn"
/// landing surface: a thorn block is landed on off its thorns, never dead centre for the
/// centre kind.
/// </summary>
public static class ThornLayout
{
    public readonly record struct Span(float From, float To)
    {
        public float Width => To - From;
        public float Centre => (From + To) / 2f;
    }

    public static bool IsThorn(PudoType type) => type is >= PudoType.ThornLeft and <= PudoType.ThornCenter;

    /// <summary>The thorny part of the top for a thorn kind.</summary>
    public static Span For(PudoType type) => type switch
    {
        PudoType.ThornLeft => new Span(0f, 0.5f),
        PudoType.ThornLeftEnd => new Span(0f, 0.28f),
        PudoType.ThornRight => new Span(0.5f, 1f),
        PudoType.ThornRightEnd => new Span(0.72f, 1f),
        PudoType.ThornCenter => new Span(0.32f, 0.68f),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Not a thorn kind."),
    };
}
