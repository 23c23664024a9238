namespace Tankfront.Boards;

/// <summary>
/// Builds the board of every battle mode from the engine's seeded random source, so one seed gives one board.
/// </summary>
public static class RandomRoomMap
{
    public static readonly int centerSizeBase = 9;
    public static readonly int centerSizeMin = 8;
    public static readonly int centerSizeMax = 13;
    public static readonly int centerDistance = 27;

    /// <summary>
    /// Consecutive walks that add no cell of their kind before a fill gives up short of its share
    /// (only a board with too little free ground for the share gets there).
    /// </summary>
    public const int FillStallMax = 64;

    /// <summary>Fields drawn before the defense board settles for one whose crop cut into the path.</summary>
    public const int DefenseAttemptsMax = 10;

    /// <summary>Board size for a level: an even width of 20 or more, an odd height.</summary>
    public static Vector2 GetSize(int level)
    {
        int a = 20 + Math.Clamp(level / 5, 0, 30);
        int k = level >= 2 ? 3 : 2;
        int w = Random.Range(20, a);
        int h = Random.Range(w, w * k);
        while (w % 2 != 0) w = Random.Range(20, a);
        while (h % 2 == 0) h = Random.Range(w, 5 * w);
        return new Vector2(w, h);
    }

    /// <summary>
    /// Anchors of s × s free blocks kept at least <paramref name="distance"/> apart, by ascending origin,
    /// leaving out anchors in the s/2 margin; null when no block fits.
    /// </summary>
    public static List<Square>? GetCenterPosition(IArray board, int centerSize, int distance)
    {
        int s = centerSize;
        List<int> origins = FreeBlockOrigins(board, s);
        if (origins.Count == 0) return null;

        var kept = new List<int> { origins[0] };
        for (int p = 1; p < origins.Count; p++)
            if (FarFromAll(board, kept, origins[p], distance)) kept.Add(origins[p]);

        int e = s * s / 2 + s / 2;
        int margin = s / 2;
        int w = board.LengthX, h = board.LengthY;
        var centres = new List<Square>();
        for (int p = 0; p < kept.Count; p++)
        {
            int origin = kept[p];
            int x = origin / h + e % s, y = origin % h + e / s;
            if (x > margin && x < w - margin && y > margin && y < h - margin) centres.Add(board[x, y]);
        }
        return centres;
    }

    /// <summary>
    /// Origins of every s × s square of free cells in ascending cell order: the placements that
    /// <see cref="Logic.GetMatchingCell"/> finds for a full block, counted with a table of taken-cell sums so the
    /// repeated searches of a growing board stay cheap.
    /// </summary>
    internal static List<int> FreeBlockOrigins(IArray board, int s)
    {
        int w = board.LengthX, h = board.LengthY;
        var origins = new List<int>();
        if (s < 1 || s > w || s > h) return origins;
        // taken[(x) * (h + 1) + y] = taken cells in columns < x and rows < y.
        var taken = new int[(w + 1) * (h + 1)];
        for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++)
                taken[(x + 1) * (h + 1) + y + 1] = (board[x, y].svalue != 0 ? 1 : 0)
                    + taken[x * (h + 1) + y + 1] + taken[(x + 1) * (h + 1) + y] - taken[x * (h + 1) + y];
        for (int o = 0; o < board.Length; o++)
        {
            int ox = o / h, oy = o % h;
            if (ox + s > w || oy + s > h) continue;
            int sum = taken[(ox + s) * (h + 1) + oy + s] - taken[ox * (h + 1) + oy + s]
                - taken[(ox + s) * (h + 1) + oy] + taken[ox * (h + 1) + oy];
            if (sum == 0) origins.Add(o);
        }
        return origins;
    }

    static bool FarFromAll(IArray board, List<int> kept, int origin, int distance)
    {
        Square cell = board[origin];
        for (int i = 0; i < kept.Count; i++)
            if (Logic.SquaresDistance(board, board[kept[i]], cell) < distance) return false;
        return true;
    }

    /// <summary>Whether the placement's origin is at least <paramref name="distance"/> from every kept placement's origin.</summary>
    public static bool DistanceCheck(IArray board, List<List<int>> matchingCells, List<int> indexs, int distance)
    {
        Square origin = board[indexs[0]];
        for (int i = 0; i < matchingCells.Count; i++)
            if (Logic.SquaresDistance(board, board[matchingCells[i][0]], origin) < distance) return false;
        return true;
    }

    /// <summary>One free line on every side; cells keep their identity, so lists of cells stay valid.</summary>
    public static void ExtendBoard(IArray board)
    {
        board.ExtendTop(Square.Type.Normal);
        board.ExtendBottom(Square.Type.Normal);
        board.ExtendLeft(Square.Type.Normal);
        board.ExtendRight(Square.Type.Normal);
    }

    /// <summary>A free room of random half-size around each centre.</summary>
    public static void GenTypeAtPosition(IArray board, List<Square> squares, Square.Type type, int centerSizeBase)
    {
        for (int c = 0; c < squares.Count; c++)
        {
            int r = Random.Range(centerSizeMin, centerSizeMax);
            List<int> box = Logic.BoxExposion(board, squares[c].Index, r);
            for (int i = 0; i < box.Count; i++)
            {
                Square cell = board[box[i]];
                cell.SquareType = type;
                cell.Value = 0;
            }
        }
    }

    /// <summary>An L-shaped corridor: along row y2, then along column x1.</summary>
    public static List<Square> GetLineConnect(IArray board, Square s1, Square s2, Square.Type type)
    {
        int h = board.LengthY;
        int x1 = s1.Index / h, y1 = s1.Index % h, x2 = s2.Index / h, y2 = s2.Index % h;
        var list = new List<Square>();
        for (int x = Math.Min(x1, x2); x < Math.Max(x1, x2); x++) Corridor(board[x, y2], type, list);
        for (int y = Math.Min(y1, y2); y < Math.Max(y1, y2); y++) Corridor(board[x1, y], type, list);
        return list;
    }

    static void Corridor(Square cell, Square.Type type, List<Square> list)
    {
        list.Add(cell);
        cell.SquareType = type;
        cell.Value = 1;
    }

    /// <summary>
    /// The first centre becomes the player's cell; every other centre gets an open patch with a <c>Center</c>
    /// cell near it. The patches never cover the player's cell, so a board keeps exactly one, nor a wall, so a
    /// wall ring already built around the board stays closed.
    /// </summary>
    public static void GenCenter(IArray board, List<Square> centers)
    {
        if (centers.Count == 0) return;
        Square player = centers[0];
        player.SquareType = Square.Type.Player;
        player.Value = 1;

        int r = Math.Clamp((centerSizeBase - 2) / 2, 1, centerSizeBase);
        var choices = new List<int>();
        for (int c = 1; c < centers.Count; c++)
        {
            Square centre = centers[c];
            List<int> box = Logic.BoxExposion(board, centre.Index, r);
            box.Remove(centre.Index);
            choices.Clear();
            for (int i = 0; i < box.Count; i++)
                if (box[i] != player.Index) choices.Add(box[i]);
            if (choices.Count > 0)
            {
                Square p = board[choices[Random.Range(0, choices.Count)]];
                List<int> patch = Logic.BoxExposion(board, p.Index, 1);
                for (int i = 0; i < patch.Count; i++)
                {
                    Square cell = board[patch[i]];
                    if (cell == player || cell.squareType == Square.Type.Boder) continue;
                    cell.SquareType = Square.Type.Empty;
                    cell.Value = 1;
                }
                p.SquareType = Square.Type.Center;
            }
            centre.SquareType = Square.Type.CenterPosition;
            centre.Value = 1;
        }
    }

    /// <summary>Everything still plain ground becomes wall.</summary>
    public static void Clear(IArray board)
    {
        for (int i = 0; i < board.data.Count; i++)
        {
            Square cell = board.data[i];
            if (cell.squareType != Square.Type.Normal) continue;
            cell.SquareType = Square.Type.Boder;
            cell.Value = 1;
        }
    }

    /// <summary>
    /// Random walks of <paramref name="countTile"/> steps paint free cells until the kind holds its share of the
    /// board, then the painted cells are taken. Gives up short of the share when the free ground runs out.
    /// </summary>
    public static void GenWithTile(IArray board, Square.Type type, float ratio, int countTile)
    {
        int count = board.GetSquareCount(type);
        int stalls = 0;
        while ((float)count / board.Length < ratio)
        {
            Logic.GenLine(board, 0, type, countTile, out List<Square> walk);
            int now = board.GetSquareCount(type);
            stalls = now > count ? 0 : stalls + 1;
            count = now;
            if (walk.Count == 0 || stalls >= FillStallMax)
            {
                Debug.LogWarning($"board: {type} fill stopped at {count} of {board.Length} cells, short of its share {ratio}");
                break;
            }
        }
        for (int i = 0; i < board.data.Count; i++)
            if (board.data[i].squareType == type) board.data[i].Value = 1;
    }

    /// <summary>A taken wall ring around the board.</summary>
    public static void CreateBoder(IArray board)
    {
        board.ExtendTop(Square.Type.Boder);
        board.ExtendBottom(Square.Type.Boder);
        board.ExtendLeft(Square.Type.Boder);
        board.ExtendRight(Square.Type.Boder);
        for (int i = 0; i < board.data.Count; i++)
            if (board.data[i].squareType == Square.Type.Boder) board.data[i].Value = 1;
    }

    /// <summary>
    /// Around each enemy centre, <paramref name="count"/> draws (with repetition) among its open room floor;
    /// each drawn cell gets a template index below <paramref name="max"/>, then the kind.
    /// </summary>
    public static void GenEnemy(IArray board, Square.Type type, int count, int max)
    {
        int r = Math.Clamp(centerSizeBase - 2, 1, centerSizeBase);
        List<Square> centres = board.GetSquareType(Square.Type.CenterPosition);
        var candidates = new List<Square>();
        for (int c = 0; c < centres.Count; c++)
        {
            List<int> box = Logic.BoxExposion(board, centres[c].Index, r);
            candidates.Clear();
            for (int i = 0; i < box.Count; i++)
            {
                Square cell = board[box[i]];
                if (cell.squareType == Square.Type.Empty && cell.svalue == 0) candidates.Add(cell);
            }
            if (candidates.Count == 0) continue;
            for (int n = 0; n < count; n++)
            {
                Square cell = candidates[Random.Range(0, candidates.Count)];
                cell.Value = Random.Range(0, max);
                cell.SquareType = type;
            }
        }
    }

    /// <summary>Cells just outside the path's band, farther than 5 from both ends and at least 5 from each other.</summary>
    public static List<Square> GetDefenseSlotSquares(IArray board)
    {
        var candidates = new List<Square>();
        for (int n = 0; n < board.data.Count; n++)
        {
            if (board.data[n].squareType != Square.Type.LineMove) continue;
            List<Square> around = Logic.GetAllSurroundingSquares(board, board.data[n], 1);
            for (int i = 0; i < around.Count; i++)
                if (around[i].squareType == Square.Type.Normal) candidates.Add(around[i]);
        }

        List<Square> ends = board.GetSquareType(Square.Type.Center);
        var kept = new List<Square>();
        for (int c = 0; c < candidates.Count; c++)
        {
            Square cell = candidates[c];
            if (!FartherThan(board, cell, ends, 5f, strict: true)) continue;
            if (FartherThan(board, cell, kept, 5f, strict: false)) kept.Add(cell);
        }
        return kept;
    }

    static bool FartherThan(IArray board, Square cell, List<Square> others, float distance, bool strict)
    {
        for (int i = 0; i < others.Count; i++)
        {
            float d = Logic.SquaresDistance(board, cell, others[i]);
            if (strict ? d <= distance : d < distance) return false;
        }
        return true;
    }

    /// <summary>Attack-all board: rooms joined by corridors, walls everywhere else, the player in a random room.</summary>
    public static IArray CreateRoomBoard(int level, int centerCount)
    {
        Vector2 size = GetSize(level);
        var board = new IArray((int)size.X, (int)size.Y);
        List<Square> centres = FindCentres(board, centerSizeBase, centerDistance, centerCount);

        GenTypeAtPosition(board, centres, Square.Type.Empty, centerSizeBase);
        for (int i = 0; i < centres.Count - 1; i++)
        {
            List<Square> corridor = GetLineConnect(board, centres[i], centres[i + 1], Square.Type.Empty);
            Logic.ExtendLine(board, corridor);
        }
        GenCenter(board, Shuffled(centres));
        Clear(board);

        GenWithTile(board, Square.Type.Barrier, 0.01f, Random.Range(2, 5));
        GenWithTile(board, Square.Type.Brick, 0.05f, Random.Range(4, 10));
        GenWithTile(board, Square.Type.Tree, 0.04f, Random.Range(4, 15));
        GenWithTile(board, Square.Type.Item, 0.004f, 1);
        GenWithTile(board, Square.Type.Boom, 0.005f, 1);
        return board;
    }

    /// <summary>IO board: open ground with many centres, obstacle fills and a wall ring.</summary>
    public static IArray CreateBoard(int level, int centerSizeBase, int centerCount)
    {
        Vector2 size = GetSize(level);
        var board = new IArray((int)size.X, (int)size.Y);
        List<Square> centres = FindCentres(board, centerSizeBase, 25, centerCount);

        GenWithTile(board, Square.Type.Barrier, 0.1f, Random.Range(6, 15));
        GenWithTile(board, Square.Type.Brick, 0.15f, Random.Range(6, 15));
        GenWithTile(board, Square.Type.Tree, 0.02f, Random.Range(10, 16));
        GenWithTile(board, Square.Type.Item, 0.01f, Random.Range(1, 3));
        GenWithTile(board, Square.Type.Boom, 0.005f, 1);
        CreateBoder(board);
        // The search keeps every centre it finds once there are enough, so a long board seated more
        // tanks than asked (and a different number each battle): seat exactly centerCount.
        List<Square> seats = Shuffled(centres);
        if (seats.Count > centerCount) seats.RemoveRange(centerCount, seats.Count - centerCount);
        GenCenter(board, seats);
        return board;
    }

    /// <summary>Box-battle board: a 30 × 30 arena with close centres, two of them towers, and a wall ring.</summary>
    public static IArray CreateBoxBattleBoard(int level, int centerSizeBase, int centerCount)
    {
        var board = new IArray(30, 30);
        List<Square> centres = FindCentres(board, centerSizeBase, 5, centerCount);

        GenWithTile(board, Square.Type.Barrier, 0.03f, Random.Range(6, 15));
        GenWithTile(board, Square.Type.Brick, 0.08f, Random.Range(6, 15));
        GenWithTile(board, Square.Type.Tree, 0.02f, Random.Range(10, 16));
        GenWithTile(board, Square.Type.Item, 0.02f, Random.Range(1, 3));
        GenWithTile(board, Square.Type.Boom, 0.01f, 1);

        centres = Shuffled(centres);
        GenCenter(board, centres);
        var others = new List<Square>();
        for (int i = 0; i < centres.Count; i++)
            if (centres[i].squareType != Square.Type.Player) others.Add(centres[i]);
        for (int n = 0; n < 2 && others.Count > 0; n++)
        {
            Square tower = others[Random.Range(0, others.Count)];
            tower.SquareType = Square.Type.TowerDefense;
            tower.Value = 1;
        }
        CreateBoder(board);
        return board;
    }

    /// <summary>
    /// Tower-defense board: a winding path with its band, defense slots beside it, cropped to what matters,
    /// six free rings, obstacle fills and a wall ring. A path that starts or ends at the field's edge can leave
    /// its end outside the crop; such a field is drawn again (up to <see cref="DefenseAttemptsMax"/> times) so the
    /// board keeps the whole path and both ends.
    /// </summary>
    public static IArray CreateDefenseBoard(int defenseSlot)
    {
        IArray board = null!;
        for (int attempt = 0; attempt < DefenseAttemptsMax; attempt++)
        {
            board = DefenseField(defenseSlot);
            int pathCells = PathCellCount(board);
            Logic.Fit(board);
            if (PathCellCount(board) == pathCells) break;
            if (attempt == DefenseAttemptsMax - 1)
                Debug.LogWarning($"board: every defense field in {DefenseAttemptsMax} tries lost part of its path to the crop; keeping the last");
        }
        for (int ring = 0; ring < 6; ring++)
        {
            board.ExtendBottom(Square.Type.Normal);
            board.ExtendLeft(Square.Type.Normal);
            board.ExtendRight(Square.Type.Normal);
            board.ExtendTop(Square.Type.Normal);
        }
        // A path that ran along the field's edge had no band on that side: the new rings keep that
        // side free instead, so no fill grows on the road beside the path.
        KeepFreeBesidePath(board);
        GenWithTile(board, Square.Type.Barrier, 0.03f, Random.Range(2, 4));
        GenWithTile(board, Square.Type.Brick, 0.08f, Random.Range(3, 15));
        GenWithTile(board, Square.Type.Tree, 0.02f, Random.Range(10, 16));
        CreateBoder(board);
        return board;
    }

    /// <summary>Plain free cells within two of the path (its line and its two ends) are kept free of the fills.</summary>
    static void KeepFreeBesidePath(IArray board)
    {
        for (int i = 0; i < board.data.Count; i++)
        {
            var cell = board.data[i];
            bool path = (cell.squareType == Square.Type.LineMove && cell.svalue > 5) || cell.squareType == Square.Type.Center;
            if (path) TakeFreeAround(board, cell, 2);
        }
    }

    static int PathCellCount(IArray board) =>
        board.GetSquareCount(Square.Type.LineMove) + board.GetSquareCount(Square.Type.Center);

    /// <summary>The 50 × 50 field with the path, its band, the cleared ends and the chosen slots, before the crop.</summary>
    static IArray DefenseField(int defenseSlot)
    {
        var board = new IArray(50, 50);
        List<Square> path = Logic.DrawDirectionLines(board, 60);

        for (int i = 0; i < path.Count; i++)
        {
            path[i].Value = 10 + i;
            path[i].SquareType = Square.Type.LineMove;
        }
        for (int i = 0; i < path.Count; i++)
        {
            List<Square> around = Logic.GetAllSurroundingSquares(board, path[i], 2);
            for (int k = 0; k < around.Count; k++)
            {
                if (around[k].squareType != Square.Type.Normal) continue;
                around[k].Value = 5;
                around[k].SquareType = Square.Type.LineMove;
            }
        }
        path[0].SquareType = Square.Type.Center;
        path[^1].SquareType = Square.Type.Center;
        TakeFreeAround(board, path[0], 4);
        TakeFreeAround(board, path[^1], 4);

        List<Square> slots = GetDefenseSlotSquares(board);
        for (int i = 0; i < slots.Count; i++)
        {
            slots[i].SquareType = Square.Type.TowerDefenseSlot;
            slots[i].Value = 1;
        }
        var chosen = new List<Square>();
        while (defenseSlot > 0 && chosen.Count < defenseSlot && slots.Count > 0)
        {
            int pick = Random.Range(0, slots.Count);
            chosen.Add(slots[pick]);
            slots.RemoveAt(pick);
        }
        for (int i = 0; i < chosen.Count; i++)
        {
            chosen[i].SquareType = Square.Type.TowerDefense;
            chosen[i].Value = 1;
        }
        for (int i = 0; i < chosen.Count; i++) TakeFreeAround(board, chosen[i], 3);

        return board;
    }

    /// <summary>Forest board: a 100 × 100 field with trees and no wall ring.</summary>
    public static IArray CreateZombieBoard(int level)
    {
        var board = new IArray(100, 100);
        GenWithTile(board, Square.Type.Tree, 0.02f, Random.Range(10, 16));
        return board;
    }

    /// <summary>Keeps plain free ground near a cell out of the fills.</summary>
    static void TakeFreeAround(IArray board, Square cell, int distance)
    {
        List<Square> around = Logic.GetAllSurroundingSquares(board, cell, distance);
        for (int i = 0; i < around.Count; i++)
            if (around[i].squareType == Square.Type.Normal && around[i].svalue == 0) around[i].Value = 1;
    }

    /// <summary>Searches for centres, growing the board by a line on every side until enough are found.</summary>
    static List<Square> FindCentres(IArray board, int centerSize, int distance, int centerCount)
    {
        while (true)
        {
            List<Square>? centres = GetCenterPosition(board, centerSize, distance);
            if (centres != null && centres.Count >= centerCount) return centres;
            ExtendBoard(board);
        }
    }

    /// <summary>A new list in uniformly random order, drawn from the seeded source.</summary>
    static List<Square> Shuffled(List<Square> list)
    {
        var copy = new List<Square>(list);
        Random.Shuffle(copy);
        return copy;
    }
}
