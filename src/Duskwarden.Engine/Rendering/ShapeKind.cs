namespace Duskwarden.Engine;

/// <summary>The primitive solids models are made of.</summary>
public enum ShapeKind { Box, Sphere, Cylinder, Capsule }
