using System.Numerics;

namespace Duskwarden.Engine;

/// <summary>A free-flying body: its object moves by <see cref="Velocity"/> each frame (game time), falling under gravity.</summary>
public sealed class Rigidbody : Behaviour, IFrameEffect
{
    public Vector3 Velocity { get; set; }
    public bool UseGravity { get; set; } = true;

    /// <summary>Downward acceleration, units per second squared. 9.81.</summary>
    public float Gravity { get; set; } = 9.81f;

    /// <summary>A kinematic body is moved only by code.</summary>
    public bool IsKinematic { get; set; }

    void IFrameEffect.Advance(float deltaTime, float unscaledDeltaTime)
    {
        if (IsKinematic || deltaTime <= 0f || !IsActiveAndEnabled) return;
        if (UseGravity) Velocity += new Vector3(0, -Gravity * deltaTime, 0);
        Transform.Position += Velocity * deltaTime;
    }
}
