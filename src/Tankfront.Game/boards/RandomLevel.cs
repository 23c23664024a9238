namespace Tankfront.Boards;

/// <summary>Fills a board with kinds drawn by weight and mirrored, so the board is symmetric.</summary>
public static class RandomLevel
{
    /// <summary>Boards built before <see cref="Create"/> settles for one without the table's first kind.</summary>
    public const int CreateAttemptsMax = 100;

    /// <summary>
    /// A board from a random symmetry that holds at least one cell of the table's first kind. After
    /// <see cref="CreateAttemptsMax"/> boards without one (a table whose first kind cannot be drawn) the last is kept.
    /// </summary>
    public static IArray Create(List<SquareType> squareTypes, int x, int y, int level)
    {
        IArray board = null!;
        for (int attempt = 0; attempt < CreateAttemptsMax; attempt++)
        {
            board = Random.Range(0, 3) switch
            {
                0 => Symmetry22(x, y, level, squareTypes),
                1 => Symmetry2222(x, y, level, squareTypes),
                _ => Symmetry1212(x, y, level, squareTypes),
            };
            if (squareTypes.Count == 0 || board.GetSquareCount(squareTypes[0].type) > 0) return board;
        }
        Debug.LogWarning($"level: no symmetric board held a {squareTypes[0].type} cell in {CreateAttemptsMax} tries; keeping the last");
        return board;
    }

    /// <summary>Mirrored across the vertical middle line.</summary>
    public static IArray Symmetry22(int x, int y, int level, List<SquareType> squareTypes)
    {
        var board = new IArray(x, y);
        Draw(board, 0, x / 2, 0, y, squareTypes);
        for (int c = x / 2; c < x; c++)
            for (int r = 0; r < y; r++)
                Copy(board, x - 1 - c, r, c, r);
        return board;
    }

    /// <summary>Mirrored across both middle lines.</summary>
    public static IArray Symmetry2222(int x, int y, int level, List<SquareType> squareTypes)
    {
        var board = new IArray(x, y);
        Draw(board, 0, x / 2, 0, y / 2, squareTypes);
        for (int c = 0; c < x / 2; c++)
            for (int r = y / 2; r < y; r++)
                Copy(board, c, y - 1 - r, c, r);
        for (int c = x / 2; c < x; c++)
        {
            for (int r = 0; r < y; r++)
            {
                if (r >= y / 2) Copy(board, x - 1 - c, y - 1 - r, c, r);
                else Copy(board, x - 1 - c, r, c, r);
            }
        }
        return board;
    }

    /// <summary>The left half turned by 180° onto the right half.</summary>
    public static IArray Symmetry1212(int x, int y, int level, List<SquareType> squareTypes)
    {
        var board = new IArray(x, y);
        Draw(board, 0, x / 2, 0, y, squareTypes);
        for (int c = x / 2; c < x; c++)
            for (int r = 0; r < y; r++)
                Copy(board, x - 1 - c, y - 1 - r, c, r);
        return board;
    }

    /// <summary>The lower-left quarter turned by 180° onto the upper-right one; the other quarters stay plain.</summary>
    public static IArray Symmetry2020(int x, int y, int level, List<SquareType> squareTypes)
    {
        var board = new IArray(x, y);
        Draw(board, 0, x / 2, 0, y / 2, squareTypes);
        for (int c = x / 2; c < x; c++)
            for (int r = y / 2; r < y; r++)
                Copy(board, x - 1 - c, y - 1 - r, c, r);
        return board;
    }

    /// <summary>The upper-left quarter turned by 180° onto the lower-right one; the other quarters stay plain.</summary>
    public static IArray Symmetry1010(int x, int y, int level, List<SquareType> squareTypes)
    {
        var board = new IArray(x, y);
        Draw(board, 0, x / 2, y / 2, y, squareTypes);
        for (int c = x / 2; c < x; c++)
            for (int r = 0; r <= y / 2 && r < y; r++)
                Copy(board, x - 1 - c, y - 1 - r, c, r);
        return board;
    }

    /// <summary>One kind drawn by weight over half-open intervals in table order; Normal for an empty or weightless table.</summary>
    public static Square.Type GetType(List<SquareType> squareTypes)
    {
        int sum = 0;
        for (int i = 0; i < squareTypes.Count; i++) sum += squareTypes[i].ratio;
        return TypeAt(squareTypes, Random.Range(0, sum));
    }

    /// <summary>The kind whose weight interval holds <paramref name="r"/>.</summary>
    internal static Square.Type TypeAt(List<SquareType> squareTypes, int r)
    {
        int total = 0;
        for (int i = 0; i < squareTypes.Count; i++)
        {
            var range = new SquareType.Range(squareTypes[i].type, total, total + squareTypes[i].ratio);
            if (r >= range.min && r < range.max) return range.type;
            total = range.max;
        }
        return Square.Type.Normal;
    }

    public static int GetRandomNumber(int level) => 0;

    static void Draw(IArray board, int x0, int x1, int y0, int y1, List<SquareType> squareTypes)
    {
        for (int c = x0; c < x1; c++)
        {
            for (int r = y0; r < y1; r++)
            {
                Square cell = board[c, r];
                cell.Value = 0;
                cell.SquareType = GetType(squareTypes);
            }
        }
    }

    static void Copy(IArray board, int fromX, int fromY, int toX, int toY)
    {
        Square from = board[fromX, fromY], to = board[toX, toY];
        to.Value = from.svalue;
        to.SquareType = from.squareType;
    }
}
