using System.Numerics;
using Tankfront.Engine.Scene;

namespace Tankfront.Engine.Rendering;

/// <summary>
/// The fog of war over a square of the ground centred on this object: what its units see now is
/// clear, what they have seen before stays thinly fogged, the rest is hidden. Kept as one byte of
/// clearness per texel, redrawn only round the units and only when one of them has moved.
/// </summary>
public sealed class FogOfWarMap : Behaviour
{
    /// <summary>Side of the square in world units.</summary>
    public float mapSize = 64f;
    /// <summary>Texels per world unit.</summary>
    public int resolution = 2;
    /// <summary>How clear ground seen before stays, from 0 (hidden again) to 1 (fully clear).</summary>
    public float exploredClearness = 0.5f;
    /// <summary>Width of the soft rim inside each unit's circle, in world units.</summary>
    public float edgeWidth = 1.5f;

    [NonSerialized] byte[] texels = Array.Empty<byte>();
    [NonSerialized] byte[] explored = Array.Empty<byte>();
    [NonSerialized] int side;
    [NonSerialized] Vector2 origin;
    [NonSerialized] Vector2[] seenAt = Array.Empty<Vector2>();
    [NonSerialized] float[] seenRadius = Array.Empty<float>();
    [NonSerialized] int seenCount = -1;
    [NonSerialized] int seenUnitVersion = -1;
    // The texels lit last time, as [x0, x1) × [z0, z1).
    [NonSerialized] int litX0, litX1, litZ0, litZ1;

    /// <summary>Texels per side of the map.</summary>
    public int Side => side;

    /// <summary>Bumped whenever the texels change.</summary>
    public int version { get; private set; }

    /// <summary>The clearness texels, row by row from the low-z edge, each row from the low-x edge.</summary>
    public ReadOnlySpan<byte> Texels => texels;

    /// <summary>The world x and z of the map's low corner.</summary>
    public Vector2 Origin => origin;

    public override void OnEnable() => FogOfWarWorld.Current.map = this;

    public override void OnDisable()
    {
        var world = FogOfWarWorld.Current;
        if (ReferenceEquals(world.map, this)) world.map = null;
    }

    /// <summary>Everything fogged again, at the current size and place.</summary>
    public void Reinitialize()
    {
        side = Math.Max(1, (int)MathF.Ceiling(MathF.Max(1f, mapSize) * Math.Max(1, resolution)));
        texels = new byte[side * side];
        explored = new byte[side * side];
        var p = transform.position;
        origin = new Vector2(p.X - mapSize * 0.5f, p.Z - mapSize * 0.5f);
        litX0 = litX1 = litZ0 = litZ1 = 0;
        seenCount = -1;
        version++;
    }

    /// <summary>Clearness at a world point, 0 hidden to 1 clear; false beyond the map.</summary>
    public bool TryGetClearness(Vector3 point, out float clearness)
    {
        clearness = 1f;
        if (side == 0) return false;
        int x = (int)MathF.Floor((point.X - origin.X) * resolution);
        int z = (int)MathF.Floor((point.Z - origin.Y) * resolution);
        if (x < 0 || z < 0 || x >= side || z >= side) return false;
        clearness = texels[z * side + x] / 255f;
        return true;
    }

    internal void Refresh(List<FogOfWarUnit> units, int unitVersion)
    {
        if (side == 0) Reinitialize();
        if (!Changed(units, unitVersion)) return;
        Remember(units, unitVersion);
        for (int z = litZ0; z < litZ1; z++)
            Array.Copy(explored, z * side + litX0, texels, z * side + litX0, litX1 - litX0);
        litX0 = litZ0 = side;
        litX1 = litZ1 = 0;
        for (int i = 0; i < units.Count; i++)
            if (units[i].isActiveAndEnabled) Stamp(units[i].transform.position, units[i].circleRadius);
        if (litX1 < litX0) litX0 = litX1 = litZ0 = litZ1 = 0;
        version++;
    }

    bool Changed(List<FogOfWarUnit> units, int unitVersion)
    {
        if (unitVersion != seenUnitVersion || units.Count != seenCount) return true;
        for (int i = 0; i < units.Count; i++)
        {
            var p = units[i].transform.position;
            if (Vector2.DistanceSquared(new Vector2(p.X, p.Z), seenAt[i]) > 0.0025f) return true;
            if (units[i].circleRadius != seenRadius[i]) return true;
        }
        return false;
    }

    void Remember(List<FogOfWarUnit> units, int unitVersion)
    {
        seenUnitVersion = unitVersion;
        seenCount = units.Count;
        if (seenAt.Length < units.Count)
        {
            seenAt = new Vector2[units.Count * 2];
            seenRadius = new float[units.Count * 2];
        }
        for (int i = 0; i < units.Count; i++)
        {
            var p = units[i].transform.position;
            seenAt[i] = new Vector2(p.X, p.Z);
            seenRadius[i] = units[i].circleRadius;
        }
    }

    /// <summary>Clears a soft-rimmed circle and remembers it as explored.</summary>
    void Stamp(Vector3 at, float radius)
    {
        if (radius <= 0) return;
        float cx = (at.X - origin.X) * resolution, cz = (at.Z - origin.Y) * resolution;
        float r = radius * resolution, edge = MathF.Max(0.5f, edgeWidth * resolution);
        int x0 = Math.Max(0, (int)MathF.Floor(cx - r)), x1 = Math.Min(side, (int)MathF.Ceiling(cx + r) + 1);
        int z0 = Math.Max(0, (int)MathF.Floor(cz - r)), z1 = Math.Min(side, (int)MathF.Ceiling(cz + r) + 1);
        if (x0 >= x1 || z0 >= z1) return;
        byte keep = (byte)(Math.Clamp(exploredClearness, 0f, 1f) * 255f);
        for (int z = z0; z < z1; z++)
        {
            float dz = z + 0.5f - cz;
            int row = z * side;
            for (int x = x0; x < x1; x++)
            {
                float dx = x + 0.5f - cx;
                float c = (r - MathF.Sqrt(dx * dx + dz * dz)) / edge;
                if (c <= 0) continue;
                byte v = c >= 1 ? (byte)255 : (byte)(c * 255f);
                int i = row + x;
                if (v > texels[i]) texels[i] = v;
                byte e = Math.Min(v, keep);
                if (e > explored[i]) explored[i] = e;
            }
        }
        litX0 = Math.Min(litX0, x0);
        litX1 = Math.Max(litX1, x1);
        litZ0 = Math.Min(litZ0, z0);
        litZ1 = Math.Max(litZ1, z1);
    }
}
