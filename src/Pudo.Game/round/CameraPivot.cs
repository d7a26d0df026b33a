using System.Numerics;
using Pudo.Engine;
using Pudo.Game.Util;

namespace Pudo.Game.Round;

/// <summary>
/// The rig that carries the game camera: it climbs with the stack, zooms out for the result
/// view, fits the view to the window, and lets the background picture (a child of the rig)
/// slide down slowly as it climbs, so the sky seems far away.
/// </summary>
public sealed class CameraPivot : Component
{
    /// <summary>Height over width of the screens the view was laid out for (9:16 phones).</summary>
    public const float ReferenceRatio = 1.7786666f;

    public float cameraMoveTime = 0.2f;
    public float backgroundScrollMagnification = 0.01f;
    public float backgroundScrollMaxSize = -10f;
    /// <summary>Half the view's height in world units before the aspect correction.</summary>
    public float size = 6.67f;
    public Animator? animator;
    public Camera? targetCamera;
    public Transform? backgroundTransform;
    public float sizeMagnification = 1f;
    public float initializeSize;
    public float backgroundMagnification = 1f;
    /// <summary>Where the climbs so far are heading; unset until the first climb.</summary>
    public float? climbHeight;

    private CallHandle? moveHandle;
    private CallHandle? backgroundHandle;
    private int screenVersion = -1;

    public float Size => size;
    public float CameraMoveTime => cameraMoveTime;
    public float SizeMagnification => sizeMagnification;
    public Camera? Camera => targetCamera;
    public Animator? Animator => animator;

    /// <summary>The correction for a screen of that shape: 1 on the reference shape, below 1 on wider ones.</summary>
    public static float AspectMagnification(float width, float height) => height / width / ReferenceRatio;

    /// <summary>
    /// The screen shape the view fits. A desktop window keeps its play area portrait and shows
    /// the scene beyond it when wider, so only a window taller than the play area changes the view.
    /// </summary>
    public static float ViewMagnification(ScreenState screen)
        => AspectMagnification(ScreenState.ReferenceWidth, MathF.Max(ScreenState.ReferenceHeight, ScreenState.ReferenceWidth * screen.Height / screen.Width));

    protected internal override void Awake()
    {
        float m = ViewMagnification(Host.Screen);
        ApplyAspect(m);
        if (m < 1)
        {
            var p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(p.X, p.Y * m, p.Z);
        }
        screenVersion = Host.Screen.Version;
    }

    /// <summary>Sets the corrections for a magnification (the view's size and the background's scale follow each frame).</summary>
    public void ApplyAspect(float m)
    {
        sizeMagnification = m;
        initializeSize = size * m;
        backgroundMagnification = m < 1 ? m : 1f;
    }

    protected internal override void LateUpdate()
    {
        if (screenVersion != Host.Screen.Version)
        {
            screenVersion = Host.Screen.Version;
            ApplyAspect(ViewMagnification(Host.Screen));
        }
        float ortho = sizeMagnification * size;
        if (targetCamera != null) targetCamera.OrthographicSize = ortho;
        if (backgroundTransform != null && initializeSize > 0)
        {
            float k = ortho / initializeSize * backgroundMagnification;
            backgroundTransform.LocalScale = new Vector3(k, k, 1);
        }
    }

    public void ChangeSize(float value) => size = value;

    public void Climb(float diff) => Climb(diff, cameraMoveTime);

    /// <summary>
    /// Climbs by <paramref name="diff"/> from where the last climb was heading, so two quick
    /// landings reach the sum even while the first move is still running.
    /// </summary>
    public void Climb(float diff, float time)
    {
        float target = (climbHeight ?? Transform.Position.Y) + diff;
        climbHeight = target;
        Move(target, time);
        if (backgroundTransform == null) return;
        float bg = MathF.Max(backgroundScrollMaxSize, backgroundTransform.LocalPosition.Y - backgroundScrollMagnification * diff);
        MoveBackground(bg, time);
    }

    /// <summary>Eases the rig's height to <paramref name="height"/> over <paramref name="time"/> seconds.</summary>
    public void Move(float height, float time)
    {
        this.SafeStop(moveHandle);
        float from = Transform.Position.Y;
        moveHandle = this.CallLerp(time, t =>
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X, from + (height - from) * Easing.EaseInOutSinusoidal(Math.Clamp(t, 0f, 1f)), p.Z);
        });
    }

    /// <summary>Eases the background's local height the same way.</summary>
    public void MoveBackground(float localHeight, float time)
    {
        var bg = backgroundTransform;
        if (bg == null) return;
        this.SafeStop(backgroundHandle);
        float from = bg.LocalPosition.Y;
        backgroundHandle = this.CallLerp(time, t =>
        {
            var p = bg.LocalPosition;
            bg.LocalPosition = new Vector3(p.X, from + (localHeight - from) * Easing.EaseInOutSinusoidal(Math.Clamp(t, 0f, 1f)), p.Z);
        });
    }
}
