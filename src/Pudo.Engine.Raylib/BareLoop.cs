using System.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Pudo.Engine.Raylib;

/// <summary>
/// The yardstick for the window's frame cost: the same window, cleared and presented with
/// nothing drawn, uncapped. What a game frame costs beyond this is ours.
/// </summary>
public static class BareLoop
{
    /// <summary>
    /// Runs the loop for a number of frames; the real seconds they took, or null without a display.
    /// With <paramref name="layers"/> above 0 each frame also draws that many window-sized,
    /// half-transparent textures: the fill cost of full-screen layers on this machine's renderer.
    /// </summary>
    public static double? Run(WindowSettings settings, int frames, int layers = 0)
    {
        SetTraceLogLevel(TraceLogLevel.Error);
        SetConfigFlags(ConfigFlags.ResizableWindow | (settings.Antialias ? ConfigFlags.Msaa4xHint : 0));
        InitWindow(settings.Width, settings.Height, settings.Title);
        if (!IsWindowReady()) return null;
        SetTargetFPS(0);
        Texture2D layer = default;
        if (layers > 0)
        {
            var img = GenImageGradientLinear(settings.Width, settings.Height, 0, new Raylib_cs.Color(255, 255, 255, 160), new Raylib_cs.Color(120, 160, 255, 200));
            layer = LoadTextureFromImage(img);
            UnloadImage(img);
            SetTextureFilter(layer, TextureFilter.Bilinear);
        }
        // The first frames pay for driver warm-up in both loops; leave them out of the clock.
        for (int i = 0; i < 10; i++) { BeginDrawing(); ClearBackground(Raylib_cs.Color.SkyBlue); EndDrawing(); }
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames && !WindowShouldClose(); i++)
        {
            BeginDrawing();
            ClearBackground(Raylib_cs.Color.SkyBlue);
            for (int l = 0; l < layers; l++) DrawTexture(layer, 0, 0, Raylib_cs.Color.White);
            EndDrawing();
        }
        double seconds = clock.Elapsed.TotalSeconds;
        if (layers > 0) UnloadTexture(layer);
        CloseWindow();
        return seconds;
    }
}
