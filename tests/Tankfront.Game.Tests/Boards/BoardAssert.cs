/*
 * Helpers for the board tests: they check the numbering, find a cell's place, count cells, measure
 * distance and collect connected cells. They rely on cells being numbered along y first, so `At`
 * gives right places only on a board that passes `Numbered`.
 */
using Tankfront.Boards;

namespace Tankfront.Game.Tests.Boards;

internal static class BoardAssert
{
    /// <summary>x × y cells, each numbered by its place.</summary>
    public static void Numbered(IArray board)
    {
        Assert.Equal(board.LengthX * board.LengthY, board.data.Count);
        for (int n = 0; n < board.data.Count; n++) Assert.Equal(n, board.data[n].Index);
    }

    /// <summary>
    /// With a `LengthY` of 3, index 7 is x = 7 / 3 = 2 and y = 7 % 3 = 1.
    /// </summary>
    public static (int x, int y) At(IArray board, Square cell) => (cell.Index / board.LengthY, cell.Index % board.LengthY);

    public static int Count(IArray board, Func<Square, bool> match)
    {
        int n = 0;
        foreach (Square s in board.data) if (match(s)) n++;
        return n;
    }

    /// <summary>
    /// The larger of the two axis distances, so a diagonal step counts as 1: from (0, 0) to (2, 1)
    /// is 2.
    /// </summary>
    public static int Chebyshev(IArray board, Square a, Square b)
    {
        var (ax, ay) = At(board, a);
        var (bx, by) = At(board, b);
        return Math.Max(Math.Abs(ax - bx), Math.Abs(ay - by));
    }

    /// <summary>Cells reachable from a start through edge steps on cells that pass the test.</summary>
    public static HashSet<int> Reachable(IArray board, Square start, Func<Square, bool> passable)
    {
        // The start is included without being tested. A cell is marked when it is queued, so none
        // is queued twice and the search ends.
        var seen = new HashSet<int> { start.Index };
        var open = new Queue<Square>();
        open.Enqueue(start);
        while (open.Count > 0)
        {
            foreach (Square next in Logic.GetSquareAroundOneX2(board, open.Dequeue()))
                if (passable(next) && seen.Add(next.Index)) open.Enqueue(next);
        }
        return seen;
    }
}
