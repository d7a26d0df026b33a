using Pudo.Engine;
using Pudo.Game.Lang;

namespace Pudo.Game;

/// <summary>
/// One row of the "AvatarData" worksheet: an avatar, a background or a pet, told apart by its
/// category. The worksheet members live beside the record type in data/records; the earned
/// rule, its texts and the asset loaders are in the other parts of this type. Records are
/// shared and read-only once loaded.
/// </summary>
public partial class AvatarData
{
    public int id;
    /// <summary>An <see cref="AvatarCategory"/>.</summary>
    public int category;
    /// <summary>An <see cref="AcquisitionCondition"/>.</summary>
    public int acquisitionCondition;

    public AvatarCategory Category => (AvatarCategory)category;
    public AcquisitionCondition AcquisitionCondition => (AcquisitionCondition)acquisitionCondition;

    /// <summary>The item's name in the language in force (a single space when the word is missing).</summary>
    public string Name => LanguageManager.Instance.getWord(nameId);

    /// <summary>Angel avatars are named so in their assets; the girl gives them a jump effect of their own.</summary>
    public bool IsAngel => prefabName.Contains("engel", StringComparison.Ordinal);

    public Color DefaultCameraColor => HtmlColor.ParseOrWhite(defaultCameraColor);
    public Color FeverCameraColor => HtmlColor.ParseOrWhite(feverCameraColor);
    public Color DefaultSpriteColor => HtmlColor.ParseOrWhite(defaultSpriteColor);
    public Color FeverSpriteColor => HtmlColor.ParseOrWhite(feverSpriteColor);

    public override string ToString() => Category + " " + id + " (" + prefabName + ")";
}
