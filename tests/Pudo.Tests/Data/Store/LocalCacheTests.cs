/*
 * Checks the cache that holds values of any type by tag, in memory and for one run only. The tests
 * save, replace, load and remove entries, and then start a second host to show that nothing
 * carries over.
 */
using Pudo.Game.Data;
using Pudo.Tests.Support;

namespace Pudo.Tests.Data.Store;

public class LocalCacheTests
{
    [Fact]
    public void Tags_hold_any_value_for_the_run()
    {
        using var t = new TestHost();
        Assert.Null(LocalCacheManager.Load<Exception?>("ExceptionMain", null));
        var error = new IOException("disk full");
        LocalCacheManager.Save("ExceptionMain", error);
        Assert.Same(error, LocalCacheManager.Load<Exception?>("ExceptionMain", null));

        Action closed = () => { };
        LocalCacheManager.Save("closed", closed);
        LocalCacheManager.Save(Const.AdRewardAvatarPlayCountCacheTag, 12);
        // A null is stored as an entry of its own: Load returns null without throwing, and Exists
        // is true.
        LocalCacheManager.Save("nothing", null);
        Assert.Same(closed, LocalCacheManager.Load<Action>("closed"));
        Assert.Equal(12, LocalCacheManager.Load(Const.AdRewardAvatarPlayCountCacheTag, 0));
        Assert.Null(LocalCacheManager.Load<string>("nothing"));
        Assert.True(LocalCacheManager.Exists("nothing"));

        LocalCacheManager.Save(Const.AdRewardAvatarPlayCountCacheTag, 13);   // replaces
        Assert.Equal(13, LocalCacheManager.Load<int>(Const.AdRewardAvatarPlayCountCacheTag));
        Assert.Equal(5, LocalCacheManager.Load("closed", 5));                 // another type: the default
        // Without a default there is nothing to fall back on, so a value of another type throws,
        // as does a missing tag below.
        Assert.Throws<InvalidCastException>(() => LocalCacheManager.Load<int>("closed"));

        Assert.True(LocalCacheManager.Remove("closed"));
        Assert.False(LocalCacheManager.Remove("closed"));
        Assert.Throws<KeyNotFoundException>(() => LocalCacheManager.Load<Action>("closed"));
        LocalCacheManager.Clear();
        Assert.False(LocalCacheManager.Exists("ExceptionMain"));
    }

    [Fact]
    public void Each_run_has_its_own_cache_and_run_values()
    {
        using (new TestHost())
        {
            LocalCacheManager.Save("x", 1);
            Const.RocketContinuePudoCount = 35;
        }
        using (new TestHost())
        {
            Assert.False(LocalCacheManager.Exists("x"));
            // The 35 set in the first run is gone, and the new run starts again from 20.
            Assert.Equal(20, Const.RocketContinuePudoCount);
        }
    }
}
