/*
 * Supplies the catalogue tests with a host, sheet rows and a player record. Rows made by Row are
 * passed to Host, which serialises them to JSON and registers them as the avatar worksheet, while
 * Owning builds a record independently of the host. The two small classes at the end answer
 * lookups from dictionaries given by the test.
 */
using System.Text.Json;
using Pudo.Game;
using Pudo.Game.Data;
using Pudo.Game.Services;
using Pudo.Tests.Data.Store;
using Pudo.Tests.Support;

namespace Pudo.Tests.Collection;

/// <summary>A host whose "AvatarData" worksheet holds the given rows.</summary>
public static class CatalogueFixture
{
    /// <summary>
    /// The caller owns the returned host and must dispose it, as the tests do with a using
    /// declaration.
    /// </summary>
    public static TestHost Host(params AvatarData[] rows)
    {
        var t = new TestHost();
        t.Host.SetService(new BuildSettings(MemoryAssets.Key, ""));
        // The projection fixes which members reach the JSON, so a sheet column that a test newly
        // depends on must be added here.
        var json = JsonSerializer.Serialize(rows.Select(r => new { r.id, r.category, r.acquisitionCondition, r.value, r.prefabName, r.nameId }).ToArray());
        t.Host.SetService<IWorksheetAssets>(new MemoryAssets().Put(Const.AvatarDataSheet, json));
        return t;
    }

    /// <summary>
    /// The category follows the id, as in 999 for an avatar, 1000 for a background and 2000 for a
    /// pet.
    /// </summary>
    public static AvatarData Row(int id, AcquisitionCondition condition = AcquisitionCondition.Gacha, int value = 0)
        => new()
        {
            id = id,
            acquisitionCondition = (int)condition,
            value = value,
            category = (int)(id < 1000 ? AvatarCategory.Avatar : id < 2000 ? AvatarCategory.Background : AvatarCategory.Pet),
            prefabName = "Item_" + id,
            nameId = id,
        };

    public static GameData Owning(params int[] ids)
    {
        var d = new GameData { avatarIdArray = ids };
        d.PreDeserialize();
        return d;
    }
}

/// <summary>Online parameters set by the test.</summary>
public sealed class FixedOnlineParameters(Dictionary<string, string> values) : IOnlineParameters
{
    /// <summary>
    /// A key that is not in the dictionary gives null, not an exception.
    /// </summary>
    public string? Find(string key) => values.TryGetValue(key, out var v) ? v : null;
}

/// <summary>Pet records made up by the test: item id → how its egg is won.</summary>
public sealed class FixedPetEggRules(Dictionary<int, PetEggRule> rules) : IPetEggRules
{
    public PetEggRule? Find(AvatarData item) => rules.TryGetValue(item.id, out var r) ? r : null;
}
