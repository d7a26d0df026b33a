using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.Round;

/// <summary>
/// The pictures of the special kinds that are not block looks: the hazards, their warning halo
/// and sign, the reward blocks' glows, the ghost faces and the offer pictures. Painted once per
/// run on first use and kept in the host's resources under "Specials/…", at 100 pixels per unit.
/// </summary>
public static class SpecialLooks
{
    public const float PixelsPerUnit = 100f;
    public const int GlowPixelsW = 350, GlowPixelsH = 320;
    public const int FacePixelsW = 180, FacePixelsH = 96;
    public const int HazardPixels = 200;
    public const int WingedPixelsW = 380;
    public const int FailGhostPixelsW = 200, FailGhostPixelsH = 210;
    public const int HaloPixels = 300;
    public const int WarningPixels = 96;

    public const string Prefix = "Specials/";
    public const string Present = Prefix + "Present";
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
    public const string GhostFace = Prefix + "GhostFace";
    public const string GhostStopFace = Prefix + "GhostStopFace";

    /// <summary>Registers every picture's painter; safe to call again.</summary>
    public static void Register(ResourceRegistry r)
    {
        Add(r, Present, ItemBlockPainter.Present);
        Add(r, Egg, ItemBlockPainter.Egg);
        Add(r, RocketGlow, () => ItemBlockPainter.PaintGlow(Color.FromBytes(255, 200, 80, 235)));
        Add(r, ShieldGlow, () => ItemBlockPainter.PaintGlow(Color.FromBytes(110, 220, 255, 235)));
        Add(r, AvatarGlow, () => ItemBlockPainter.PaintGlow(Color.FromBytes(255, 170, 215, 220)));
        Add(r, PetEggGlow, () => ItemBlockPainter.PaintGlow(Color.FromBytes(170, 255, 210, 220)));
        Add(r, Urchin, () => HazardPainter.Urchin(false));
        Add(r, WingedUrchin, () => HazardPainter.Urchin(true));
        Add(r, FailGhost, HazardPainter.Ghost);
        Add(r, Halo, HazardPainter.Halo);
        Add(r, Warning, HazardPainter.WarningSign);
        Add(r, GhostFace, GhostBlockPainter.BooFace);
        Add(r, GhostStopFace, GhostBlockPainter.StopFace);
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

    /// <summary>The body picture of a hazard kind (none for blocks).</summary>
    public static string? HazardOf(PudoType type) => type switch
    {
        PudoType.FailObject => Urchin,
        PudoType.OverFailObject => WingedUrchin,
        PudoType.OverDisappearFailGhost or PudoType.OverAppearFailGhost => FailGhost,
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

    private static void Add(ResourceRegistry r, string name, Func<PixelImage> paint)
        => r.RegisterFactory(name, () => new Sprite(name, paint(), PixelsPerUnit, new Vector2(0.5f, 0.5f)));

    private sealed class Installed { public bool Done; }
}
