using AvatarLooks = Pudo.Game.Looks.AvatarLooks;
using Pudo.Engine;
using Pudo.Game.Lang;

namespace Pudo.Game.Round;

/// <summary>How an offered item is shown: its name from the game words and its picture.</summary>
public static class OfferItems
{
    /// <summary>The item's name from the game words.</summary>
    public static string Name(AvatarData? item)
    {
        if (item == null) return " ";
        return LanguageManager.Instance.getWord(item.nameId);
    }

    /// <summary>The avatar's picture (the catalogue's icon when it has one), else the present it came in.</summary>
    public static Sprite? Picture(AvatarData? item)
    {
        if (item != null && GameHost.Current.Resources.TryLoad<Sprite>(IconPath(item)) is { } icon) return icon;
        return SpecialLooks.Get(SpecialLooks.Present);
    }

    /// <summary>A pet is offered as its egg.</summary>
    public static Sprite? EggPicture(AvatarData? item) => SpecialLooks.Get(SpecialLooks.Egg);

    public static string IconPath(AvatarData item) => AvatarLooks.IconFolder + item.prefabName;
}
