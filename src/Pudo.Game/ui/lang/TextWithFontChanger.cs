using Pudo.Engine;

namespace Pudo.Game.Lang;

/// <summary>When it starts, its text takes the language font.</summary>
public sealed class TextWithFontChanger : Component
{
    /// <summary>The text to change; the object's own text when not set.</summary>
    public Text? text;

    protected internal override void Start()
    {
        var target = text ?? GetComponent<Text>();
        var font = LanguageManager.Instance.Font;
        if (target != null && font != null) target.Font = font.Resource;
    }
}
