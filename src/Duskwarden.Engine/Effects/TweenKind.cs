namespace Duskwarden.Engine;

/// <summary>What a tween moves: local position, local rotation (Euler degrees), local scale, colour, or only the alpha.</summary>
public enum TweenKind { Position, Rotation, Scale, Color, Alpha }
