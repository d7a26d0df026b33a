/*
 * Tests how the worn avatar, background and pet change, both when the player picks and when a
 * round ends. Each test opens a host over the shared Sheet, builds a record with Owning, acts on
 * it, then reads the worn ids, random flags and new marks off that record. The two round-end
 * theories go through Draw, so AvatarWardrobe and GameManager.RandomOther are held to the same
 * results. The draws are random, so those tests repeat them and compare the set of ids seen.
 */
using Pudo.Game;
using Pudo.Game.Data;
using static Pudo.Game.AcquisitionCondition;
using static Pudo.Tests.Collection.CatalogueFixture;

namespace Pudo.Tests.Collection;

public class AvatarWardrobeTests
{
    /// <summary>
    /// Row derives the category from the id: 1 to 5 are avatars, 1001 to 1003 backgrounds and 2001
    /// to 2003 pets. Row 5 is the one with NotAvailable, which the ChooseRandom test relies on.
    /// </summary>
    private static readonly AvatarData[] Sheet =
    [
        Row(1, Default), Row(2), Row(3), Row(4), Row(5, NotAvailable),
        Row(1001, Default), Row(1002), Row(1003),
        Row(2001, Default), Row(2002, PetEgg), Row(2003, PetEgg),
    ];

    /// <summary>The wardrobe's draw and the one the round end runs.</summary>
    public static TheoryData<string> Draws => new() { "wardrobe", "round end" };

    /// <summary>
    /// The second route repeats the flag checks here because RandomOther is handed just a category
    /// and the worn id, not whether the category is random. A name other than "wardrobe" takes that
    /// route.
    /// </summary>
    private static void Draw(string which, GameData d)
    {
        if (which == "wardrobe") { AvatarWardrobe.DrawForNextRound(d); return; }
        if (d.isRandomAvatar) d.avatarId = Pudo.Game.Round.GameManager.RandomOther(d, AvatarCategory.Avatar, d.avatarId);
        if (d.isRandomBackground) d.backgroundId = Pudo.Game.Round.GameManager.RandomOther(d, AvatarCategory.Background, d.backgroundId);
    }

    [Theory]
    [MemberData(nameof(Draws))]
    public void Round_end_draws_only_another_owned_item_of_the_same_category(string which)
    {
        using var t = Host(Sheet);
        // 4 is in the sheet but not owned; 7 is owned but has no row; pets never move.
        var d = Owning(1, 2, 3, 7, 1001, 1003, 2001, 2002, 2003);
        // The pet flag is on as well, so the unchanged petId below shows that the draw skips pets
        // even when they are set to random.
        d.isRandomAvatar = d.isRandomBackground = d.isRandomPet = true;
        d.avatarId = 1; d.backgroundId = 1001; d.petId = 2002;
        var avatars = new HashSet<int>();
        var backgrounds = new HashSet<int>();
        // With 1001 and 1003 as the two candidates, the background has to alternate; the avatar
        // has two others to choose from each time. 200 rounds make it practically certain that 1,
        // 2 and 3 all turn up.
        for (int i = 0; i < 200; i++)
        {
            int before = d.avatarId, beforeBg = d.backgroundId;
            Draw(which, d);
            Assert.NotEqual(before, d.avatarId);
            Assert.NotEqual(beforeBg, d.backgroundId);
            avatars.Add(d.avatarId);
            backgrounds.Add(d.backgroundId);
            Assert.Equal(2002, d.petId);
        }
        Assert.Equal(new[] { 1, 2, 3 }, avatars.Order());
        Assert.Equal(new[] { 1001, 1003 }, backgrounds.Order());
    }

    [Theory]
    [MemberData(nameof(Draws))]
    public void Round_end_keeps_the_only_owned_item_and_leaves_fixed_categories_alone(string which)
    {
        using var t = Host(Sheet);
        var d = Owning(1, 1001, 1002, 2001);
        d.avatarId = 1; d.backgroundId = 1002;
        d.isRandomAvatar = true;
        // Item 1 has no other owned avatar to give way to, so it stays on. Background 1001 is
        // owned too, but its flag is off, so 1002 must not move.
        for (int i = 0; i < 20; i++) Draw(which, d);
        Assert.Equal(1, d.avatarId);
        Assert.Equal(1002, d.backgroundId);
    }

    [Fact]
    public void Choosing_random_wears_an_owned_available_item_and_keeps_the_flag()
    {
        using var t = Host(Sheet);
        var d = Owning(1, 2, 5, 1001, 2001);
        // Both start with a new mark. Wearing 2 removes its mark, while 5 is never worn and keeps
        // its own.
        d.newAvatarIdList.AddRange([2, 5]);
        var seen = new HashSet<int>();
        for (int i = 0; i < 100; i++)
        {
            var worn = AvatarWardrobe.ChooseRandom(d, AvatarCategory.Avatar)!;
            Assert.Equal(worn.id, d.avatarId);
            seen.Add(worn.id);
        }
        // The current one may come again; the one that is not available never does.
        Assert.Equal(new[] { 1, 2 }, seen.Order());
        Assert.True(d.isRandomAvatar);
        Assert.DoesNotContain(2, d.newAvatarIdList);
        Assert.Contains(5, d.newAvatarIdList);
    }

    [Fact]
    public void Wearing_a_fixed_item_sets_its_category_and_clears_only_its_random_flag()
    {
        using var t = Host(Sheet);
        var d = Owning(1, 1001, 1002, 2001, 2003);
        d.avatarId = 1;
        d.newAvatarIdList.AddRange([1002, 2003]);
        d.isRandomAvatar = d.isRandomBackground = d.isRandomPet = true;

        // The category comes from the row passed in, so these two calls touch the background and
        // the pet. The avatar keeps both its id and its random flag.
        AvatarWardrobe.WearFixed(d, Sheet.First(a => a.id == 1002));
        AvatarWardrobe.WearFixed(d, Sheet.First(a => a.id == 2003));
        Assert.Equal((1, 1002, 2003), (d.avatarId, d.backgroundId, d.petId));
        Assert.Empty(d.newAvatarIdList);
        Assert.Equal((true, false, false), (d.isRandomAvatar, d.isRandomBackground, d.isRandomPet));
    }
}
