/*
 * Checks that back presses run registered actions newest first, one per press, and reach the
 * generic action only when none is left. Each test builds its manager through Make and reads the
 * outcome from a shared log, where the order of entries is the order of calls.
 */
using Pudo.Engine;
using Pudo.Game.App;
using Pudo.Tests.Support;

namespace Pudo.Tests.App;

public class BackButtonTests
{
    private static BackButtonManager Make(List<string> log)
    {
        var b = new SceneObject("DontDestroyObject").AddComponent<BackButtonManager>();
        b.SetGenericAction(() => log.Add("generic"));
        return b;
    }

    [Fact]
    public void The_back_key_pops_the_newest_action_and_falls_back_to_the_generic_one()
    {
        using var t = new TestHost();
        var log = new List<string>();
        var b = Make(log);
        b.SetAction(() => log.Add("first"));
        b.SetAction(pressed => log.Add("second:" + pressed));
        t.Host.Input.PressBack(); t.Frame();
        t.Host.Input.PressBack(); t.Frame();
        t.Host.Input.PressBack(); t.Frame();
        t.Frame(); // no press: nothing
        Assert.Equal(new[] { "second:True", "first", "generic" }, log);
    }

    [Fact]
    public void Disabled_back_key_is_ignored_and_empty_pops_do_nothing()
    {
        using var t = new TestHost();
        var log = new List<string>();
        var b = Make(log);
        b.SetDisable();
        t.Host.Input.PressBack(); t.Frame();
        Assert.Empty(log);
        b.SetEnable();
        // With nothing registered, neither call may log anything. The single "generic" below must
        // come from the key press, so a direct pop does not fall back to the generic action.
        b.DestroyOneAction();
        b.PopAction(true);
        t.Host.Input.PressKey("ESCAPE"); t.Frame();
        Assert.Equal(new[] { "generic" }, log);
    }

    [Fact]
    public void Removing_an_entry_by_identity_leaves_the_others()
    {
        using var t = new TestHost();
        var log = new List<string>();
        var b = Make(log);
        Action lower = () => log.Add("lower");
        Action upper = () => log.Add("upper");
        b.SetAction(lower);
        b.SetAction(upper);
        Assert.True(b.RemoveAction(lower));
        Assert.False(b.RemoveAction(lower));
        b.PopAction(true);
        // Only one entry was left, so this second pop finds nothing and adds nothing.
        b.PopAction(true);
        Assert.Equal(new[] { "upper" }, log);
    }
}
