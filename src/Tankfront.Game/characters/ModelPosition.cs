/*
 * Holds a model's mount points as a list of type and transform pairs and filters that list on
 * request. Both lookups scan the whole list and return a new list in entry order, empty when
 * nothing matches, so callers may change the result freely.
 */
namespace Tankfront.Characters;

/// <summary>Named mount points of a model (muzzles, body, turret) where skills attach their objects.</summary>
public class ModelPosition : Behaviour
{
    public enum Type
    {
        AttackAhead = 0,
        AttackBehind = 1,
        AttackLeft = 2,
        AttackRight = 3,
        AttackLeftUpperDiagonal = 4,
        AttackRightUpperDiagonal = 5,
        AttackLeftBottomDiagonal = 6,
        AttackRightBottomDiagonal = 7,
        Body = 8,
        Circle = 9,
        Turret = 10,
    }

    [Serializable]
    public class PositionData
    {
        public Type type;
        public Transform? positon;
    }

    public List<PositionData> positionDatas = new();

    /// <summary>
    /// Matching entries are returned even when their transform is missing; GetPosition leaves those
    /// out.
    /// </summary>
    public List<PositionData> GetPositionData(Type type)
    {
        var list = new List<PositionData>();
        foreach (var p in positionDatas)
            if (p.type == type) list.Add(p);
        return list;
    }

    public List<Transform> GetPosition(Type type)
    {
        var list = new List<Transform>();
        foreach (var p in positionDatas)
            if (p.type == type && p.positon.IsAlive()) list.Add(p.positon);
        return list;
    }

    /// <summary>Set-up helper: a turret entry at the parent of the first forward muzzle.</summary>
    public void AddTurret()
    {
        foreach (var p in positionDatas)
        {
            if (p.type != Type.AttackAhead) continue;
            // Adding inside the foreach works only because the return follows at once; another
            // loop step would throw on the changed list.
            positionDatas.Add(new PositionData { type = Type.Turret, positon = p.positon.Alive()?.parent });
            return;
        }
    }
}
