using System.Numerics;

namespace Pudo.Engine;

/// <summary>
/// Short calls for builders that make whole screens in code. Every element is anchored by a
/// preset with its pivot on the same spot; <c>position</c> is the pivot's offset from there
/// (y up) and <c>size</c> the size (for stretched axes: added to the parent's span). The
/// defaults give the game's friendly look: rounded pastel buttons with outlined labels,
/// cream panels, pill switches and sliders.
/// </summary>
public static class UiFactory
{
    public const float DefaultFontSize = 30f;

    /// <summary>A canvas at the root of the scene being built.</summary>
    public static Canvas Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var o = new SceneObject(name, null, rect: true);
        var c = o.AddComponent<Canvas>();
        c.SortOrder = sortOrder;
        return c;
    }

    /// <summary>An empty rectangle (a container).</summary>
    public static RectTransform Rect(Transform parent, string name, UiAnchor anchor = UiAnchor.StretchAll, Vector2? position = null, Vector2? size = null)
    {
        var o = new SceneObject(name, parent, rect: true);
        var rt = o.RectTransform!;
        rt.Place(anchor, position ?? Vector2.Zero, size ?? (IsStretch(anchor) ? Vector2.Zero : new Vector2(100, 100)));
        return rt;
    }

    /// <summary>A container anchored to the platform's safe area (the whole play area on the desktop).</summary>
    public static RectTransform SafeArea(Transform canvas, string name = "SafeArea")
    {
        var rt = Rect(canvas, name);
        var (x, y, w, h) = GameHost.Current.Screen.SafeArea;
        return rt.FitReferenceRect(x, y, w, h);
    }

    public static Image Image(Transform parent, string name, Sprite? sprite, UiAnchor anchor = UiAnchor.Center, Vector2? position = null, Vector2? size = null, Color? color = null)
    {
        var img = Rect(parent, name, anchor, position, size).SceneObject.AddComponent<Image>();
        img.Sprite = sprite;
        if (sprite != null && sprite.Border != Vector4.Zero) img.Type = ImageType.Sliced;
        if (color is Color c) img.Color = c;
        return img;
    }

    /// <summary>A rounded panel (cream by default).</summary>
    public static Image Panel(Transform parent, string name, UiAnchor anchor = UiAnchor.Center, Vector2? position = null, Vector2? size = null, Color? color = null)
        => Image(parent, name, UiLooks.Panel(color ?? UiPalette.Cream), anchor, position, size ?? new Vector2(440, 560));

    /// <summary>A rounded panel between two anchors, inset by offsets (the lower left and upper right corners' offsets).</summary>
    public static Image Panel(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax, Color? color = null)
    {
        var img = Panel(parent, name, UiAnchor.StretchAll, null, null, color);
        var rt = img.RectTransform!;
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
        rt.OffsetMin = offsetMin;
        rt.OffsetMax = offsetMax;
        return img;
    }

    /// <summary>A filled circle (badges, icons' backs).</summary>
    public static Image Circle(Transform parent, string name, Color color, UiAnchor anchor = UiAnchor.Center, Vector2? position = null, float diameter = 64)
        => Image(parent, name, UiLooks.Circle(color), anchor, position, new Vector2(diameter, diameter));

    /// <summary>
    /// A full-screen plain rectangle that takes every press: behind a dialog it dims the scene
    /// and keeps taps from reaching what lies beneath.
    /// </summary>
    public static Image Blocker(Transform parent, Color? color = null, string name = "Blocker")
    {
        var img = Image(parent, name, null, UiAnchor.StretchAll, null, null, color ?? UiPalette.Dim);
        img.RaycastTarget = true;
        return img;
    }

    public static Text Text(Transform parent, string text, float fontSize = DefaultFontSize, UiAnchor anchor = UiAnchor.Center, Vector2? position = null, Vector2? size = null,
        Color? color = null, TextAlign align = TextAlign.MiddleCenter, string name = "Text")
    {
        var t = Rect(parent, name, anchor, position, size ?? new Vector2(400, fontSize * 1.6f)).SceneObject.AddComponent<Text>();
        t.Value = text;
        t.FontSize = fontSize;
        t.Alignment = align;
        if (color is Color c) t.Color = c;
        return t;
    }

    /// <summary>A rounded pastel button with a white, outlined label.</summary>
    public static Button Button(Transform parent, string label, Action? onClick, UiAnchor anchor = UiAnchor.Center, Vector2? position = null, Vector2? size = null,
        Color? color = null, float fontSize = DefaultFontSize, string? name = null)
    {
        var fill = color ?? UiPalette.Pink;
        var img = Image(parent, name ?? label, UiLooks.Button(fill), anchor, position, size ?? new Vector2(240, 84));
        var b = img.SceneObject.AddComponent<Button>();
        b.TargetGraphic = img;
        if (onClick != null) b.OnClick.AddListener(onClick);
        var t = Text(img.Transform, label, fontSize, UiAnchor.StretchAll, new Vector2(0, 3), new Vector2(-24, -12), Color.white, name: "Label");
        t.SetOutline(UiPalette.OutlineFor(fill), 3f);
        return b;
    }

    /// <summary>A round "×" button for a dialog's corner.</summary>
    public static Button CloseButton(Transform parent, Action? onClick, UiAnchor anchor = UiAnchor.TopRight, Vector2? position = null, float diameter = 72, string name = "CloseButton")
    {
        var img = Circle(parent, name, UiPalette.Pink, anchor, position ?? new Vector2(14, 14), diameter);
        var b = img.SceneObject.AddComponent<Button>();
        b.Feedback = ClickFeedback.Cancel;
        b.TargetGraphic = img;
        if (onClick != null) b.OnClick.AddListener(onClick);
        Text(img.Transform, "×", diameter * 0.6f, UiAnchor.StretchAll, new Vector2(0, 2), Vector2.Zero, Color.white, name: "Label")
            .SetOutline(UiPalette.OutlineFor(UiPalette.Pink), 3f);
        return b;
    }

    /// <summary>A pill switch; on shows the coloured track with the knob to the right.</summary>
    public static Toggle Toggle(Transform parent, string name, bool isOn, Action<bool>? onChanged, UiAnchor anchor = UiAnchor.Center, Vector2? position = null,
        Vector2? size = null, Color? color = null)
    {
        var fill = color ?? UiPalette.Mint;
        var off = Image(parent, name, UiLooks.SwitchOff(fill), anchor, position, size ?? new Vector2(100, 56));
        off.Type = ImageType.Simple;
        var on = Image(off.Transform, "On", UiLooks.SwitchOn(fill), UiAnchor.StretchAll);
        on.RaycastTarget = false;
        var t = off.SceneObject.AddComponent<Toggle>();
        t.TargetGraphic = off;
        t.Graphic = on;
        t.SetIsOnWithoutNotify(isOn);
        if (onChanged != null) t.OnValueChanged.AddListener(onChanged);
        return t;
    }

    /// <summary>A horizontal slider: a cream track, a coloured fill and a round white knob.</summary>
    public static Slider Slider(Transform parent, string name, float min, float max, float value, Action<float>? onChanged, UiAnchor anchor = UiAnchor.Center,
        Vector2? position = null, Vector2? size = null, Color? color = null)
    {
        var sz = size ?? new Vector2(320, 48);
        float h = IsStretch(anchor) ? 48 : sz.Y;
        var hit = Image(parent, name, null, anchor, position, sz, Color.clear);
        float track = MathF.Max(8, h * 0.42f);
        Image(hit.Transform, "Background", UiLooks.Pill(UiPalette.Cloud), UiAnchor.StretchMiddle, Vector2.Zero, new Vector2(0, track)).RaycastTarget = false;
        var fillArea = Rect(hit.Transform, "Fill Area", UiAnchor.StretchMiddle, Vector2.Zero, new Vector2(0, track));
        var fill = Image(fillArea, "Fill", UiLooks.Pill(color ?? UiPalette.Pink), UiAnchor.StretchAll);
        fill.RaycastTarget = false;
        float knob = h - 4;
        var area = Rect(hit.Transform, "Handle Slide Area", UiAnchor.StretchAll);
        area.Stretch(left: knob / 2, right: knob / 2);
        var handle = Image(area, "Handle", UiLooks.Circle(Color.white), UiAnchor.StretchCenter, Vector2.Zero, new Vector2(knob, knob - h));
        handle.RaycastTarget = false;
        var s = hit.SceneObject.AddComponent<Slider>();
        s.TargetGraphic = handle;
        s.FillRect = fill.RectTransform;
        s.HandleRect = handle.RectTransform;
        s.MinValue = min;
        s.MaxValue = max;
        s.SetValueWithoutNotify(value);
        if (onChanged != null) s.OnValueChanged.AddListener(onChanged);
        return s;
    }

    /// <summary>
    /// A scrolled list: a clipping viewport that takes drags anywhere on it, with a content
    /// rectangle anchored to its top left (size it, or give it a <see cref="GridLayout"/>).
    /// </summary>
    public static ScrollRect ScrollList(Transform parent, string name, UiAnchor anchor = UiAnchor.Center, Vector2? position = null, Vector2? size = null,
        bool horizontal = false, bool vertical = true)
    {
        var view = Image(parent, name, null, anchor, position, size ?? new Vector2(440, 560), Color.clear);
        view.SceneObject.AddComponent<RectMask>();
        var content = Rect(view.Transform, "Content", UiAnchor.TopLeft, Vector2.Zero, view.RectTransform!.Size);
        var s = view.SceneObject.AddComponent<ScrollRect>();
        s.Content = content;
        s.Horizontal = horizontal;
        s.Vertical = vertical;
        return s;
    }

    /// <summary>
    /// The frame of a dialog scene: its own canvas above the main one, a dimming blocker that
    /// takes every press, and a centred rounded panel for the contents.
    /// </summary>
    public static DialogFrame Dialog(string name, int sortOrder = 100, Vector2? panelSize = null, Color? panelColor = null)
    {
        var canvas = Canvas(name, sortOrder);
        var blocker = Blocker(canvas.Transform);
        var panel = Panel(canvas.Transform, "Panel", UiAnchor.Center, Vector2.Zero, panelSize ?? new Vector2(460, 600), panelColor);
        return new DialogFrame(canvas, blocker, panel);
    }

    private static bool IsStretch(UiAnchor a) => a >= UiAnchor.StretchTop;
}

/// <summary>What <see cref="UiFactory.Dialog"/> makes.</summary>
public sealed record DialogFrame(Canvas Canvas, Image Blocker, Image Panel);
