using Pudo.Engine;

namespace Pudo.Game.Data;

// What the rest of the game asks of the record. All of it works on the working collections;
// nothing here saves.
public sealed partial class GameData
{
    public void AddAvatar(AvatarData avatarData)
    {
        if (avatarIdList.Contains(avatarData.id)) return;
        avatarIdList.Add(avatarData.id);
        newAvatarIdList.Add(avatarData.id);
    }

    public bool HasAvatar(AvatarData avatarData) => HasAvatar(avatarData.id);
    public bool HasAvatar(int avatarId) => avatarIdList.Contains(avatarId);

    public void AddShowAvatar(AvatarData avatarData)
    {
        if (!avatarIdListShowed.Contains(avatarData.id)) avatarIdListShowed.Add(avatarData.id);
    }

    public bool HasShowAvatar(AvatarData avatarData) => HasShowAvatar(avatarData.id);
    public bool HasShowAvatar(int avatarId) => avatarIdListShowed.Contains(avatarId);

    /// <summary>Eggs exist only for pets; other items are ignored.</summary>
    public void AddEggsAvatar(AvatarData avatarData)
    {
        if (avatarData.category != (int)AvatarCategory.Pet) return;
        if (eggsAvatarList.Contains(avatarData.id)) return;
        eggsAvatarList.Add(avatarData.id);
        newEggsAvatarIdList.Add(avatarData.id);
    }

    public bool HasEggsAvatar(AvatarData avatarData) => HasEggsAvatar(avatarData.id);
    public bool HasEggsAvatar(int avatarId) => eggsAvatarList.Contains(avatarId);

    public bool HasNewDressId() => newAvatarIdList.Exists(id => id < 1000);
    public bool HasNewBackGroundId() => newAvatarIdList.Exists(id => id > 1000 && id < 2000);
    public bool HasNewPetId() => newAvatarIdList.Exists(id => id > 2000);
    public bool HasNewEggs() => newEggsAvatarIdList.Count > 0;

    public bool HasShowedPet()
        => avatarIdListShowed.Exists(id => id > 2000)
        || avatarIdList.Exists(id => id > 2000 && id != Const.DefaultPetId)
        || eggsAvatarList.Count > 0;

    public static int MissionToKey(int id, int stage) => stage + id * 1000;

    public void MissionClear(int id, int stage)
    {
        int key = MissionToKey(id, stage);
        if (!missionClearedList.Contains(key)) missionClearedList.Add(key);
    }

    public bool CheckMissionCleared(int id, int stage) => missionClearedList.Contains(MissionToKey(id, stage));

    public int GetMissionFailedCount(int id, int stage)
        => missionFailedCountDictionary.TryGetValue(MissionToKey(id, stage), out var n) ? n : 0;

    public int AddMissionFailedCount(int id, int stage)
    {
        int key = MissionToKey(id, stage);
        missionFailedCountDictionary.TryGetValue(key, out var n);
        missionFailedCountDictionary[key] = n + 1;
        return n + 1;
    }

    /// <summary>Seconds until the next rewarded video of that kind may pay (−1 for kinds without a cool-down).</summary>
    public float GetAdRewardRemainingTime(AdRewardType type)
    {
        float interval;
        switch (type)
        {
            case AdRewardType.GachaCoin: interval = Const.AdRewardIntervalGachaCoin; break;
            case AdRewardType.Avatar: interval = Const.AdRewardIntervalAvatar; break;
            default: return -1f;
        }
        int i = (int)type;
        long stamp = i < lastAdRewardTimeList.Count ? lastAdRewardTimeList[i] : 0;
        var since = GameHost.Current.WallClock.UtcNow - StampToUtc(stamp);
        return interval - (float)since.TotalSeconds;
    }

    public bool CheckAdReward(AdRewardType type) => GetAdRewardRemainingTime(type) <= 0f;

    public void ShowedAdReward(AdRewardType type)
    {
        int i = (int)type;
        if (i < 0) return;
        while (lastAdRewardTimeList.Count <= i) lastAdRewardTimeList.Add(0);
        lastAdRewardTimeList[i] = NowStamp();
    }

    /// <summary>Today (local calendar) is a later day than the one of the last play.</summary>
    public bool IsTodayFirstLogin
    {
        get
        {
            var clock = GameHost.Current.WallClock;
            var last = StampToUtc(lastPlayTime);
            var lastLocal = last == DateTime.MinValue ? DateTime.MinValue : TimeZoneInfo.ConvertTimeFromUtc(last, clock.LocalZone);
            return clock.LocalNow.Date > lastLocal.Date;
        }
    }

    /// <summary>The current UTC time in the stored 64-bit form.</summary>
    public static long NowStamp() => UtcToStamp(GameHost.Current.WallClock.UtcNow);

    /// <summary>A time in the stored form: ticks in the low 62 bits, the kind (UTC) in the top two.</summary>
    public static long UtcToStamp(DateTime utc) => DateTime.SpecifyKind(utc.ToUniversalTime(), DateTimeKind.Utc).ToBinary();

    /// <summary>
    /// A stored stamp as UTC. Stamps of no kind (0 among them) are taken as UTC; a stamp that is
    /// not a valid date reads as the earliest time, like an unset one.
    /// </summary>
    public static DateTime StampToUtc(long stamp)
    {
        DateTime t;
        try { t = DateTime.FromBinary(stamp); }
        catch (ArgumentException) { return DateTime.MinValue; }
        return t.Kind == DateTimeKind.Local ? t.ToUniversalTime() : DateTime.SpecifyKind(t, DateTimeKind.Utc);
    }
}
