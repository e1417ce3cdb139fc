namespace Duskwarden;

/// <summary>A list of sprite names, indexed as the registry field that points at it says.</summary>
public sealed class Atlas : Component
{
    public string[] sprite = [];
}
