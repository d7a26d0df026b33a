/*
 * Tests the repairs GameData.OnDeserialized makes to a record after it is read: which starting
 * items are added, in what order, and what happens to a missing pet choice. The records are built
 * in their stored array form, and the results are read from the lists and fields that the call
 * fills.
 */
using Pudo.Game;
using Pudo.Game.Data;
using static Pudo.Game.AcquisitionCondition;
using static Pudo.Tests.Collection.CatalogueFixture;

namespace Pudo.Tests.Collection;

public class RecordRepairTests
{
    // Two items owned from the start, out of id order, so sheet order shows.
    private static readonly AvatarData[] Sheet =
    [
        Row(1, Default), Row(40, OwnedAtStart), Row(3), Row(1001, Default), Row(1005, OwnedAtStart), Row(12, OwnedAtStart), Row(2001, Default),
    ];

    /// <summary>
    /// With no id or one id, 1, 1001 and 2001 are added where missing; with two or more, just 2001
    /// is. The OwnedAtStart rows then follow in sheet order, 40, 1005, 12, skipping those already
    /// owned. So [3, 1005] gains 2001, 40 and 12, but neither 1 nor 1001.
    /// </summary>
    public static TheoryData<int[], int[]> Repairs => new()
    {
        { [], [1, 1001, 2001, 40, 1005, 12] },
        { [2001], [2001, 1, 1001, 40, 1005, 12] },
        { [1], [1, 1001, 2001, 40, 1005, 12] },
        { [1001], [1001, 1, 2001, 40, 1005, 12] },
        // Two or more ids are left as they are, apart from what is missing.
        { [3, 1005], [3, 1005, 2001, 40, 12] },
        { [1, 1001, 2001, 12, 40, 1005], [1, 1001, 2001, 12, 40, 1005] },
    };

    [Theory]
    [MemberData(nameof(Repairs))]
    public void A_loaded_record_owns_the_starting_items_in_sheet_order_without_new_marks(int[] owned, int[] repaired)
    {
        using var t = Host(Sheet);
        // The existing mark on 3 must survive, and the items added by the repair must not join it.
        var d = new GameData { avatarIdArray = owned, newAvatarIdArray = [3] };
        d.OnDeserialized(Sheet);
        Assert.Equal(repaired, d.avatarIdList);
        Assert.Equal(new[] { 3 }, d.newAvatarIdList);
    }

    [Fact]
    public void A_record_without_a_pet_choice_gets_no_pet()
    {
        using var t = Host(Sheet);
        var d = new GameData { petId = 0 };
        d.OnDeserialized(Sheet);
        Assert.Equal(Const.DefaultPetId, d.petId);
    }
}
