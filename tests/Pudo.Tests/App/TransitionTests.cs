/*
 * Checks how TransitionManager loads, keeps and unloads scenes, and the game model it sets on the
 * way. Boot gives nearly every scene name a builder that makes one object called "root of" plus
 * the name, so a test can compare the manager's own list with the objects that really exist. Loads
 * and unloads complete on later frames, so the number of frames stepped between calls is part of
 * each case.
 */
using Pudo.Engine;
using Pudo.Game.App;
using Pudo.Game.Round;
using Pudo.Tests.Support;

namespace Pudo.Tests.App;

public class TransitionTests
{
    private static TransitionManager Boot(TestHost t)
    {
        foreach (var name in Enum.GetNames<GameScenes>())
        {
            // Registered separately below, because this scene needs the real component and not
            // just a named root object.
            if (name == nameof(GameScenes.TransitionManager)) continue;
            string n = name;
            t.Host.Scenes.Register(n, _ => new SceneObject("root of " + n));
        }
        TransitionManager? tm = null;
        t.Host.Scenes.Register(nameof(GameScenes.TransitionManager), _ => tm = new SceneObject("TransitionManager").AddComponent<TransitionManager>());
        t.Host.Scenes.LoadScene(nameof(GameScenes.TransitionManager));
        t.Frames(3); // Start loads Main, which completes a frame later
        return tm!;
    }

    [Fact]
    public void Booting_loads_main_and_makes_it_active()
    {
        using var t = new TestHost();
        var tm = Boot(t);
        Assert.Equal(new[] { (SceneType.Default, GameScenes.Main) }, tm.LoadedScenes);
        Assert.Equal("Main", t.Host.Scenes.ActiveScene!.Name);
    }

    [Fact]
    public void A_full_change_keeps_manual_scenes_and_drops_the_rest()
    {
        using var t = new TestHost();
        var tm = Boot(t);
        tm.LoadSceneAdditive(GameScenes.ApplicationExitConfirmDialog, SceneType.ManualUnloadOnly);
        tm.LoadSceneAdditive(GameScenes.ContinueDialog);
        Assert.False(tm.Exists(GameScenes.ContinueDialog)); // only once the load has completed
        t.Frame();
        Assert.True(tm.Exists(GameScenes.ContinueDialog));

        tm.LoadScene(GameScenes.Main);
        t.Frames(2);
        // The kept scene comes first because its entry stays in the list, and the new Main is
        // added after it. The default Main from boot and the dialog are both gone.
        Assert.Equal(new[] { (SceneType.ManualUnloadOnly, GameScenes.ApplicationExitConfirmDialog), (SceneType.Default, GameScenes.Main) }, tm.LoadedScenes);
        Assert.NotNull(SceneObject.Find("root of ApplicationExitConfirmDialog"));
        Assert.Null(SceneObject.Find("root of ContinueDialog"));
        Assert.Equal(2, t.Host.Metrics.GcCount); // boot into Main, then the change
    }

    [Theory]
    [InlineData(GameScenes.Gravity, GameModel.Gravity)]
    [InlineData(GameScenes.Mission, GameModel.Mission)]
    [InlineData(GameScenes.Gacha, GameModel.Mission)] // unchanged from the scene before
    [InlineData(GameScenes.Main, GameModel.Default)]
    public void Loading_a_scene_sets_the_game_model(GameScenes scene, GameModel expected)
    {
        using var t = new TestHost();
        var tm = Boot(t);
        // Starting from Mission gives the Gacha row something to inherit: it expects Mission only
        // because loading Gacha leaves the model alone.
        tm.LoadScene(GameScenes.Mission);
        t.Frames(2);
        tm.LoadScene(scene);
        // No frame is stepped after the last LoadScene, so the model must already be set when that
        // call returns.
        Assert.Equal(expected, PudoSettings.Instance.gameModel);
    }

    [Fact]
    public void A_dialog_still_loading_when_the_full_scene_changes_never_appears()
    {
        using var t = new TestHost();
        var tm = Boot(t);
        tm.LoadSceneAdditive(GameScenes.ContinueDialog);
        // Both loads are requested in the same frame, so the dialog is still pending when the full
        // change arrives and must be dropped, not added to the new scene.
        tm.LoadScene(GameScenes.Gacha);
        t.Frames(3);
        Assert.False(tm.Exists(GameScenes.ContinueDialog));
        Assert.Null(SceneObject.Find("root of ContinueDialog"));
        Assert.Equal(new[] { (SceneType.Default, GameScenes.Gacha) }, tm.LoadedScenes);
    }

    [Fact]
    public void A_late_unload_removes_only_its_own_copy()
    {
        using var t = new TestHost();
        var tm = Boot(t);
        tm.LoadSceneAdditive(GameScenes.ContinueDialog);
        t.Frame();
        tm.UnloadScene(GameScenes.ContinueDialog);
        tm.LoadSceneAdditive(GameScenes.ContinueDialog); // a new copy asked for before the unload finished
        // Enough for the old copy's unload and the new copy's load to finish. An unload that went
        // by name alone could take the new copy with it, so both the list and the root object are
        // checked.
        t.Frames(2);
        Assert.True(tm.Exists(GameScenes.ContinueDialog));
        Assert.NotNull(SceneObject.Find("root of ContinueDialog"));
    }
}
