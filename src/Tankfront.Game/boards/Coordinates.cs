using System.Text.Json.Serialization;

namespace Tankfront.Boards;

/// <summary>A board's size (x columns, y rows) or one cell's column and row.</summary>
[JsonConverter(typeof(CoordinatesJsonConverter))]
public class Coordinates
{
    public int x;
    public int y;

    public Coordinates(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public override string ToString() => $"({x}, {y})";
}
