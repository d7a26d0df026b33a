using System.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Pudo.Engine.Raylib;

/// <summary>
/// The game window: opens it (portrait, resizable, F11 full screen, the library's exit key off),
/// paces frames, polls input, draws the host's draw list, pauses the app while minimised and
/// saves the screenshot at exit. The only place that holds a window.
/// </summary>
public sealed class RaylibBackend : IHostBackend, IFrameDriver, IDisposable
{
    private readonly GameHost host;
    private readonly WindowSettings settings;
    private readonly TextureCache textures = new();
    private readonly InputPoller input = new();
    private readonly DrawRenderer renderer;
    private readonly Stopwatch frameClock = new();
    private bool captureArmed, captureForced, captureFailed;
    private bool disposed;

    private RaylibBackend(GameHost host, WindowSettings settings, FontService fonts, RaylibAudioOutput audio)
    {
        this.host = host;
        this.settings = settings;
        Fonts = fonts;
        Audio = audio;
        renderer = new DrawRenderer(textures, fonts);
    }

    public FontService Fonts { get; }
    public RaylibAudioOutput Audio { get; }
    public bool ScreenshotWritten { get; private set; }
    public string? ScreenshotError { get; private set; }

    /// <summary>Opens the window and the sound device for a host; null with the reason when there is no display.</summary>
    public static RaylibBackend? TryOpen(GameHost host, WindowSettings settings, out string? error)
    {
        error = null;
        SetTraceLogLevel(TraceLogLevel.Error);
        var flags = ConfigFlags.ResizableWindow;
        if (settings.Antialias) flags |= ConfigFlags.Msaa4xHint;
        if (!settings.Uncapped) flags |= ConfigFlags.VSyncHint;
        SetConfigFlags(flags);
        InitWindow(settings.Width, settings.Height, settings.Title);
        if (!IsWindowReady())
        {
            error = "no display could be opened (is DISPLAY set? under a headless machine use xvfb-run, or --headless)";
            return null;
        }
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(270, 480);
        FitToMonitor(settings);
        SetTargetFPS(settings.Uncapped ? 0 : 60);

        var fonts = new FontService(host.Log, FontLocator.Locate());
        var audio = RaylibAudioOutput.Open(host.Log);
        var backend = new RaylibBackend(host, settings, fonts, audio);
        host.Backend = backend;
        host.Audio.Output = audio;
        host.SetService<IFontService>(fonts);
        host.Screen.Resize(GetScreenWidth(), GetScreenHeight());
        return backend;
    }

    // A portrait window taller than the screen is shrunk to fit, keeping its shape.
    private static void FitToMonitor(WindowSettings s)
    {
        int monitor = GetCurrentMonitor();
        int mh = GetMonitorHeight(monitor);
        if (mh <= 0 || s.Height + 48 <= mh) return;
        float k = (mh - 48f) / s.Height;
        SetWindowSize(Math.Max(270, (int)(s.Width * k)), Math.Max(480, (int)(s.Height * k)));
    }

    public bool CloseRequested => WindowShouldClose();

    public float NextFrameDelta(GameHost h)
    {
        if (IsWindowMinimized())
        {
            // In the background the game does not run, as on a phone; it is told so.
            host.SetPaused(true);
            while (IsWindowMinimized() && !WindowShouldClose())
            {
                PollInputEvents();
                WaitTime(0.05);
            }
            host.SetPaused(false);
            frameClock.Restart();
            return HeadlessBackend.FrameSeconds;
        }
        if (!frameClock.IsRunning) { frameClock.Start(); return HeadlessBackend.FrameSeconds; }
        float dt = (float)frameClock.Elapsed.TotalSeconds;
        frameClock.Restart();
        return dt;
    }

    public void PollInput(InputState state)
    {
        int w = GetScreenWidth(), h = GetScreenHeight();
        if (w != host.Screen.Width || h != host.Screen.Height) host.Screen.Resize(w, h);
        input.Poll(state);
        if (input.FullscreenToggled) ToggleBorderlessWindowed();
    }

    public void Draw(GameHost h)
    {
        long start = Stopwatch.GetTimestamp();
        var list = h.Drawing.Build();
        renderer.PrepareText(list);

        BeginDrawing();
        var cc = list.ClearColor;
        ClearBackground(new RColor(cc.R8, cc.G8, cc.B8, (byte)255));
        BeginBlendMode(BlendMode.AlphaPremultiply);
        renderer.Draw(list, h.Screen);
        EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        h.Metrics.BackendDrawMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;

        if (captureArmed && (list.FadeAlpha <= 0 || captureForced)) Capture();
        EndDrawing();
    }

    public void PrepareFinalFrame() => captureArmed = settings.ScreenshotPath != null;

    public bool ReadyToExit(GameHost h, bool mustFinish)
    {
        if (settings.ScreenshotPath == null || ScreenshotWritten || captureFailed) return true;
        captureArmed = true;
        // A closed window waits for nothing: the next frame is the picture.
        if (mustFinish || WindowShouldClose()) captureForced = true;
        return false;
    }

    private void Capture()
    {
        captureArmed = false;
        var path = Path.GetFullPath(settings.ScreenshotPath!);
        try
        {
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            captureFailed = true;
            ScreenshotError = ex.Message;
            return;
        }
        // The library's own screenshot call drops the folder of the path; this keeps it.
        var img = LoadImageFromScreen();
        bool ok = ExportImage(img, path);
        UnloadImage(img);
        if (ok) ScreenshotWritten = true;
        else { captureFailed = true; ScreenshotError = "could not write " + path; }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        textures.Dispose();
        Fonts.Dispose();
        Audio.Dispose();
        CloseWindow();
    }
}
