using Tankfront.Engine.Scene;
namespace Tankfront.Engine.Rendering;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/>; sub-mesh i uses material i.</summary>
public sealed class MeshRenderer : Renderer
{
    [NonSerialized] MeshFilter? filter;
    // The render world's list this renderer is in, and its place there, for removal without a search.
    [NonSerialized] List<MeshRenderer>? drawList;
    [NonSerialized] int drawIndex = -1;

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

    internal override void Register(RenderWorld world)
    {
        if (drawList is not null) return;
        drawList = isStatic ? world.staticMeshRenderers : world.meshRenderers;
        drawIndex = drawList.Count;
        drawList.Add(this);
    }

    internal override void Unregister(RenderWorld world)
    {
        var list = drawList;
        if (list is null) return;
        int last = list.Count - 1;
        var moved = list[last];
        list[drawIndex] = moved;
        moved.drawIndex = drawIndex;
        list.RemoveAt(last);
        drawList = null;
        drawIndex = -1;
    }
}
