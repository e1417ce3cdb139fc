using System.Numerics;
using Duskwarden.Engine;
using Raylib_cs;

namespace Duskwarden.Desktop;

/// <summary>
/// The mouse as the player's finger: the left button held is the finger on the screen, its position
/// in reference pixels with y up. The engine turns a press into a tap and a drag into swipe reports.
/// Typed characters (an input method's too), backspace, enter and Ctrl+V (paste, for names in a
/// script the keyboard can't type) go to the focused text field.
/// </summary>
public sealed class DesktopInput
{
    private Vector2 last = Engine.Screen.Centre;
    private bool down;

    public void Feed(InputSystem input, Letterbox letterbox)
    {
        var onScreen = letterbox.ToReference(Raylib.GetMousePosition());
        if (onScreen is Vector2 p) last = Engine.Screen.FromTopLeft(p.X, p.Y);
        // A press counts only on the game screen, not on the bars; a drag may leave it and stays held.
        // A click quicker than a frame still shows as one frame down, then up on the next.
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) && onScreen != null) down = true;
        else if (!Raylib.IsMouseButtonDown(MouseButton.Left)) down = false;
        input.SetPointer(down, last);

        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c >= 0x20 && System.Text.Rune.IsValid(c)) input.TypeText(char.ConvertFromUtf32(c));
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) input.Backspace();
        bool control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        if (control && Raylib.IsKeyPressed(KeyboardKey.V))
        {
            // Pasted line breaks would end the entry; a name is one line.
            string pasted = (Raylib.GetClipboardText_() ?? "").Replace("\r", "").Replace("\n", " ");
            if (pasted.Length > 0) input.TypeText(pasted);
        }
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)) input.Submit();
    }
}
