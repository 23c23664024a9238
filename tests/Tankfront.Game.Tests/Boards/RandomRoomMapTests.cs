/*
 * Checks the procedural boards of the game modes, from the building steps (board size, centre
 * search, corridors, fills, enemies) up to finished room, io, box, defense and forest boards.
 * Since layouts are random, the board tests seed the shared Random and assert rules that hold
 * whatever the layout, such as a single player cell, an outer wall ring or reachable rooms. A
 * cell's Value has more than one use: it is 1 on wall, corridor and fill cells, but a step number
 * along the defense path. BoardAssert supplies the coordinates, distances and flood search that
 * the checks rest on.
 */
using System.Text.Json;
using Tankfront.Boards;
using static Tankfront.Boards.Square.Type;

namespace Tankfront.Game.Tests.Boards;

public class RandomRoomMapTests
{
    static readonly int[] Seeds = [1, 2, 3, 4, 5, 6, 7, 8];

    /// <summary>
    /// None counts as wall beside Boder, so the flood search from the player cannot pass through
    /// cells without a kind.
    /// </summary>
    static bool IsWall(Square s) => s.SquareType is Boder or Square.Type.None;

    [Fact]
    public void Board_sizes_follow_the_level()
    {
        // Sizes are random draws, hence the many seeds: level 0 fixes X at 20 and gives an odd Y
        // from 21 to 99, while at level 150 X varies too, in even numbers from 20 to 48.
        for (int seed = 0; seed < 200; seed++)
        {
            Random.InitState(seed);
            var low = RandomRoomMap.GetSize(0);
            Assert.Equal(20f, low.X);
            Assert.InRange(low.Y, 21f, 99f);
            Assert.Equal(1f, low.Y % 2);

            var high = RandomRoomMap.GetSize(150);
            Assert.InRange(high.X, 20f, 48f);
            Assert.Equal(0f, high.X % 2);
            Assert.Equal(1f, high.Y % 2);
        }
    }

    [Fact]
    public void Centre_search_on_free_ground_is_fixed()
    {
        var board = new IArray(30, 30);

        // No seed is set, because on an empty board the search must give the same 23 centres in
        // the same order on each run.
        var centres = RandomRoomMap.GetCenterPosition(board, 2, 5)!;

        Assert.Equal(23, centres.Count);
        Assert.Equal((6, 6), BoardAssert.At(board, centres[0]));
        // A board with no room for a centre gives null and not an empty list, so a caller has to
        // check before reading the result.
        Assert.Null(RandomRoomMap.GetCenterPosition(new IArray(1, 1), 2, 5));
    }

    [Fact]
    public void Centre_search_sees_the_same_free_blocks_as_the_placement_search()
    {
        Random.InitState(12);
        // Unequal sides make swapped axes show up, and the bricks break the free ground into
        // irregular gaps.
        var board = new IArray(23, 31);
        RandomRoomMap.GenWithTile(board, Brick, 0.2f, 6);
        foreach (int s in new[] { 2, 7, 9 })
        {
            var block = new IArray(s, s);
            foreach (Square c in block.data) c.svalue = 1;
            // The first cell of a placement is the block's origin. The two sequences are compared
            // in order, so the fast search must also scan the board in the same order as the
            // general one.
            var expected = Logic.GetMatchingCell(board, block).Select(p => p[0]);
            Assert.Equal(expected, RandomRoomMap.FreeBlockOrigins(board, s));
        }
    }

    [Fact]
    public void Corridor_runs_along_the_far_row_then_the_near_column()
    {
        var board = new IArray(10, 10);
        // From (2, 1) to (5, 7) the corridor first takes row 7 for x 2 to 4, then column 2 for y 1
        // to 6. The corner (2, 7) comes up once, the start cell is included and the target cell is
        // not.
        var corridor = RandomRoomMap.GetLineConnect(board, board[2, 1], board[5, 7], Empty);

        Assert.Equal([(2, 7), (3, 7), (4, 7), (2, 1), (2, 2), (2, 3), (2, 4), (2, 5), (2, 6)], corridor.Select(s => BoardAssert.At(board, s)));
        Assert.All(corridor, s => Assert.Equal((Empty, 1), (s.SquareType, s.Value)));
    }

    [Fact]
    public void Room_board_has_one_player_and_connected_rooms()
    {
        foreach (int seed in Seeds)
        {
            Random.InitState(seed);
            IArray board = RandomRoomMap.CreateRoomBoard(0, 5);

            BoardAssert.Numbered(board);
            Assert.Equal(1, board.GetSquareCount(Player));
            List<Square> centres = board.GetSquareType(CenterPosition);
            Assert.True(centres.Count >= 4, $"seed {seed}: {centres.Count} centres");
            List<Square> patches = board.GetSquareType(Center);
            // A centre's open patch may be shifted or partly overwritten, so it is enough that one
            // Center cell lies within three cells.
            foreach (Square c in centres)
                Assert.Contains(patches, p => BoardAssert.Chebyshev(board, c, p) <= 3);

            // Every room is reached from the player without crossing a wall.
            Square player = board.GetSquareType(Player)[0];
            var reached = BoardAssert.Reachable(board, player, s => !IsWall(s));
            Assert.All(centres, c => Assert.Contains(c.Index, reached));

            double filled = BoardAssert.Count(board, s => s.SquareType is Square.Type.Barrier or Brick or Tree or Item or Boom);
            // The 1e-9 absorbs rounding when the filled share sits exactly on the bound.
            Assert.True(filled / board.Length >= 0.109 - 1e-9, $"seed {seed}: fills {filled / board.Length}");
        }
    }

    [Fact]
    public void Enemies_take_open_floor_near_each_centre()
    {
        Random.InitState(4);
        IArray board = RandomRoomMap.CreateRoomBoard(0, 5);
        int centres = board.GetSquareCount(CenterPosition);

        // The third argument caps the enemies per centre, and the last is an exclusive upper bound
        // for their Value: 1 leaves only 0, while 3 allows 0 to 2.
        RandomRoomMap.GenEnemy(board, Enemy, 4, 1);
        RandomRoomMap.GenEnemy(board, TowerDefense, 2, 3);

        List<Square> enemies = board.GetSquareType(Enemy);
        // The count may fall short of four per centre, since enemies need open floor to stand on,
        // but it must not be zero.
        Assert.InRange(enemies.Count, 1, 4 * centres);
        Assert.All(enemies, e => Assert.Equal(0, e.Value));
        Assert.All(board.GetSquareType(TowerDefense), t => Assert.InRange(t.Value, 0, 2));
        Assert.All(enemies, e => Assert.Contains(board.GetSquareType(CenterPosition), c => BoardAssert.Chebyshev(board, c, e) <= 7));
    }

    [Fact]
    public void Io_board_is_ringed_with_the_player_inside_and_seats_exactly_its_centre_count()
    {
        foreach (int seed in Seeds)
        {
            Random.InitState(seed);
            IArray board = RandomRoomMap.CreateBoard(0, 7, 12);

            BoardAssert.Numbered(board);
            AssertRing(board);
            Assert.Equal(1, board.GetSquareCount(Player));
            // Eleven centre cells and the one player cell together make up the 12 passed to
            // CreateBoard.
            Assert.Equal(11, board.GetSquareCount(CenterPosition));
        }
    }

    [Fact]
    public void Box_board_keeps_exactly_one_player_cell()
    {
        // Centres only 5 apart: without a guard a neighbour's open patch can land on the player's cell.
        for (int seed = 0; seed < 60; seed++)
        {
            Random.InitState(seed);
            IArray board = RandomRoomMap.CreateBoxBattleBoard(0, 2, 4);

            Assert.Equal((32, 32), (board.LengthX, board.LengthY));
            BoardAssert.Numbered(board);
            AssertRing(board);
            Assert.Equal(1, board.GetSquareCount(Player));
            Assert.InRange(board.GetSquareCount(TowerDefense), 1, 2);
        }
    }

    [Fact]
    public void Patches_never_cover_the_player_cell()
    {
        var board = new IArray(12, 12);
        // The centres lie within one cell of each other, so their patches are bound to compete for
        // the same ground. The first in the list, (5, 5), is the one that becomes the player.
        var centres = new List<Square> { board[5, 5], board[6, 6], board[4, 5], board[6, 4] };
        for (int seed = 0; seed < 50; seed++)
        {
            // Clears the previous seed's patches and player; without this, leftovers would be
            // counted in the next round.
            board.ReloadNone();
            Random.InitState(seed);
            RandomRoomMap.GenCenter(board, centres);
            Assert.Equal(Player, board[5, 5].SquareType);
            Assert.Equal(1, board.GetSquareCount(Player));
        }
    }

    [Fact]
    public void Defense_board_path_slots_and_rings()
    {
        // Seed 81 starts the path in a corner of the field, where the crop used to cut its start away.
        foreach (int seed in Seeds.Append(81))
        {
            Random.InitState(seed);
            IArray board = RandomRoomMap.CreateDefenseBoard(8);
            BoardAssert.Numbered(board);
            AssertRing(board);

            // The path as the defense mode reads it: far end first, each step to an edge neighbour.
            List<Square> path = board.data.Where(s => s.SquareType == LineMove && s.Value > 5).OrderByDescending(s => s.Value).ToList();
            List<Square> ends = board.GetSquareType(Center);
            Assert.Equal(2, ends.Count);
            // Step numbers have no gaps or repeats. A path of 20 cells reads 30 down to 11, with
            // the near end holding 10 and the far end 31.
            Assert.Equal(Enumerable.Range(11, path.Count).Reverse(), path.Select(s => s.Value));
            for (int i = 1; i < path.Count; i++) Assert.Equal(1, BoardAssert.Chebyshev(board, path[i - 1], path[i]));
            Assert.Contains(ends, e => e.Value == 10 && BoardAssert.Chebyshev(board, e, path[^1]) == 1);
            Assert.Contains(ends, e => e.Value == 11 + path.Count && BoardAssert.Chebyshev(board, e, path[0]) == 1);

            // No fill grows within two of the path, where the zombies walk, even beside a path that ran along the field's edge.
            foreach (Square s in path.Concat(ends))
                Assert.All(Logic.GetAllSurroundingSquares(board, s, 2), n => Assert.False(n.SquareType is Tree or Brick or Square.Type.Barrier, $"seed {seed}: {n.SquareType} beside the path"));

            // Six free rings inside the wall: no path there.
            foreach (Square s in board.data.Where(s => s.SquareType is LineMove or Center))
            {
                var (x, y) = BoardAssert.At(board, s);
                // Ring 0 is the wall and rings 1 to 6 are free, so 7 is the lowest coordinate a
                // path cell may have and length - 8 the highest.
                Assert.True(x > 6 && y > 6 && x < board.LengthX - 7 && y < board.LengthY - 7, $"seed {seed}: path cell at ({x}, {y})");
            }

            List<Square> slots = board.GetSquareType(TowerDefense);
            Assert.Equal(8, slots.Count);
            foreach (Square a in slots)
            {
                // The two limits differ: a slot must be more than 5 away from an end, while two
                // slots may be exactly 5 apart.
                Assert.All(ends, e => Assert.True(Logic.SquaresDistance(board, a, e) > 5));
                foreach (Square b in slots)
                    if (a != b) Assert.True(Logic.SquaresDistance(board, a, b) >= 5);
            }
            // Cleared around the ends and the slots (the rings added outside the cropped field are not).
            static bool Cropped(IArray b, Square s)
            {
                var (x, y) = BoardAssert.At(b, s);
                // Uses the same bounds as the path check above, seven cells in from each side.
                return x >= 7 && y >= 7 && x < b.LengthX - 7 && y < b.LengthY - 7;
            }
            foreach (Square keep in ends.Concat(slots))
            {
                // Ends are kept clear to a radius of 4, slots to a radius of 3.
                int r = keep.SquareType == Center ? 4 : 3;
                foreach (Square s in Logic.GetAllSurroundingSquares(board, keep, r).Where(s => Cropped(board, s)))
                    Assert.False(s.SquareType is Square.Type.Barrier or Brick or Tree, $"seed {seed}: {s.SquareType} at {BoardAssert.At(board, s)} near {keep.SquareType} at {BoardAssert.At(board, keep)}");
            }
        }
    }

    [Fact]
    public void Forest_board_is_an_open_field_with_trees()
    {
        Random.InitState(2);
        IArray board = RandomRoomMap.CreateZombieBoard(0);
        Assert.Equal((100, 100), (board.LengthX, board.LengthY));
        Assert.InRange(board.GetSquareCount(Tree), 200, 215);
        Assert.Equal(0, board.GetSquareCount(Boder));
    }

    [Fact]
    public void Fill_gives_up_when_its_share_cannot_be_reached()
    {
        Random.InitState(6);
        var board = new IArray(10, 10);
        // A Value of 1 marks a cell as taken, which leaves 10 of 100 cells free. A share of 0.5
        // would need 50, so the fill has to stop by itself instead of looping for ever.
        foreach (Square s in board.data.Take(90)) s.Value = 1;

        RandomRoomMap.GenWithTile(board, Brick, 0.5f, 4);

        Assert.InRange(board.GetSquareCount(Brick), 1, 10);
        Assert.All(board.GetSquareType(Brick), s => Assert.Equal(1, s.Value));
    }

    public static TheoryData<string> Modes => ["room", "io", "box", "defense", "forest"];

    /// <summary>
    /// The calls take their layout from the shared Random, so the seed set just before a call
    /// decides the whole board.
    /// </summary>
    static IArray Build(string mode) => mode switch
    {
        "room" => RandomRoomMap.CreateRoomBoard(0, 5),
        "io" => RandomRoomMap.CreateBoard(0, 7, 12),
        "box" => RandomRoomMap.CreateBoxBattleBoard(0, 2, 4),
        "defense" => RandomRoomMap.CreateDefenseBoard(8),
        _ => RandomRoomMap.CreateZombieBoard(0),
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void Same_seed_gives_the_same_board(string mode)
    {
        // Random must be seeded again before each build, because the first build has already moved
        // the generator on. Serializing to JSON compares the full content of two boards and not
        // their references.
        Random.InitState(42);
        string first = JsonSerializer.Serialize(Build(mode));
        Random.InitState(42);
        string again = JsonSerializer.Serialize(Build(mode));
        Random.InitState(43);
        string other = JsonSerializer.Serialize(Build(mode));

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    /// <summary>The outermost ring is taken wall.</summary>
    static void AssertRing(IArray board)
    {
        int w = board.LengthX, h = board.LengthY;
        for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++)
                if (x == 0 || y == 0 || x == w - 1 || y == h - 1)
                    Assert.Equal((Boder, 1), (board[x, y].SquareType, board[x, y].Value));
    }
}
