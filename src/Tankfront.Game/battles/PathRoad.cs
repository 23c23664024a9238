using Tankfront.Boards;
using Tankfront.Core;
using Tankfront.Engine.Rendering;

namespace Tankfront.Battles;

/// <summary>
/// The dirt road under the zombies' path: every cell within one step of the path, one flat quad
/// each, merged into one mesh; cells at the road's edge a shade darker.
/// </summary>
public class PathRoad : Behaviour
{
    public const float Lift = 0.005f;

    public MeshFilter? meshFilter;

    /// <summary>Builds the road of the path cells (the line and its two ends) over their tiles.</summary>
    public void Build(IArray board, List<SquareView> tiles)
    {
        if (!meshFilter.IsAlive()) return;
        var road = new bool[board.Length];
        for (int i = 0; i < board.Length; i++)
        {
            var cell = board[i];
            bool path = (cell.squareType == Square.Type.LineMove && cell.svalue > 5) || cell.squareType == Square.Type.Center;
            if (!path) continue;
            foreach (var near in Logic.GetAllSurroundingSquares(board, cell, 1)) road[near.Index] = true;
            road[i] = true;
        }
        var b = new FlatMeshBuilder();
        for (int i = 0; i < road.Length; i++)
        {
            if (!road[i] || i >= tiles.Count || !tiles[i].IsAlive()) continue;
            b.color = Edge(board, road, i) ? Palette.RoadEdge : Palette.Road;
            var c = tiles[i].transform.position + Lift * Vector3.UnitY;
            b.Quad(c + new Vector3(-0.5f, 0, -0.5f), c + new Vector3(-0.5f, 0, 0.5f), c + new Vector3(0.5f, 0, 0.5f), c + new Vector3(0.5f, 0, -0.5f), Vector3.UnitY);
        }
        transform.position = Vector3.Zero;
        meshFilter!.sharedMesh = b.ToMesh("Road");
    }

    /// <summary>A road cell with a side neighbour off the road.</summary>
    static bool Edge(IArray board, bool[] road, int index)
    {
        var at = board.Coordinates(index);
        return !RoadAt(board, road, at.x - 1, at.y) || !RoadAt(board, road, at.x + 1, at.y)
            || !RoadAt(board, road, at.x, at.y - 1) || !RoadAt(board, road, at.x, at.y + 1);
    }

    static bool RoadAt(IArray board, bool[] road, int x, int y) =>
        x >= 0 && y >= 0 && x < board.LengthX && y < board.LengthY && road[board.Index(x, y)];
}
