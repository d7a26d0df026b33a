using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Rectangle = Raylib_cs.Rectangle;
using RColor = Raylib_cs.Color;

namespace Pudo.Engine.Raylib;

/// <summary>
/// Draws a frame's draw list: world items through the camera (y up, half the window's height
/// is the camera's size), interface and overlay items in the 540×960 reference space scaled
/// into the play area, clipping by scissor, then the fade. Everything is drawn premultiplied.
/// </summary>
internal sealed class DrawRenderer
{
    private readonly TextureCache textures;
    private readonly FontService fonts;
    private readonly TextLayout layout = new();
    private readonly HiddenRows hidden = new();
    // Per item of the list being drawn: where it goes, and how much of it shows once what is
    // drawn over it is known.
    private Cut[] cuts = new Cut[512];

    private float width, height, ppu, camX, camY, camRot, camCos = 1, camSin, ui, playX, playY;
    private bool clipOn;
    private Vector4 clip;

    public DrawRenderer(TextureCache textures, FontService fonts)
    {
        this.textures = textures;
        this.fonts = fonts;
    }

    /// <summary>Queues the glyphs of every text in the list and rasterises the missing ones.</summary>
    public void PrepareText(DrawList list)
    {
        var items = CollectionsMarshal.AsSpan(list.Items);
        for (int i = 0; i < items.Length; i++)
            if (items[i].Kind == DrawKind.Text) fonts.Queue(items[i].Text, fonts.StyleOf(items[i].Font));
        fonts.Flush();
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var it = ref items[i];
            if (it.Kind == DrawKind.Text && HasOutline(in it)) fonts.QueueOutline(it.Text, fonts.StyleOf(it.Font), it.OutlineWidth / it.FontSize);
        }
        fonts.UploadAtlas();
    }

    public void Draw(DrawList list, ScreenState screen)
    {
        Plan(list, screen);
        textures.BeginFrame();
        var items = CollectionsMarshal.AsSpan(list.Items);
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var it = ref items[i];
            ref readonly var cut = ref cuts[i];
            if (cut.Shows == Shows.None) continue;
            SetClip(it.Space != DrawSpace.World && it.HasClip, it.Clip);
            switch (it.Kind)
            {
                case DrawKind.Sprite: DrawSprite(in it, in cut); break;
                case DrawKind.Rect: DrawRect(in it, in cut); break;
                case DrawKind.Text: DrawText(in it); break;
            }
        }
        SetClip(false, default);
        // An outline first asked for while drawing (not seen by PrepareText) goes up before the batch is drawn.
        if (fonts.AtlasDirty) fonts.UploadAtlas();
        DrawFade(list);
    }

    /// <summary>Takes the frame's camera and window, and works out what of each item shows.</summary>
    internal void Plan(DrawList list, ScreenState screen)
    {
        width = screen.Width;
        height = screen.Height;
        ppu = height / (2f * MathF.Max(1e-4f, list.CameraSize));
        camX = list.CameraPosition.X;
        camY = list.CameraPosition.Y;
        camRot = list.CameraRotation;
        float r = -camRot * MathF.PI / 180f;
        camCos = MathF.Cos(r);
        camSin = MathF.Sin(r);
        ui = screen.UiScale;
        playX = screen.PlayX;
        playY = screen.PlayY;
        FindHidden(CollectionsMarshal.AsSpan(list.Items));
    }

    /// <summary>The planned list's item: where it goes and what of it shows.</summary>
    internal Cut CutOf(int index) => cuts[index];

    private void SetClip(bool on, Vector4 c)
    {
        if (on == clipOn && (!on || c == clip)) return;
        if (clipOn) EndScissorMode();
        clipOn = on;
        clip = c;
        if (!on) return;
        int x = (int)MathF.Floor(c.X * ui + playX), y = (int)MathF.Floor(c.Y * ui + playY);
        int x1 = (int)MathF.Ceiling((c.X + c.Z) * ui + playX), y1 = (int)MathF.Ceiling((c.Y + c.W) * ui + playY);
        BeginScissorMode(x, y, Math.Max(0, x1 - x), Math.Max(0, y1 - y));
    }

    /// <summary>Window position, pixel size, pivot offset and turn (clockwise degrees on screen) of an item.</summary>
    private void Place(in DrawItem it, out Vector2 pos, out Vector2 size, out Vector2 origin, out float rotation, out bool flipX, out bool flipY)
    {
        flipX = it.FlipX;
        flipY = it.FlipY;
        var pivot = it.Pivot;
        if (it.Size.X < 0) { flipX = !flipX; pivot.X = 1 - pivot.X; }
        if (it.Size.Y < 0) { flipY = !flipY; pivot.Y = 1 - pivot.Y; }
        if (it.Space == DrawSpace.World)
        {
            float rx = it.Position.X - camX, ry = it.Position.Y - camY;
            if (camRot != 0) { float t = rx * camCos - ry * camSin; ry = rx * camSin + ry * camCos; rx = t; }
            pos = new Vector2(width / 2f + rx * ppu, height / 2f - ry * ppu);
            size = new Vector2(MathF.Abs(it.Size.X) * ppu, MathF.Abs(it.Size.Y) * ppu);
            // World pivots count from the bottom left.
            origin = new Vector2(pivot.X * size.X, (1 - pivot.Y) * size.Y);
            rotation = -(it.Rotation - camRot);
        }
        else
        {
            pos = new Vector2(it.Position.X * ui + playX, it.Position.Y * ui + playY);
            size = new Vector2(MathF.Abs(it.Size.X) * ui, MathF.Abs(it.Size.Y) * ui);
            origin = new Vector2(pivot.X * size.X, pivot.Y * size.Y);
            rotation = -it.Rotation;
        }
    }

    /// <summary>
    /// Walks the list from the front back, noting the rows each opaque full-width band hides
    /// from what comes before it, and how much of each unturned sprite or rectangle still shows.
    /// </summary>
    private void FindHidden(ReadOnlySpan<DrawItem> items)
    {
        if (cuts.Length < items.Length) cuts = new Cut[Math.Max(items.Length, cuts.Length * 2)];
        hidden.Clear();
        for (int i = items.Length - 1; i >= 0; i--)
        {
            ref readonly var it = ref items[i];
            ref var cut = ref cuts[i];
            cut = default;
            float x0, y0, x1, y1;
            Sprite? s = null;
            int ty = 0, th = 0;
            float ky = 0, kx = 0;
            bool fx = false, fy = false;
            if (it.Kind == DrawKind.Sprite)
            {
                if (!PlaceSprite(in it, out cut.Src, out cut.Dst, out cut.At, out cut.Rot)) { cut.Shows = Shows.None; continue; }
                if (cut.Rot != 0) continue;
                var (src, dst) = (cut.Src, cut.Dst);
                x0 = dst.X - cut.At.X; y0 = dst.Y - cut.At.Y; x1 = x0 + dst.Width; y1 = y0 + dst.Height;
                s = it.Sprite!;
                ty = (int)src.Y; th = (int)MathF.Abs(src.Height); fx = src.Width < 0; fy = src.Height < 0;
                kx = dst.Width / MathF.Abs(src.Width); ky = dst.Height / th;
            }
            else if (it.Kind == DrawKind.Rect)
            {
                if (!PlaceRect(in it, out cut.Dst, out cut.At, out cut.Rot)) { cut.Shows = Shows.None; continue; }
                if (cut.Rot != 0) continue;
                x0 = cut.Dst.X - cut.At.X; y0 = cut.Dst.Y - cut.At.Y; x1 = x0 + cut.Dst.Width; y1 = y0 + cut.Dst.Height;
            }
            else continue;

            if (hidden.Count > 0)
            {
                if (!hidden.Visible(y0, y1, out float top, out float bottom)) { cut.Shows = Shows.None; continue; }
                if (top != y0 || bottom != y1) (cut.Shows, cut.Top, cut.Bottom) = (Shows.Part, top, bottom);
            }

            // Only a fully opaque, unclipped band across the whole window hides what lies behind.
            if (it.Tint.a < 1f || (it.Space != DrawSpace.World && it.HasClip)) continue;
            if (s == null)
            {
                if (x0 <= 0 && x1 >= width) hidden.Hide(y0, y1 - 1e-3f);
                continue;
            }
            // A sprite hides the rows where its filtered samples come only from opaque texels: it
            // must be drawn at its own size or larger (no smaller mip level mixing in its edges),
            // and where the sprite's edge is not the picture's own (whose texels the clamped
            // filter repeats), half a texel of it must reach past the window's edge.
            if (kx < 1 || ky < 1) continue;
            var img = s.Image;
            var (o0, o1) = textures.OpaqueRows(s);
            if (o1 < o0) continue;
            bool atLeft = s.X == 0, atRight = s.X + s.Width == img.Width;
            if (fx) (atLeft, atRight) = (atRight, atLeft);
            if (x0 > (atLeft ? 0.5f : 0.5f - 0.5f * kx) || x1 < (atRight ? width - 0.5f : width - 0.5f + 0.5f * kx)) continue;
            float v0 = o0 == 0 ? 0 : o0 + 0.5f, v1 = o1 == img.Height - 1 ? img.Height : o1 + 0.5f;
            float a = fy ? y0 + (ty + th - v0) * ky : y0 + (v0 - ty) * ky;
            float b = fy ? y0 + (ty + th - v1) * ky : y0 + (v1 - ty) * ky;
            // A row whose centre lies on the box's bottom edge is not the sprite's to fill.
            hidden.Hide(MathF.Min(a, b), MathF.Min(MathF.Max(a, b), y1 - 1e-3f));
        }
    }

    /// <summary>The source rectangle in the picture (negative sizes flip) and the window rectangle of a sprite's covered part.</summary>
    private bool PlaceSprite(in DrawItem it, out Rectangle src, out Rectangle dst, out Vector2 at, out float rot)
    {
        src = default; dst = default; at = default; rot = 0;
        var s = it.Sprite;
        if (s == null || it.Tint.a <= 0) return false;
        Place(in it, out var pos, out var size, out var origin, out rot, out bool fx, out bool fy);
        if (size.X <= 0 || size.Y <= 0) return false;
        var (tx, ty, tw, th) = textures.Trim(s);
        if (tw <= 0 || th <= 0) return false;
        // Only the covered part is drawn: the window rectangle shrinks by the trimmed borders (on
        // the mirrored side when flipped), and the pivot moves with it so nothing shifts or turns
        // about another point.
        float kx = size.X / s.Width, ky = size.Y / s.Height;
        int left = fx ? s.X + s.Width - (tx + tw) : tx - s.X;
        int topCut = fy ? s.Y + s.Height - (ty + th) : ty - s.Y;
        src = new Rectangle(tx, ty, fx ? -tw : tw, fy ? -th : th);
        at = new Vector2(origin.X - left * kx, origin.Y - topCut * ky);
        dst = new Rectangle(pos.X, pos.Y, tw * kx, th * ky);
        return true;
    }

    private void DrawSprite(in DrawItem it, in Cut cut)
    {
        var (src, dst, at) = (cut.Src, cut.Dst, cut.At);
        var img = it.Sprite!.Image;
        if (cut.Shows == Shows.Part)
        {
            // Unturned, so the rows cut off the window rectangle map straight onto texel rows.
            float y0 = dst.Y - at.Y, ky = dst.Height / MathF.Abs(src.Height);
            float h = (cut.Bottom - cut.Top) / ky;
            float sy = src.Height < 0 ? src.Y - src.Height - (cut.Bottom - y0) / ky : src.Y + (cut.Top - y0) / ky;
            src = new Rectangle(src.X, sy, src.Width, src.Height < 0 ? -h : h);
            dst = new Rectangle(dst.X - at.X, cut.Top, dst.Width, cut.Bottom - cut.Top);
            at = Vector2.Zero;
        }
        var tex = Level(img, src, dst.Width, dst.Height, out src);
        DrawTexturePro(tex, src, dst, at, cut.Rot, Premultiply(it.Tint));
    }

    /// <summary>
    /// The texture to draw a picture's source rectangle from at a window size, and the rectangle
    /// in it: the picture's level for that size, where it lies in its texture.
    /// </summary>
    private Texture2D Level(PixelImage img, Rectangle src, float dstWidth, float dstHeight, out Rectangle inTexture)
    {
        float k = MathF.Min(dstWidth / MathF.Abs(src.Width), dstHeight / MathF.Abs(src.Height));
        int level = TextureCache.LevelFor(k, img.Width, img.Height);
        var tex = textures.Get(img, level, out int ox, out int oy);
        var (lw, lh) = TextureCache.LevelSize(img.Width, img.Height, level);
        float sx = (float)lw / img.Width, sy = (float)lh / img.Height;
        inTexture = new Rectangle(src.X * sx + ox, src.Y * sy + oy, src.Width * sx, src.Height * sy);
        return tex;
    }

    /// <summary>The window rectangle of a plain rectangle and its pivot offset.</summary>
    private bool PlaceRect(in DrawItem it, out Rectangle dst, out Vector2 origin, out float rot)
    {
        Place(in it, out var pos, out var size, out origin, out rot, out _, out _);
        dst = new Rectangle(pos.X, pos.Y, size.X, size.Y);
        return it.Tint.a > 0 && size.X > 0 && size.Y > 0;
    }

    private void DrawRect(in DrawItem it, in Cut cut)
    {
        var (dst, origin) = (cut.Dst, cut.At);
        if (cut.Shows == Shows.Part)
        {
            dst = new Rectangle(dst.X - origin.X, cut.Top, dst.Width, cut.Bottom - cut.Top);
            origin = Vector2.Zero;
        }
        DrawRectanglePro(dst, origin, cut.Rot, Premultiply(it.Tint));
    }

    internal enum Shows : byte { Whole, Part, None }

    /// <summary>
    /// A planned item: for a sprite or rectangle its source and window rectangles, pivot offset
    /// and turn, and whether all of it shows, only the window rows [Top, Bottom), or nothing.
    /// </summary>
    internal struct Cut
    {
        public Shows Shows;
        public float Top, Bottom;
        public Rectangle Src, Dst;
        public Vector2 At;
        public float Rot;
    }

    private void DrawText(in DrawItem it)
    {
        var text = it.Text;
        if (string.IsNullOrEmpty(text) || it.Tint.a <= 0) return;
        Place(in it, out var anchor, out var box, out var origin, out float rot, out _, out _);
        float unit = it.Space == DrawSpace.World ? ppu : ui;
        float px = it.FontSize * unit;
        if (px < 1f) return;
        int style = fonts.StyleOf(it.Font);
        layout.Layout(text, style, px, box.X, it.Wrap, fonts);

        float total = layout.Height(px);
        float top = it.Align switch
        {
            TextAlign.UpperLeft or TextAlign.UpperCenter or TextAlign.UpperRight => 0,
            TextAlign.LowerLeft or TextAlign.LowerCenter or TextAlign.LowerRight => box.Y - total,
            _ => (box.Y - total) / 2f,
        };
        float rad = rot * MathF.PI / 180f;
        float cos = MathF.Cos(rad), sin = MathF.Sin(rad);

        // The outline is one pass of grown glyphs under the text (painted once per glyph and width).
        if (HasOutline(in it) && it.OutlineWidth * unit > 0.25f)
        {
            var oc = Premultiply(it.Outline.WithAlpha(it.Outline.a * it.Tint.a));
            DrawLines(text, style, px, box.X, top, it.Align, anchor, origin, cos, sin, rot, oc, it.OutlineWidth / it.FontSize);
        }
        DrawLines(text, style, px, box.X, top, it.Align, anchor, origin, cos, sin, rot, Premultiply(it.Tint), 0f);
    }

    private static bool HasOutline(in DrawItem it) => it.OutlineWidth > 0 && it.FontSize > 0 && it.Outline.a > 0;

    /// <summary>Draws the laid-out lines; with an outline width (a share of the font size) the glyphs' outlines instead.</summary>
    private void DrawLines(string text, int style, float px, float boxWidth, float top, TextAlign align, Vector2 anchor, Vector2 origin,
                           float cos, float sin, float rot, RColor tint, float outlinePerSize)
    {
        var span = text.AsSpan();
        var lines = layout.Lines;
        for (int l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            float x = align switch
            {
                TextAlign.UpperLeft or TextAlign.MiddleLeft or TextAlign.LowerLeft => 0,
                TextAlign.UpperRight or TextAlign.MiddleRight or TextAlign.LowerRight => boxWidth - line.Width,
                _ => (boxWidth - line.Width) / 2f,
            };
            float y = top + l * px * TextLayout.LineSpacing;
            int i = line.Start;
            while (i < line.End)
            {
                Rune.DecodeFromUtf16(span[i..], out var rune, out int n);
                i += n;
                if (!fonts.TryGet(style, rune.Value, out var g)) continue;
                float k = px * g.Scale;
                if (g.HasImage)
                {
                    var img = g;
                    float ox = g.OffsetX, oy = g.OffsetY, ow = g.Source.Width, oh = g.Source.Height;
                    if (outlinePerSize > 0)
                    {
                        if (!fonts.TryGetOutline(style, rune.Value, outlinePerSize, out img, out float pen)) { x += g.Advance * k; continue; }
                        // The painted pen scaled about the glyph's centre to the width asked for.
                        float want = outlinePerSize / g.Scale;
                        float sx = (ow + 2 * want) / (ow + 2 * pen), sy = (oh + 2 * want) / (oh + 2 * pen);
                        float cx = ox + ow / 2, cy = oy + oh / 2;
                        ow = img.Source.Width * sx;
                        oh = img.Source.Height * sy;
                        ox = cx - ow / 2;
                        oy = cy - oh / 2;
                    }
                    // The glyph's corner in the text box, then turned about the item's anchor.
                    float lx = x + ox * k - origin.X, ly = y + oy * k - origin.Y;
                    var at = new Vector2(anchor.X + lx * cos - ly * sin, anchor.Y + lx * sin + ly * cos);
                    DrawTexturePro(fonts.Atlas.Texture(img.Page), img.Source,
                        new Rectangle(at.X, at.Y, ow * k, oh * k), Vector2.Zero, rot, tint);
                }
                x += g.Advance * k;
            }
        }
    }

    private void DrawFade(DrawList list)
    {
        if (list.FadeAlpha <= 0) return;
        var c = list.FadeColor;
        var tint = Premultiply(c.WithAlpha(Math.Clamp(list.FadeAlpha, 0, 1) * c.a));
        if (list.FadeSprite is Sprite s)
        {
            var tex = Level(s.Image, new Rectangle(s.X, s.Y, s.Width, s.Height), width, height, out var src);
            DrawTexturePro(tex, src, new Rectangle(0, 0, width, height), Vector2.Zero, 0, tint);
        }
        else
        {
            DrawRectangleRec(new Rectangle(0, 0, width, height), tint);
        }
    }

    public static RColor Premultiply(Engine.Color c)
    {
        float a = Math.Clamp(c.a, 0, 1);
        return new RColor(
            (byte)Math.Clamp(MathF.Round(c.r * a * 255), 0, 255),
            (byte)Math.Clamp(MathF.Round(c.g * a * 255), 0, 255),
            (byte)Math.Clamp(MathF.Round(c.b * a * 255), 0, 255),
            (byte)MathF.Round(a * 255));
    }
}
