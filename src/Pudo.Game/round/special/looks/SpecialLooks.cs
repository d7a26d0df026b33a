using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.Round;

/// <summary>
/// The pictures of the special kinds, painted once per run on first use and kept in the host's
/// resources under "Specials/…". Bodies are painted at 100 pixels per unit and drawn at the
/// block size the round uses, so they stand in the stack like the plain blocks.
/// </summary>
public static class SpecialLooks
{
    public const float PixelsPerUnit = 100f;
    public const int BodyPixelsW = 240, BodyPixelsH = 200;
    public const int GlowPixelsW = 340, GlowPixelsH = 300;
    public const int FacePixelsW = 180, FacePixelsH = 96;
    public const int HazardPixels = 200;
    public const int WingedPixelsW = 380;
    public const int FailGhostPixelsW = 200, FailGhostPixelsH = 210;
    public const int HaloPixels = 300;
    public const int WarningPixels = 96;
    /// <summary>Room above a thorn block's body for its thorns.</summary>
    public const int ThornHeadroom = 56;

    public const string Prefix = "Specials/";
    public const string Rocket = Prefix + "Rocket";
    public const string Shield = Prefix + "Shield";
    public const string Avatar = Prefix + "Avatar";
    public const string PetEgg = Prefix + "PetEgg";
    public const string Egg = Prefix + "Egg";
    public const string RocketGlow = Prefix + "RocketGlow";
    public const string ShieldGlow = Prefix + "ShieldGlow";
    public const string AvatarGlow = Prefix + "AvatarGlow";
    public const string PetEggGlow = Prefix + "PetEggGlow";
    public const string Urchin = Prefix + "Urchin";
    public const string WingedUrchin = Prefix + "WingedUrchin";
    public const string FailGhost = Prefix + "FailGhost";
    public const string Halo = Prefix + "Halo";
    public const string Warning = Prefix + "Warning";
    public const string DisappearGhost = Prefix + "DisappearGhost";
    public const string AppearGhost = Prefix + "AppearGhost";
    public const string GhostFace = Prefix + "GhostFace";
    public const string GhostStopFace = Prefix + "GhostStopFace";
    public const string ThornPrefix = Prefix + "Thorn/";
    public const string ThornFace = Prefix + "ThornFace";

    /// <summary>Registers every picture's painter; safe to call again.</summary>
    public static void Register(ResourceRegistry r)
    {
        var centre = new Vector2(0.5f, 0.5f);
        Add(r, Rocket, ItemBlockPainter.Rocket, centre);
        Add(r, Shield, ItemBlockPainter.Shield, centre);
        Add(r, Avatar, ItemBlockPainter.Avatar, centre);
        Add(r, PetEgg, ItemBlockPainter.PetEgg, centre);
        Add(r, Egg, ItemBlockPainter.Egg, centre);
        Add(r, RocketGlow, () => ItemBlockPainter.PaintGlow(Color.FromBytes(255, 200, 80, 235)), centre);
        Add(r, ShieldGlow, () => ItemBlockPainter.PaintGlow(Color.FromBytes(110, 220, 255, 235)), centre);
        Add(r, AvatarGlow, () => ItemBlockPainter.PaintGlow(Color.FromBytes(255, 170, 215, 220)), centre);
        Add(r, PetEggGlow, () => ItemBlockPainter.PaintGlow(Color.FromBytes(170, 255, 210, 220)), centre);
        Add(r, Urchin, () => HazardPainter.Urchin(false), centre);
        Add(r, WingedUrchin, () => HazardPainter.Urchin(true), centre);
        Add(r, FailGhost, HazardPainter.Ghost, centre);
        Add(r, Halo, HazardPainter.Halo, centre);
        Add(r, Warning, HazardPainter.WarningSign, centre);
        Add(r, DisappearGhost, () => GhostBlockPainter.Body(GhostBlockPainter.Disappear), centre);
        Add(r, AppearGhost, () => GhostBlockPainter.Body(GhostBlockPainter.Appear), centre);
        Add(r, GhostFace, GhostBlockPainter.BooFace, centre);
        Add(r, GhostStopFace, GhostBlockPainter.StopFace, centre);
        Add(r, ThornFace, ThornBlockPainter.Face, centre);
        // The body's centre stays the block's centre; the thorns stand in the headroom above.
        var thornPivot = new Vector2(0.5f, BodyPixelsH / 2f / (BodyPixelsH + ThornHeadroom));
        for (var t = PudoType.ThornLeft; t <= PudoType.ThornCenter; t++)
        {
            var kind = t;
            Add(r, ThornPrefix + kind, () => ThornBlockPainter.Body(kind), thornPivot);
        }
    }

    /// <summary>The picture of that name, registering the painters on first use.</summary>
    public static Sprite? Get(string name)
    {
        var host = GameHost.Current;
        var flag = host.State<Installed>();
        if (!flag.Done)
        {
            flag.Done = true;
            Register(host.Resources);
        }
        return host.Resources.Load<Sprite>(name);
    }

    /// <summary>The body picture of a special kind (none for plain blocks).</summary>
    public static string? BodyOf(PudoType type) => type switch
    {
        PudoType.Avatar => Avatar,
        PudoType.Rocket => Rocket,
        PudoType.Shield => Shield,
        PudoType.PetEgg => PetEgg,
        PudoType.FailObject => Urchin,
        PudoType.OverFailObject => WingedUrchin,
        PudoType.DisappearGhost => DisappearGhost,
        PudoType.AppearGhost => AppearGhost,
        PudoType.OverDisappearFailGhost or PudoType.OverAppearFailGhost => FailGhost,
        >= PudoType.ThornLeft and <= PudoType.ThornCenter => ThornPrefix + type,
        _ => null,
    };

    /// <summary>The glow behind a reward block, or none.</summary>
    public static string? GlowOf(PudoType type) => type switch
    {
        PudoType.Avatar => AvatarGlow,
        PudoType.Rocket => RocketGlow,
        PudoType.Shield => ShieldGlow,
        PudoType.PetEgg => PetEggGlow,
        _ => null,
    };

    /// <summary>World size of a picture painted at <see cref="PixelsPerUnit"/>, scaled as a block of <paramref name="blockWidth"/> units is.</summary>
    public static Vector2 SizeFor(Sprite s, float blockWidth)
    {
        float k = blockWidth / (BodyPixelsW / PixelsPerUnit);
        return s.WorldSize * k;
    }

    private static void Add(ResourceRegistry r, string name, Func<PixelImage> paint, Vector2 pivot)
        => r.RegisterFactory(name, () => new Sprite(name, paint(), PixelsPerUnit, pivot));

    private sealed class Installed { public bool Done; }
}
