namespace Duskwarden.Engine;

/// <summary>
/// A change of state: from <see cref="From"/> (null: any state) to <see cref="To"/> when the boolean
/// <see cref="Parameter"/> equals <see cref="Value"/> (no parameter: always), taking
/// <see cref="Duration"/> seconds to blend. With <see cref="AtEnd"/> it is only taken when the from-state ends.
/// </summary>
public sealed record AnimatorTransition(string? From, string To, string? Parameter, bool Value, float Duration = 0.1f, bool AtEnd = false);
