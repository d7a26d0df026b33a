namespace Pudo.Engine.Raylib;

/// <summary>How the game window opens.</summary>
public sealed class WindowSettings
{
    public int Width { get; set; } = 540;
    public int Height { get; set; } = 960;
    public string Title { get; set; } = "Pudo";
    /// <summary>No 60 fps cap and no vsync (for measuring frame cost).</summary>
    public bool Uncapped { get; set; }
    public bool Antialias { get; set; }
    /// <summary>Where to save a PNG of the window at exit, once any fade has finished.</summary>
    public string? ScreenshotPath { get; set; }
}
