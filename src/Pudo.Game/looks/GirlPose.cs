namespace Pudo.Game.Looks;

/// <summary>The girl's painted poses; the avatar animator switches between them.</summary>
public enum GirlPose { Stand, Blink, Jump, Land, Hit, Cheer }

public enum LegPose { Stand, Tuck, Crouch, Kick, Apart }

/// <summary>
/// How a pose holds the body: arm angles in degrees from hanging straight down (positive
/// swings outward and up), elbow bends, the legs, how far the upper body sinks, the face,
/// how much the hair and skirt lift.
/// </summary>
public readonly record struct PoseShape(
    float ArmL, float ArmR, float ElbowL, float ElbowR, LegPose Legs, float Drop,
    EyeStyle Eyes, MouthStyle Mouth, float HeadX = 0, float Flow = 0, float Flare = 0, bool Sweat = false, bool Sparkles = false)
{
    public static PoseShape For(GirlPose pose) => pose switch
    {
        GirlPose.Blink => new(14, 14, 6, 6, LegPose.Stand, 0, EyeStyle.Closed, MouthStyle.Smile),
        GirlPose.Jump => new(128, 128, -22, -22, LegPose.Tuck, -2, EyeStyle.Happy, MouthStyle.Open, Flow: 1f, Flare: 0.22f),
        GirlPose.Land => new(78, 78, 30, 30, LegPose.Crouch, 11, EyeStyle.Closed, MouthStyle.Grin, Flow: -0.3f, Flare: 0.12f),
        GirlPose.Hit => new(128, 100, -40, 30, LegPose.Kick, 2, EyeStyle.Cross, MouthStyle.Wavy, HeadX: -4, Flow: 0.55f, Flare: 0.1f, Sweat: true),
        GirlPose.Cheer => new(22, 160, 10, -18, LegPose.Apart, 0, EyeStyle.Wink, MouthStyle.Open, Flare: 0.05f, Sparkles: true),
        _ => new(14, 14, 6, 6, LegPose.Stand, 0, EyeStyle.Big, MouthStyle.Smile),
    };
}
