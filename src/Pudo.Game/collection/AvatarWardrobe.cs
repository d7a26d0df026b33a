using Pudo.Game.Data;
using Random = Pudo.Engine.Random;

namespace Pudo.Game;

/// <summary>
/// What the girl wears: the current item of each category and the random mode, on the save
/// record. Nothing here saves; the callers save where their flows say.
/// </summary>
public static class AvatarWardrobe
{
    /// <summary>The current item of the item's category becomes the item, and it is no longer new.</summary>
    public static void Wear(GameData data, AvatarData item)
    {
        switch (item.Category)
        {
            case AvatarCategory.Avatar: data.avatarId = item.id; break;
            case AvatarCategory.Background: data.backgroundId = item.id; break;
            case AvatarCategory.Pet: data.petId = item.id; break;
            default: return;
        }
        data.newAvatarIdList.Remove(item.id);
    }

    /// <summary>A fixed choice from the dialog: the category leaves random mode.</summary>
    public static void WearFixed(GameData data, AvatarData item)
    {
        SetRandom(data, item.Category, false);
        Wear(data, item);
    }

    /// <summary>
    /// Random mode from the dialog: the flag is set and one of the owned, available items of the
    /// category (the current one included) is worn at once. None when nothing of it is owned.
    /// </summary>
    public static AvatarData? ChooseRandom(GameData data, AvatarCategory category)
    {
        SetRandom(data, category, true);
        var pool = AvatarCatalogue.All.FindAll(a => a.Category == category && a.AcquisitionCondition != AcquisitionCondition.NotAvailable && data.HasAvatar(a));
        if (pool.Count == 0) return null;
        var item = pool[Random.Range(0, pool.Count)];
        Wear(data, item);
        return item;
    }

    public static bool IsRandom(GameData data, AvatarCategory category) => category switch
    {
        AvatarCategory.Avatar => data.isRandomAvatar,
        AvatarCategory.Background => data.isRandomBackground,
        AvatarCategory.Pet => data.isRandomPet,
        _ => false,
    };

    public static void SetRandom(GameData data, AvatarCategory category, bool on)
    {
        switch (category)
        {
            case AvatarCategory.Avatar: data.isRandomAvatar = on; break;
            case AvatarCategory.Background: data.isRandomBackground = on; break;
            case AvatarCategory.Pet: data.isRandomPet = on; break;
        }
    }

    /// <summary>
    /// A round has ended and the main scene comes back: a category in random mode moves on to
    /// another owned item. Pets never change here.
    /// </summary>
    public static void DrawForNextRound(GameData data)
    {
        if (data.isRandomAvatar) data.avatarId = RandomOther(data, AvatarCategory.Avatar, data.avatarId);
        if (data.isRandomBackground) data.backgroundId = RandomOther(data, AvatarCategory.Background, data.backgroundId);
    }

    /// <summary>An owned catalogue item of the category other than <paramref name="current"/>, drawn uniformly; the current one when there is no other.</summary>
    public static int RandomOther(GameData data, AvatarCategory category, int current)
    {
        // Only ids with a catalogue row: an owned id the sheet no longer has would leave her with nothing to wear.
        var others = AvatarCatalogue.All.FindAll(a => a.Category == category && a.id != current && data.HasAvatar(a));
        return others.Count == 0 ? current : others[Random.Range(0, others.Count)].id;
    }
}
