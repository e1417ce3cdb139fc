using Raylib_cs;

namespace Duskwarden.Desktop;

/// <summary>
/// The unit solids every model is drawn with, uploaded once and centred on their origin: a cube of
/// side 1, a sphere of diameter 1 and a cylinder of diameter 1 and height 1, and a dome (half that
/// sphere, standing on its origin). A capsule is a cylinder with a dome at each end, so that scaling
/// never squashes its round caps.
/// </summary>
public sealed class PrimitiveMeshes : IDisposable
{
    public Mesh Cube { get; }
    public Mesh Sphere { get; }
    public Mesh Cylinder { get; }
    public Mesh Dome { get; }

    public PrimitiveMeshes()
    {
        Cube = Raylib.GenMeshCube(1, 1, 1);
        Sphere = Raylib.GenMeshSphere(0.5f, 24, 32);
        Cylinder = Centred(Raylib.GenMeshCylinder(0.5f, 1f, 32), -0.5f);
        Dome = Raylib.GenMeshHemiSphere(0.5f, 12, 32);
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(Cube);
        Raylib.UnloadMesh(Sphere);
        Raylib.UnloadMesh(Cylinder);
        Raylib.UnloadMesh(Dome);
    }

    /// <summary>raylib's cylinder stands on its origin; ours is centred on it.</summary>
    private static unsafe Mesh Centred(Mesh mesh, float shiftY)
    {
        for (int i = 0; i < mesh.VertexCount; i++) mesh.Vertices[i * 3 + 1] += shiftY;
        Raylib.UpdateMeshBuffer(mesh, 0, mesh.Vertices, mesh.VertexCount * 3 * sizeof(float), 0);
        return mesh;
    }
}
