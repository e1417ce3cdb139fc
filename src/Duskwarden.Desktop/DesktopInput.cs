using System.Numerics;
using Duskwarden.Engine;
using Raylib_cs;

namespace Duskwarden.Desktop;

/// <summary>
/// The mouse as the player's finger: the left button held is the finger on the screen, its position
/// in reference pixels with y up. The engine turns a press into a tap and a drag into swipe reports;
/// a click released before the frame saw it still counts (<see cref="PointerButton"/>).
/// Typed characters (an input method's too), backspace, enter and Ctrl+V (paste, for names in a
/// script the keyboard can't type) go to the focused text field.
/// </summary>
public sealed class DesktopInput
{
    private readonly PointerButton button = new();
    private Vector2 last = Engine.Screen.Centre;

    /// <summary>Call once the window is open: presses are then counted as they arrive, not only as each frame finds them.</summary>
    public DesktopInput() => MousePressLatch.Install();

    public void Feed(InputSystem input, Letterbox letterbox)
    {
        var onScreen = letterbox.ToReference(Raylib.GetMousePosition());
        if (onScreen is Vector2 p) last = Engine.Screen.FromTopLeft(p.X, p.Y);
        // Both, so that a press is taken once either way (the latch also sees the ones raylib sees).
        bool pressed = MousePressLatch.TakePress() | Raylib.IsMouseButtonPressed(MouseButton.Left);
        input.SetPointer(button.Next(pressed, Raylib.IsMouseButtonDown(MouseButton.Left), onScreen != null), last);

        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c >= 0x20 && System.Text.Rune.IsValid(c)) input.TypeText(char.ConvertFromUtf32(c));
        // Keys come from raylib's queue of presses, so a key pressed and released between two frames
        // still counts; a held backspace repeats.
        bool control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        bool submit = false;
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            switch ((KeyboardKey)k)
            {
                case KeyboardKey.LeftControl or KeyboardKey.RightControl:
                    control = true;
                    break;
                case KeyboardKey.Backspace:
                    input.Backspace();
                    break;
                case KeyboardKey.V when control:
                    // Pasted line breaks would end the entry; a name is one line.
                    string pasted = (Raylib.GetClipboardText_() ?? "").Replace("\r", "").Replace("\n", " ");
                    if (pasted.Length > 0) input.TypeText(pasted);
                    break;
                case KeyboardKey.Enter or KeyboardKey.KpEnter:
                    submit = true;
                    break;
            }
        }
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) input.Backspace();
        if (submit) input.Submit();
    }
}
