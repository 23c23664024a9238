using Tankfront.Engine.Scene;
namespace Tankfront.Engine.Rendering;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/>; sub-mesh i uses material i.</summary>
public sealed class MeshRenderer : Renderer
{
    [NonSerialized] MeshFilter? filter;

    internal Mesh? Mesh
    {
        get
        {
            if (!filter.IsAlive() || filter!.gameObject != gameObject) filter = GetComponent<MeshFilter>();
            return filter.IsAlive() ? filter!.sharedMesh : null;
        }
    }

    public override Bounds bounds
    {
        get
        {
            var m = Mesh;
            var p = transform.position;
            return m is null ? new Bounds(p, System.Numerics.Vector3.Zero) : TransformBounds(m.bounds, transform.localToWorldMatrix);
        }
    }

    internal override void Register(RenderWorld world) => RenderWorld.Add(world.meshRenderers, this);

    internal override void Unregister(RenderWorld world) => world.meshRenderers.Remove(this);
}
