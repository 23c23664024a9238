namespace Tankfront.Boards;

/// <summary>
/// Operations on a board used while it is generated: neighbourhoods, free-block search, random walks,
/// the defense path, widening and cropping. Every cell change goes through Value/SquareType so it is announced.
/// </summary>
public static class Logic
{
    /// <summary>Fresh starts allowed to the defense path before the best attempt is taken.</summary>
    public const int PathAttemptsMax = 200;

    /// <summary>Fresh boards allowed to the line generators before the best attempt is taken.</summary>
    public const int LineAttemptsMax = 64;

    static readonly Vector2[] PathDirections = { new(1, 0), new(-1, 0), new(0, 1), new(0, -1) };

    // ---- neighbourhoods ----

    /// <summary>Free edge-neighbours in the order right, left, up, down.</summary>
    public static List<Square> GetSquareAroundOneX(IArray board, Square square)
    {
        var list = new List<Square>(4);
        AddEdgeNeighbours(board, square, list, freeOnly: true);
        return list;
    }

    /// <summary>Edge-neighbours in the order right, left, up, down, whatever their value.</summary>
    public static List<Square> GetSquareAroundOneX2(IArray board, Square square)
    {
        var list = new List<Square>(4);
        AddEdgeNeighbours(board, square, list, freeOnly: false);
        return list;
    }

    static void AddEdgeNeighbours(IArray board, Square square, List<Square> list, bool freeOnly)
    {
        int w = board.LengthX, h = board.LengthY;
        int x = square.Index / h, y = square.Index % h;
        TryAdd(board, x + 1, y, w, h, list, freeOnly);
        TryAdd(board, x - 1, y, w, h, list, freeOnly);
        TryAdd(board, x, y + 1, w, h, list, freeOnly);
        TryAdd(board, x, y - 1, w, h, list, freeOnly);
    }

    static void TryAdd(IArray board, int x, int y, int w, int h, List<Square> list, bool freeOnly)
    {
        if (x < 0 || x >= w || y < 0 || y >= h) return;
        Square s = board[x, y];
        if (freeOnly && s.svalue != 0) return;
        list.Add(s);
    }

    /// <summary>Every board cell within Chebyshev distance <paramref name="distance"/>, the cell itself excluded.</summary>
    public static List<Square> GetAllSurroundingSquares(IArray board, Square square, int distance)
    {
        int w = board.LengthX, h = board.LengthY;
        int x = square.Index / h, y = square.Index % h;
        var list = new List<Square>();
        for (int i = -distance; i <= distance; i++)
        {
            int cx = x + i;
            if (cx < 0 || cx >= w) continue;
            for (int j = -distance; j <= distance; j++)
            {
                if (i == 0 && j == 0) continue;
                int cy = y + j;
                if (cy < 0 || cy >= h) continue;
                list.Add(board[cx, cy]);
            }
        }
        return list;
    }

    /// <summary>The (2·size+1)² cell numbers of the box around a cell, clamped to the board (edge cells repeat).</summary>
    public static List<int> BoxExposion(IArray board, int index, int size)
    {
        int w = board.LengthX, h = board.LengthY;
        int x = index / h, y = index % h;
        var list = new List<int>((2 * size + 1) * (2 * size + 1));
        for (int i = -size; i <= size; i++)
        {
            int cx = Math.Clamp(x + i, 0, w - 1);
            for (int j = -size; j <= size; j++)
            {
                int cy = Math.Clamp(y + j, 0, h - 1);
                list.Add(cy + cx * h);
            }
        }
        return list;
    }

    public static float SquaresDistance(IArray board, Square a, Square b)
    {
        int h = board.LengthY;
        float dx = a.Index / h - b.Index / h;
        float dy = a.Index % h - b.Index % h;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    // ---- block placements ----

    public static bool ChildfOf(IArray parent, IArray child, out List<List<int>> matchingCells)
    {
        matchingCells = GetMatchingCell(parent, child);
        return matchingCells.Count > 0;
    }

    public static bool ChildfOf(IArray parent, IArray child) => GetMatchingCell(parent, child).Count > 0;

    /// <summary>
    /// Every placement of the block (the child's non-zero cells) on free parent cells, by ascending origin.
    /// A child cell at (i, j) lands on parent (ox + j, oy + i); element 0 is the origin.
    /// </summary>
    public static List<List<int>> GetMatchingCell(IArray parent, IArray child)
    {
        int w = parent.LengthX, h = parent.LengthY;
        int cw = child.LengthX, ch = child.LengthY;
        var result = new List<List<int>>();
        for (int o = 0; o < parent.Length; o++)
        {
            int ox = o / h, oy = o % h;
            // The child lies transposed on the parent, so its rows span parent columns and its columns parent rows.
            if (ox + ch > w || oy + cw > h) continue;
            if (!Fits(parent, child, o)) continue;
            var placement = new List<int>(child.Length);
            for (int k = 0; k < child.Length; k++)
                placement.Add(child.data[k].svalue != 0 ? o + k / ch + h * (k % ch) : -1);
            result.Add(placement);
        }
        return result;
    }

    static bool Fits(IArray parent, IArray child, int o)
    {
        int h = parent.LengthY, ch = child.LengthY;
        for (int k = 0; k < child.Length; k++)
        {
            if (child.data[k].svalue > 0 && parent.data[o + k / ch + h * (k % ch)].svalue != 0) return false;
        }
        return true;
    }

    // ---- random walks ----

    /// <summary>
    /// A random walk of up to <paramref name="lineLength"/> steps from a random free cell that has a free neighbour,
    /// painting each step with the value, then the kind. A board with no such cell is left as it is (no steps).
    /// </summary>
    public static IArray GenLine(IArray board, int value, Square.Type type, int lineLength, out List<Square> squares)
    {
        squares = new List<Square>();
        // Count the possible starts, then walk to the drawn one: no list of them on every walk of a fill.
        int count = 0;
        for (int n = 0; n < board.data.Count; n++)
            if (IsWalkStart(board, board.data[n])) count++;
        if (count == 0) return board;

        int pick = Random.Range(0, count);
        Square current = null!;
        for (int n = 0; n < board.data.Count; n++)
        {
            if (!IsWalkStart(board, board.data[n])) continue;
            if (pick-- == 0)
            {
                current = board.data[n];
                break;
            }
        }
        Walk(board, current, value, lineLength, squares, setType: true, type);
        return board;
    }

    static void Walk(IArray board, Square current, int value, int steps, List<Square> squares, bool setType, Square.Type type)
    {
        for (int step = 0; step < steps; step++)
        {
            List<Square> next = GetSquareAroundOneX(board, current);
            if (next.Count == 0) return; // stuck: the remaining steps would do nothing either
            current = next[Random.Range(0, next.Count)];
            current.Value = value;
            if (setType) current.SquareType = type;
            squares.Add(current);
        }
    }

    static bool IsWalkStart(IArray board, Square s) => s.svalue == 0 && HasFreeEdgeNeighbour(board, s);

    static bool HasFreeEdgeNeighbour(IArray board, Square s)
    {
        int w = board.LengthX, h = board.LengthY;
        int x = s.Index / h, y = s.Index % h;
        return (x + 1 < w && board[x + 1, y].svalue == 0)
            || (x - 1 >= 0 && board[x - 1, y].svalue == 0)
            || (y + 1 < h && board[x, y + 1].svalue == 0)
            || (y - 1 >= 0 && board[x, y - 1].svalue == 0);
    }

    /// <summary>Widens a line into a band five cells wide: each cell's neighbours within 2 take its kind and value 1.</summary>
    public static void ExtendLine(IArray board, List<Square> squares)
    {
        for (int p = 0; p < squares.Count; p++)
        {
            Square line = squares[p];
            List<Square> around = GetAllSurroundingSquares(board, line, 2);
            for (int k = 0; k < around.Count; k++)
            {
                around[k].SquareType = line.squareType;
                around[k].Value = 1;
            }
        }
    }

    // ---- straight segments and the defense path ----

    public static bool CanDrawDirectionLine(IArray board, List<Square> lines, int index, Vector2 direction, int length)
    {
        int w = board.LengthX, h = board.LengthY;
        int x = index / h, y = index % h;
        int dx = (int)direction.X, dy = (int)direction.Y;
        int ex = x + length * dx, ey = y + length * dy;
        if (ex < 0 || ex >= w || ey < 0 || ey >= h) return false;
        if (length < 1) return true;
        Vector2 unit = MathX.Normalize(direction);
        int ux = (int)unit.X, uy = (int)unit.Y;
        for (int k = length; k >= 1; k--)
        {
            if (lines.Contains(board[x + k * ux, y + k * uy])) return false;
        }
        return true;
    }

    /// <summary>The cells 1 … length−1 steps ahead (the end cell is not drawn); false when the end is off the board.</summary>
    public static bool DrawDirectionLine(IArray board, int index, Vector2 direction, int length, out List<Square> lines)
    {
        lines = new List<Square>();
        if (!CanDrawDirectionLine(board, lines, index, direction, length)) return false;
        if (length <= 1) return true;
        int h = board.LengthY;
        int x = index / h, y = index % h;
        int dx = (int)direction.X, dy = (int)direction.Y;
        for (int k = 1; k < length; k++) lines.Add(board[x + k * dx, y + k * dy]);
        return true;
    }

    /// <summary>
    /// A random path of straight segments totalling at least <paramref name="lineLengthMax"/>, widened into a band.
    /// Starts over when it runs into a dead end or its ends come too close; after <see cref="PathAttemptsMax"/>
    /// starts it takes the longest attempt (a finished one first), so a board too small for it still gets a path.
    /// </summary>
    public static List<Square> DrawDirectionLines(IArray board, int lineLengthMax)
    {
        List<Square>? best = null;
        int bestScore = int.MinValue;
        var candidates = new List<Vector2>(4);
        for (int attempt = 0; attempt < PathAttemptsMax; attempt++)
        {
            bool finished = TryDrawPath(board, lineLengthMax, candidates, out List<Square> lines, out int sum);
            if (finished && !HasStartOrEndTooCloseToOthers(lines, board, 3))
            {
                ExtendLine(board, lines);
                return lines;
            }
            // A finished path beats any dead end; among equals the longer one wins.
            int score = (finished ? 1 << 20 : 0) + sum;
            if (score > bestScore)
            {
                bestScore = score;
                best = lines;
            }
            board.ReloadNone();
        }
        Debug.LogWarning($"board: no defense path passed its checks in {PathAttemptsMax} tries on a {board.LengthX}×{board.LengthY} board; using the best one found");
        ExtendLine(board, best!);
        return best!;
    }

    static bool TryDrawPath(IArray board, int lineLengthMax, List<Vector2> candidates, out List<Square> lines, out int sum)
    {
        Square start = board[Random.Range(0, board.Length)];
        lines = new List<Square> { start };
        Square head = start;
        sum = 0;
        if (lineLengthMax <= 0) return true;
        while (sum < lineLengthMax)
        {
            int length = Random.Range(8, 11);
            candidates.Clear();
            for (int d = 0; d < PathDirections.Length; d++)
                if (CanDrawDirectionLine(board, lines, head.Index, PathDirections[d], length + 4)) candidates.Add(PathDirections[d]);
            if (candidates.Count == 0) return false;

            Vector2 direction = candidates[Random.Range(0, candidates.Count)];
            DrawDirectionLine(board, head.Index, direction, length, out List<Square> segment);
            for (int i = 0; i < segment.Count; i++)
                if (!lines.Contains(segment[i])) lines.Add(segment[i]);
            if (segment.Count > 0) head = segment[^1];
            sum += length;
        }
        return true;
    }

    /// <summary>True when the path's ends are closer than 2m, or a cell away from the ends comes within m of either end.</summary>
    public static bool HasStartOrEndTooCloseToOthers(List<Square> lines, IArray board, float minSpacingDistance)
    {
        Square s = lines[0], e = lines[^1];
        if (SquaresDistance(board, s, e) < 2 * minSpacingDistance) return true;
        int c = (int)MathF.Ceiling(minSpacingDistance);
        for (int p = c; p < lines.Count - c; p++)
        {
            if (SquaresDistance(board, lines[p], s) < minSpacingDistance) return true;
            if (SquaresDistance(board, lines[p], e) < minSpacingDistance) return true;
        }
        return false;
    }

    // ---- crop ----

    /// <summary>Crops the board to the extent of its cells whose value is exactly 1; a board without one keeps its size.</summary>
    public static void Fit(IArray board)
    {
        int left = FirstColumnWithTaken(board, fromLeft: true);
        if (left < 0) return;
        for (int i = 0; i < left; i++) RemoveLeft(board);

        int right = FirstColumnWithTaken(board, fromLeft: false);
        for (int i = board.LengthX - 1 - right; i > 0; i--) RemoveRight(board);

        int bottom = FirstRowWithTaken(board, fromBottom: true);
        for (int i = 0; i < bottom; i++) RemoveBottom(board);

        int top = FirstRowWithTaken(board, fromBottom: false);
        for (int i = board.LengthY - 1 - top; i > 0; i--) RemoveTop(board);
    }

    static int FirstColumnWithTaken(IArray board, bool fromLeft)
    {
        int w = board.LengthX, h = board.LengthY;
        for (int k = 0; k < w; k++)
        {
            int x = fromLeft ? k : w - 1 - k;
            for (int y = 0; y < h; y++)
                if (board[x, y].svalue == 1) return x;
        }
        return -1;
    }

    static int FirstRowWithTaken(IArray board, bool fromBottom)
    {
        int w = board.LengthX, h = board.LengthY;
        for (int k = 0; k < h; k++)
        {
            int y = fromBottom ? k : h - 1 - k;
            for (int x = 0; x < w; x++)
                if (board[x, y].svalue == 1) return y;
        }
        return -1;
    }

    public static void RemoveLeft(IArray board) => RemoveLine(board, ItemLefts(board), column: true);
    public static void RemoveRight(IArray board) => RemoveLine(board, ItemRights(board), column: true);
    public static void RemoveBottom(IArray board) => RemoveLine(board, ItemBottoms(board), column: false);
    public static void RemoveTop(IArray board) => RemoveLine(board, ItemTops(board), column: false);

    static void RemoveLine(IArray board, List<int> highestFirst, bool column)
    {
        if (highestFirst.Count == 0) return;
        // Highest number first, so the positions still to remove stay where they were.
        for (int i = 0; i < highestFirst.Count; i++) board.data.RemoveAt(highestFirst[i]);
        if (column) board.coordinates.x--;
        else board.coordinates.y--;
        board.ReloadIndex();
    }

    public static List<int> ItemLefts(IArray board) => ColumnHighestFirst(board, 0);
    public static List<int> ItemRights(IArray board) => ColumnHighestFirst(board, board.LengthX - 1);
    public static List<int> ItemBottoms(IArray board) => RowHighestFirst(board, 0);
    public static List<int> ItemTops(IArray board) => RowHighestFirst(board, board.LengthY - 1);

    static List<int> ColumnHighestFirst(IArray board, int x)
    {
        var list = new List<int>();
        if (x < 0 || board.LengthY < 1) return list;
        for (int y = board.LengthY - 1; y >= 0; y--) list.Add(board.Index(x, y));
        return list;
    }

    static List<int> RowHighestFirst(IArray board, int y)
    {
        var list = new List<int>();
        if (y < 0 || board.LengthX < 1) return list;
        for (int x = board.LengthX - 1; x >= 0; x--) list.Add(board.Index(x, y));
        return list;
    }

    /// <summary>Removes the cell at that position; no renumbering.</summary>
    public static void RemoveAt(IArray array, int index) => array.data.RemoveAt(index);

    /// <summary>Inserts a cell at that position; no renumbering and the size is unchanged.</summary>
    public static void AddAt(IArray array, int index, Square square) => array.data.Insert(index, square);

    // ---- row and column lists ----

    /// <summary>The cell numbers of the cell's column.</summary>
    public static List<int> HozirontalAttack(IArray board, int index)
    {
        int h = board.LengthY;
        int x = index / h;
        var list = new List<int>(h);
        for (int i = 0; i < h; i++) list.Add(x * h + i);
        return list;
    }

    /// <summary>The cell numbers of the cell's row.</summary>
    public static List<int> VeticalAttack(IArray board, int index)
    {
        int h = board.LengthY;
        int y = index % h;
        var list = new List<int>(board.LengthX);
        for (int i = 0; i < board.LengthX; i++) list.Add(y + i * h);
        return list;
    }

    public static List<int> VeticalHozirontalAttack(IArray board, int index)
    {
        List<int> list = VeticalAttack(board, index);
        list.AddRange(HozirontalAttack(board, index));
        return list;
    }

    // ---- line generators ----

    /// <summary>A new board with one walk of value 1 (kinds untouched) from a random cell.</summary>
    public static IArray GetMap(int lengthX, int lengthY, int lineLength, out List<Square> squares)
    {
        var board = new IArray(lengthX, lengthY);
        squares = new List<Square>();
        if (board.Length == 0) return board;
        Square start = board[Random.Range(0, board.Length)];
        Walk(board, start, 1, lineLength, squares, setType: false, Square.Type.Normal);
        return board;
    }

    /// <summary>
    /// One walk covering 85–87 % of the board, tried on fresh boards until one reaches it; after
    /// <see cref="LineAttemptsMax"/> boards the longest walk is kept.
    /// </summary>
    public static IArray GenOneLines(IArray board, Square.Type type, out List<LineData> data)
    {
        int target = (int)(Random.Range(0.85f, 0.87f) * board.Length);
        IArray bestBoard = board;
        List<Square>? bestWalk = null;
        IArray current = board;
        for (int attempt = 0; attempt < LineAttemptsMax; attempt++)
        {
            GenLine(current, 1, type, target, out List<Square> walk);
            if (bestWalk == null || walk.Count > bestWalk.Count)
            {
                bestBoard = current;
                bestWalk = walk;
            }
            if (CountValue(current, 1) >= target) break;
            current = new IArray(board.LengthX, board.LengthY);
        }

        data = new List<LineData> { new(bestWalk!) };
        FinishLines(bestBoard, type, data);
        return bestBoard;
    }

    /// <summary>
    /// <paramref name="lineCount"/> walks sharing 85–87 % of the board, numbered 1 … lineCount. A walk shorter
    /// than 3 cells starts over on a board one line larger; after <see cref="LineAttemptsMax"/> boards the last
    /// attempt is kept as it stands.
    /// </summary>
    public static IArray GenLines(IArray board, int lineCount, Square.Type type, out List<LineData> data)
    {
        float share = Random.Range(0.85f, 0.87f);
        IArray current = board;
        data = new List<LineData>();
        for (int attempt = 0; attempt < LineAttemptsMax; attempt++)
        {
            data = new List<LineData>();
            bool tooShort = false;
            if (lineCount > 0)
            {
                int length = (int)(share * current.Length) / lineCount;
                for (int i = 1; i <= lineCount; i++)
                {
                    GenLine(current, i, type, length, out List<Square> walk);
                    if (CountValue(current, i) < 3)
                    {
                        tooShort = true;
                        break;
                    }
                    data.Add(new LineData(walk));
                }
            }
            if (!tooShort || attempt == LineAttemptsMax - 1) break;
            // Grow along the shorter side and try again.
            current = current.LengthX < current.LengthY
                ? new IArray(current.LengthX + 1, current.LengthY)
                : new IArray(current.LengthX, current.LengthY + 1);
        }
        FinishLines(current, type, data);
        return current;
    }

    static int CountValue(IArray board, int value)
    {
        int count = 0;
        for (int i = 0; i < board.data.Count; i++)
            if (board.data[i].svalue == value) count++;
        return count;
    }

    /// <summary>Walked cells take the kind, values are cleared, and each line's two ends carry its number.</summary>
    static void FinishLines(IArray board, Square.Type type, List<LineData> data)
    {
        for (int i = 0; i < board.data.Count; i++)
        {
            Square s = board.data[i];
            if (s.svalue != 0) s.SquareType = type;
        }
        for (int i = 0; i < board.data.Count; i++) board.data[i].Value = 0;
        board.ReloadIndex();
        for (int p = 0; p < data.Count; p++)
        {
            List<Square> line = data[p].squares;
            if (line.Count == 0) continue;
            line[0].Value = p + 1;
            line[^1].Value = p + 1;
        }
    }
}
