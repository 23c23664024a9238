using System.Text.Json.Serialization;

namespace Tankfront.Boards;

/// <summary>
/// The board: a flat list of cells stored column by column (cell n is column n / LengthY, row n % LengthY),
/// so any cell is reached by its number. Every reshape renumbers the cells so that data[n].Index == n.
/// </summary>
[JsonConverter(typeof(BoardJsonConverter))]
public class IArray
{
    public Coordinates coordinates;
    public List<Square> data;

    public IArray(int x, int y)
    {
        coordinates = new Coordinates(x, y);
        int length = x * y;
        data = new List<Square>(length);
        for (int n = 0; n < length; n++) data.Add(new Square(n, 0, Square.Type.Normal));
    }

    /// <summary>A board exactly as read back from a save: no cells made, nothing renumbered.</summary>
    internal IArray(Coordinates coordinates, List<Square> data)
    {
        this.coordinates = coordinates;
        this.data = data;
    }

    public int LengthX => coordinates.x;
    public int LengthY => coordinates.y;
    public int Length => coordinates.x * coordinates.y;

    public Square this[int index]
    {
        get => data[index];
        set => data[index] = value;
    }

    public Square this[int cx, int cy]
    {
        get => data[cy + cx * LengthY];
        set => data[cy + cx * LengthY] = value;
    }

    public int Index(int cx, int cy) => cy + cx * LengthY;

    public Coordinates Coordinates(int index) => new(index / LengthY, index % LengthY);

    /// <summary>Column and row of a cell object this board holds; null when it holds no such cell.</summary>
    public Coordinates? Coordinates(Square square)
    {
        int n = data.IndexOf(square);
        return n < 0 ? null : Coordinates(n);
    }

    /// <summary>The board's middle when cell (x, y) stands at (x, 0, y).</summary>
    public Vector3 Center => new(LengthX * 0.5f - 0.5f, 0f, LengthY * 0.5f - 0.5f);

    public int GetSquareCount(Square.Type type)
    {
        int count = 0;
        for (int i = 0; i < data.Count; i++)
            if (data[i].squareType == type) count++;
        return count;
    }

    public List<Square> GetSquareType(Square.Type type)
    {
        var list = new List<Square>();
        for (int i = 0; i < data.Count; i++)
            if (data[i].squareType == type) list.Add(data[i]);
        return list;
    }

    public void ReloadIndex()
    {
        for (int i = 0; i < data.Count; i++) data[i].Index = i;
    }

    public void ReloadNone()
    {
        for (int i = 0; i < data.Count; i++) data[i].DoEmpty();
    }

    /// <summary>A new column 0; every old cell moves one column right.</summary>
    public void ExtendLeft(Square.Type type)
    {
        int h = LengthY;
        coordinates.x++;
        for (int i = 0; i < h; i++) data.Insert(0, NewCell(type));
        ReloadIndex();
    }

    /// <summary>A new last column.</summary>
    public void ExtendRight(Square.Type type)
    {
        int h = LengthY;
        coordinates.x++;
        for (int i = 0; i < h; i++) data.Add(NewCell(type));
        ReloadIndex();
    }

    /// <summary>A new row 0; every old cell moves one row up.</summary>
    public void ExtendBottom(Square.Type type)
    {
        int w = LengthX, h = LengthY;
        coordinates.y++;
        // From the last column down, so the positions of the columns still to do are unchanged.
        for (int c = w - 1; c >= 0; c--) data.Insert(c * h, NewCell(type));
        ReloadIndex();
    }

    /// <summary>A new top row; old cells keep their column and row.</summary>
    public void ExtendTop(Square.Type type)
    {
        int w = LengthX, h = LengthY;
        coordinates.y++;
        for (int c = w; c >= 1; c--) data.Insert(c * h, NewCell(type));
        ReloadIndex();
    }

    static Square NewCell(Square.Type type) => new(0, 0, type);

    public IArray Clone()
    {
        var copy = new IArray(LengthX, LengthY);
        for (int x = 0; x < LengthX; x++)
            for (int y = 0; y < LengthY; y++)
                copy[x, y] = this[x, y].Clone();
        return copy;
    }

    /// <summary>Same value and kind at every position of this board (numbers are not compared).</summary>
    public bool Equal(IArray array)
    {
        for (int n = 0; n < data.Count; n++)
        {
            Square a = data[n], b = array.data[n];
            if (a.svalue != b.svalue || a.squareType != b.squareType) return false;
        }
        return true;
    }

    /// <summary>
    /// Whether the board can be used as it stands: a positive size, exactly x × y cells, each numbered by its
    /// place and of a known kind. Saved boards are checked with it before a battle is built on them.
    /// </summary>
    public bool IsValid(out string problem)
    {
        if (coordinates == null || data == null)
        {
            problem = "size or cells missing";
            return false;
        }
        if (coordinates.x < 1 || coordinates.y < 1)
        {
            problem = $"size {coordinates} is not positive";
            return false;
        }
        if ((long)coordinates.x * coordinates.y != data.Count)
        {
            problem = $"size {coordinates} does not match {data.Count} cells";
            return false;
        }
        for (int n = 0; n < data.Count; n++)
        {
            Square cell = data[n];
            if (cell == null)
            {
                problem = $"cell {n} is missing";
                return false;
            }
            if (cell.Index != n)
            {
                problem = $"cell {n} is numbered {cell.Index}";
                return false;
            }
            if (!Enum.IsDefined(cell.squareType))
            {
                problem = $"cell {n} has unknown kind {(int)cell.squareType}";
                return false;
            }
        }
        problem = "";
        return true;
    }

    /// <summary>The saved board when it is sound; otherwise a fresh one from <paramref name="build"/>, with a log line saying why.</summary>
    public static IArray ValidOrRebuild(IArray? stored, Func<IArray> build, string owner)
    {
        if (stored == null)
        {
            Debug.LogWarning($"{owner}: no saved board, building a new one");
            return build();
        }
        if (stored.IsValid(out string problem)) return stored;
        Debug.LogWarning($"{owner}: saved board is unusable ({problem}), building a new one");
        return build();
    }
}
