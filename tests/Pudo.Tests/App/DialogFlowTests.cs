/*
 * Runs dialogs through the real chain of scene loader, transition manager, dialog queues and back
 * button, to check that they open, stack and close together. Boot registers a builder for each
 * scene needed, then loads the transition scene. After that, tests press back or call the managers
 * and step frames, because loads, hide animations and unloads need frames to finish. Each dialog
 * on screen is expected to hold one back action, which is why the tests count them.
 */
using Pudo.Engine;
using Pudo.Game.App;
using Pudo.Tests.Support;

namespace Pudo.Tests.App;

public class DialogFlowTests
{
    /// <summary>A dialog of the second queue, opened over the exit confirmation.</summary>
    private sealed class ItemDialog : DialogManagerParent
    {
        /// <summary>
        /// Static, so it outlives a single test. The tests that read it set it to 0 first.
        /// </summary>
        public static int Closed;
        protected override GameScenes DialogScene => GameScenes.GetAvatarDialog;
        /// <summary>
        /// Using the second queue lets this dialog show while the main queue is still occupied by
        /// the exit confirmation.
        /// </summary>
        protected override DialogQueue Queue => OverwrapDialogManager.Queue;
        protected internal override void Awake()
        {
            base.Awake();
            closedCallback = () => Closed++;
        }
    }

    private static TransitionManager Boot(TestHost t)
    {
        // Filled in by the scene builder when the transition scene is built, so it is still null
        // until that load has run. The caller gets it only after the frames below.
        TransitionManager? tm = null;
        t.Host.Scenes.Register(nameof(GameScenes.TransitionManager), _ => tm = new SceneObject("TransitionManager").AddComponent<TransitionManager>());
        t.Host.Scenes.Register(nameof(GameScenes.Main), _ => FadeManager.AddTo(autoFadeIn: false));
        t.Host.Scenes.Register(nameof(GameScenes.ApplicationExitConfirmDialog), ApplicationExitConfirmDialogManager.Build);
        t.Host.Scenes.Register(nameof(GameScenes.GetAvatarDialog), _ =>
        {
            var frame = UiFactory.Dialog("GetAvatarDialog", 600);
            var d = frame.Canvas.SceneObject.AddComponent<ItemDialog>();
            d.animatedPanel = frame.Panel.Transform;
        });
        InitializeAppSettings.Initialize(t.Host);
        t.Host.Scenes.LoadScene(nameof(GameScenes.TransitionManager));
        t.Frames(3);
        return tm!;
    }

    private static void Back(TestHost t) { t.Host.Input.PressBack(); t.Frame(); }

    [Fact]
    public void Back_on_an_empty_stack_opens_the_exit_confirmation_and_the_next_back_closes_it()
    {
        using var t = new TestHost();
        var tm = Boot(t);
        Back(t);
        t.Frames(2);
        Assert.True(tm.Exists(GameScenes.ApplicationExitConfirmDialog));
        Assert.True(DialogManager.isShowing);
        // The open dialog has put its own action on the stack, so the next press closes it instead
        // of asking for another confirmation.
        Assert.Equal(1, BackButtonManager.Instance!.Count);

        Back(t);
        t.Frames(30); // hide animation on real time, a frame, then the unload
        Assert.False(tm.Exists(GameScenes.ApplicationExitConfirmDialog));
        Assert.False(DialogManager.isShowing);
        Assert.Equal(0, BackButtonManager.Instance!.Count);
        Assert.Equal(0, t.Host.Log.Errors);
    }

    [Fact]
    public void One_back_press_with_two_dialogs_open_closes_only_the_top_one()
    {
        using var t = new TestHost();
        var tm = Boot(t);
        ItemDialog.Closed = 0;
        Back(t);
        t.Frames(2);
        OverwrapDialogManager.ShowDialog(() => tm.LoadSceneAdditive(GameScenes.GetAvatarDialog));
        t.Frames(2);
        // One entry for the exit confirmation and one for the item dialog above it.
        Assert.Equal(2, BackButtonManager.Instance!.Count);

        t.Host.Time.TimeScale = 0; // dialogs run on real time over a frozen round
        Back(t);
        t.Frames(30);
        // The press must take only the newest entry: the item dialog closes and frees its own
        // queue, while the confirmation keeps its scene, its back action and its place in the main
        // queue.
        Assert.Equal(1, ItemDialog.Closed);
        Assert.False(tm.Exists(GameScenes.GetAvatarDialog));
        Assert.True(tm.Exists(GameScenes.ApplicationExitConfirmDialog));
        Assert.Equal(1, BackButtonManager.Instance!.Count);
        Assert.True(DialogManager.isShowing);
        Assert.False(OverwrapDialogManager.isShowing);
    }

    [Fact]
    public void The_exit_confirmation_survives_a_full_scene_change_and_its_exit_button_quits()
    {
        using var t = new TestHost();
        var tm = Boot(t);
        Back(t);
        t.Frames(2);
        // A full change to Main would drop an ordinary additive scene, so the dialog still being
        // there shows that it was loaded as one to keep.
        tm.LoadScene(GameScenes.Main);
        t.Frames(3);
        Assert.True(tm.Exists(GameScenes.ApplicationExitConfirmDialog));
        var dialog = SceneObject.FindObjectOfType<ApplicationExitConfirmDialogManager>()!;
        dialog.OnExit();
        Assert.True(t.Host.QuitRequested);
    }

    [Fact]
    public void Hiding_twice_runs_the_closing_steps_once()
    {
        using var t = new TestHost();
        var tm = Boot(t);
        ItemDialog.Closed = 0;
        OverwrapDialogManager.ShowDialog(() => tm.LoadSceneAdditive(GameScenes.GetAvatarDialog));
        t.Frames(2);
        var d = SceneObject.FindObjectOfType<ItemDialog>()!;
        d.Hide();
        // Called again with no frame in between, while the first hide is still under way. The
        // closed callback must still run just once.
        d.Hide();
        t.Frames(30);
        Assert.Equal(1, ItemDialog.Closed);
    }
}
