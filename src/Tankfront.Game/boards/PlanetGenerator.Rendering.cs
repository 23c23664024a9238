namespace Tankfront.Boards;

public partial class PlanetGenerator
{
    /// <summary>Hands the mesh to the planet object's mesh holder.</summary>
    void InstallMesh(MeshData mesh)
    {
        planetMesh = mesh;
    }
}
