using Pudo.Engine;
using Pudo.Game.Round;
using Pudo.Tests.Support;

namespace Pudo.Tests.Special;

public class GhostFadeTests
{
    private sealed class Owner : Component { }

    /// <summary>A ghost-like object: a body and a face, the face tinted, so recorded colours differ.</summary>
    private static (Owner Owner, SpriteRenderer Body, SpriteRenderer Face) Make()
    {
        var root = new SceneObject("ghost");
        var owner = root.AddComponent<Owner>();
        var body = new SceneObject("Body", root.Transform).AddComponent<SpriteRenderer>();
        var face = new SceneObject("Face", root.Transform).AddComponent<SpriteRenderer>();
        face.Color = new Color(1f, 0.8f, 0.9f, 0.9f);
        return (owner, body, face);
    }

    public static TheoryData<bool, float, float, int, float> Cases => new()
    {
        // appearing, delay, duration, frames of 0.1 s, body alpha then
        { false, 0f, 1f, 0, 1f },          // no delay: the fade is under way at once (t = 0 now)
        { false, 0f, 1f, 1, 0.901f },      // ... and one frame later it has moved
        { false, 0f, 0f, 0, 0.01f },       // no duration: gone in one step, before any frame
        { true, 0f, 0f, 0, 1f },           // an appearing ghost with neither shows at once
        { true, 0.5f, 1f, 4, 0.01f },      // waiting out its delay it stays invisible
        { false, 0.5f, 1f, 4, 1f },        // ... and a disappearing one fully visible
        { true, 0.2f, 0f, 3, 1f },         // after the delay, a zero duration switches in one step
        { false, 0.2f, 1f, 30, 0.01f },    // a finished fade stays where it ended
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Fade_follows_delay_and_duration(bool appearing, float delay, float duration, int frames, float alpha)
    {
        using var t = new TestHost();
        var (owner, body, _) = Make();
        var fade = new GhostFade();
        fade.Begin(owner, appearing, delay, duration);
        t.Frames(frames, 0.1f);
        Assert.Equal(alpha, body.Color.a, 3);
    }

    [Fact]
    public void Stop_cancels_a_pending_fade_and_shows_every_part_as_recorded()
    {
        using var t = new TestHost();
        var (owner, body, face) = Make();
        var recordedFace = face.Color;
        var fade = new GhostFade();
        fade.Begin(owner, isInvisible: false, delay: 0f, duration: 0.5f);
        t.Frames(10, 0.1f);
        Assert.Equal(GhostFade.InvisibleColor.a, face.Color.a, 4);

        fade.Stop(owner);
        Assert.Equal(recordedFace, face.Color);
        Assert.Equal(Color.white, body.Color);

        // Stopped mid-way, nothing fades it again afterwards.
        fade.Begin(owner, isInvisible: true, delay: 0.1f, duration: 1f);
        t.Frames(3, 0.1f);
        fade.Stop(owner);
        Assert.False(fade.IsPending);
        t.Frames(20, 0.1f);
        Assert.Equal(recordedFace, face.Color);
    }

    [Fact]
    public void A_frozen_round_holds_the_fade()
    {
        using var t = new TestHost();
        var (owner, body, _) = Make();
        new GhostFade().Begin(owner, isInvisible: false, delay: 0f, duration: 1f);
        t.Host.Time.TimeScale = 0f;
        t.Frames(30, 0.1f);
        Assert.Equal(1f, body.Color.a, 3);
        t.Host.Time.TimeScale = 1f;
        t.Frames(5, 0.1f);
        Assert.Equal(Color.Lerp(Color.white, GhostFade.InvisibleColor, 0.5f).a, body.Color.a, 3);
    }
}
