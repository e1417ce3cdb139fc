namespace Duskwarden.Engine;

/// <summary>The widget side of a frame: pointer clicks and drags on widgets, swipes and typed text.</summary>
public sealed class UiSystem
{
    private readonly EngineHost host;

    internal UiSystem(EngineHost host) => this.host = host;

    internal void Dispatch()
    {
        host.Input.RaiseSwipes();
    }

    internal void OnObjectDestroyed(GameObject go) { }
}
