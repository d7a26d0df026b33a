/*
 * Checks who receives a press: a button, a blocker above it, a list that takes the drag, or the
 * world behind the interface. Build sets up a world object that counts taps and a button that
 * counts clicks, and both counts are compared after the input has played. InjectPress needs two
 * frames for a whole click, the press in the first and the release in the second. Gesture and
 * Pointer spell out the pointer's path frame by frame.
 */
using System.Numerics;
using Pudo.Engine;

namespace Pudo.Tests.Engine.UI;

public class UiHitTestTests
{
    /// <summary>
    /// The button is 200×80 around this point, so it covers x 170..370 and y 440..520. Outside lies
    /// well above it.
    /// </summary>
    private static readonly Vector2 ButtonCenter = new(270, 480);
    private static readonly Vector2 Outside = new(270, 150);

    /// <summary>A world object that counts taps in the play area, as the round's tap action does.</summary>
    private sealed class TapCounter : Component
    {
        /// <summary>
        /// Goes up once for each frame in which the input reports a play area tap, so a tap
        /// reported for two frames would show as 2.
        /// </summary>
        public int Taps;
        protected internal override void Update() { if (Host.Input.PlayAreaTap) Taps++; }
    }

    private sealed class Scene
    {
        public TapCounter World = null!;
        public Button Button = null!;
        public int Clicks;
    }

    /// <summary>
    /// Needs a live fixture, because the objects are created in the current host. The click handler
    /// captures s, so clicks are counted on the returned scene.
    /// </summary>
    private static Scene Build(UiFixture f)
    {
        var s = new Scene { World = new SceneObject("World").AddComponent<TapCounter>() };
        var canvas = UiFactory.Canvas("Main");
        s.Button = UiFactory.Button(canvas.Transform, "Start", () => s.Clicks++, UiAnchor.Center, Vector2.Zero, new Vector2(200, 80));
        return s;
    }

    [Fact]
    public void A_press_on_a_button_is_taken_by_the_interface_and_never_reaches_the_world()
    {
        using var f = new UiFixture();
        var s = Build(f);

        f.Input.InjectPress(ButtonCenter);
        f.Frame();
        Assert.True(f.Input.PressConsumedByUI);
        Assert.False(f.Input.PlayAreaTap);
        Assert.Equal(0, s.Clicks); // clicks come on release
        f.Frame();
        Assert.Equal(1, s.Clicks);
        Assert.Equal(0, s.World.Taps);

        f.Input.InjectPress(Outside);
        f.Frames(2);
        // Two frames ran but the tap counts once, and the click count stays at 1 from the first
        // press.
        Assert.Equal(1, s.World.Taps);
        Assert.Equal(1, s.Clicks);
        Assert.Empty(f.Ui.ElementsAt(Outside));
        // The label passes its press to the button; only the button's image is a target.
        Assert.Equal(new[] { s.Button.TargetGraphic }, f.Ui.ElementsAt(ButtonCenter));
    }

    [Fact]
    public void A_dialog_blocker_above_takes_the_press_unless_its_group_lets_presses_through()
    {
        using var f = new UiFixture();
        // The dialog canvas is made first: its higher sort order, not its age, puts it on top.
        var dialog = UiFactory.Canvas("Dialog", sortOrder: 10);
        var blocker = UiFactory.Blocker(dialog.Transform);
        var s = Build(f);

        // ElementsAt lists the topmost element first, so index 0 is the one that gets the press.
        Assert.Same(blocker, f.Ui.ElementsAt(ButtonCenter)[0]);
        Assert.False(f.Ui.Reaches(s.Button));
        f.Input.InjectPress(ButtonCenter);
        f.Frame();
        Assert.True(f.Input.PressConsumedByUI);
        f.Frame();
        // The blocker swallows the press: neither the button below nor the world hears of it.
        Assert.Equal(0, s.Clicks);
        Assert.Equal(0, s.World.Taps);

        // The group sits on the dialog's canvas and so covers the blocker under it. The same press
        // now falls through to the button.
        dialog.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Assert.True(f.Ui.Reaches(s.Button));
        f.Input.InjectPress(ButtonCenter);
        f.Frames(2);
        Assert.Equal(1, s.Clicks);
    }

    /// <summary>
    /// The paths show that both ends count: the press must start on the button and the release must
    /// land on it. What happens in between does not matter here.
    /// </summary>
    public static TheoryData<Vector2[], int> Gestures => new()
    {
        { new[] { ButtonCenter, ButtonCenter + new Vector2(20, 10) }, 1 },              // let go inside
        { new[] { ButtonCenter, Outside }, 0 },                                         // dragged off and let go
        { new[] { Outside, ButtonCenter }, 0 },                                         // pressed elsewhere, let go on it
        { new[] { ButtonCenter, Outside, ButtonCenter }, 1 },                           // off and back before letting go
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void A_click_fires_only_on_release_over_the_pressed_button(Vector2[] path, int clicks)
    {
        using var f = new UiFixture();
        var s = Build(f);
        f.Gesture(path);
        Assert.Equal(clicks, s.Clicks);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("group")]
    public void A_switched_off_button_still_takes_the_press_but_does_not_click(string how)
    {
        using var f = new UiFixture();
        var s = Build(f);
        if (how == "button") s.Button.Interactable = false;
        else s.Button.Transform.Parent!.SceneObject.AddComponent<CanvasGroup>().Interactable = false;

        f.Input.InjectPress(ButtonCenter);
        f.Frame();
        Assert.True(f.Input.PressConsumedByUI);
        // A scale of 1 while the press is held shows that the pressed look is withheld too.
        Assert.Equal(1f, s.Button.VisualScale);
        f.Frame();
        Assert.Equal(0, s.Clicks);
        Assert.Equal(0, s.World.Taps);
    }

    [Fact]
    public void The_pressed_look_shrinks_and_tints_while_held_and_comes_back_after_release()
    {
        using var f = new UiFixture();
        var s = Build(f);
        var image = s.Button.TargetGraphic!;

        f.Pointer(ButtonCenter, true);
        // The scale is already down after the first frame, while the tint is read only after ten
        // more, which leaves it time to fade.
        Assert.Equal(0.95f, s.Button.VisualScale, 3);
        f.Frames(10);
        Assert.True(image.StateTint.r < 1f);
        Assert.Equal(Color.white, image.Color); // the colour itself is left for tweens

        f.Pointer(ButtonCenter, false);
        f.Frames(15);
        Assert.Equal(1f, s.Button.VisualScale, 3);
        // Compared without tolerance, so the tint must land on white and not just come near it.
        Assert.Equal(Color.white, image.StateTint);
    }

    /// <summary>
    /// Sits on the button's parent and counts the drag calls that reach it from a press on the
    /// button.
    /// </summary>
    private sealed class DragProbe : Component, IDragHandler, IBeginDragHandler, IEndDragHandler
    {
        public int Begins, Drags, Ends;
        public void OnBeginDrag(PointerEventData e) => Begins++;
        public void OnDrag(PointerEventData e) => Drags++;
        public void OnEndDrag(PointerEventData e) => Ends++;
    }

    [Fact]
    public void A_drag_taken_by_a_list_under_the_button_cancels_the_click()
    {
        using var f = new UiFixture();
        var canvas = UiFactory.Canvas();
        var list = UiFactory.Rect(canvas.Transform, "List");
        var probe = list.SceneObject.AddComponent<DragProbe>();
        int clicks = 0;
        UiFactory.Button(list, "Item", () => clicks++, UiAnchor.Center, Vector2.Zero, new Vector2(200, 80));

        // Small wobbles stay a tap.
        f.Gesture(ButtonCenter, ButtonCenter + new Vector2(3, 0));
        Assert.Equal(1, clicks);
        Assert.Equal(0, probe.Begins);

        // The path ends 5 px from its start and still on the button, so a check of the release
        // point alone would give a click. The drag that began on the way is what cancels it.
        f.Gesture(ButtonCenter, ButtonCenter + new Vector2(15, 0), ButtonCenter + new Vector2(30, 0), ButtonCenter + new Vector2(5, 0));
        Assert.Equal(1, clicks);
        // One begin, a drag for each of the three moves (to 15, 30 and 5), and one end. The
        // release happens at the last point and adds no drag.
        Assert.Equal((1, 3, 1), (probe.Begins, probe.Drags, probe.Ends));
    }
}
