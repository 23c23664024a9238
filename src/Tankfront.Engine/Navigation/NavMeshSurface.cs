using System.Numerics;
using Tankfront.Engine.Physics;
using Tankfront.Engine.Scene;

namespace Tankfront.Engine.Navigation;

/// <summary>
/// Bakes the walkable surface from the colliders in its volume (around its object; a zero size
/// takes the bounds of every solid collider). Up-facing ground within <see cref="agentClimb"/> of
/// the lowest ground is walkable; anything taller blocks. Agents, free bodies and carving obstacles
/// (which cut themselves out) are left out.
/// </summary>
public class NavMeshSurface : Behaviour
{
    public Vector3 center;
    public Vector3 size;
    public float cellSize = 0.5f;
    public float agentRadius = 0.5f;
    public float agentClimb = 0.4f;
    public LayerMask layerMask = -1;

    /// <summary>Bakes now; the surface is used from this frame's navigation step.</summary>
    public void BuildNavMesh()
    {
        var volume = Volume();
        if (volume.size.X <= 0 || volume.size.Z <= 0)
        {
            Logging.Debug.LogWarning($"{name}: nothing to bake, no solid colliders in the surface volume");
            return;
        }
        float cs = cellSize > 0 ? cellSize : 0.5f, r = agentRadius, climb = agentClimb;
        int mask = layerMask.value;
        NavigationWorld.Current.SetSurface(GridBaker.FromPhysics(volume, cs, r, climb, mask), r,
            () => GridBaker.FromPhysics(volume, cs, r, climb, mask));
    }

    public void RemoveData() => NavigationWorld.Current.Clear();

    Bounds Volume()
    {
        if (size.X > 0 && size.Z > 0)
        {
            var c = transform.TransformPoint(center);
            var s = Vector3.Abs(size * transform.lossyScale);
            if (s.Y <= 0) s.Y = 10f;
            return new Bounds(c, s);
        }
        return SceneBounds();
    }

    static Bounds SceneBounds()
    {
        var world = EngineContext.Current.GetSystem<PhysicsWorld>();
        world.SyncTransforms();
        var b = new Bounds();
        bool any = false;
        foreach (var c in world.colliders)
        {
            if (c.isTrigger) continue;
            var cb = c.bounds;
            if (!any) b = cb;
            else b.Encapsulate(cb);
            any = true;
        }
        return b;
    }
}
