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
    /// <summary>Runs the loop for a number of frames; the real seconds they took, or null without a display.</summary>
    public static double? Run(WindowSettings settings, int frames)
    {
        SetTraceLogLevel(TraceLogLevel.Error);
        SetConfigFlags(ConfigFlags.ResizableWindow | (settings.Antialias ? ConfigFlags.Msaa4xHint : 0));
        InitWindow(settings.Width, settings.Height, settings.Title);
        if (!IsWindowReady()) return null;
        SetTargetFPS(0);
        // The first frames pay for driver warm-up in both loops; leave them out of the clock.
        for (int i = 0; i < 10; i++) { BeginDrawing(); ClearBackground(Raylib_cs.Color.SkyBlue); EndDrawing(); }
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames && !WindowShouldClose(); i++)
        {
            BeginDrawing();
            ClearBackground(Raylib_cs.Color.SkyBlue);
            EndDrawing();
        }
        double seconds = clock.Elapsed.TotalSeconds;
        CloseWindow();
        return seconds;
    }
}
