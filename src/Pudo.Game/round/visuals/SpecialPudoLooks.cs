/*
 * Registers a painted look for four special block types and a sprite for the hazard, all as
 * factories that paint when the resource is asked for. PathOf turns a type into its resource name,
 * and both Add and For go through it, so registration and lookup can't drift apart. Add joins a
 * body carrying an emblem to the faces of a plain block of the same colour. For asks the current
 * host's registry, so Register must have run on that one first.
 */
using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.Round.Visuals;

/// <summary>
/// The round's own looks for blocks that mean something (an avatar or a pet egg to win, a
/// rocket, a shield) and for a hazard. Each is a default jelly block in its own colour with an
/// emblem, so it reads at a glance; the special blocks' own looks replace them through the
/// flying-object catalogue.
/// </summary>
public static class SpecialPudoLooks
{
    public const string Prefix = "Pudos/Special/";

    public static void Register(ResourceRegistry resources)
    {
        Add(resources, PudoType.Avatar, Color.FromBytes(255, 186, 214), Emblem.Ribbon);
        Add(resources, PudoType.Rocket, Color.FromBytes(255, 160, 110), Emblem.Rocket);
        Add(resources, PudoType.Shield, Color.FromBytes(120, 200, 255), Emblem.Shield);
        Add(resources, PudoType.PetEgg, Color.FromBytes(255, 232, 160), Emblem.Egg);
        resources.RegisterFactory(HazardPath, () => PaintHazard().ToSprite(HazardPath, PudoPainter.PixelsPerUnit));
    }

    /// <summary>
    /// Shares the prefix with the block looks but names a Sprite, not a PudoLook, so no PudoType
    /// member may be called Hazard.
    /// </summary>
    public const string HazardPath = Prefix + "Hazard";

    /// <summary>
    /// The type's member name becomes part of the path, for example "Pudos/Special/Rocket", so
    /// renaming a member renames its resource.
    /// </summary>
    public static string PathOf(PudoType type) => Prefix + type;

    /// <summary>
    /// Gives null for a type that has no look under its path; RoundLooks.Icon relies on this and
    /// then returns no icon.
    /// </summary>
    public static PudoLook? For(PudoType type) => GameHost.Current.Resources.TryLoad<PudoLook>(PathOf(type));

    /// <summary>
    /// Each member needs a case in PaintEmblem; without one the block would get only the blank
    /// white badge, with no error.
    /// </summary>
    private enum Emblem { Ribbon, Rocket, Shield, Egg }

    private static void Add(ResourceRegistry resources, PudoType type, Color body, Emblem emblem)
    {
        string name = PathOf(type);
        resources.RegisterFactory(name, () =>
        {
            // Painted only for its three faces. The body is painted a second time below because
            // the emblem has to go on while it is still a Painter, before it becomes a sprite.
            var plain = PudoPainter.Paint(name, new PudoFlavour(body, PudoTopping.None));
            var p = PudoPainter.PaintBody(new PudoFlavour(body, PudoTopping.None));
            PaintEmblem(p, emblem);
            return new PudoLook(name, p.ToSprite(name + "/Body", PudoPainter.PixelsPerUnit), plain.Face, plain.HappyFace, plain.HitFace, Color.FromBytes(255, 240, 170));
        });
    }

    /// <summary>A badge on the top of the block, with a little glow around it.</summary>
    private static void PaintEmblem(Painter p, Emblem emblem)
    {
        // Centre of the badge in body pixels, with y growing downwards. Emblems are drawn as
        // offsets from it and stay inside the white disc of radius 27: the ribbon's corners reach
        // about 23.3 (20 across, 12 up) and the rocket's flame reaches 25.
        float cx = 125, cy = 44;
        p.Circle(cx, cy, 34, new Color(1, 1, 1, 0.35f));
        p.Circle(cx, cy, 27, Color.white);
        var ink = PudoPainter.Ink;
        switch (emblem)
        {
            case Emblem.Ribbon:
                p.Polygon(new[] { new Vector2(cx, cy), new Vector2(cx - 20, cy - 12), new Vector2(cx - 20, cy + 12) }, Color.FromBytes(255, 100, 150));
                p.Polygon(new[] { new Vector2(cx, cy), new Vector2(cx + 20, cy - 12), new Vector2(cx + 20, cy + 12) }, Color.FromBytes(255, 100, 150));
                p.Circle(cx, cy, 6, Color.FromBytes(230, 70, 120));
                break;
            case Emblem.Rocket:
                p.Ellipse(cx, cy - 2, 9, 17, Color.FromBytes(240, 80, 80));
                p.Circle(cx, cy - 5, 4, Color.FromBytes(150, 210, 255));
                p.Polygon(new[] { new Vector2(cx - 9, cy + 6), new Vector2(cx - 16, cy + 16), new Vector2(cx - 6, cy + 14) }, Color.FromBytes(200, 60, 60));
                p.Polygon(new[] { new Vector2(cx + 9, cy + 6), new Vector2(cx + 16, cy + 16), new Vector2(cx + 6, cy + 14) }, Color.FromBytes(200, 60, 60));
                // The flame starts at cy + 13 and the hull ends at cy + 15, so it overlaps the
                // tail by two pixels and leaves no gap.
                p.Ellipse(cx, cy + 19, 5, 6, Color.FromBytes(255, 190, 60));
                break;
            case Emblem.Shield:
                p.Polygon(new[] { new Vector2(cx - 16, cy - 16), new Vector2(cx + 16, cy - 16), new Vector2(cx + 16, cy + 2), new Vector2(cx, cy + 18), new Vector2(cx - 16, cy + 2) }, Color.FromBytes(80, 150, 240));
                // A half-transparent white patch over the left half only, which gives the shield
                // its shine.
                p.Polygon(new[] { new Vector2(cx - 10, cy - 11), new Vector2(cx, cy - 11), new Vector2(cx, cy + 11), new Vector2(cx - 10, cy + 1) }, new Color(1, 1, 1, 0.5f));
                break;
            case Emblem.Egg:
                p.Ellipse(cx, cy + 2, 14, 18, Color.FromBytes(255, 250, 236));
                p.Circle(cx - 5, cy - 3, 3, Color.FromBytes(255, 170, 190));
                p.Circle(cx + 6, cy + 6, 3.5f, Color.FromBytes(160, 220, 190));
                p.CircleOutline(cx, cy + 2, 18, 2, new Color(ink.r, ink.g, ink.b, 0.25f));
                break;
        }
    }

    /// <summary>A hazard: a dark spiked ball with angry eyes and a warning ring.</summary>
    public static Painter PaintHazard()
    {
        const int S = 180;
        var p = new Painter(new PixelImage(S, S));
        // The centre of the square picture; the longest spikes reach 86 of the 90 pixels
        // available, so nothing is cut off.
        float c = S / 2f;
        var spike = Color.FromBytes(90, 40, 70);
        var spikes = new List<Vector2>();
        for (int i = 0; i < 24; i++)
        {
            // Steps of 15 degrees, 24 points in all. Even points lie at radius 86 and odd ones at
            // 58, which makes twelve spikes: point 0 is a tip at 0 degrees, point 1 a notch at 15.
            float a = i * MathF.PI / 12f;
            float r = i % 2 == 0 ? 86 : 58;
            spikes.Add(new Vector2(c + MathF.Cos(a) * r, c + MathF.Sin(a) * r));
        }
        p.Polygon(spikes, spike);
        // The same radius as the notches, so the ball covers the middle of the star and only the
        // spikes stick out.
        p.Circle(c, c, 58, Color.FromBytes(220, 60, 80));
        p.CircleOutline(c, c, 58, 6, Color.FromBytes(120, 30, 50));
        p.Ellipse(c - 18, c - 24, 16, 9, new Color(1, 1, 1, 0.45f));
        var ink = Color.FromBytes(40, 16, 30);
        // The inner ends of the brows are ten pixels lower than the outer ones, which makes the
        // eyes look angry.
        p.Line(c - 32, c - 14, c - 8, c - 4, 6, ink);
        p.Line(c + 32, c - 14, c + 8, c - 4, 6, ink);
        p.Circle(c - 18, c + 6, 7, ink);
        p.Circle(c + 18, c + 6, 7, ink);
        PudoPainter.Arc(p, c, c + 36, 16, 8, 1.15f, 1.85f, 5, ink);
        return p;
    }
}
