/*
 * Checks when an avatar item counts as earned, and what the collection shows about it: progress,
 * condition text, colours and the angel flag. Most tests fill a GameData through AllCounters,
 * change one counter, and ask an item from CatalogueFixture about it. Pet eggs and the default
 * gift also depend on services, which are set on a TestHost before the item is asked. The host has
 * to be created first and stay alive while items are queried.
 */
using Pudo.Engine;
using Pudo.Game;
using Pudo.Game.Data;
using Pudo.Game.Lang;
using Pudo.Game.Services;
using Pudo.Tests.Lang;
using Pudo.Tests.Support;
using static Pudo.Game.AcquisitionCondition;

namespace Pudo.Tests.Collection;

public class AvatarConditionTests
{
    // Each threshold condition with the one counter it reads.
    private static readonly Dictionary<AcquisitionCondition, Action<GameData, int>> Counters = new()
    {
        [PlayDays] = (d, n) => d.dailyLoginCount = n,
        [HighScore] = (d, n) => d.highScore = n,
        [TotalScore] = (d, n) => d.totalScore = n,
        [PlayCount] = (d, n) => d.playCount = n,
        [GachaCount] = (d, n) => d.gachaCount = n,
        [AdCount] = (d, n) => d.adCount = n,
        [GravityPlayCount] = (d, n) => d.gravityPlayCount = n,
    };

    /// <summary>
    /// gravityHighScore is set apart because no entry in Counters reads it; the gravity pet egg
    /// does.
    /// </summary>
    private static GameData AllCounters(int n)
    {
        var d = new GameData();
        foreach (var set in Counters.Values) set(d, n);
        d.gravityHighScore = n;
        return d;
    }

    private static AvatarData Item(AcquisitionCondition c, int value) => CatalogueFixture.Row(5, c, value);

    /// <summary>
    /// The rows come from the keys of Counters, so a condition added there is tested without
    /// further work.
    /// </summary>
    public static TheoryData<AcquisitionCondition> ThresholdConditions => new(Counters.Keys);

    [Theory]
    [MemberData(nameof(ThresholdConditions))]
    public void A_threshold_is_met_at_its_value_by_its_own_counter_only(AcquisitionCondition c)
    {
        using var t = new TestHost();
        var item = Item(c, 25);
        // The other counters stand at 1000, far over the target of 25, so an item reading the
        // wrong one would be granted here.
        var below = AllCounters(1000);
        Counters[c](below, 24);
        Assert.False(item.CheckGetAvatar(below));

        // Now the other counters fall one short and its own is exactly 25: the target itself is
        // enough, and no other counter may hold the item back.
        var at = AllCounters(24);
        Counters[c](at, 25);
        Assert.True(item.CheckGetAvatar(at));
    }

    [Theory]
    [InlineData(Default)]
    [InlineData(Gacha)]
    [InlineData(AdRewardPudo)]
    [InlineData(OwnedAtStart)]
    [InlineData(Mission)]
    [InlineData(LimitActivityTotalScore)]
    [InlineData(LimitActivityVideoCount)]
    [InlineData(LimitActivityPlayCount)]
    [InlineData(NotAvailable)]
    [InlineData(PetEgg)]
    [InlineData(EnglishDefault)]
    public void Conditions_no_counter_grants_are_never_met(AcquisitionCondition c)
    {
        // No pet record and no online parameter: even a pet egg and the default gift stay shut.
        using var t = new TestHost();
        // With a target of 0 and counters at a million, any comparison with a counter would
        // succeed, so a refusal shows that none decides alone.
        Assert.False(Item(c, 0).CheckGetAvatar(AllCounters(1_000_000)));
    }

    /// <summary>
    /// The switch is on for the value "1" and for none of the others tried, however many rounds
    /// were played; with it on, the fourth round is enough for a target of 4.
    /// </summary>
    [Theory]
    [InlineData("1", 4, true)]
    [InlineData("1", 3, false)]
    [InlineData("0", 99, false)]
    [InlineData("2", 99, false)]
    [InlineData("on", 99, false)]
    [InlineData(null, 99, false)]
    public void The_default_gift_needs_its_online_switch_and_the_play_count(string? param, int plays, bool met)
    {
        using var t = new TestHost();
        var values = new Dictionary<string, string>();
        // A null row leaves the key out altogether, which tests a missing parameter rather than an
        // odd value.
        if (param != null) values["piza_default"] = param;
        t.Host.SetService<IOnlineParameters>(new FixedOnlineParameters(values));
        var d = AllCounters(0);
        d.playCount = plays;
        Assert.Equal(met, Item(EnglishDefault, 4).CheckGetAvatar(d));
    }

    [Fact]
    public void A_pet_egg_follows_its_pet_record_and_shows_the_gravity_gauge()
    {
        using var t = new TestHost();
        // Three cases: a gravity record with target 40, a record of another kind with target 10,
        // and, for 2009, no record at all.
        t.Host.SetService<IPetEggRules>(new FixedPetEggRules(new()
        {
            [2006] = new PetEggRule(PetEggRule.Gravity, 40),
            [2008] = new PetEggRule(2, 10),
        }));
        var gravityPet = CatalogueFixture.Row(2006, PetEgg);
        var randomPet = CatalogueFixture.Row(2008, PetEgg);
        var noRecord = CatalogueFixture.Row(2009, PetEgg);
        var d = AllCounters(0);

        d.gravityHighScore = 39;
        Assert.False(gravityPet.CheckGetAvatar(d));
        Assert.Equal("39/40", gravityPet.GetAcquisitionConditionProgressText(d));
        Assert.Equal(39 / 40f, gravityPet.GetAcquisitionConditionProgress(d), 5);
        d.gravityHighScore = 40;
        Assert.True(gravityPet.CheckGetAvatar(d));

        // 1000 is past both targets, so the refusals below come from the record's kind or its
        // absence, not from a low score.
        d.gravityHighScore = 1000;
        foreach (var item in new[] { randomPet, noRecord })
        {
            Assert.False(item.CheckGetAvatar(d));
            Assert.Equal("", item.GetAcquisitionConditionProgressText(d));
            // Negative progress means there is no gauge to show, unlike 0, which is a gauge at its
            // start.
            Assert.True(item.GetAcquisitionConditionProgress(d) < 0);
        }
    }

    /// <summary>
    /// Progress is not capped: 250 of 100 gives 2.5. A target of 0 gives 1 instead of a division by
    /// zero, and conditions without a counter give -1 with an empty text.
    /// </summary>
    [Theory]
    [InlineData(HighScore, 30, 120, "30/120", 0.25f)]
    [InlineData(TotalScore, 250, 100, "250/100", 2.5f)]
    [InlineData(PlayDays, 3, 7, "3/7", 3 / 7f)]
    [InlineData(GravityPlayCount, 0, 10, "0/10", 0f)]
    [InlineData(PlayCount, 0, 0, "0/0", 1f)]
    [InlineData(Gacha, 5, 5, "", -1f)]
    [InlineData(EnglishDefault, 5, 5, "", -1f)]
    [InlineData(LimitActivityTotalScore, 5, 5, "", -1f)]
    public void Progress_is_the_counter_over_the_target_for_threshold_conditions(AcquisitionCondition c, int counter, int value, string text, float progress)
    {
        using var t = new TestHost();
        var d = AllCounters(counter);
        var item = Item(c, value);
        Assert.Equal(text, item.GetAcquisitionConditionProgressText(d));
        Assert.Equal(progress, item.GetAcquisitionConditionProgress(d), 5);
    }

    [Theory]
    [InlineData(Default, "Yours from the start")]
    [InlineData(Gacha, "Get it from the gacha")]
    [InlineData(PlayDays, "Log in on 7 days")]
    [InlineData(HighScore, "Score 7 in one round")]
    [InlineData(AdCount, "Watch 7 videos")]
    [InlineData(AdRewardPudo, "Land on its special Pudo in a round")]
    [InlineData(OwnedAtStart, "A welcome gift")]
    [InlineData(Mission, "Clear a mission to get it")]
    [InlineData(LimitActivityTotalScore, "Reach 7 in the limited-time event")]
    [InlineData(LimitActivityPlayCount, "Reach 7 in the limited-time event")]
    [InlineData(GravityPlayCount, "Play Gravity Mode 7 times")]
    [InlineData(PetEgg, "Hatches from an egg")]
    [InlineData(EnglishDefault, "Play 7 rounds")]
    public void Condition_texts_say_how_to_earn_the_item_with_its_value(AcquisitionCondition c, string expected)
    {
        using var t = LangFixture.HostIn(LanguageDataType.English);
        // Counted before the lookup, so that errors logged while the host was set up don't fail
        // the row.
        int errors = t.Host.Log.Errors;
        Assert.Equal(expected, Item(c, 7).AcquisitionConditionText);
        Assert.Equal(errors, t.Host.Log.Errors);
    }

    [Fact]
    public void Every_condition_has_its_text_in_every_language()
    {
        // The conditions come from the enum, so a new one without a text fails here; the languages
        // are listed by hand, so a new one has to be added to be checked.
        foreach (var language in new[] { LanguageDataType.Japan, LanguageDataType.English, LanguageDataType.ChinaCn, LanguageDataType.ChinaTw })
        {
            using var t = LangFixture.HostIn(language);
            foreach (var c in Enum.GetValues<AcquisitionCondition>())
            {
                var text = Item(c, 7).AcquisitionConditionText;
                Assert.False(string.IsNullOrWhiteSpace(text), c + " has no text in " + language);
            }
            Assert.Equal(0, t.Host.Log.Errors);
        }
    }

    /// <summary>
    /// In the short form each digit is doubled: #F80 reads as FF, 88, 00, which is 255, 136, 0. A
    /// fourth pair is the alpha, so 80 gives 128. Spaces around the text and the case of letters
    /// don't matter, but a missing # or a wrong number of digits gives white.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 255, 128, 0, 255)]
    [InlineData("#ff800080", 255, 128, 0, 128)]
    [InlineData("#F80", 255, 136, 0, 255)]
    [InlineData("  #BDE6F5 ", 189, 230, 245, 255)]
    [InlineData("red", 255, 0, 0, 255)]
    [InlineData("Navy", 0, 0, 128, 255)]
    [InlineData("", 255, 255, 255, 255)]
    [InlineData(null, 255, 255, 255, 255)]
    [InlineData("#GG0000", 255, 255, 255, 255)]
    [InlineData("FF0000", 255, 255, 255, 255)]
    [InlineData("#12345", 255, 255, 255, 255)]
    [InlineData("reddish", 255, 255, 255, 255)]
    public void Colours_read_as_html_colours_and_anything_else_is_opaque_white(string? text, int r, int g, int b, int a)
    {
        // Both fields get the same text, nulls included, because they must follow the same reading
        // rule.
        var item = new AvatarData { defaultCameraColor = text!, feverSpriteColor = text! };
        foreach (var c in new[] { item.DefaultCameraColor, item.FeverSpriteColor })
            Assert.Equal((r, g, b, a), ((int)c.R8, (int)c.G8, (int)c.B8, (int)c.A8));
    }

    /// <summary>
    /// The match is on "engel" anywhere in the prefab name and is case-sensitive, so
    /// "Avatar_Engel_01" is not an angel.
    /// </summary>
    [Theory]
    [InlineData("Avatar_engel_01", true)]
    [InlineData("engel", true)]
    [InlineData("Avatar_Engel_01", false)]
    [InlineData("Avatar_angel", false)]
    public void Angel_avatars_are_told_by_their_asset_name(string prefab, bool angel)
        => Assert.Equal(angel, new AvatarData { prefabName = prefab }.IsAngel);
}
