using Duskwarden.Engine;

namespace Duskwarden.Tests.Windows;

/// <summary>Presses on-screen widgets through the pointer, as a player's tap.</summary>
public static class Taps
{
    /// <summary>Taps the centre of <paramref name="widget"/>'s rectangle and steps the two frames of the tap.</summary>
    public static void On(EngineHost host, Component widget, float frame = 1f / 60f)
    {
        var w = widget as Widget ?? widget.GetComponent<Widget>()
            ?? throw new InvalidOperationException(widget.Name + " has no widget to tap");
        host.Input.Tap(w.ScreenRect.Center);
        host.Step(frame);
        host.Step(frame);
    }
}
