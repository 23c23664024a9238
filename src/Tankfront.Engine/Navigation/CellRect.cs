namespace Tankfront.Engine.Navigation;

/// <summary>A rectangle of grid cells, both corners included; empty when a corner passes the other.</summary>
internal readonly record struct CellRect(int x0, int z0, int x1, int z1)
{
    public static readonly CellRect None = new(0, 0, -1, -1);

    public bool IsEmpty => x1 < x0 || z1 < z0;

    public bool Overlaps(CellRect o) => !IsEmpty && !o.IsEmpty && x0 <= o.x1 && o.x0 <= x1 && z0 <= o.z1 && o.z0 <= z1;

    public CellRect Union(CellRect o) =>
        IsEmpty ? o : o.IsEmpty ? this : new(Math.Min(x0, o.x0), Math.Min(z0, o.z0), Math.Max(x1, o.x1), Math.Max(z1, o.z1));

    public CellRect Grow(int by) => IsEmpty ? this : new(x0 - by, z0 - by, x1 + by, z1 + by);
}
