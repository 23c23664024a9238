using Tankfront.Engine.Rendering;

namespace Tankfront.Core;

/// <summary>Spreads points over the main camera's view.</summary>
public class Grid
{
    /// <summary>The inner crossing points of a row-by-column division of the view, row by row.</summary>
    public static List<Vector3> GetPointsToScreen(int row, int colume)
    {
        var points = new List<Vector3>();
        var cam = Camera.main;
        if (!cam.IsAlive() || row <= 0 || colume <= 0) return points;
        float s = cam.orthographicSize, a = cam.aspect;
        var bottomLeft = kv.Constants.BottomLeft;
        for (int i = 1; i < row; i++)
            for (int j = 1; j < colume; j++)
                points.Add(new Vector3(bottomLeft.X + j * (2 * s * a / colume), bottomLeft.Y + i * (2 * s / row), 0));
        return points;
    }
}
