using System.Numerics;
using Raylib_cs;

namespace Duskwarden.Desktop;

/// <summary>
/// The unit solids every model is drawn with, uploaded once and centred on their origin: a cube of
/// side 1, a sphere of diameter 1 and a cylinder of diameter 1 and height 1, and a dome (half that
/// sphere, standing on its origin). A capsule is a cylinder with a dome at each end, so that scaling
/// never squashes its round caps.
/// <para>raylib makes its round solids as separate triangles; here they share their corners through
/// an index list, so the driver shades each corner once instead of once for each of its triangles.
/// Each round solid comes in levels of detail: a solid that is small on the screen is drawn with
/// fewer slices, never so few that its outline strays by half a pixel.</para>
/// </summary>
public sealed class PrimitiveMeshes : IDisposable
{
    /// <summary>Slices around the round solids, finest first: each level has fewer, for solids further away.</summary>
    public static readonly int[] Slices = [32, 24, 16, 12, 8];

    /// <summary>How far a round solid's outline may stray from the true circle, in pixels of the reference screen.</summary>
    public const float OutlineError = 0.5f;

    public Mesh Cube { get; }
    /// <summary>The finest sphere, cylinder and dome; <see cref="Spheres"/> and the others hold every level.</summary>
    public Mesh Sphere => Spheres[0];
    public Mesh Cylinder => Cylinders[0];
    public Mesh Dome => Domes[0];

    public Mesh[] Spheres { get; }
    public Mesh[] Cylinders { get; }
    public Mesh[] Domes { get; }

    public PrimitiveMeshes()
    {
        Cube = Raylib.GenMeshCube(1, 1, 1);
        // A sphere has half as many rings as slices and a dome a quarter: rings as far apart as slices, so
        // the outline seen from the side strays no more than seen from above.
        Spheres = Slices.Select(n => Indexed(Raylib.GenMeshSphere(0.5f, n / 2, n))).ToArray();
        // raylib's cylinder stands on its origin; ours is centred on it.
        Cylinders = Slices.Select(n => Indexed(Raylib.GenMeshCylinder(0.5f, 1f, n), shiftY: -0.5f)).ToArray();
        Domes = Slices.Select(n => Indexed(Raylib.GenMeshHemiSphere(0.5f, Math.Max(3, n / 4), n))).ToArray();
    }

    /// <summary>
    /// The coarsest level whose outline stays within <see cref="OutlineError"/> of a circle of
    /// <paramref name="pixels"/> radius on the screen (a regular n-gon strays by r (1 - cos(pi / n))).
    /// </summary>
    public static int LevelFor(float pixels)
    {
        for (int level = Slices.Length - 1; level > 0; level--)
            if (pixels * (1f - MathF.Cos(MathF.PI / Slices[level])) <= OutlineError) return level;
        return 0;
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(Cube);
        foreach (var mesh in Spheres.Concat(Cylinders).Concat(Domes)) Raylib.UnloadMesh(mesh);
    }

    /// <summary>
    /// The same triangles with each distinct corner (position, normal and texture point) stored once,
    /// moved up by <paramref name="shiftY"/>, uploaded in place of <paramref name="source"/>, which is unloaded.
    /// </summary>
    private static unsafe Mesh Indexed(Mesh source, float shiftY = 0f)
    {
        int n = source.VertexCount;
        var corners = new Dictionary<(Vector3 P, Vector3 N, Vector2 T), ushort>();
        var order = new List<(Vector3 P, Vector3 N, Vector2 T)>();
        var indices = new ushort[n];
        for (int i = 0; i < n; i++)
        {
            var corner = (
                new Vector3(source.Vertices[i * 3], source.Vertices[i * 3 + 1] + shiftY, source.Vertices[i * 3 + 2]),
                source.Normals == null ? Vector3.Zero : new Vector3(source.Normals[i * 3], source.Normals[i * 3 + 1], source.Normals[i * 3 + 2]),
                source.TexCoords == null ? Vector2.Zero : new Vector2(source.TexCoords[i * 2], source.TexCoords[i * 2 + 1]));
            if (!corners.TryGetValue(corner, out ushort index))
            {
                index = checked((ushort)order.Count);
                corners[corner] = index;
                order.Add(corner);
            }
            indices[i] = index;
        }
        Raylib.UnloadMesh(source);

        int count = order.Count;
        var mesh = new Mesh
        {
            VertexCount = count,
            TriangleCount = n / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(count * 2 * sizeof(float))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(n * sizeof(ushort))),
        };
        for (int i = 0; i < count; i++)
        {
            var (p, normal, t) = order[i];
            mesh.Vertices[i * 3] = p.X;
            mesh.Vertices[i * 3 + 1] = p.Y;
            mesh.Vertices[i * 3 + 2] = p.Z;
            mesh.Normals[i * 3] = normal.X;
            mesh.Normals[i * 3 + 1] = normal.Y;
            mesh.Normals[i * 3 + 2] = normal.Z;
            mesh.TexCoords[i * 2] = t.X;
            mesh.TexCoords[i * 2 + 1] = t.Y;
        }
        for (int i = 0; i < n; i++) mesh.Indices[i] = indices[i];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
