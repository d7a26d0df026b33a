/*
 * Tests the rules GameData applies to its own values: repairs after reading, video reward
 * cool-downs, the first login of the day, ownership lists and mission keys. Tests of the repairs
 * call OnDeserialized with a small sheet or an empty one, and the ownership and mission tests work
 * on a new record directly. Tests that depend on time first create a host with a controllable
 * clock, because the record takes the current time from there.
 */
using Pudo.Engine;
using Pudo.Game;
using Pudo.Game.Data;
using Pudo.Tests.Support;

namespace Pudo.Tests.Data.Save;

public class GameDataRulesTests
{
    /// <summary>
    /// The pet choice is already set, so these cases exercise the repair of owned items alone.
    /// </summary>
    private static GameData Stored(params int[] owned) => new() { avatarIdArray = owned, petId = 2001 };

    /// <summary>
    /// Rows 9 and 1005 are OwnedAtStart and get added by the repair. Rows 30 and 2002 have other
    /// conditions and must never appear in a result unless already owned.
    /// </summary>
    private static readonly AvatarData[] sheet =
    [
        ListSheet.Row(1, AcquisitionCondition.Default),
        ListSheet.Row(9, AcquisitionCondition.OwnedAtStart),
        ListSheet.Row(30, AcquisitionCondition.Gacha),
        ListSheet.Row(1005, AcquisitionCondition.OwnedAtStart),
        ListSheet.Row(2002, AcquisitionCondition.PetEgg),
    ];

    /// <summary>
    /// The number of stored ids decides the repair. [5] is a single id, so 1, 1001 and 2001 are
    /// added before 9 and 1005; [5, 6] has two, so of those three it gains just 2001. Ids already
    /// owned keep their place and are not added again.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new[] { 1, 1001, 2001, 9, 1005 })]
    [InlineData(new[] { 5 }, new[] { 5, 1, 1001, 2001, 9, 1005 })]
    [InlineData(new[] { 2001 }, new[] { 2001, 1, 1001, 9, 1005 })]
    [InlineData(new[] { 5, 6 }, new[] { 5, 6, 2001, 9, 1005 })]
    [InlineData(new[] { 1005, 3, 9 }, new[] { 1005, 3, 9, 2001 })]
    public void After_reading_every_record_owns_the_starting_items(int[] owned, int[] expected)
    {
        var d = Stored(owned);
        d.OnDeserialized(sheet);
        Assert.Equal(expected, d.avatarIdList);
        Assert.Empty(d.newAvatarIdList);
    }

    [Fact]
    public void Zero_pet_and_short_reward_list_are_repaired_and_the_rest_left_alone()
    {
        // The reward list is padded with zeros to three slots and keeps the 7 it had. An avatarId
        // of 0 stays 0, unlike a petId of 0, which becomes 2001.
        var d = new GameData { petId = 0, lastAdRewardTimeArray = [7], avatarId = 0 };
        d.OnDeserialized([]);
        Assert.Equal(2001, d.petId);
        Assert.Equal(new long[] { 7, 0, 0 }, d.lastAdRewardTimeList);
        Assert.Equal(0, d.avatarId);
        // A pet id other than zero is kept, although the sheet is empty and the record does not
        // own it.
        var e = new GameData { petId = 2005 };
        e.OnDeserialized([]);
        Assert.Equal(2005, e.petId);
    }

    /// <summary>
    /// After 600 seconds, 1200 left means an interval of 1800 for GachaCoin, and 600 left means
    /// 1200 for Avatar. The values 0 and Count lie outside the reward types; they give -1, which
    /// CheckAdReward treats as ready.
    /// </summary>
    [Theory]
    [InlineData(AdRewardType.GachaCoin, 1200f)]
    [InlineData(AdRewardType.Avatar, 600f)]
    [InlineData((AdRewardType)0, -1f)]
    [InlineData(AdRewardType.Count, -1f)]
    public void Cool_downs_600_seconds_after_a_video(AdRewardType type, float remaining)
    {
        using var t = new TestHost();
        var d = new GameData();
        d.OnDeserialized([]);
        // A record that has never shown a video holds zero times, so the reward is ready at once.
        Assert.True(d.CheckAdReward(AdRewardType.GachaCoin));
        d.ShowedAdReward(AdRewardType.GachaCoin);
        d.ShowedAdReward(AdRewardType.Avatar);
        t.Clock.Advance(TimeSpan.FromSeconds(600));
        Assert.Equal(remaining, d.GetAdRewardRemainingTime(type), 0.01f);
        Assert.Equal(remaining <= 0, d.CheckAdReward(type));
    }

    [Fact]
    public void A_cool_down_ends_at_its_interval()
    {
        using var t = new TestHost();
        var d = new GameData();
        d.OnDeserialized([]);
        d.ShowedAdReward(AdRewardType.Avatar);
        // One second before the 1200-second interval ends the reward is still blocked; at exactly
        // 1200 it is ready, so the limit itself counts as elapsed.
        t.Clock.Advance(TimeSpan.FromSeconds(1199));
        Assert.False(d.CheckAdReward(AdRewardType.Avatar));
        t.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(d.CheckAdReward(AdRewardType.Avatar));
    }

    // Local time is UTC+9, so local midnight is 15:00 UTC: the UTC date and the local date
    // disagree for nine hours a day, which is where a wrong comparison shows.
    [Theory]
    [InlineData("2026-12-01T14:50:00Z", "2026-12-01T14:59:00Z", false)] // 23:50 → 23:59 local, same day
    [InlineData("2026-12-01T14:50:00Z", "2026-12-01T15:10:00Z", true)]  // 23:50 → 00:10 local, next day (same UTC day)
    [InlineData("2026-11-30T15:10:00Z", "2026-12-01T14:50:00Z", false)] // 00:10 → 23:50 local, same day (UTC days differ)
    [InlineData("2026-11-20T03:00:00Z", "2026-12-01T03:00:00Z", true)]
    [InlineData("0001-01-01T00:00:00Z", "2026-12-01T03:00:00Z", true)]  // never played
    public void Today_first_login_follows_the_local_calendar(string last, string now, bool expected)
    {
        // A zone made here keeps the result independent of the time zone of the machine running
        // the tests.
        var zone = TimeZoneInfo.CreateCustomTimeZone("Plus9", TimeSpan.FromHours(9), "Plus9", "Plus9");
        var clock = new ManualWallClock(DateTime.Parse(now, null, System.Globalization.DateTimeStyles.AdjustToUniversal), zone);
        // The host must be current before the record is asked, since IsTodayFirstLogin takes no
        // clock argument. The using declarations are disposed in reverse order, so the
        // current-host scope ends before the host does.
        using var host = new GameHost(new HostOptions { Seed = 1, WallClock = clock });
        using var _ = host.MakeCurrent();
        var lastUtc = DateTime.Parse(last, null, System.Globalization.DateTimeStyles.AdjustToUniversal);
        // Never having played is stored as the stamp 0, not as the stamp of DateTime.MinValue.
        var d = new GameData { lastPlayTime = lastUtc == DateTime.MinValue ? 0 : GameData.UtcToStamp(lastUtc) };
        Assert.Equal(expected, d.IsTodayFirstLogin);
    }

    [Fact]
    public void Ownership_operations_keep_lists_without_duplicates()
    {
        var d = new GameData();
        var dress = ListSheet.Row(12, AcquisitionCondition.Gacha);
        var back = ListSheet.Row(1004, AcquisitionCondition.Gacha);
        var pet = ListSheet.Row(2006, AcquisitionCondition.PetEgg);

        // A new record must answer false to all of these without its lists having been filled
        // first.
        Assert.False(d.HasNewDressId() || d.HasNewBackGroundId() || d.HasNewPetId() || d.HasNewEggs() || d.HasShowedPet());
        d.AddAvatar(dress);
        // Adding the same item again changes neither the owned list nor the list of new marks.
        d.AddAvatar(dress);
        d.AddAvatar(back);
        Assert.Equal(new[] { 12, 1004 }, d.avatarIdList);
        Assert.Equal(new[] { 12, 1004 }, d.newAvatarIdList);
        // HasAvatar takes an id or a sheet row, and both forms must agree.
        Assert.True(d.HasAvatar(12) && d.HasAvatar(back) && !d.HasAvatar(pet));
        Assert.True(d.HasNewDressId() && d.HasNewBackGroundId() && !d.HasNewPetId());

        d.AddEggsAvatar(dress); // only pets come as eggs
        Assert.Empty(d.eggsAvatarList);
        d.AddEggsAvatar(pet);
        d.AddEggsAvatar(pet);
        // An egg goes into its own two lists; the pet does not become owned by it. Holding the egg
        // is enough for HasShowedPet.
        Assert.Equal(new[] { 2006 }, d.eggsAvatarList);
        Assert.Equal(new[] { 2006 }, d.newEggsAvatarIdList);
        Assert.True(d.HasEggsAvatar(2006) && d.HasNewEggs() && d.HasShowedPet());

        d.AddShowAvatar(back);
        d.AddShowAvatar(back);
        Assert.Equal(new[] { 1004 }, d.avatarIdListShowed);
        Assert.True(d.HasShowAvatar(1004) && !d.HasShowAvatar(dress));
    }

    /// <summary>
    /// Pet 2001 does not count, since a record owning just that one gives false. Item 1002 in the
    /// showed list gives false too, because it is a background. Any one of the three lists holding
    /// another pet is enough.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2001 }, new int[0], new int[0], false)]
    [InlineData(new[] { 2001, 2002 }, new int[0], new int[0], true)]
    [InlineData(new[] { 2001 }, new[] { 2003 }, new int[0], true)]
    [InlineData(new[] { 2001 }, new[] { 1002 }, new int[0], false)]
    [InlineData(new[] { 2001 }, new int[0], new[] { 2004 }, true)]
    public void Showed_pet_means_a_real_pet_seen_owned_or_held_as_an_egg(int[] owned, int[] showed, int[] eggs, bool expected)
    {
        var d = new GameData { avatarIdList = [.. owned], avatarIdListShowed = [.. showed], eggsAvatarList = [.. eggs] };
        Assert.Equal(expected, d.HasShowedPet());
    }

    [Fact]
    public void Missions_are_keyed_by_stage_plus_id_times_1000()
    {
        var d = new GameData();
        // The first argument is multiplied by 1000 and the second added: 3 * 1000 + 7 = 3007.
        // Swapping them gives 7003, a different mission, which the last check confirms.
        Assert.Equal(3007, GameData.MissionToKey(3, 7));
        Assert.Equal(0, d.GetMissionFailedCount(3, 7));
        // The add call returns the count after the increase, and a mission without an entry starts
        // from 0.
        Assert.Equal(1, d.AddMissionFailedCount(3, 7));
        Assert.Equal(2, d.AddMissionFailedCount(3, 7));
        Assert.Equal(2, d.GetMissionFailedCount(3, 7));
        d.MissionClear(3, 7);
        // Clearing a mission twice must leave one entry in the list.
        d.MissionClear(3, 7);
        Assert.Equal(new[] { 3007 }, d.missionClearedList);
        Assert.True(d.CheckMissionCleared(3, 7) && !d.CheckMissionCleared(7, 3));
    }
}
