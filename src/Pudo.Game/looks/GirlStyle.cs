using Pudo.Engine;

namespace Pudo.Game.Looks;

public enum HairStyle { Bob, Long, TwinTails, Ponytail, SidePony, Buns, Pixie, Braids, Curly, Wavy, HimeLong }

public enum FringeStyle { Soft, Straight, Swept, Parted }

public enum DressStyle { Dress, Sailor, Kimono, Gown, Overalls, Hoodie, Swimsuit, Apron, Robe, Santa, Tutu, Qipao, SpaceSuit, Coat, Onesie, Sporty, Tunic, Petal, Pajama, Idol }

public enum HeadWear
{
    None, Ribbon, BigBow, Tiara, Crown, WitchHat, SantaHat, StrawHat, CatEars, BunnyEars, BearEars, FlowerCrown,
    Halo, Beret, Nightcap, Headphones, Kanzashi, Cap, Headband, Horns, Helmet, CowboyHat, PirateHat, Leaf, StarClip, ChefHat, PandaEars,
}

public enum BackWear { None, AngelWings, FairyWings, Cape, BatWings, FloatRing }

public enum Pattern { None, Dots, Stripes, Stars, Hearts, Flowers, Checks }

/// <summary>
/// What one avatar wears: hair, dress, head and back pieces and their colours. The painter
/// turns a style into the girl's poses and icon; every avatar of the catalogue has one.
/// </summary>
public sealed record GirlStyle(
    string Prefab,
    HairStyle Hair, Color HairColor, FringeStyle Fringe,
    DressStyle Dress, Color Main, Color Accent,
    HeadWear Head = HeadWear.None, Color? HeadColor = null,
    BackWear Back = BackWear.None, Color? BackColor = null,
    Pattern Pattern = Pattern.None, Color? PatternColor = null,
    Color? Eyes = null, Color? Shoes = null, Color? Legs = null)
{
    public Color HeadTone => HeadColor ?? Accent;
    public Color BackTone => BackColor ?? Accent;
    public Color PatternTone => PatternColor ?? Color.white.WithAlpha(0.75f);
    public Color EyeTone => Eyes ?? Tone.Hex("7A4A3A");
    public Color ShoeTone => Shoes ?? Tone.Dark(Main, 0.25f);
    /// <summary>Bare legs unless tights or trousers are given.</summary>
    public Color LegTone => Legs ?? Tone.Skin;
}
