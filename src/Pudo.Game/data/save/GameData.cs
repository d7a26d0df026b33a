using System.Runtime.Serialization;

namespace Pudo.Game.Data;

/// <summary>
/// The player's whole progress. The members marked as data are what is stored (each under its
/// fixed element name; 13, 24 and 27 are retired and must never be reused); the lists and the
/// dictionary below them are what the rest of the game works on. A member missing from a stored
/// record reads as zero, false or empty, so nothing here has an initializer that a read could
/// miss: a new record gets its defaults from <see cref="GameDataManager.CreateData"/>.
/// </summary>
[DataContract(Name = "GameData", Namespace = "")]
public sealed partial class GameData
{
    [DataMember(Name = "Data0")] public long beginPlayTime;
    [DataMember(Name = "Data1")] public string? lastPlayedVersion;
    [DataMember(Name = "Data2")] public long lastPlayTime;
    [DataMember(Name = "Data3")] public int point;
    [DataMember(Name = "Data4")] public int highScore;
    [DataMember(Name = "Data5")] public int playCount;
    [DataMember(Name = "Data6")] public int avatarId;
    [DataMember(Name = "Data7")] public int backgroundId;
    [DataMember(Name = "Data8")] public int[]? avatarIdArray;
    [DataMember(Name = "Data9")] public int gachaCount;
    [DataMember(Name = "Data10")] public int dailyLoginCount;
    [DataMember(Name = "Data11")] public int[]? newAvatarIdArray;
    [DataMember(Name = "Data12")] public int totalScore;
    [DataMember(Name = "Data14")] public bool isRandomAvatar;
    [DataMember(Name = "Data15")] public bool isRandomBackground;
    [DataMember(Name = "Data16")] public int adCount;
    [DataMember(Name = "Data17")] public long[]? lastAdRewardTimeArray;
    [DataMember(Name = "Data18")] public int[]? avatarIdArrayShowed;
    [DataMember(Name = "Data19")] public int[]? missionClearedArray;
    [DataMember(Name = "Data20")] public KeyValueOfintint[]? missionFailedCountArray;
    [DataMember(Name = "Data21")] public int gravityHighScore;
    [DataMember(Name = "Data22")] public int gravityPlayCount;
    [DataMember(Name = "Data23")] public int petId;
    [DataMember(Name = "Data25")] public bool isRandomPet;
    [DataMember(Name = "Data26")] public int[]? eggsAvatarArray;
    [DataMember(Name = "Data28")] public int[]? newEggsAvatarIdArray;

    // Working collections: filled from the arrays after reading, copied back before writing.
    public List<int> avatarIdList = new();
    public List<int> newAvatarIdList = new();
    public List<int> avatarIdListShowed = new();
    public List<long> lastAdRewardTimeList = new();
    public List<int> missionClearedList = new();
    public Dictionary<int, int> missionFailedCountDictionary = new();
    public List<int> eggsAvatarList = new();
    public List<int> newEggsAvatarIdList = new();

    /// <summary>Copies every working collection into its stored array.</summary>
    public void PreSerialize()
    {
        avatarIdArray = avatarIdList.ToArray();
        newAvatarIdArray = newAvatarIdList.ToArray();
        avatarIdArrayShowed = avatarIdListShowed.ToArray();
        lastAdRewardTimeArray = lastAdRewardTimeList.ToArray();
        missionClearedArray = missionClearedList.ToArray();
        missionFailedCountArray = missionFailedCountDictionary.Select(p => new KeyValueOfintint(p.Key, p.Value)).ToArray();
        eggsAvatarArray = eggsAvatarList.ToArray();
        newEggsAvatarIdArray = newEggsAvatarIdList.ToArray();
    }

    /// <summary>Builds every working collection from its stored array (absent: empty).</summary>
    public void PreDeserialize()
    {
        avatarIdList = new List<int>(avatarIdArray ?? []);
        newAvatarIdList = new List<int>(newAvatarIdArray ?? []);
        avatarIdListShowed = new List<int>(avatarIdArrayShowed ?? []);
        lastAdRewardTimeList = new List<long>(lastAdRewardTimeArray ?? []);
        missionClearedList = new List<int>(missionClearedArray ?? []);
        missionFailedCountDictionary = new Dictionary<int, int>();
        // A hand-edited or foreign record may repeat a key: the last pair wins rather than failing the load.
        foreach (var p in missionFailedCountArray ?? []) missionFailedCountDictionary[p.Key] = p.Value;
        eggsAvatarList = new List<int>(eggsAvatarArray ?? []);
        newEggsAvatarIdList = new List<int>(newEggsAvatarIdArray ?? []);
    }

    /// <summary>
    /// Run on every record the game starts with (read or new): working collections, then the
    /// repairs that make every record own the starting items.
    /// </summary>
    /// <param name="catalogue">the "AvatarData" rows in sheet order</param>
    public void OnDeserialized(IEnumerable<AvatarData> catalogue)
    {
        PreDeserialize();
        if (avatarIdList.Count <= 1)
        {
            // The one id may be one of the two: the list never holds an id twice.
            if (!avatarIdList.Contains(Const.DefaultAvatarId)) avatarIdList.Add(Const.DefaultAvatarId);
            if (!avatarIdList.Contains(Const.DefaultBackgroundId)) avatarIdList.Add(Const.DefaultBackgroundId);
        }
        if (!avatarIdList.Contains(Const.DefaultPetId)) avatarIdList.Add(Const.DefaultPetId);
        foreach (var row in catalogue)
        {
            if (row.acquisitionCondition == (int)AcquisitionCondition.OwnedAtStart && !avatarIdList.Contains(row.id))
                avatarIdList.Add(row.id);
        }
        while (lastAdRewardTimeList.Count < (int)AdRewardType.Count) lastAdRewardTimeList.Add(0);
        if (petId == 0) petId = Const.DefaultPetId;
    }
}
