using System.Reflection;

namespace Duskwarden.Engine;

/// <summary>A pending delayed call of a script method by name.</summary>
internal sealed class ScheduledCall : TimerEntry
{
    public required Behaviour Owner;
    public required string MethodName;
    public required MethodInfo Method;
}
