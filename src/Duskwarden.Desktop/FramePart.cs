namespace Duskwarden.Desktop;

/// <summary>The parts a frame's work is split into in the --stats report.</summary>
public enum FramePart
{
    /// <summary>Input, the engine's step without its drawing, and the sound.</summary>
    Game,
    /// <summary>The sky, the shapes, the particles and the world sprites.</summary>
    Scene,
    /// <summary>The world and screen widgets, the text among them.</summary>
    Widgets,
    /// <summary>The reference screen scaled into the window, and the window shown.</summary>
    Present,
}
