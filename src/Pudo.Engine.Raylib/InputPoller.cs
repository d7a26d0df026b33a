using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Pudo.Engine.Raylib;

/// <summary>
/// Reads the window's input into the host's input state: the left mouse button or the first
/// touch as the pointer, every pressed key by name, Escape and gamepad B as back, Space and
/// gamepad A as the tap key.
/// </summary>
internal sealed class InputPoller
{
    private const int MaxGamepads = 4;

    /// <summary>Keys the window itself acts on (F11) are reported here after each poll.</summary>
    public bool FullscreenToggled { get; private set; }

    public void Poll(InputState input)
    {
        FullscreenToggled = false;
        Vector2 pos;
        bool down;
        if (GetTouchPointCount() > 0) { pos = GetTouchPosition(0); down = true; }
        else { pos = GetMousePosition(); down = IsMouseButtonDown(MouseButton.Left); }
        input.SetPointer(pos, down);

        for (int key = GetKeyPressed(); key != 0; key = GetKeyPressed())
        {
            var name = KeyNames.NameOf(key);
            if (name != null) input.PressKey(name);
            if (key == (int)KeyboardKey.Escape) input.PressBack();
            else if (key == (int)KeyboardKey.Space) input.PressTapKey();
            else if (key == (int)KeyboardKey.F11) FullscreenToggled = true;
        }

        for (int pad = 0; pad < MaxGamepads; pad++)
        {
            if (!IsGamepadAvailable(pad)) continue;
            if (IsGamepadButtonPressed(pad, GamepadButton.RightFaceRight)) input.PressBack();
            if (IsGamepadButtonPressed(pad, GamepadButton.RightFaceDown)) input.PressTapKey();
        }
    }
}
