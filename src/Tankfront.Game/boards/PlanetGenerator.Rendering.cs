using Tankfront.Engine.Rendering;

namespace Tankfront.Boards;

public partial class PlanetGenerator
{
    /// <summary>Hands the mesh to the planet object's mesh holder, adding the renderer and holder once.</summary>
    void InstallMesh(Mesh mesh)
    {
        planetMesh = mesh;
        if (!meshRenderer.IsAlive()) meshRenderer = GetComponent<MeshRenderer>();
        if (!meshRenderer.IsAlive())
        {
            meshRenderer = gameObject.AddComponent<MeshRenderer>();
            meshRenderer.sharedMaterial = PlanetMaterial.IsAlive() ? PlanetMaterial : Primitives.DefaultMaterial;
        }
        if (!meshFilter.IsAlive()) meshFilter = GetComponent<MeshFilter>();
        if (!meshFilter.IsAlive()) meshFilter = gameObject.AddComponent<MeshFilter>();
        meshFilter!.sharedMesh = mesh;
    }
}
