/*
 * Covers the board algorithms in Logic: neighbourhoods, rows and columns, block placement, path
 * drawing, random walks, widening and cropping. Most tests lay out a small IArray, call one
 * operation and compare exact positions, so the order of returned cells is part of what they fix.
 * Value 0 marks a free cell, and several operations change the board they are given. Tests with
 * random results seed the engine source first and check rules that hold for the result instead of
 * exact cells.
 */
using Tankfront.Boards;
using static Tankfront.Boards.Square.Type;

namespace Tankfront.Game.Tests.Boards;

public class LogicTests
{
    static readonly Vector2 Right = new(1, 0);

    [Fact]
    public void Neighbourhoods_keep_their_order_and_stay_on_the_board()
    {
        var board = new IArray(5, 5);

        // The 3 by 3 box around cell 0 is read column by column and clamped at the edge, so nine
        // entries come back with repeats: x = -1 is read as column 0, which gives 0, 0, 1 twice
        // before 5, 5, 6.
        Assert.Equal([0, 0, 1, 0, 0, 1, 5, 5, 6], Logic.BoxExposion(board, 0, 1));
        // Here cells off the board are dropped instead of clamped, and the centre itself is left
        // out.
        var around = Logic.GetAllSurroundingSquares(board, board[0, 0], 2).Select(s => BoardAssert.At(board, s));
        Assert.Equal([(0, 1), (0, 2), (1, 0), (1, 1), (1, 2), (2, 0), (2, 1), (2, 2)], around);

        // Order right, left, up, down; only free cells.
        Assert.Equal([board[1, 0], board[0, 1]], Logic.GetSquareAroundOneX(board, board[0, 0]));
        // Any of these nonzero values blocks a neighbour, be it 1 or 5.
        board[1, 0].Value = 1;
        board[0, 1].Value = 5;
        Assert.Empty(Logic.GetSquareAroundOneX(board, board[0, 0]));
        Assert.Equal([board[3, 2], board[1, 2], board[2, 3], board[2, 1]], Logic.GetSquareAroundOneX2(board, board[2, 2]));
        // Straight-line distance: 3 across and 4 up give 5.
        Assert.Equal(5f, Logic.SquaresDistance(board, board[0, 0], board[3, 4]));
    }

    [Fact]
    public void Row_and_column_lists()
    {
        // With columns of 4 cells, cell 6 is (1, 2). HozirontalAttack returns the cells sharing
        // its x and VeticalAttack those sharing its y, which is easy to read the wrong way round.
        var board = new IArray(3, 4);
        Assert.Equal([4, 5, 6, 7], Logic.HozirontalAttack(board, 6));
        Assert.Equal([2, 6, 10], Logic.VeticalAttack(board, 6));
        // The two lists are simply joined, so the crossing cell 6 appears twice.
        Assert.Equal([2, 6, 10, 4, 5, 6, 7], Logic.VeticalHozirontalAttack(board, 6));
        // The edge lists run from the high end down, and callers that use positions in them depend
        // on that order.
        Assert.Equal([3, 2, 1, 0], Logic.ItemLefts(board));
        Assert.Equal([11, 10, 9, 8], Logic.ItemRights(board));
        Assert.Equal([8, 4, 0], Logic.ItemBottoms(board));
        Assert.Equal([11, 7, 3], Logic.ItemTops(board));
    }

    [Fact]
    public void Block_placements_land_only_on_free_cells()
    {
        var board = new IArray(4, 3);
        // A block placed at (x, y) covers x to x + 1 and y to y + 1, so this one taken cell rules
        // out four of the six origins.
        board[2, 1].Value = 1;
        var block = new IArray(2, 2);
        foreach (Square s in block.data) s.svalue = 1;

        Assert.True(Logic.ChildfOf(board, block, out var placements));
        // Origins (0,0), (0,1) only: every other 2×2 square touches (2,1).
        Assert.Equal([[0, 3, 1, 4], [1, 4, 2, 5]], placements);

        // Cell (0, 1) is position 1, which occurs in both remaining placements, so none is left.
        board[0, 1].Value = 1;
        Assert.False(Logic.ChildfOf(board, block));
    }

    [Fact]
    public void Oblong_block_never_reads_past_the_board()
    {
        // Sides of different length on both board and block expose any mix-up of width and height,
        // which a square pair would hide.
        var board = new IArray(4, 3);
        var bar = new IArray(3, 1);
        foreach (Square s in bar.data) s.svalue = 1;

        var placements = Logic.GetMatchingCell(board, bar);

        Assert.NotEmpty(placements);
        Assert.All(placements, p => Assert.All(p, n => Assert.InRange(n, 0, board.Length - 1)));
    }

    [Fact]
    public void Straight_segments()
    {
        var board = new IArray(30, 20);
        var none = new List<Square>();

        // A segment ends at start + length, which must still be a column: 16 + 14 = 30 is outside
        // a board of 30, while 15 + 14 = 29 is the last one.
        Assert.False(Logic.CanDrawDirectionLine(board, none, board.Index(30 - 14, 3), Right, 14));
        Assert.True(Logic.CanDrawDirectionLine(board, none, board.Index(30 - 15, 3), Right, 14));
        // The same segment is refused once a cell on its way, (20, 3), is in the list of used
        // cells.
        Assert.False(Logic.CanDrawDirectionLine(board, [board[20, 3]], board.Index(30 - 15, 3), Right, 14));

        // Neither the start nor the far end is returned: from x = 3 with length 8 the line holds x
        // = 4 to 10, seven cells.
        Assert.True(Logic.DrawDirectionLine(board, board.Index(3, 5), Right, 8, out var line));
        Assert.Equal(Enumerable.Range(4, 7).Select(x => (x, 5)), line.Select(s => BoardAssert.At(board, s)));
        // 25 + 8 = 33 is off the board, so the out list must be empty and not hold a partial line.
        Assert.False(Logic.DrawDirectionLine(board, board.Index(25, 5), Right, 8, out line));
        Assert.Empty(line);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Defense_path_is_long_spaced_and_widened(int seed)
    {
        Random.InitState(seed);
        var board = new IArray(50, 50);

        List<Square> path = Logic.DrawDirectionLines(board, 60);

        Assert.False(Logic.HasStartOrEndTooCloseToOthers(path, board, 3));
        Assert.True(Logic.SquaresDistance(board, path[0], path[^1]) >= 6);
        // The lower bound works out at 42 cells for a requested length of 60.
        Assert.True(path.Count >= 60 - 3 * 6, $"{path.Count} cells"); // each segment of L adds L−1 cells
        // Chebyshev distance 1 admits diagonal steps but no gaps; the distinct count below rules
        // out crossing cells.
        for (int i = 1; i < path.Count; i++) Assert.Equal(1, BoardAssert.Chebyshev(board, path[i - 1], path[i]));
        Assert.Equal(path.Count, path.Distinct().Count());
        foreach (Square p in path)
            foreach (Square s in Logic.GetAllSurroundingSquares(board, p, 2))
                Assert.Equal((1, Normal), (s.Value, s.SquareType));
    }

    [Fact]
    public void Defense_path_on_a_board_too_small_gives_up_with_the_best_attempt()
    {
        Random.InitState(5);
        var board = new IArray(10, 10); // no segment of 12 fits

        List<Square> path = Logic.DrawDirectionLines(board, 60);

        // Even a path of one cell gets its surroundings within 2 marked as taken.
        Assert.Single(path);
        Assert.All(Logic.GetAllSurroundingSquares(board, path[0], 2), s => Assert.Equal(1, s.Value));
    }

    [Fact]
    public void Spacing_test_exempts_the_cells_next_to_the_ends()
    {
        var board = new IArray(20, 20);
        List<Square> straight = Enumerable.Range(0, 10).Select(x => board[x, 0]).ToList();
        // Cells beside an end are naturally within 3 of it, so a straight line of ten would fail
        // without the exemption.
        Assert.False(Logic.HasStartOrEndTooCloseToOthers(straight, board, 3));
        Assert.True(Logic.HasStartOrEndTooCloseToOthers(straight.Take(5).ToList(), board, 3)); // ends 4 apart
        // A loop that comes back beside the start.
        List<Square> loop = [.. straight, board[9, 1], .. Enumerable.Range(0, 10).Select(x => board[9 - x, 2])];
        // The loop passes (0, 2), two cells from the start, and then runs on to (0, 11). That
        // keeps the two ends far apart, so the near pass is what trips the check.
        loop.AddRange(Enumerable.Range(0, 9).Select(y => board[0, 3 + y]));
        Assert.True(Logic.HasStartOrEndTooCloseToOthers(loop, board, 3));
    }

    [Fact]
    public void Fit_crops_to_the_cells_holding_one()
    {
        var board = new IArray(50, 50);
        Square a = board[10, 20], b = board[30, 25];
        a.Value = 1;
        b.Value = 1;
        // Values other than 1 must not stretch the crop. The ones span x 10 to 30 and y 20 to 25,
        // giving 21 by 6, and the cell at (30, 25) moves to (20, 5).
        board[40, 40].Value = 5;
        board[2, 2].Value = 10;

        Logic.Fit(board);

        Assert.Equal((21, 6), (board.LengthX, board.LengthY));
        BoardAssert.Numbered(board);
        Assert.Same(a, board[0, 0]);
        Assert.Same(b, board[20, 5]);
        Assert.Equal(0, BoardAssert.Count(board, s => s.Value != 0 && s.Value != 1));
    }

    [Fact]
    public void Fit_leaves_a_board_without_taken_cells_alone()
    {
        var board = new IArray(6, 4);
        // The only nonzero value is 5, so there is no box to crop to and the size stays.
        board[3].Value = 5;
        Logic.Fit(board);
        Assert.Equal((6, 4), (board.LengthX, board.LengthY));
    }

    [Fact]
    public void Removing_lines_and_cells()
    {
        var board = new IArray(4, 3);
        Square corner = board[3, 2];
        // The sizes go 4 by 3, 3 by 3, 3 by 2, 3 by 1; the corner cell leaves with the top row.
        Logic.RemoveLeft(board);
        Logic.RemoveTop(board);
        Logic.RemoveBottom(board);
        Assert.Equal((3, 1), (board.LengthX, board.LengthY));
        BoardAssert.Numbered(board);
        Assert.DoesNotContain(corner, board.data);

        var extra = new Square(9, 0);
        // AddAt does not renumber the inserted cell, which keeps its 9 at position 1, so position
        // and Index disagree until the cell is removed again.
        Logic.AddAt(board, 1, extra);
        Assert.Same(extra, board[1]);
        Assert.Equal(9, board[1].Index);
        Logic.RemoveAt(board, 1);
        BoardAssert.Numbered(board);
    }

    [Fact]
    public void Free_walk_may_revisit_while_a_marking_walk_never_does()
    {
        Random.InitState(3);
        var board = new IArray(3, 3);
        // Writing value 0 leaves visited cells free, so the walk can go on for 30 steps on nine
        // cells and has to repeat some.
        Logic.GenLine(board, 0, Tree, 30, out var wander);
        Assert.Equal(30, wander.Count);
        Assert.True(wander.Distinct().Count() < 30);
        Assert.All(wander, s => Assert.Equal((0, Tree), (s.Value, s.SquareType)));

        board = new IArray(3, 3);
        // Value 2 marks each visited cell as taken, so the walk stops at nine cells at the latest,
        // or earlier when it is boxed in.
        Logic.GenLine(board, 2, Brick, 30, out var marked);
        Assert.InRange(marked.Count, 1, 9);
        Assert.Equal(marked.Count, marked.Distinct().Count());
    }

    [Fact]
    public void Walk_without_a_start_cell_changes_nothing()
    {
        var board = new IArray(3, 3);
        foreach (Square s in board.data) s.Value = 1;
        board[4].Value = 0; // free, but no free neighbour

        Logic.GenLine(board, 0, Tree, 5, out var squares);

        Assert.Empty(squares);
        Assert.Equal(0, board.GetSquareCount(Tree));
    }

    [Fact]
    public void Widening_makes_a_five_cell_band()
    {
        var board = new IArray(12, 9);
        var line = Enumerable.Range(3, 5).Select(x => board[x, 4]).ToList();
        // ExtendLine is given no kind, so the line's cells must carry it beforehand for the band
        // to come out as Empty.
        foreach (Square s in line) s.SquareType = Empty;

        Logic.ExtendLine(board, line);

        for (int x = 0; x < 12; x++)
            for (int y = 0; y < 9; y++)
            {
                // The line covers x 3 to 7 at y = 4, and two cells are added on each side and past
                // each end: x 1 to 9 and y 2 to 6.
                bool inBand = x >= 1 && x <= 9 && y >= 2 && y <= 6;
                Assert.Equal(inBand ? (Empty, 1) : (Normal, 0), (board[x, y].SquareType, board[x, y].Value));
            }
    }

    [Fact]
    public void Line_generators_end_even_when_their_share_cannot_be_walked()
    {
        Random.InitState(8);
        IArray one = Logic.GenOneLines(new IArray(12, 12), Brick, out var oneLine);
        Assert.Single(oneLine);
        BoardAssert.Numbered(one);
        // Equal counts mean that the line lists no cell twice and that no Brick lies outside it.
        Assert.Equal(oneLine[0].squares.Count, one.GetSquareCount(Brick));
        Assert.Equal(1, oneLine[0].squares[0].Value);

        IArray many = Logic.GenLines(new IArray(10, 10), 3, Tree, out var lines);
        BoardAssert.Numbered(many);
        // Lines are numbered from 1 through their cells' values. The loop uses lines.Count because
        // the number produced is not asserted.
        for (int p = 0; p < lines.Count; p++) Assert.Equal(p + 1, lines[p].squares[^1].Value);

        IArray map = Logic.GetMap(6, 5, 8, out var walk);
        Assert.Equal((6, 5), (map.LengthX, map.LengthY));
        Assert.All(walk, s => Assert.Equal((1, Normal), (s.Value, s.SquareType)));
    }
}
