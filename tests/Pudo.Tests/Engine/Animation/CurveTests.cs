/*
 * Pins the numbers behind animation curves: single easing functions, interpolation between the
 * keys of a Curve, and the rest values that ready-made JuiceClips must begin and end on. The first
 * two tests are tables of inputs and expected results; the third walks through the tracks of seven
 * clips.
 */
using Pudo.Engine;

namespace Pudo.Tests.Engine.Animation;

public class CurveTests
{
    /// <summary>
    /// The in-out rows show two mirrored halves: at 0.25 the result is 2 × 0.25² = 0.125, at 0.75
    /// it is 1 - 0.125 = 0.875. Step holds 0 until t reaches 1.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.Step, 0.99f, 0f)]
    [InlineData(Ease.Step, 1f, 1f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.Smooth, 0.25f, 0.15625f)]
    [InlineData(Ease.OutBack, 1f, 1f)]
    [InlineData(Ease.OutBounce, 0f, 0f)]
    public void Easing_table(Ease ease, float t, float expected)
        => Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), 4);

    [Theory]
    [InlineData(-1f, 2f)]     // before the first key: the first value
    [InlineData(0.5f, 2f)]
    [InlineData(1.25f, 3f)]   // linear 2 → 4 halfway
    [InlineData(2f, 4f)]
    [InlineData(2.5f, 4.25f)] // arriving at 5 with in-quad: 4 + 1 × 0.25
    [InlineData(3f, 5f)]
    [InlineData(9f, 5f)]      // after the last key: the last value
    public void Curve_keys_interpolate_by_the_ease_of_the_key_they_arrive_at(float time, float expected)
    {
        var c = new Curve(0.5f, 2).To(3f, 5f, Ease.InQuad).To(2f, 4f); // out of order on purpose
        Assert.Equal(expected, c.Evaluate(time), 4);
        // The time of the latest key, not the 2 of the key added last.
        Assert.Equal(3f, c.Duration);
    }

    [Fact]
    public void Juice_clips_start_and_end_at_rest()
    {
        var clips = new[]
        {
            JuiceClips.SquashAndStretch(anchorHeight: 1), JuiceClips.Wobble(), JuiceClips.RotationWobble(), JuiceClips.Bounce(),
            JuiceClips.Pulse(), JuiceClips.Shake(), JuiceClips.Bob(),
        };
        foreach (var clip in clips)
            foreach (var track in clip.Tracks)
            {
                var c = ((TransformTrack)track).Curve;
                // A scale track multiplies, so it rests at 1; position and rotation tracks add, so
                // they rest at 0.
                float rest = track is TransformTrack { Property: TransformProperty.ScaleX or TransformProperty.ScaleY or TransformProperty.Scale } ? 1 : 0;
                Assert.Equal(rest, c.Evaluate(0), 4);
                Assert.Equal(rest, c.Evaluate(clip.Length), 4);
            }
    }
}
