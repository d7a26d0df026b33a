using System.Numerics;
using Pudo.Engine;
using Pudo.Game.Round;

namespace Pudo.Game.Looks.Gallery;

/// <summary>
/// A background as a round opens on it, drawn into the sheet: the camera's colour, the
/// background scene and the table built as the round builds them, the base block and two more
/// of the set's blocks stacked on it, and the default girl on top.
/// </summary>
public static class ScenePreview
{
    /// <summary>The round's opening view: the camera's height and half-height in world units.</summary>
    public const float CameraY = MainScene.CameraStartHeight, HalfHeight = 6.67f;

    public static void Draw(GameHost host, SheetCanvas sheet, AvatarData record, int x, int y, int w, int h)
    {
        float k = h / (HalfHeight * 2);
        var clip = new SheetCanvas(w, h);
        float cx = w / 2f, cy = h / 2f + CameraY * k;
        clip.Canvas.Fill(Shape.RoundRect(-1, -1, w + 2, h + 2, 0), BackgroundManager.ColorOf(record.defaultCameraColor));

        var root = new SceneObject("Gallery " + record.prefabName);
        try
        {
            var background = new SceneObject("Background", root.Transform);
            background.Transform.Position = new Vector3(0, CameraY, 0);
            var table = new SceneObject("TablePivot", root.Transform);
            var bgLook = host.Resources.Load<SceneLook>(BackgroundManager.BackgroundPrefix + record.prefabName);
            var tableLook = host.Resources.Load<SceneLook>(BackgroundManager.TablePrefix + record.prefabName);
            bgLook?.Build(background.Transform);
            tableLook?.Build(table.Transform);
            var tint = BackgroundManager.ColorOf(record.defaultSpriteColor);
            var renderers = background.GetComponentsInChildren<SpriteRenderer>();
            foreach (var r in renderers) r.Color = tint.WithAlpha(r.Color.a);
            renderers.AddRange(table.GetComponentsInChildren<SpriteRenderer>());
            // Back to front as the round draws them; the order of making breaks ties.
            var order = renderers.Select((r, i) => (r, i)).OrderBy(p => p.r.SortingLayer).ThenBy(p => p.r.SortingOrder).ThenBy(p => p.i);
            foreach (var (r, _) in order)
            {
                if (r.Sprite == null) continue;
                var p = r.Transform.Position;
                var scale = r.Transform.LossyScale;
                clip.Sprite(r.Sprite, cx, cy, k, p.X, p.Y, scale.X, scale.Y, r.Color);
            }

            var blocks = PudoLooks.ForSet(record.prefabName);
            for (int level = 0; level < 3 && blocks.Count > 0; level++)
            {
                var look = blocks[level % blocks.Count];
                clip.Sprite(look.Body, cx, cy, k, 0, level * 2f);
                clip.Sprite(level == 2 ? look.HappyFace : look.Face, cx, cy, k, 0, level * 2f + 0.06f);
            }
            var girl = Catalogue.Find(global::Pudo.Game.Data.Const.DefaultAvatarId);
            var body = girl != null ? host.Resources.TryLoad<AvatarLook>(AvatarLooks.BodyFolder + girl.prefabName) : null;
            if (body != null) clip.Sprite(body.Pose(GirlPose.Stand), cx, cy, k, 0, 4f + 0.97f);
        }
        finally
        {
            SceneObject.Destroy(root);
        }
        // Into the sheet with rounded corners.
        var frame = Shape.RoundRect(x, y, w, h, 12);
        var src = clip.Image;
        for (int py = 0; py < h; py++)
            for (int px = 0; px < w; px++)
            {
                float d = frame.Distance(x + px + 0.5f, y + py + 0.5f);
                float cover = Math.Clamp(0.5f - d, 0, 1);
                if (cover <= 0) continue;
                var c = src.GetPixel(px, py);
                sheet.Image.BlendPixel(x + px, y + py, c.WithAlpha(c.a * cover));
            }
    }
}
