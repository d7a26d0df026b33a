using System.Numerics;
using Pudo.Engine;
using Pudo.Game.Round.Visuals;

namespace Pudo.Game.Round;

/// <summary>
/// The block looks of the special kinds, built on the round's jelly so they stand in the stack
/// like every other block: the reward blocks with a gold rim and a big emblem on top (and a
/// glow of their own, <see cref="SpecialLooks.GlowOf"/>), the misty ghost block (its face is its
/// own, see <see cref="Ghost"/>), and the slate thorn block whose thorns are a separate picture
/// per kind. Registered as "Specials/Looks/…".
/// </summary>
public static class SpecialBlockLooks
{
    public const string Prefix = "Specials/Looks/";
    public const string ThornsPrefix = "Specials/Thorns/";

    /// <summary>Where the jelly's top edge is above the block's centre, in world units.</summary>
    public const float TopY = 0.97f;

    public static readonly Color RocketBody = Color.FromBytes(255, 150, 110);
    public static readonly Color ShieldBody = Color.FromBytes(126, 204, 255);
    public static readonly Color AvatarBody = Color.FromBytes(255, 168, 206);
    public static readonly Color EggBody = Color.FromBytes(150, 226, 196);
    public static readonly Color ThornBody = Color.FromBytes(170, 178, 214);

    public static void Register(ResourceRegistry r)
    {
        Reward(r, PudoType.Rocket, RocketBody, ItemBlockPainter.RocketEmblem, rim: true);
        Reward(r, PudoType.Shield, ShieldBody, ItemBlockPainter.ShieldEmblem, rim: true);
        Reward(r, PudoType.Avatar, AvatarBody, ItemBlockPainter.PresentWrap, rim: false);
        Reward(r, PudoType.PetEgg, EggBody, ItemBlockPainter.EggOnTop, rim: false);
        Ghost(r, PudoType.DisappearGhost, GhostBlockPainter.Disappear);
        Ghost(r, PudoType.AppearGhost, GhostBlockPainter.Appear);
        string thorn = Prefix + "Thorn";
        r.RegisterFactory(thorn, () =>
        {
            var body = PudoPainter.PaintBody(new PudoFlavour(ThornBody, PudoTopping.None)).ToSprite(thorn + "/Body", PudoPainter.PixelsPerUnit);
            var worried = new Sprite(thorn + "/Worried", ThornBlockPainter.Face(), PudoPainter.PixelsPerUnit);
            var faces = SharedFaces(thorn);
            return new PudoLook(thorn, body, worried, faces.HappyFace, faces.HitFace, Color.FromBytes(220, 224, 240));
        });
        for (var t = PudoType.ThornLeft; t <= PudoType.ThornCenter; t++)
        {
            var kind = t;
            r.RegisterFactory(ThornsPrefix + kind, () => new Sprite(ThornsPrefix + kind, ThornBlockPainter.Thorns(kind), PudoPainter.PixelsPerUnit,
                new Vector2(0.5f, ThornBlockPainter.ThornsBaseline)));
        }
    }

    /// <summary>The look of a special block kind, or none for a kind without a block look.</summary>
    public static PudoLook? For(PudoType type)
    {
        string? name = type switch
        {
            PudoType.Rocket or PudoType.Shield or PudoType.Avatar or PudoType.PetEgg or PudoType.DisappearGhost or PudoType.AppearGhost => Prefix + type,
            >= PudoType.ThornLeft and <= PudoType.ThornCenter => Prefix + "Thorn",
            _ => null,
        };
        if (name == null) return null;
        return GameHost.Current.Resources.Load<PudoLook>(name);
    }

    public static Sprite? Thorns(PudoType type) => SpecialLooks.Get(ThornsPrefix + type);

    private static void Reward(ResourceRegistry r, PudoType type, Color body, Action<Painter> decorate, bool rim)
    {
        string name = Prefix + type;
        r.RegisterFactory(name, () =>
        {
            var p = PudoPainter.PaintBody(new PudoFlavour(body, PudoTopping.None));
            if (rim) ItemBlockPainter.GoldRim(p);
            decorate(p);
            var faces = SharedFaces(name);
            return new PudoLook(name, p.ToSprite(name + "/Body", PudoPainter.PixelsPerUnit), faces.Face, faces.HappyFace, faces.HitFace, Color.FromBytes(255, 236, 160));
        });
    }

    /// <summary>Every jelly wears the same faces: those of the default set's first block, painted at start-up.</summary>
    private static PudoLook SharedFaces(string name)
    {
        var set = PudoLooks.ForSet(PudoLooks.DefaultSet);
        return set.Count > 0 ? set[0] : PudoPainter.Paint(name, new PudoFlavour(Color.white, PudoTopping.None));
    }

    private static void Ghost(ResourceRegistry r, PudoType type, Color body)
    {
        string name = Prefix + type;
        r.RegisterFactory(name, () =>
        {
            var sprite = new Sprite(name + "/Body", GhostBlockPainter.Body(body), PudoPainter.PixelsPerUnit);
            // The block animator's face stays empty: the ghost shows a face of its own.
            var blank = new Sprite(name + "/NoFace", new PixelImage(1, 1), PudoPainter.PixelsPerUnit);
            return new PudoLook(name, sprite, blank, blank, blank, Color.Lerp(body, Color.white, 0.5f));
        });
    }
}
