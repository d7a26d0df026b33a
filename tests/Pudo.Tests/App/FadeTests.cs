/*
 * Checks the full-screen curtain of FadeManager and the sprite cross-fade of CustomFadeMaterial by
 * stepping frames and reading the resulting alpha or blend. Alpha 1 is a closed curtain and 0 an
 * open one. The frame counts follow from a step of 1/60 second, so a change to the test host's
 * step would upset them.
 */
using Pudo.Engine;
using Pudo.Game.App;
using Pudo.Tests.Support;

namespace Pudo.Tests.App;

public class FadeTests
{
    [Fact]
    public void Fade_in_follows_real_time_and_calls_back_once()
    {
        using var t = new TestHost();
        var f = FadeManager.AddTo(autoFadeIn: false);
        Assert.Equal(0, t.Host.Drawing.FadeAlpha);
        int calls = 0;
        f.FadeIn(0.5f, () => calls++);
        t.Host.Time.TimeScale = 0; // a frozen round does not hold the curtain
        // 15 frames are 0.25 seconds, half of the 0.5 second fade, hence the alpha of 0.5.
        t.Frames(15);
        Assert.Equal(0.5f, f.fadeAlpha, 3);
        Assert.True(f.IsFading);
        // Now 36 frames or 0.6 seconds in, past the end of the fade. The further frames below show
        // that the callback does not repeat.
        t.Frames(21);
        Assert.False(f.IsFading);
        Assert.Equal(0f, t.Host.Drawing.FadeAlpha);
        t.Frames(5);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Fade_out_of_zero_ends_on_its_first_pass()
    {
        using var t = new TestHost();
        var f = FadeManager.AddTo(autoFadeIn: false);
        bool done = false;
        f.FadeOut(0, () => done = true);
        t.Frame();
        Assert.True(done);
        Assert.Equal(1f, t.Host.Drawing.FadeAlpha);
    }

    [Fact]
    public void The_automatic_fade_in_opens_every_scene_but_never_swallows_an_early_fade_out()
    {
        using var t = new TestHost();
        var f = FadeManager.AddTo();
        Assert.Equal(1f, t.Host.Drawing.FadeAlpha);
        t.Frames(40);
        Assert.Equal(0f, t.Host.Drawing.FadeAlpha);

        SceneObject.DestroyImmediate(f.SceneObject);
        var g = FadeManager.AddTo();
        bool done = false;
        // Asked for before any frame has run, so the automatic fade-in has had no chance to start.
        // It must then give way, leaving the curtain closed.
        g.FadeOut(0.1f, () => done = true);
        t.Frames(40);
        Assert.True(done);
        Assert.Equal(1f, t.Host.Drawing.FadeAlpha);
    }

    [Fact]
    public void A_fade_that_replaces_a_scene_change_keeps_the_change()
    {
        using var t = new TestHost();
        var f = FadeManager.AddTo(autoFadeIn: false);
        var order = new List<string>();
        // Stand-in for the transition: the scene change is the replaced fade's callback.
        f.FadeOutToTransition(0.5f, GameScenes.Gacha);
        // About 0.08 of 0.5 seconds, so the first fade is still running when the next one replaces
        // it.
        t.Frames(5);
        f.FadeOut(0.2f, () => order.Add("second"));
        t.Frames(20);
        Assert.Equal(new[] { "second" }, order);
        // With no transition service the carried change logs that nothing was there to load.
        Assert.Contains(t.Host.Log.Recent, l => l.Text == "TransitionManager is nothing.");
    }

    [Fact]
    public void A_cross_fade_restarted_midway_continues_from_its_blend()
    {
        using var t = new TestHost();
        var go = new SceneObject("picture");
        var r = go.AddComponent<SpriteRenderer>();
        var img = new PixelImage(2, 2);
        var a = new Sprite("a", img); var b = new Sprite("b", img); var c = new Sprite("c", img);
        r.Sprite = a;
        var fade = go.AddComponent<CustomFadeMaterial>();
        fade.Change(b, 1f);
        t.Frames(30);
        // About half way from a to b. The restart towards c must not drop below this value, which
        // would show as a jump in the picture.
        float mid = r.TexLerp;
        Assert.InRange(mid, 0.3f, 0.7f);
        bool done = false;
        fade.Change(c, 1f, () => done = true);
        t.Frame();
        Assert.True(r.TexLerp >= mid);
        t.Frames(70);
        Assert.True(done);
        Assert.Same(c, r.Sprite);
        // Once finished, c is the base sprite and the blend is back at 0, ready for another
        // change.
        Assert.Equal(0, r.TexLerp);
    }
}
