namespace Tankfront.Core;

/// <summary>Transform, angle and list utilities shared across the game.</summary>
public static partial class Extension
{
    const float Rad2Deg = 57.29578f;

    /// <summary>Every descendant in depth-first pre-order, then the root itself last.</summary>
    public static List<Transform> AllChilds(Transform root)
    {
        var list = new List<Transform>();
        for (int i = 0; i < root.childCount; i++) Searcher(list, root.GetChild(i));
        list.Add(root);
        return list;
    }

    public static void Searcher(List<Transform> list, Transform node)
    {
        list.Add(node);
        for (int i = 0; i < node.childCount; i++) Searcher(list, node.GetChild(i));
    }

    /// <summary>The direction's angle from +X in degrees, in [0, 360).</summary>
    public static float GetAngle(Vector2 direction) => Clamp0360(MathF.Atan2(direction.Y, direction.X) * Rad2Deg);

    public static float Clamp0360(float angle)
    {
        float result = angle - 360f * MathF.Ceiling(angle / 360f);
        if (result < 0) result += 360f;
        return result;
    }

    /// <summary>A new list with the same elements in random order; the given list is left as it is.</summary>
    public static List<T> Shuffle<T>(List<T> list)
    {
        // Keys come from the engine's seeded random so that a seeded run shuffles the same way.
        var keyed = new List<(Guid key, T item)>(list.Count);
        Span<byte> bytes = stackalloc byte[16];
        for (int i = 0; i < list.Count; i++)
        {
            for (int b = 0; b < bytes.Length; b++) bytes[b] = (byte)Random.Range(0, 256);
            keyed.Add((new Guid(bytes), list[i]));
        }
        keyed.Sort(static (x, y) => x.key.CompareTo(y.key));
        var result = new List<T>(keyed.Count);
        for (int i = 0; i < keyed.Count; i++) result.Add(keyed[i].item);
        return result;
    }
}
