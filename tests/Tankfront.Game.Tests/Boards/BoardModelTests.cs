/*
 * Pins down how a board stores its cells, grows, notifies and copies. Each test builds its own
 * IArray and reads it back by position, by coordinates and by object identity, so a cell that was
 * replaced instead of moved is noticed. BoardAssert supplies the shared checks on numbering and on
 * where a cell now stands.
 */
using Tankfront.Boards;
using static Tankfront.Boards.Square.Type;

namespace Tankfront.Game.Tests.Boards;

public class BoardModelTests
{
    [Fact]
    public void Cells_are_numbered_column_by_column()
    {
        // Position is x * LengthY + y, so on this board of 3 columns and 2 rows the cell (2, 1) is
        // 2 * 2 + 1 = 5.
        var board = new IArray(3, 2);

        Assert.Same(board.data[5], board[2, 1]);
        Assert.Equal(5, board.Index(2, 1));
        var c = board.Coordinates(5);
        Assert.Equal((2, 1), (c.x, c.y));
        c = board.Coordinates(board[1, 0])!;
        Assert.Equal((1, 0), (c.x, c.y));
        Assert.Null(board.Coordinates(new Square(0, 0)));
        // The centre is half of length minus one on each axis: 19 / 2 = 9.5 and 20 / 2 = 10, with
        // the board lying in the x-z plane.
        Assert.Equal(new System.Numerics.Vector3(9.5f, 0, 10f), new IArray(20, 21).Center);
    }

    /// <summary>
    /// A taller board spreads the new cells, one per column: two columns of 3 start at 0 and 3. A
    /// wider board adds one solid run, such as 4 and 5 on the right.
    /// </summary>
    public static TheoryData<string, int, int, int[]> Growths => new()
    {
        // side, width and height after, the positions of the new cells
        { "bottom", 2, 3, [0, 3] },
        { "top", 2, 3, [2, 5] },
        { "left", 3, 2, [0, 1] },
        { "right", 3, 2, [4, 5] },
    };

    [Theory]
    [MemberData(nameof(Growths))]
    public void Growing_puts_new_cells_on_that_side_and_renumbers(string side, int w, int h, int[] fresh)
    {
        var board = new IArray(2, 2);
        // Marking the old cells as Tree lets the later loop tell them from the added Boder cells.
        foreach (Square s in board.data) s.SquareType = Tree;
        Square oldCorner = board[1, 1];

        switch (side)
        {
            case "bottom": board.ExtendBottom(Boder); break;
            case "top": board.ExtendTop(Boder); break;
            case "left": board.ExtendLeft(Boder); break;
            default: board.ExtendRight(Boder); break;
        }

        Assert.Equal((w, h), (board.LengthX, board.LengthY));
        BoardAssert.Numbered(board);
        for (int n = 0; n < board.Length; n++)
            Assert.Equal(Array.IndexOf(fresh, n) >= 0 ? Boder : Tree, board[n].squareType);
        // The old corner cell (1, 1) moves with the old cells and is still the same object.
        var (x, y) = BoardAssert.At(board, oldCorner);
        // Only growth at the bottom or left shifts old coordinates, by one in y or x.
        Assert.Equal(side switch { "bottom" => (1, 2), "left" => (2, 1), _ => (1, 1) }, (x, y));
        Assert.Same(oldCorner, board[x, y]);
    }

    [Fact]
    public void Growing_left_and_right_adds_a_column_each_side()
    {
        var board = new IArray(3, 4);
        board.ExtendLeft(Boder);
        board.ExtendRight(Boder);

        Assert.Equal((5, 4), (board.LengthX, board.LengthY));
        BoardAssert.Numbered(board);
        // Five columns of 4 cells put the left column at 0 to 3 and the right one at 16 to 19.
        for (int n = 0; n < board.Length; n++)
            Assert.Equal(n < 4 || n >= 16 ? Boder : Normal, board[n].squareType);
    }

    [Fact]
    public void Writes_always_notify_in_value_then_kind_order()
    {
        var cell = new Square(0, 2, Tree);
        var seen = new List<string>();
        cell.OnValueChange += () => seen.Add("value");
        cell.OnTypeChange += () => seen.Add("type");

        cell.Value = 2;             // unchanged value still notifies
        cell.SquareType = Tree;
        cell.Set(4, 1, Brick);
        cell.DoEmpty();

        // Four writes give six entries, because Set and DoEmpty each raise both events.
        Assert.Equal(["value", "type", "value", "type", "value", "type"], seen);
        Assert.True(cell.IsEmpty);
        Assert.Equal(4, cell.Index);
    }

    [Fact]
    public void Clone_copies_cells_and_equal_ignores_numbers()
    {
        var board = new IArray(3, 3);
        board[2, 1].Set(7, 5, Brick);
        var copy = board.Clone();

        Assert.NotSame(board[2, 1], copy[2, 1]);
        Assert.True(copy[2, 1].Equal(board[2, 1]));
        Assert.True(board.Equal(copy));
        // A changed number must not affect Equal, while the changed value below must.
        copy[0].Index = 99;
        Assert.True(board.Equal(copy));
        copy[0].Value = 1;
        Assert.False(board.Equal(copy));
    }
}
