using Pudo.Engine;

namespace Pudo.Game.Looks;

/// <summary>
/// The avatar bodies and icons under their asset names: "Avatars/" + prefabName gives the
/// <see cref="AvatarLook"/>, "AvatarIcons/" + prefabName its icon sprite. A name with no style
/// is a miss (logged by the registry, never thrown).
/// </summary>
public static class AvatarLooks
{
    public const string BodyFolder = "Avatars/";
    public const string IconFolder = "AvatarIcons/";

    public static void Register(ResourceRegistry resources)
    {
        resources.RegisterProvider(BodyFolder, path => AvatarStyles.Find(path[BodyFolder.Length..]) is { } s ? new AvatarLook(s) : null);
        resources.RegisterProvider(IconFolder, path =>
            resources.TryLoad<AvatarLook>(BodyFolder + path[IconFolder.Length..]) is { } look ? look.Icon : null);
    }

    /// <summary>The body of an avatar record, or none (logged) when its look is missing.</summary>
    public static AvatarLook? For(AvatarData record) => Resources.Load<AvatarLook>(BodyFolder + record.prefabName);

    /// <summary>Angel avatars carry their own jump effect.</summary>
    public static bool IsAngel(AvatarData record) => record.IsAngel;
}
