namespace Duskwarden.Engine;

/// <summary>A piece of one line drawn in one colour.</summary>
public readonly record struct TextRun(string Text, Color Color);
