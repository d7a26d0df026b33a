using Pudo.Engine;
using Pudo.Game.Looks;
using Pudo.Game.Round;

namespace Pudo.Game;

/// <summary>The item's looks by its asset base name; a look that is missing is none (and logged).</summary>
public partial class AvatarData
{
    public const string AvatarFolder = "Avatars/", BackgroundFolder = "Backgrounds/", TableFolder = "Tables/", PetFolder = "Pets/";

    /// <summary>The girl's animated body.</summary>
    public AvatarLook? LoadAvatar() => Resources.Load<AvatarLook>(AvatarFolder + prefabName);

    /// <summary>The background scene.</summary>
    public SceneLook? LoadBackground() => Resources.Load<SceneLook>(BackgroundFolder + prefabName);

    public SceneLook? LoadTable() => Resources.Load<SceneLook>(TableFolder + prefabName);

    public SceneLook? LoadPet() => Resources.Load<SceneLook>(PetFolder + prefabName);

    /// <summary>The background's block pictures in order, up to the first missing number (possibly none).</summary>
    public List<PudoLook> LoadPudos() => PudoLooks.ForSet(prefabName);

    /// <summary>The folder of the item's list icon; none for a category without icons.</summary>
    public string? IconFolder => Category switch
    {
        AvatarCategory.Avatar => AvatarLooks.IconFolder,
        AvatarCategory.Background => BackgroundLooks.IconFolder,
        AvatarCategory.Pet => PetLooks.IconFolder,
        _ => null,
    };

    public Sprite? LoadIcon() => IconFolder is { } folder ? Resources.Load<Sprite>(folder + prefabName) : null;
}
