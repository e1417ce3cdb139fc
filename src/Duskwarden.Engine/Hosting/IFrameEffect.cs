namespace Duskwarden.Engine;

/// <summary>An engine part advanced in the effects phase of every frame (tweens, animators, particles, bodies, sound).</summary>
internal interface IFrameEffect
{
    /// <summary>Advances by this frame's game time and real time.</summary>
    void Advance(float deltaTime, float unscaledDeltaTime);
}
