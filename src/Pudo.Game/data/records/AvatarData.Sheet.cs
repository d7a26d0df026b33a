using Pudo.Game.Util;

namespace Pudo.Game;

/// <summary>
/// The worksheet members of a catalogue row beyond the ownership ones: its weight in draws, its
/// name, its assets, its condition threshold and a background's colours.
/// </summary>
public partial class AvatarData : ChooseData
{
    /// <summary>Id of the item's name in the word table.</summary>
    public int nameId;
    /// <summary>Base name of the item's assets ("Avatars/" + prefabName and so on).</summary>
    public string prefabName = "";
    /// <summary>The threshold of the acquisition condition, also shown in its text.</summary>
    public int value;
    /// <summary>HTML colours of a background: camera and sprite tint, in normal play and in fever.</summary>
    public string defaultCameraColor = "";
    public string feverCameraColor = "";
    public string defaultSpriteColor = "";
    public string feverSpriteColor = "";
    /// <summary>While not owned the item shows as a black silhouette named "？？？".</summary>
    public bool silhouette;
}
