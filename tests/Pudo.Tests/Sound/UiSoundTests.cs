/*
 * Checks the default sounds heard when a player presses a button or flips a toggle. Presses go
 * through OnPointerClick, as a player's would, while Click stands for code pressing the button.
 * Results are read from the audio history as an ordered list of clip names.
 */
using Pudo.Engine;
using Pudo.Game.Autoplay;
using Pudo.Game.Sound;

namespace Pudo.Tests.Sound;

/// <summary>The interface's own sounds: every player click and toggle is heard, the right one.</summary>
public class UiSoundTests
{
    private static Button MakeButton(string name = "button")
        => new SceneObject(name, null, true).AddComponent<Button>();

    private static string[] Played(SoundFixture f) => f.Host.Audio.History.Where(r => r.Kind == "play").Select(r => r.Clip).ToArray();

    [Fact]
    public void A_click_sounds_the_click_or_the_cancel_and_a_button_with_its_own_sound_plays_only_that()
    {
        using var f = new SoundFixture();
        f.Register("Sounds/SE/button", 0.1f);
        f.Register("Sounds/SE/cancel", 0.1f);
        var plain = MakeButton();
        var declining = DeclineChoice.Mark(MakeButton("no"));
        var cancel = MakeButton("close");
        cancel.Feedback = ClickFeedback.Cancel;
        var silent = MakeButton("quiet");
        silent.Feedback = ClickFeedback.None;
        var own = MakeButton("own");
        own.SceneObject.AddComponent<ButtonEventReceiver>().clickSEFileName = "beep";
        f.Frames(1);

        var press = new PointerEventData();
        foreach (var b in new[] { plain, declining, cancel, silent, own }) b.OnPointerClick(press);
        // Five presses give four sounds: the marked decline button counts as a cancel, the one
        // with no feedback is silent, and the last plays its own beep without the default click.
        Assert.Equal(new[] { "button", "cancel", "cancel", "beep" }, Played(f));

        // A click from code is not a player's: no sound of its own.
        plain.Click();
        Assert.Equal(4, Played(f).Length);
    }

    [Fact]
    public void A_toggle_sounds_each_time_a_player_flips_it()
    {
        using var f = new SoundFixture();
        f.Register("Sounds/SE/toggle", 0.1f);
        var toggle = new SceneObject("toggle", null, true).AddComponent<Toggle>();
        f.Frames(1);
        toggle.OnPointerClick(new PointerEventData());
        // The second press switches the toggle off and must sound too, unlike a
        // ToggleEventReceiver, which stays quiet then.
        toggle.OnPointerClick(new PointerEventData());
        Assert.Equal(new[] { "toggle", "toggle" }, Played(f));
    }
}
