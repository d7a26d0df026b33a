using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.Round;

/// <summary>
/// A hazard's early warning: while it is still beyond the edge of the play area and coming in,
/// a pulsing "!" sign stands at that edge at its height, so a player sees where it will enter.
/// The sign is a child of the hazard (a ghost hazard fades it with itself); its world place is
/// set every frame.
/// </summary>
public sealed class HazardWarning : Component
{
    /// <summary>How far inside the edge the sign's centre stands.</summary>
    public const float Inset = 0.5f;

    public Transform? sign;
    /// <summary>True while it flies towards the centre line from the left.</summary>
    public bool fromLeft;
    private bool alarmed;

    protected internal override void LateUpdate()
    {
        var s = sign;
        if (s == null) return;
        var cam = Camera.main;
        if (cam == null)
        {
            s.SceneObject.SetActive(false);
            return;
        }
        float edge = VisibleHalfWidth(cam);
        var p = Transform.Position;
        float cx = cam.Transform.Position.X;
        float side = fromLeft ? -1 : 1;
        // Shown only until the hazard itself comes into view on its own side.
        bool coming = side * (p.X - cx) > edge + HalfSize;
        if (s.SceneObject.ActiveSelf != coming) s.SceneObject.SetActive(coming);
        if (coming && !alarmed)
        {
            // One alarm per hazard, as its sign first goes up.
            alarmed = true;
            SpecialSound.SE(SpecialSound.Hazard);
        }
        if (coming) s.Position = new Vector3(cx + side * (edge - Inset), p.Y, 0);
    }

    /// <summary>Half the hazard's width: it counts as in view once its near edge is.</summary>
    public float HalfSize = 0.6f;

    /// <summary>Half the width the player sees: the portrait play area, or the window when narrower.</summary>
    public static float VisibleHalfWidth(Camera cam)
    {
        float play = cam.OrthographicSize * (ScreenState.ReferenceWidth / ScreenState.ReferenceHeight);
        return MathF.Min(cam.HalfWidth, play);
    }
}
