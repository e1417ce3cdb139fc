using System.Numerics;

namespace Duskwarden.Engine;

/// <summary>The pointer as one frame sees it: pressed or not, and where (reference pixels, y up).</summary>
public readonly record struct PointerSample(bool Down, Vector2 Position);
