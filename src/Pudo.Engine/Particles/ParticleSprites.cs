namespace Pudo.Engine;

/// <summary>
/// The run's particle pictures: white shapes (tinted per particle) painted on first use.
/// One set per host, as backends keep their textures on the pictures.
/// </summary>
public sealed class ParticleSprites
{
    private const int Size = 32;
    private readonly Sprite?[] sprites = new Sprite?[6];

    public static ParticleSprites For(GameHost host) => host.State<ParticleSprites>();

    public Sprite Get(ParticleLook look)
    {
        int i = (int)look;
        if ((uint)i >= (uint)sprites.Length) i = 0;
        return sprites[i] ??= Paint((ParticleLook)i);
    }

    private static Sprite Paint(ParticleLook look)
    {
        var img = new PixelImage(Size, Size);
        var p = new Painter(img);
        float c = Size / 2f;
        switch (look)
        {
            case ParticleLook.SoftDot:
                // Alpha falls off smoothly to the rim: a glow that blends into anything.
                for (int y = 0; y < Size; y++)
                    for (int x = 0; x < Size; x++)
                    {
                        float dx = (x + 0.5f - c) / c, dy = (y + 0.5f - c) / c;
                        float d = MathF.Sqrt(dx * dx + dy * dy);
                        float a = Math.Clamp(1 - d, 0, 1);
                        img.SetPixel(x, y, new Color(1, 1, 1, a * a * (3 - 2 * a)));
                    }
                break;
            case ParticleLook.Dot:
                p.Circle(c, c, c - 1, Color.white);
                break;
            case ParticleLook.Star:
                p.Star(c, c + 1, c - 1, (c - 1) * 0.45f, Color.white);
                break;
            case ParticleLook.Heart:
                p.Heart(c, c, Size - 4, Color.white);
                break;
            case ParticleLook.Sparkle:
                // A four-pointed twinkle with a soft core.
                p.Polygon(new System.Numerics.Vector2[]
                {
                    new(c, 1), new(c + 3, c - 3), new(Size - 1, c), new(c + 3, c + 3),
                    new(c, Size - 1), new(c - 3, c + 3), new(1, c), new(c - 3, c - 3),
                }, Color.white);
                p.Circle(c, c, 4, Color.white);
                break;
            case ParticleLook.Confetti:
                p.RoundedRect(c - 7, c - 11, 14, 22, 3, Color.white);
                break;
        }
        img.MarkChanged();
        return new Sprite("Particles/" + look, img, Size);
    }
}
