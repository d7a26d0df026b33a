using System.Numerics;

namespace Pudo.Engine;

/// <summary>
/// An orthographic camera: <see cref="OrthographicSize"/> is half the view's height in world
/// units; the width follows the window's aspect.
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 5f;
    public Color BackgroundColor { get; set; } = new(0.55f, 0.75f, 0.95f, 1f);
    public int Depth { get; set; }

    public float orthographicSize { get => OrthographicSize; set => OrthographicSize = value; }
    public Color backgroundColor { get => BackgroundColor; set => BackgroundColor = value; }

    /// <summary>The camera that draws the world: the active one with the highest depth.</summary>
    public static Camera? main => GameHost.Current.Drawing.MainCamera;

    public float Aspect => Host.Screen.Aspect;

    protected internal override void OnEnable() => Host.Drawing.AddCamera(this);
    protected internal override void OnDisable() => Host.Drawing.RemoveCamera(this);

    /// <summary>World point to window pixels (origin top left).</summary>
    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var sc = Host.Screen;
        float ppu = sc.Height / (2f * OrthographicSize);
        var c = Transform.Position;
        return new Vector2(sc.Width / 2f + (world.X - c.X) * ppu, sc.Height / 2f - (world.Y - c.Y) * ppu);
    }

    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var sc = Host.Screen;
        float ppu = sc.Height / (2f * OrthographicSize);
        var c = Transform.Position;
        return new Vector3(c.X + (screen.X - sc.Width / 2f) / ppu, c.Y - (screen.Y - sc.Height / 2f) / ppu, 0);
    }

    /// <summary>Half the view's width in world units.</summary>
    public float HalfWidth => OrthographicSize * Aspect;
}
