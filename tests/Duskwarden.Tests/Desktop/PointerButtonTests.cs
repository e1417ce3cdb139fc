using System.Numerics;
using Duskwarden.Desktop;
using Duskwarden.Engine;
using Duskwarden.Tests.Engine;

namespace Duskwarden.Tests.Desktop;

public class PointerButtonTests
{
    /// <summary>
    /// Frames as "pressed held onScreen" letters: P a press arrived since the last frame, H the button
    /// is down now, S the pointer is over the game screen ('-' for no); the result is the finger per
    /// frame, '#' down and '.' up.
    /// </summary>
    [Theory]
    [InlineData("P-S --S", "#.")]            // pressed and released between two frames: one frame down
    [InlineData("PHS -HS -HS --S", "###.")]  // a held press
    [InlineData("PH- -HS --S", "...")]       // a press on the bars beside the screen never counts
    [InlineData("PHS -H- ---", "##.")]       // a drag that leaves the screen stays held until released
    [InlineData("P-S P-S --S --S", "#.#.")]  // two quick clicks in successive frames are two presses
    [InlineData("PHS PHS -HS --S", "#.#.")]  // released and pressed again between two frames
    public void Presses_become_finger_frames(string frames, string expected)
    {
        var button = new PointerButton();
        string shown = "";
        foreach (string f in frames.Split(' '))
            shown += button.Next(f[0] == 'P', f[1] == 'H', f[2] == 'S') ? '#' : '.';
        Assert.Equal(expected, shown);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Clicks_quicker_than_a_frame_press_a_button_once_each(int clicks)
    {
        var host = EngineFixture.NewHost();
        var canvas = Canvas.Create("UI");
        int pressed = 0;
        Ui.Button(canvas.Transform, "B", "", Vector2.Zero, new Vector2(200, 100), () => pressed++);
        host.Step(EngineFixture.Frame);
        var finger = new PointerButton();
        // Each click's press and release arrive between two frames: the button is never seen held.
        for (int frame = 0; frame < clicks + 3; frame++)
        {
            host.Input.SetPointer(finger.Next(pressed: frame < clicks, held: false, onScreen: true), Duskwarden.Engine.Screen.Centre);
            host.Step(EngineFixture.Frame);
        }
        Assert.Equal(clicks, pressed);
    }
}
