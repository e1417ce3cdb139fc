namespace Duskwarden.Engine;

/// <summary>
/// An authored set of animation states and the transitions between them, shared by every animator
/// that uses it. The game assigns a controller per model at run time (one-handed, two-handed, spear,
/// shield...). When a state that doesn't loop ends, the first transition from it marked
/// <see cref="AnimatorTransition.AtEnd"/> whose condition holds is taken, else its <see cref="AnimationState.Next"/>.
/// </summary>
public sealed class AnimatorController(string name)
{
    private readonly Dictionary<string, AnimationState> states = new(StringComparer.Ordinal);

    public string Name { get; } = name;

    /// <summary>The state an animator starts in.</summary>
    public string? DefaultState { get; set; }

    public List<AnimatorTransition> Transitions { get; } = new();

    /// <summary>The boolean parameters and their starting values.</summary>
    public Dictionary<string, bool> Parameters { get; } = new(StringComparer.Ordinal);

    public AnimationState AddState(string stateName, float length, bool loop = false, string? next = null)
    {
        var s = new AnimationState(stateName, length, loop) { Next = next };
        states[stateName] = s;
        DefaultState ??= stateName;
        return s;
    }

    public AnimationState? GetState(string stateName) => states.TryGetValue(stateName, out var s) ? s : null;

    public IReadOnlyCollection<AnimationState> States => states.Values;

    public void AddTransition(AnimatorTransition t) => Transitions.Add(t);

    public override string ToString() => $"AnimatorController '{Name}'";
}
