using System.Numerics;

namespace Pudo.Engine;

/// <summary>
/// The pointer (left mouse or touch), the back key (Escape, gamepad B) and the tap key
/// (Space, gamepad A) for one frame. The backend writes the raw state; scripted input
/// (tests, --input files, the built-in player) is injected through the same path.
/// </summary>
public sealed class InputState
{
    private readonly GameHost host;
    private bool rawDown, prevDown;
    private int injectStage; // 1: press on the coming frame, 2: release on the coming frame
    private bool backThisFrame, tapKeyThisFrame;
    private bool pendingBack, pendingTapKey;
    private readonly HashSet<string> keysThisFrame = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> pendingKeys = new(StringComparer.OrdinalIgnoreCase);
    private Vector2 rawPosition;
    private Vector2 injectedPosition;

    internal InputState(GameHost host) { this.host = host; }

    /// <summary>Pointer position in window pixels (origin top left).</summary>
    public Vector2 PointerPosition { get; private set; }
    /// <summary>Pointer position in the 540×960 reference space of the play area (origin top left).</summary>
    public Vector2 PointerReference => host.Screen.WindowToReference(PointerPosition);

    public bool PointerHeld { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }
    public bool BackPressed => backThisFrame;
    public bool TapKeyPressed => tapKeyThisFrame;

    /// <summary>Set by the UI hit test: the press of this frame landed on an interface element.</summary>
    public bool PressConsumedByUI { get; internal set; }

    /// <summary>A tap in the play area: a press that no interface element took, or the tap key.</summary>
    public bool PlayAreaTap => (PointerPressed && !PressConsumedByUI) || tapKeyThisFrame;

    public bool GetMouseButtonDown(int button) => button == 0 && PointerPressed;
    public bool GetMouseButton(int button) => button == 0 && PointerHeld;
    public bool GetMouseButtonUp(int button) => button == 0 && PointerReleased;
    public bool KeyPressed(string name) => keysThisFrame.Contains(name);

    // Backend side.
    public void SetPointer(Vector2 windowPixels, bool down)
    {
        rawPosition = windowPixels;
        rawDown = down;
    }

    public void PressBack() => pendingBack = true;
    public void PressTapKey() => pendingTapKey = true;
    public void PressKey(string name) => pendingKeys.Add(name);

    // Scripted side: a press now (at a reference-space point, or the centre), released next frame.
    public void InjectPress(Vector2? referencePoint = null)
    {
        injectedPosition = host.Screen.ReferenceToWindow(referencePoint ?? new Vector2(ScreenState.ReferenceWidth / 2f, ScreenState.ReferenceHeight / 2f));
        injectStage = 1;
    }

    internal void BeginFrame(IHostBackend? backend)
    {
        prevDown = PointerHeld;
        backThisFrame = false;
        tapKeyThisFrame = false;
        keysThisFrame.Clear();
        PressConsumedByUI = false;
        backend?.PollInput(this);

        bool down = rawDown;
        Vector2 pos = rawPosition;
        if (injectStage == 1) { down = true; pos = injectedPosition; injectStage = 2; }
        else if (injectStage == 2) { pos = injectedPosition; injectStage = 0; }

        PointerPosition = pos;
        PointerHeld = down;
        PointerPressed = down && !prevDown;
        PointerReleased = !down && prevDown;

        backThisFrame = pendingBack;
        tapKeyThisFrame = pendingTapKey;
        pendingBack = pendingTapKey = false;
        foreach (var k in pendingKeys) keysThisFrame.Add(k);
        pendingKeys.Clear();
        if (keysThisFrame.Contains("ESCAPE")) backThisFrame = true;
        if (keysThisFrame.Contains("SPACE")) tapKeyThisFrame = true;
    }
}

/// <summary>Unity-style static access to the current host's input.</summary>
public static class Input
{
    private static InputState S => GameHost.Current.Input;
    public static bool GetMouseButtonDown(int button) => S.GetMouseButtonDown(button);
    public static bool GetMouseButton(int button) => S.GetMouseButton(button);
    public static bool GetMouseButtonUp(int button) => S.GetMouseButtonUp(button);
    public static Vector2 mousePosition => S.PointerPosition;
}
