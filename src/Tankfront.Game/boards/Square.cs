using System.Text.Json.Serialization;

namespace Tankfront.Boards;

/// <summary>One board cell: a kind and an integer value, numbered by its place in the board.</summary>
[JsonConverter(typeof(SquareJsonConverter))]
public class Square
{
    /// <summary>Cell kinds, stored by number in saved boards: never renumber them.</summary>
    public enum Type
    {
        Normal = 0,
        Boder = 1,
        Barrier = 2,
        Item = 3,
        Tree = 4,
        Player = 5,
        Enemy = 6,
        Brick = 7,
        Boom = 8,
        None = 9,
        Empty = 10,
        Center = 11,
        TowerDefense = 12,
        CenterPosition = 13,
        LineMove = 14,
        TowerDefenseSlot = 15,
    }

    public event Action? OnValueChange;
    public event Action? OnTypeChange;

    public int Index;
    public int svalue;
    public Type squareType;

    public Square(int index, int value)
    {
        Index = index;
        Value = value;
    }

    public Square(int index, int value, Type type)
    {
        Index = index;
        Value = value;
        SquareType = type;
    }

    /// <summary>Raises <see cref="OnValueChange"/> on every write, even of the same value: views refresh on it.</summary>
    public int Value
    {
        get => svalue;
        set
        {
            svalue = value;
            OnValueChange?.Invoke();
        }
    }

    public Type SquareType
    {
        get => squareType;
        set
        {
            squareType = value;
            OnTypeChange?.Invoke();
        }
    }

    public bool IsEmpty => squareType == Type.Normal && svalue == 0;

    public void Set(int index, int value, Type type)
    {
        Index = index;
        Value = value;
        SquareType = type;
    }

    public void DoEmpty()
    {
        Value = 0;
        SquareType = Type.Normal;
    }

    public Square Clone() => new(Index, svalue, squareType);

    public bool Equal(Square square) =>
        square.Index == Index && square.svalue == svalue && square.squareType == squareType;
}
