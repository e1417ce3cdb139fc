namespace Duskwarden.Engine;

/// <summary>A pending continuation of a routine.</summary>
internal sealed class RoutineResume : TimerEntry
{
    public required Coroutine Routine;
}
