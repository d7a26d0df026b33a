using Pudo.Engine;

namespace Pudo.Game.Looks;

/// <summary>A background in a rounded square for lists: its sky, its scenery and a little of what floats there.</summary>
public static class BackgroundIcon
{
    public const float Pixels = 160;

    public static Sprite Paint(BackgroundArt art)
    {
        var t = art.Theme;
        var c = PaintCanvas.For(0, 0, 100, 100, Pixels / 100);
        var frame = Shape.RoundRect(2, 2, 96, 96, 18);
        c.Fill(frame, (x, y) => Color.Lerp(t.SkyTop, t.Horizon, y / 100f));
        var scenery = art.Scenery.Image;
        // The middle of the scenery strip, its bottom on the icon's bottom.
        float h = 100 * BackgroundScenery.Height / 10f, w = h * scenery.Width / scenery.Height;
        var inside = new PaintCanvas(c.Image.Width, c.Image.Height, c.Scale);
        inside.DrawImage(scenery, 50 - w / 2, 100 - h, w, h);
        var kinds = Array.FindAll(t.Decor, d => d is not (Decor.Sun or Decor.Moon));
        if (Array.Exists(t.Decor, d => d is Decor.Sun or Decor.Moon))
            inside.DrawImage(art.Decoration(Array.Find(t.Decor, d => d is Decor.Sun or Decor.Moon)).Image, 52, 4, 40, 40);
        if (kinds.Length > 0)
        {
            var a = art.Decoration(kinds[0]).Image;
            inside.DrawImage(a, 8, 10, 34, 34);
            inside.DrawImage(art.Decoration(kinds[^1], 1).Image, 60, 30, 22, 22);
        }
        // Only what falls inside the rounded frame shows.
        for (int y = 0; y < inside.Image.Height; y++)
            for (int x = 0; x < inside.Image.Width; x++)
            {
                var p = inside.Image.GetPixel(x, y);
                if (p.a <= 0) continue;
                float d = frame.Distance((x + 0.5f) / c.Scale, (y + 0.5f) / c.Scale) * c.Scale;
                float cover = Math.Clamp(0.5f - d, 0, 1);
                if (cover > 0) c.Image.BlendPixel(x, y, p.WithAlpha(p.a * cover));
            }
        c.Fill(frame.Rim(3), Color.white.WithAlpha(0.9f));
        return c.ToSprite("BackgroundIcons/" + t.Prefab, 0.01f, 50, 50);
    }
}
