namespace Duskwarden.Engine;

/// <summary>One share as a share service received it.</summary>
public readonly record struct SharedItem(string Text, string? ImagePath, string? AppFilter);
