namespace Duskwarden.Engine;

/// <summary>The scene's ears. While listeners exist and every one is disabled or hidden, nothing is heard.</summary>
public sealed class AudioListener : Behaviour
{
    protected override void OnEnable() => GameObject.Host.Audio.ListenersChanged();
    protected override void OnDisable() => GameObject.Host.Audio.ListenersChanged();
}
