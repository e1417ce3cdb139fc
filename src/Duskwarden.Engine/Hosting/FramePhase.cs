namespace Duskwarden.Engine;

/// <summary>The parts of a frame, in the order <see cref="EngineHost.Step"/> runs them.</summary>
public enum FramePhase
{
    Idle,
    Input,
    Start,
    Update,
    Ui,
    Scheduled,
    Effects,
    Render,
    EndOfFrame,
    SceneLoad,
}
