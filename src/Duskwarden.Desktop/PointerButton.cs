namespace Duskwarden.Desktop;

/// <summary>
/// The left mouse button as the finger, frame by frame. A press counts only when it starts on the game
/// screen; a drag that leaves the screen stays held. A press that was released again before the frame
/// saw it (a touchpad's tap-to-click) still shows as one frame down, then up on the next, so the engine
/// sees a tap; a second press that comes while the first is still shown down gets its own frame.
/// </summary>
public sealed class PointerButton
{
    private bool down;
    private bool pending;

    /// <summary>The finger's state for the coming frame.</summary>
    /// <param name="pressed">A press arrived since the last frame (even if it was released again).</param>
    /// <param name="held">The button is down now.</param>
    /// <param name="onScreen">The pointer is over the game screen (not the bars beside it).</param>
    public bool Next(bool pressed, bool held, bool onScreen)
    {
        if (pending)
        {
            pending = false;
            down = true;
        }
        else if (pressed && onScreen)
        {
            // A new press while the last one still shows down: lift first, so both count.
            if (down)
            {
                down = false;
                pending = true;
            }
            else down = true;
        }
        else if (!held) down = false;
        return down;
    }
}
