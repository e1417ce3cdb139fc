/*
 * Describes a box by centre and full size; its corners are worked out on request, not stored.
 */
using System.Numerics;

namespace Duskwarden.Engine;

/// <summary>An axis-aligned box in world space.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Min => Center - Size / 2f;
    public Vector3 Max => Center + Size / 2f;

    /// <summary>The eight corners.</summary>
    public IEnumerable<Vector3> Corners
    {
        get
        {
            // Bits 0, 1 and 2 of i choose the x, y and z side.
            for (int i = 0; i < 8; i++)
                yield return Center + Size / 2f * new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1);
        }
    }
}
