namespace Duskwarden.Engine;

/// <summary>
/// One state of an animator controller: a motion of <see cref="Length"/> seconds that loops or, when
/// it ends, hands over (see <see cref="AnimatorController"/>). <see cref="Pose"/> moves the model's
/// parts for a normalized time 0..1 (the model builder supplies it; without one the state only keeps time).
/// </summary>
public sealed class AnimationState(string name, float length, bool loop)
{
    public string Name { get; } = name;
    public float Length { get; } = Math.Max(0.0001f, length);
    public bool Loop { get; } = loop;

    /// <summary>The state to go to when this one ends, when no transition takes it elsewhere (null: hold the last pose).</summary>
    public string? Next { get; set; }

    /// <summary>Moves the animated object's parts for a normalized time.</summary>
    public Action<GameObject, float>? Pose { get; set; }

    /// <summary>Messages sent to the animated object (by method name) when the state's time passes the given seconds.</summary>
    public List<(float Time, string Message)> Events { get; } = new();
}
