/*
 * Awake records the rectangle's size and LateUpdate writes that record times the factors, so they
 * never compound: a recorded width of 200 at 0.5 stays 100 on every frame.
 */
using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.App;

/// <summary>Resizes a dialog's rectangle by two animated factors around its anchor.</summary>
public sealed class DialogSizeScaler : Component
{
    public float width = 1f;
    public float height = 1f;
    private Vector2 recorded;

    protected internal override void Awake()
    {
        recorded = RectTransform?.SizeDelta ?? Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        var rt = RectTransform;
        if (rt == null) return;
        rt.SizeDelta = new Vector2(recorded.X * width, recorded.Y * height);
    }
}
